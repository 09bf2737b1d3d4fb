namespace Joinery.Engine;

/// <summary>Bounds to draw a number from, written as <c>(2, 5)</c> or, for a fixed value, as <c>3</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Draw(Random random) => random.Range(Min, Max);
}
