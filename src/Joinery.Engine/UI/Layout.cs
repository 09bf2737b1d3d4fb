namespace Joinery.Engine;

/// <summary>
/// Places its node's active children, at their own sizes. It does so before the next picture whenever their order, sizes or
/// activity have changed, and otherwise leaves them alone.
/// </summary>
public abstract class Layout : Component
{
    private const int Stale = -1;

    private readonly List<Node> items = [];
    private int builtVersion = Stale;

    public Border Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value); } = Anchor.Centre;

    /// <summary>Makes the node just as wide as its children and padding.</summary>
    public bool FitWidth { get; set => Set(ref field, value); }

    public bool FitHeight { get; set => Set(ref field, value); }

    /// <summary>Lays out now, for code that needs the places or the fitted size at once.</summary>
    public void Rebuild()
    {
        items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (!child.Active)
                continue;
            child.Get<Layout>()?.RebuildIfStale();
            items.Add(child);
        }

        var padding = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var block = Measure(items);
        if (FitWidth || FitHeight)
            Node.Size = new Vector2(FitWidth ? block.X + padding.X : Node.Size.X, FitHeight ? block.Y + padding.Y : Node.Size.Y);
        var corner = Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom) + (Node.Size - padding - block) * Alignment;
        Arrange(items, new Rect(corner, block));
        builtVersion = Node.LayoutVersion;
    }

    internal void RebuildIfStale()
    {
        if (Enabled && builtVersion != Node.LayoutVersion)
            Rebuild();
    }

    protected internal override void OnLateFrame()
    {
        // A fitted size concerns the layouts further out, whose turn may already have passed.
        for (var layout = this; layout is not null; layout = layout.Node.Parent?.Get<Layout>())
            layout.RebuildIfStale();
    }

    /// <summary>The size of all children together.</summary>
    private protected abstract Vector2 Measure(List<Node> children);

    private protected abstract void Arrange(List<Node> children, Rect block);

    private protected static void Place(Node child, Rect slot, Vector2 alignment) =>
        child.Position = slot.Min + (slot.Size - child.Size) * alignment + child.Size * child.Pivot;

    private protected void Set<T>(ref T field, T value) => (field, builtVersion) = (value, Stale);
}
