namespace Joinery.Engine;

/// <summary>A component that draws, under its node's children.</summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>The alpha of <see cref="Color"/>: this graphic alone, where <see cref="Node.Alpha"/> fades a subtree.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = color.WithAlpha(value);
    }

    /// <summary>Whether nothing is drawn outside the node's rectangle, so that it can be skipped when off screen.</summary>
    protected internal virtual bool StaysInRect => false;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Sets a field that changes the picture, and tells whether it did.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Node?.Invalidate();
        return true;
    }
}
