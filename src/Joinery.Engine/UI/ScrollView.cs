namespace Joinery.Engine;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> inside its node, moved by dragging and the wheel. Code may also move the
/// content directly. Content smaller than the view rests at the side that its pivot is on.
/// </summary>
public class ScrollView : Component, IPressable, IDraggable, IWheelable
{
    /// <summary>Per second; a fling coasts its starting speed divided by this.</summary>
    private const float Friction = 2.4f;
    private const float WheelFriction = 14;
    private const float SpringRate = 14;
    private const float SpeedSmoothing = 25;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.25f;

    /// <summary>How readily the content follows the pointer past an end.</summary>
    private const float Give = 0.55f;

    private Vector2 grip;
    private Vector2 lastPosition;
    private (Vector2 Position, Rect Range)? announced;
    private bool isWheeling;

    /// <summary>Raised at most once a frame, with the <see cref="NormalizedPosition"/>, when the content moved or changed size.</summary>
    public event Action<Vector2>? Changed;

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>A child of the view's node.</summary>
    public required Node Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The distance that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 220;

    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range();
            var way = range.Max - Content.Position;
            return new Vector2(range.Width > 0 ? way.X / range.Width : 0, range.Height > 0 ? way.Y / range.Height : 0);
        }
        set
        {
            var range = Range();
            Content.Position += (range.Max - value * range.Size - Content.Position) * Axes;
            StopMovement();
        }
    }

    public float NormalizedX
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float NormalizedY
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Makes a sized node a view with empty content that hangs from its top edge, or from its left if horizontal.</summary>
    public static ScrollView On(Node view, bool horizontal = false)
    {
        var content = view.Child("Content");
        content.AnchorMin = horizontal ? Anchor.BottomLeft : Anchor.TopLeft;
        content.AnchorMax = horizontal ? Anchor.TopLeft : Anchor.TopRight;
        content.Pivot = horizontal ? Anchor.Left : Anchor.Top;
        return view.Add(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal });
    }

    public void StopMovement() => Velocity = default;

    public void RemoveListeners() => Changed = null;

    /// <summary>Like <see cref="TweenNormalizedY"/>, ends when the player takes hold of the view.</summary>
    public ValueTween<float> TweenNormalizedX(float to, float duration) =>
        Tweens.To(this, () => NormalizedX, value => NormalizedX = value, to, duration);

    public ValueTween<float> TweenNormalizedY(float to, float duration) =>
        Tweens.To(this, () => NormalizedY, value => NormalizedY = value, to, duration);

    public void OnPointerDown(PointerEvent e) => StopMovement();

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnBeginDrag(PointerEvent e)
    {
        Tweens.Kill(this);
        (IsDragging, isWheeling, Velocity) = (true, false, default);

        // Caught while springing back, the content stays where it is: grip it where the pull would have had to be.
        var excess = Excess(Content.Position, Range());
        var pull = excess * Node.Size / (Give * Vector2.Max(Node.Size - Vector2.Abs(excess), Vector2.One));
        grip = Content.Position - excess + pull - Node.FromCanvas(e.Position - e.Delta) * Axes;
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        var wanted = grip + Node.FromCanvas(e.Position) * Axes;
        var pull = Excess(wanted, Range());
        var stretch = Elastic ? Give * pull * Node.Size / Vector2.Max(Node.Size + Give * Vector2.Abs(pull), Vector2.One) : default;
        Content.Position = wanted - pull + stretch;
    }

    public void OnEndDrag(PointerEvent e)
    {
        (IsDragging, lastPosition) = (false, Content.Position);
        if (!Inertia)
            StopMovement();
        DragEnded?.Invoke();
    }

    public void OnWheel(float notches)
    {
        if (IsDragging || WheelStep == 0)
            return;
        Tweens.Kill(this);
        var push = (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep * WheelFriction;
        Velocity = isWheeling ? Velocity + push : push;
        (isWheeling, lastPosition) = (true, Content.Position);
    }

    protected internal override void OnWake() => Node.ClipsChildren = true;

    protected internal override void OnDisable() => (IsDragging, Velocity) = (false, default);

    protected internal override void OnLateFrame()
    {
        var seconds = Time.RealDelta;
        var range = Range();
        var moved = Content.Position - lastPosition;
        if (!IsDragging)
            Coast(range, seconds, wasMovedByCode: moved != default);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(moved / seconds, Velocity, MathF.Exp(-SpeedSmoothing * seconds));

        lastPosition = Content.Position;
        if (announced == (lastPosition, range))
            return;
        announced = (lastPosition, range);
        Changed?.Invoke(NormalizedPosition);
    }

    private void Coast(Rect range, float seconds, bool wasMovedByCode)
    {
        var position = Content.Position;
        var velocity = wasMovedByCode ? default : Velocity;
        var excess = Excess(position, range);
        if (velocity == default && excess.Length() < RestDistance / 2)
        {
            StopMovement();
            return;
        }

        for (var axis = 0; axis < 2; axis++)
        {
            var (step, speed) = excess[axis] == 0 ? Glide(velocity[axis], seconds) : SpringBack(excess[axis], velocity[axis], seconds);
            position[axis] += step;
            velocity[axis] = speed;
        }

        if ((!Elastic || (isWheeling && excess == default)) && Excess(position, range) is var overrun && overrun != default)
            (position, velocity) = (position - overrun, default);
        (Content.Position, Velocity) = (position, velocity);
    }

    private (float Step, float Speed) Glide(float speed, float seconds)
    {
        var friction = isWheeling ? WheelFriction : Friction;
        var slower = speed * MathF.Exp(-friction * seconds);
        return ((speed - slower) / friction, Math.Abs(slower) < RestSpeed ? 0 : slower);
    }

    /// <summary>One exact step of a critically damped spring.</summary>
    private static (float Step, float Speed) SpringBack(float excess, float speed, float seconds)
    {
        var drive = (speed + SpringRate * excess) * seconds;
        var decay = MathF.Exp(-SpringRate * seconds);
        var (left, nextSpeed) = ((excess + drive) * decay, (speed - SpringRate * drive) * decay);
        return Math.Abs(left) < RestDistance && Math.Abs(nextSpeed) < RestSpeed ? (-excess, 0) : (left - excess, nextSpeed);
    }

    private Vector2 Excess(Vector2 position, Rect range) => (position - Vector2.Clamp(position, range.Min, range.Max)) * Axes;

    /// <summary>The positions at which the content leaves no gap in the view.</summary>
    private Rect Range()
    {
        Content.Get<Layout>()?.RebuildIfStale();
        var size = Vector2.Max(Content.Size * Content.Scale, Node.Size);
        var travel = size - Node.Size;
        return new Rect(Node.Rect.Min + size * Content.Pivot - travel, travel);
    }
}
