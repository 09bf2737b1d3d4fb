namespace Joinery.Engine;

/// <summary>
/// An object of the scene: a rectangle with children and components. A new node is detached and inert, so a layout can
/// build and wire a whole tree; its components wake when the tree is attached to a scene and active.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly App app = App.Current;
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children cover earlier ones.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.NoteChildrenChanged();
            RefreshLiveness();
        }
    }

    /// <summary>In a scene, with this node and all above it active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>A destroyed node can still be read and written, to no effect.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Grows whenever this node's size, or the order, size or activity of its children, changes: a layout's cue.</summary>
    public int LayoutVersion { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NoteChildrenChanged();
        }
    }

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or detaches it.</summary>
    /// <param name="stayInPlace">Keeps its place, turn and size on screen instead of its local values.</param>
    public void SetParent(Node? parent, bool stayInPlace = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Name}\" cannot become its own descendant.");

        var before = stayInPlace ? CapturePlacement() : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        parent?.NoteChildrenChanged();
        RefreshSize();
        if (stayInPlace)
            RestorePlacement(before);
        RefreshLiveness();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>A child by name, or a descendant by a path such as "Panel/Title".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>Takes effect at once, for the whole subtree: it leaves its parent, is disabled, then told of its destruction.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var doomed = GetAllInChildren<Component>();
        MarkDestroyed();
        RefreshLiveness();
        foreach (var component in doomed)
            component.Retire();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void BecomeRoot() => IsLive = true;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.NoteChildrenChanged();
        Parent = null;
    }

    private void NoteChildrenChanged()
    {
        LayoutVersion++;
        Invalidate();
    }

    /// <summary>Flags the whole subtree first, then wakes all of it, then enables all of it, each time parents first.</summary>
    private void RefreshLiveness()
    {
        if (IsLive == ShouldBeLive())
            return;
        var affected = app.Components.RentList();
        SpreadLiveness(affected);
        foreach (var component in affected)
            component.WakeIfLive();
        foreach (var component in affected)
            component.RefreshRunning();
        app.Components.ReturnList(affected);
    }

    private bool ShouldBeLive() => active && !IsDestroyed && Parent is { IsLive: true };

    private void SpreadLiveness(List<Component> affected)
    {
        if (IsLive == ShouldBeLive())
            return;
        IsLive = !IsLive;
        foreach (var component in components)
        {
            affected.Add(component);
            if (!IsLive)
                component.StopRoutines();
        }

        foreach (var child in children)
            child.SpreadLiveness(affected);
    }
}
