namespace Core;

/// <summary>Bundles several values into one event payload.</summary>
public static class MultiValue
{
    public static MultiValue<T1> Create<T1>(T1 v) => new(v);

    public static MultiValue<T1, T2> Create<T1, T2>(T1 v1, T2 v2) => new(v1, v2);

    public static MultiValue<T1, T2, T3> Create<T1, T2, T3>(T1 v1, T2 v2, T3 v3) => new(v1, v2, v3);

    public static MultiValue<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4) =>
        new(v1, v2, v3, v4);

    public static MultiValue<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) =>
        new(v1, v2, v3, v4, v5);

    internal static object? At(int index, params ReadOnlySpan<object?> values) => values[index];
}

/// <summary>A payload of one value.</summary>
public sealed record MultiValue<T1>(T1 v)
{
    public object? this[int index] => MultiValue.At(index, v);
}

/// <summary>A payload of two values.</summary>
public sealed record MultiValue<T1, T2>(T1 v1, T2 v2)
{
    public object? this[int index] => MultiValue.At(index, v1, v2);
}

/// <summary>A payload of three values.</summary>
public sealed record MultiValue<T1, T2, T3>(T1 v1, T2 v2, T3 v3)
{
    public object? this[int index] => MultiValue.At(index, v1, v2, v3);
}

/// <summary>A payload of four values.</summary>
public sealed record MultiValue<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4)
{
    public object? this[int index] => MultiValue.At(index, v1, v2, v3, v4);
}

/// <summary>A payload of five values.</summary>
public sealed record MultiValue<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5)
{
    public object? this[int index] => MultiValue.At(index, v1, v2, v3, v4, v5);
}
