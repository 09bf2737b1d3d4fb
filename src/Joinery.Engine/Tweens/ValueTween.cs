namespace Joinery.Engine;

/// <summary>A tween of one value, from whatever it is when the tween begins.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, float, T> valueAt;
    private T? start;

    /// <param name="target">See <see cref="Tween.Target"/>.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="read">Gives the start value.</param>
    /// <param name="write">Takes each new value.</param>
    /// <param name="valueAt">The value for a start value and a progress, which may lie outside 0 to 1.</param>
    public ValueTween(object? target, float duration, Func<T> read, Action<T> write, Func<T, float, T> valueAt)
        : base(target, duration)
    {
        this.read = read;
        this.write = write;
        this.valueAt = valueAt;
        Easing = Ease.OutQuad;
    }

    /// <summary>Starts from <paramref name="value"/>, which is shown at once, even if the tween is delayed.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    private protected override void Begin() => start ??= read();

    private protected override void ReturnToStart() => Show(0, 0);

    private protected override void Show(float progress, int increments) => write(valueAt(start!.Value, progress + increments));
}
