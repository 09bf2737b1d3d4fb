namespace Joinery.Game;

/// <summary>A bar of light that sweeps across a masked rectangle, over and over, firing its particles on each pass.</summary>
public sealed class ScanLight : Component
{
    private const float ParticleLead = 0.3f;

    public float time = 0.5f;
    public float delayTime;
    public float interval = 1;
    public bool isFirstInterval;
    public bool isHorizontal;
    public bool isRight;
    public bool isStart = true;
    public Node maskRect = null!;
    public Node scanRect = null!;
    public List<ParticleEmitter> iceParticleSystems = [];
    public Sequence? _sequence;

    protected override void OnEnable()
    {
        if (isStart)
            After(Wait.EndOfFrame, () => ScanAni(null));
    }

    protected override void OnDisable() => _sequence?.Kill();

    public void ScanAni(AppEvent? _)
    {
        isStart = true;
        var w = maskRect.Size.X + scanRect.Size.X;
        var h = maskRect.Size.Y + scanRect.Size.Y;
        var (start, end) = isRight ? (new Vector2(w / 2, 0), new Vector2(-w, 0))
            : isHorizontal ? (new Vector2(0, h / 2), new Vector2(0, -h))
            : (new Vector2(-w / 2, 0), new Vector2(w, 0));

        scanRect.Active = true;
        scanRect.AnchoredPosition = start;
        _sequence?.Kill();
        var bar = scanRect;
        _sequence = Tweens.Sequence(bar).AppendInterval(delayTime).AppendCallback(() => bar.AnchoredPosition = start);
        if (isFirstInterval)
            _sequence.AppendInterval(interval);
        _sequence.Append(bar.TweenAnchoredPosition(end, time))
            .InsertCallback(delayTime + ParticleLead, () => iceParticleSystems.ForEach(system => system.Play()));
        if (!isFirstInterval)
            _sequence.AppendInterval(interval);
        _sequence.Loops(Tween.Endless);
    }

    public void ScanAniStop(AppEvent? _)
    {
        scanRect.Active = false;
        _sequence?.Kill();
    }
}

/// <summary>
/// A line that travels through four marks: it steps to a mark by sliding sideways while it turns to the mark's angle,
/// and jumps to one mark of the four. Which mark it jumps to sets the three kinds apart.
/// </summary>
public abstract class TransLine : Component
{
    public Node pos1 = null!, pos2 = null!, pos3 = null!, pos4 = null!;

    /// <summary>Seconds of one step.</summary>
    public float time = 0.33f;

    /// <summary>The mark, 1 to 4, that the line jumps to instead of stepping.</summary>
    protected abstract int JumpMark { get; }

    public void OnMove() => Go(1);

    private void Go(int mark)
    {
        if (mark > 4)
            return;
        var target = mark switch { 1 => pos1, 2 => pos2, 3 => pos3, _ => pos4 };
        if (mark == JumpMark)
        {
            Node.WorldPosition = target.WorldPosition;
            Node.CanvasRotation = target.CanvasRotation;
            Go(mark + 1);
            return;
        }

        Node.TweenX(Node.Parent?.FromCanvas(target.CanvasPosition).X ?? target.X, time).Ease(Ease.Linear);
        var turn = target.CanvasRotation - (Node.Parent?.CanvasRotation ?? 0);
        Node.TweenRotation(turn, time).Ease(Ease.Linear).Then(() => Go(mark + 1));
    }
}

public sealed class TransLine_1 : TransLine
{
    protected override int JumpMark => 2;
}

public sealed class TransLine_2 : TransLine
{
    protected override int JumpMark => 3;
}

public sealed class TransLine_3 : TransLine
{
    protected override int JumpMark => 4;
}

/// <summary>A line of light that rises along its own up axis and is gone after three seconds.</summary>
public sealed class MoveLightLine : Component
{
    private const float LifeTime = 3;
    private const float Speed = 10;

    protected override void OnStart() => After(LifeTime, Node.Destroy);

    protected override void OnFrame()
    {
        var radians = Node.CanvasRotation * MathF.PI / 180;
        var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        Node.WorldPosition += up * Speed * Time.Delta;
    }
}

/// <summary>A two-layer flash: white swells past the yellow, then both shrink away.</summary>
public sealed class RandomBlockLight : Component
{
    private const float FlashTime = 0.2f;

    public Node yellow_image = null!;
    public Node white_image = null!;

    protected override void OnStart() => LightEffect();

    public void LightEffect()
    {
        yellow_image.SetScale(0);
        white_image.SetScale(0);
        white_image.TweenScale(2, FlashTime);
        yellow_image.TweenScale(1, FlashTime).Then(() =>
        {
            white_image.TweenScale(0, FlashTime);
            yellow_image.TweenScale(0, FlashTime);
        });
    }
}
