/*
 * Builds a list of turning points once and then interpolates along it. Punch and Shake supply only
 * the rule for the inner points, which the constructor runs in order, so At repeats the same
 * offset for the same progress.
 */
namespace Joinery.Engine;

/// <summary>Offsets that swing about zero and come back to it: what punches and shakes add to a value.</summary>
internal sealed class Wobble
{
    private const int FewestSwings = 2;

    private readonly Vector2[] turningPoints;

    private Wobble(float duration, int vibrato, Func<int, float, Vector2> swing)
    {
        var swings = Math.Max((int)(vibrato * duration), FewestSwings);
        turningPoints = new Vector2[swings + 1];
        // The first and last points stay zero. Five swings fill points 1 to 4, with 1, 0.8, 0.6
        // and 0.4 left.
        for (var i = 0; i < swings - 1; i++)
            turningPoints[i + 1] = swing(i, 1 - (float)i / swings);
    }

    public static Wobble Punch(Vector2 punch, float duration, int vibrato, float elasticity) =>
        new(duration, vibrato, (index, left) => punch * left * (index % 2 == 0 ? 1 : -elasticity));

    public static Wobble Shake(Vector2 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var random = Rng.Cosmetic;
        // Without a Y strength, a random first angle would shorten the swing along X.
        var degrees = strength.Y == 0 ? 0 : random.Range(0f, 360f);
        return new Wobble(duration, vibrato, (_, left) =>
        {
            degrees += 180 + random.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new Vector2(cos, sin) * strength * (fadeOut ? left : 1);
        });
    }

    public Vector2 At(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (turningPoints.Length - 1);
        // At progress 1 this keeps i + 1 inside the array.
        var i = Math.Min((int)place, turningPoints.Length - 2);
        return Vector2.Lerp(turningPoints[i], turningPoints[i + 1], Ease.InOutSine.At(place - i));
    }
}
