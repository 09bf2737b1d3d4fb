namespace Joinery.Game;

/// <summary>
/// Carries its object along a curve to a target: butterflies and special bombs. Near targets get a tight loop up or
/// down; far ones a wide arc. The object first turns towards the curve, then follows it nose first.
/// </summary>
public sealed class FishFlyAnim : Component
{
    private const float TurnTime = 0.2f;
    private const float NearReach = 2;
    private const float LoopReach = 4;
    private const int CurveSteps = 20;
    private const float SecondsPerUnit = 0.25f;
    private const float ShortestFlight = 1;

    public Vector2 fromPosition;
    public List<int> effectIdList = [];
    public List<Node> effects = [];

    /// <summary>The last curve flown, for drawing aids.</summary>
    public Vector2[] visualizePath = [];

    /// <param name="orginAngle">Not read: the turn is worked out from the curve.</param>
    /// <param name="data">The flying element's record, whose row decides which way a near loop bends.</param>
    public void PlayAnim(Vector2 from, Vector2 targetPosition, float orginAngle, BlockData data, Action? onComplete)
    {
        var random = Rng.Cosmetic;
        var curve = BuildCurve(from, targetPosition, data.Y, random, Camera());
        visualizePath = [.. Enumerable.Range(0, CurveSteps + 1).Select(i => Bezier(curve, i / (float)CurveSteps))];
        var length = 0f;
        for (var i = 1; i < visualizePath.Length; i++)
            length += Vector2.Distance(visualizePath[i - 1], visualizePath[i]);
        var duration = Math.Max(SecondsPerUnit * length, ShortestFlight);
        var ease = random.Next(2) == 0 ? Ease.InOutSine : Ease.InOutQuad;

        var heading = curve[2] - Node.WorldPosition;
        var turn = SignedAngle(Vector2.UnitY, heading);
        if (turn < 0)
            turn += 180;
        Node.TweenRotation(turn, TurnTime).Then(() =>
        {
            Tweens.Value(Node, 0, 1, duration, t =>
            {
                var point = Bezier(curve, t);
                var ahead = Bezier(curve, Math.Min(t + 0.01f, 1)) - Bezier(curve, Math.Max(t - 0.01f, 0));
                Node.WorldPosition = point;
                if (ahead.LengthSquared() > 0)
                    Node.CanvasRotation = MathF.Atan2(ahead.Y, ahead.X) * 180 / MathF.PI;
            }).Ease(ease).Then(onComplete);
        });
    }

    /// <summary>The four points of the flight's curve.</summary>
    public static Vector2[] BuildCurve(Vector2 from, Vector2 to, int row, Random random, (float Left, float Right) view)
    {
        var h = Vector2.Distance(from, to) / 2;
        if (h < NearReach)
        {
            // Zone by where the flight starts: left of the left half's middle, right of the right half's, or between.
            var zone = from.X < view.Left / 2 ? -1 : from.X > view.Right / 2 ? 1 : 0;
            float spread = zone switch { -1 => -10, 1 => 20, _ => random.Range(-20, 20) };
            var baseAngle = row <= 2 ? 270 : 90 + spread;
            var k = random.Range(6, 9);
            var qa = from + LoopReach * Direction(baseAngle + 5 * k);
            var qb = from + LoopReach * Direction(baseAngle - 5 * k);
            var asLeft = zone == -1 || (zone == 0 && random.Next(2) == 1);
            return asLeft ? [from, qa, qb, to] : [from, qb, qa, to];
        }

        var p1 = from + random.Range(h / 2, h) * Direction(60);
        var d = SignedAngle(p1 - from, to - from);
        var e = Math.Abs(d) >= 60 ? d / 2 : d > 0 ? 30 : -30;
        var p2 = from + random.Range(h, 2 * h) * Direction(60 + e);
        return [from, p1, p2, to];
    }

    public static Vector2 Bezier(Vector2[] p, float t)
    {
        var u = 1 - t;
        return u * u * u * p[0] + 3 * u * u * t * p[1] + 3 * u * t * t * p[2] + t * t * t * p[3];
    }

    /// <summary>Degrees from <paramref name="a"/> to <paramref name="b"/>, anticlockwise positive, in -180 to 180.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) =>
        MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * 180 / MathF.PI;

    private static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    /// <summary>The world x of the screen's left and right edges.</summary>
    private static (float, float) Camera()
    {
        var half = Screen.CanvasSize.X / 2 / Screen.UnitsPerWorldUnit;
        return (-half, half);
    }
}
