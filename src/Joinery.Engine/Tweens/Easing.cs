namespace Joinery.Engine;

/// <summary>Evaluates the easing curves.</summary>
public static class Easing
{
    /// <summary>Makes the Back curves swing a tenth past their end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    /// <summary>The In curve of each family, in the order of <see cref="Ease"/>. The other two are its reflections.</summary>
    private static readonly Func<float, float, float>[] Families =
    [
        (t, _) => 1 - MathF.Cos(t * MathF.PI / 2),
        (t, _) => t * t,
        (t, _) => t * t * t,
        (t, _) => t * t * t * t,
        (t, _) => t * t * t * t * t,
        (t, _) => MathF.Pow(2, 10 * (t - 1)),
        (t, _) => 1 - MathF.Sqrt(1 - t * t),
        (t, _) => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        (t, overshoot) => t * t * ((overshoot + 1) * t - overshoot),
        (t, _) => 1 - Bounce(1 - t),
    ];

    /// <summary>The eased progress at <paramref name="t"/>: exactly 0 up to the start and exactly 1 from the end.</summary>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        var (family, side) = Math.DivRem(ease - Ease.InSine, 3);
        var curve = Families[family];
        return side switch
        {
            0 => curve(t, overshoot),
            1 => 1 - curve(1 - t, overshoot),
            _ => t < 0.5f ? curve(2 * t, overshoot) / 2 : 1 - curve(2 - 2 * t, overshoot) / 2,
        };
    }

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
