namespace Joinery.Engine;

public sealed partial class Node
{
    private float alpha = 1;
    private SortKey? sorting;
    private bool clipsChildren;
    private float clipCornerRadius;

    /// <summary>Fades the node with everything below it. An invisible node still catches the pointer.</summary>
    public float Alpha
    {
        get => alpha;
        set => Set(ref alpha, value);
    }

    /// <summary>
    /// Lifts the subtree out of the tree's drawing order (and out of any clip) into that of the key. Subtrees with equal
    /// keys keep tree order. The scene itself is drawn at <see cref="SortLayer.Default"/> 0, under all others with that key.
    /// </summary>
    public SortKey? Sorting
    {
        get => sorting;
        set => Set(ref sorting, value);
    }

    /// <summary>Children are seen and hit only inside this node's rectangle.</summary>
    public bool ClipsChildren
    {
        get => clipsChildren;
        set => Set(ref clipsChildren, value);
    }

    /// <summary>
    /// Rounds the corners of the clip by this radius, in the node's own units. Cheaper than a mask of the same shape,
    /// which draws the children into layers of their own: a GPU must switch targets for each.
    /// </summary>
    public float ClipCornerRadius
    {
        get => clipCornerRadius;
        set => Set(ref clipCornerRadius, value);
    }

    /// <summary>
    /// The node's rectangle catches the pointer, for the nearest handler on or above it, and shields whatever lies behind.
    /// Adding a pointer handler switches it on.
    /// </summary>
    public bool Hittable { get; set; }

    /// <summary>How far beyond its rectangle the node catches the pointer.</summary>
    public float HitMargin { get; set; }

    /// <summary>The pointer passes through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Asks for the screen to be drawn again, if this node is on it.</summary>
    public void Invalidate()
    {
        if (IsLive)
            app.NeedsRedraw = true;
    }

    private bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }
}
