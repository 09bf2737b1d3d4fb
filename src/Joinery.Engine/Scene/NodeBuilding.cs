namespace Joinery.Engine;

/// <summary>The words that layouts are written in. Each placing call returns what it was called on, a node or a component.</summary>
public static class NodeBuilding
{
    /// <summary>A new, empty child at the parent's centre.</summary>
    public static Node Child(this Node parent, string name)
    {
        var child = new Node(name);
        child.SetParent(parent);
        return child;
    }

    /// <summary>A new child that shows a picture at its own size.</summary>
    public static Image AddImage(this Node parent, string sprite) => parent.AddImage(Sprite.Get(sprite));

    public static Image AddImage(this Node parent, Sprite sprite) =>
        parent.Child(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..]).Sized(sprite.Size.X, sprite.Size.Y).Add(new Image { Sprite = sprite });

    /// <summary>A new child that covers its parent with a colour.</summary>
    public static Image AddFill(this Node parent, Color color) => parent.Child("Fill").Stretched().Add(new Image { Color = color });

    /// <summary>Sets the offset from the anchor.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.SetScale(scale);
        return node;
    }

    /// <summary>Hangs the node on one point of its parent. Its pivot stays where it is unless one is given.</summary>
    public static Node Anchored(this Node node, Vector2 anchor, Vector2? pivot = null)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        node.Pivot = pivot ?? node.Pivot;
        return node;
    }

    /// <summary>Makes the node cover its parent, less the given insets.</summary>
    public static Node Stretched(this Node node, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.ExtraSize = -new Vector2(left + right, top + bottom);
        node.AnchoredPosition = new Vector2(left, bottom) + node.ExtraSize * node.Pivot;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Sorted(this Node node, SortLayer layer, int order = 0)
    {
        node.Sorting = new SortKey(layer, order);
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    extension<T>(T component)
        where T : Component
    {
        public T At(float x, float y) => Keep(component, component.Node.At(x, y));

        public T Sized(float width, float height) => Keep(component, component.Node.Sized(width, height));

        public T Scaled(float scale) => Keep(component, component.Node.Scaled(scale));

        public T Anchored(Vector2 anchor, Vector2? pivot = null) => Keep(component, component.Node.Anchored(anchor, pivot));

        public T Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            Keep(component, component.Node.Stretched(left, top, right, bottom));

        public T Named(string name) => Keep(component, component.Node.Named(name));

        public T Sorted(SortLayer layer, int order = 0) => Keep(component, component.Node.Sorted(layer, order));

        public T Hidden() => Keep(component, component.Node.Hidden());
    }

    private static T Keep<T>(T component, Node _) => component;
}
