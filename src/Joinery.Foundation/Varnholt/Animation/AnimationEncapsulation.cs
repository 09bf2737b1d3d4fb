namespace Varnholt;

/// <summary>Ready-made animations for buttons and icons. Each returns the tween that it has started.</summary>
public static class AnimationEncapsulation
{
    private const float PulseBeat = 1 / 57f;
    private const float ShakeCue = 0.5f;

    // Each step's departure from scale 1, at full strength.
    private static readonly (float X, float Y, float Seconds)[] ShakeSteps =
    [
        (0.2f, -0.3f, 0.35f), (-0.15f, 0.15f, 0.17f), (0.04f, -0.04f, 0.1f), (-0.04f, 0.04f, 0.1f),
        (0.04f, -0.04f, 0.1f), (-0.04f, 0.04f, 0.1f), (0, 0, 0.1f),
    ];

    /// <summary>An endless heartbeat.</summary>
    public static Sequence ButtonAnimationShack(Node transform, float strength = 1) => Tweens.Sequence(transform)
        .Append(transform.TweenScale(1 + 0.1f * strength, 6 * PulseBeat))
        .Append(transform.TweenScale(1 - 0.075f * strength, 6 * PulseBeat))
        .Append(transform.TweenScale(1 + 0.05f * strength, 8 * PulseBeat))
        .Append(transform.TweenScale(1, 8 * PulseBeat))
        .AppendInterval(30 * PulseBeat)
        .Loops(Tween.Endless);

    /// <summary>A squash that wobbles out. <paramref name="onComplete"/> is called on the rebound, not at the end.</summary>
    public static Sequence DoShake(Node item, Action? onComplete = null, float xScale = 1, float yScale = 1)
    {
        var shake = Tweens.Sequence(item);
        foreach (var (x, y, seconds) in ShakeSteps)
            shake.Append(item.TweenScale(new Vector2(1 + x * xScale, 1 + y * yScale), seconds));
        return shake.InsertCallback(ShakeCue, onComplete);
    }

    /// <summary>
    /// Moves along the <see cref="GetBezierPoint"/> of four canvas points, top first if <paramref name="isLookAt"/>.
    /// </summary>
    public static Tween DoBezierPath(Node target, IReadOnlyList<Vector2> path, float duration, bool isLookAt = false)
    {
        var curve = new GetBezierPoint(path[0], path[1], path[2], path[3]);
        return new ValueTween<Vector2>(target, duration, () => curve.p0, MoveTo, (_, t) => curve.GetPoint(t));

        void MoveTo(Vector2 point)
        {
            var heading = point - target.CanvasPosition;
            if (isLookAt && heading != Vector2.Zero)
                target.CanvasRotation = float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y));
            target.CanvasPosition = point;
        }
    }

    /// <summary>An endless fidget: one big hop, a rest, two small ones, a rest.</summary>
    public static Sequence DoTic(Node item, float strength = 1)
    {
        float s = strength / 2, a = 0.3f * s, b = 0.1f * s, c = 0.05f * s;
        return Tweens.Sequence(item)
            .Append(Scale(1.1f, 0.9f, a)).Join(Y(-5, a))
            .Append(Scale(0.9f, 1.1f, 0.4f * s)).Join(Y(4, 0.4f * s))
            .Append(Y(30, 0.5f * s, Ease.OutCubic)).Join(Scale(1, 1, a)).Join(Turn(5, 0.2f * s, Ease.InExpo))
            .Append(Y(2, a, Ease.Linear))
            .Append(Turn(0, b, Ease.OutBack)).Join(Y(0, b))
            .Append(Turn(-5, 0.1f)).Join(Y(2, 0.1f))
            .Append(Turn(0, 0.1f, Ease.OutQuart)).Join(Y(0, 0.1f))
            .AppendInterval(2)
            .Append(Y(10, 0.5f * s, Ease.OutQuart)).Join(Turn(5, b, Ease.OutCubic))
            .Append(Turn(-10, a))
            .Append(Y(3, a, Ease.OutSine))
            .Append(Turn(0, 0.1f, Ease.OutSine)).Join(Y(0, c))
            .Append(Y(10, a, Ease.OutQuart)).Join(Turn(3, b, Ease.OutQuint))
            .Append(Turn(-10, a))
            .Append(Y(3, 0.2f * s, Ease.OutSine))
            .Append(Turn(0, 0.1f, Ease.OutSine)).Join(Y(0, c))
            .Append(Y(2, c))
            .Append(Y(0, c))
            .AppendInterval(1.5f)
            .Loops(Tween.Endless)
            .Speed(2);

        Tween Scale(float x, float y, float seconds) => item.TweenScale(new Vector2(x, y), seconds);
        Tween Y(float y, float seconds, Ease ease = Ease.OutQuad) => item.TweenY(y, seconds).Ease(ease);
        Tween Turn(float degrees, float seconds, Ease ease = Ease.OutQuad) => item.TweenRotation(degrees, seconds).Ease(ease);
    }
}
