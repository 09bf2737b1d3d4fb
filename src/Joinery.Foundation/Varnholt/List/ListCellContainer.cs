namespace Varnholt;

/// <summary>The place of one list entry in the content's layout. It holds a cell only while it is in view.</summary>
public class ListCellContainer<T> : Component where T : Component
{
    public T? Element
    {
        get;
        set
        {
            if (field == value)
                return;

            // A cell that is given up waits outside, so that it outlives this container.
            field?.Node.Active = false;
            field?.Node.SetParent(TopOf(Node));
            field = value;
            value?.Node.SetParent(Node);
            value?.Node.Active = true;
        }
    }

    private static Node TopOf(Node node) =>
        node.Parent is { } parent && parent != Scenes.Root && parent != Scenes.Persistent ? TopOf(parent) : node;
}
