namespace Joinery.Engine;

// A node's local space has its origin at the pivot and y up. Canvas space is 1080 x 1920 with the origin at the centre of
// the screen, and world space is the same in units of 192.
public sealed partial class Node
{
    private Vector2 anchorMin = Anchor.Centre;
    private Vector2 anchorMax = Anchor.Centre;
    private Vector2 pivot = Anchor.Centre;
    private Vector2 anchoredPosition;
    private Vector2 extraSize;
    private Vector2 size;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private float turnY;
    private Matrix3x2 shape = Matrix3x2.Identity;

    /// <summary>The lower left corner of the part of the parent that the node hangs on, in fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetGeometry(ref anchorMin, value);
    }

    /// <summary>Its upper right corner. Where the two differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetGeometry(ref anchorMax, value);
    }

    /// <summary>The point that is positioned, turned and scaled about, in fractions of the node's own size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => SetGeometry(ref extraSize, value);
    }

    public Vector2 Size
    {
        get => size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-pivot * size, size);

    /// <summary>The pivot's offset from the anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 Position
    {
        get => AnchorPoint + anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 CanvasPosition
    {
        get => Parent?.ToCanvas(Position) ?? Position;
        set => Position = Parent?.FromCanvas(value) ?? value;
    }

    public Vector2 WorldPosition
    {
        get => CanvasPosition / Screen.UnitsPerWorldUnit;
        set => CanvasPosition = value * Screen.UnitsPerWorldUnit;
    }

    public Vector2 Scale
    {
        get => scale;
        set => SetShape(ref scale, value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => SetShape(ref rotation, value);
    }

    /// <summary>Degrees about the upright axis, seen flat: 90 is edge on, 180 a mirror image.</summary>
    public float TurnY
    {
        get => turnY;
        set => SetShape(ref turnY, value);
    }

    /// <summary>The scale with that of every ancestor.</summary>
    public Vector2 CanvasScale => scale * (Parent?.CanvasScale ?? Vector2.One);

    /// <summary>The rotation with that of every ancestor.</summary>
    public float CanvasRotation
    {
        get => rotation + (Parent?.CanvasRotation ?? 0);
        set => Rotation = value - (Parent?.CanvasRotation ?? 0);
    }

    /// <summary>The upright bounds of the node on the canvas.</summary>
    public Rect CanvasRect => Rect.Transformed(CanvasMatrix);

    public Matrix3x2 CanvasMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.CanvasMatrix;

    internal Matrix3x2 LocalMatrix => shape with { Translation = Position };

    private Vector2 AnchorSpan => Parent is null ? default : Parent.size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => Parent is null ? default : Parent.size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    public void SetScale(float both) => Scale = new Vector2(both);

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    /// <summary>A canvas point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 FromCanvas(Vector2 point) => Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    private void SetGeometry(ref Vector2 field, Vector2 value)
    {
        if (Set(ref field, value))
            RefreshSize();
    }

    private void SetShape<T>(ref T field, T value)
    {
        if (!Set(ref field, value))
            return;
        shape = Matrix3x2.CreateScale(scale);
        if (rotation != 0)
            shape *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        if (turnY != 0)
            shape *= Matrix3x2.CreateScale(MathF.Cos(float.DegreesToRadians(turnY)), 1);
    }

    private void RefreshSize()
    {
        if (!Set(ref size, AnchorSpan + extraSize))
            return;
        LayoutVersion++;
        Parent?.NoteChildrenChanged();
        foreach (var child in children)
            child.RefreshSize();
    }

    private Placement CapturePlacement() => new(CanvasPosition, CanvasScale, CanvasRotation, size);

    private void RestorePlacement(Placement before)
    {
        var inherited = Parent?.CanvasScale ?? Vector2.One;
        Size = before.Size;
        CanvasPosition = before.Position;
        CanvasRotation = before.Rotation;
        if (inherited.X != 0 && inherited.Y != 0)
            Scale = before.Scale / inherited;
    }

    private readonly record struct Placement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
