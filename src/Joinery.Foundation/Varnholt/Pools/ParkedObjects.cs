namespace Varnholt;

/// <summary>The stack behind a pool. Parked objects stay, inactive, where they were, and die with their parent.</summary>
internal sealed class ParkedObjects<T> where T : Component
{
    private readonly List<T> stack = [];

    public bool Contains(T item) => stack.Contains(item);

    public void Push(T item)
    {
        item.Node.Active = false;
        if (!Contains(item))
            stack.Add(item);
    }

    /// <summary>The last parked object that still exists, else a new one; active, and under the parent if that exists.</summary>
    public T? Pop(Template? template, Node? parent)
    {
        var item = TakeSurvivor() ?? template?.Create().Require<T>();
        if (item is null)
            return null;

        item.Node.SetParent(parent is { IsDestroyed: false } ? parent : item.Node.Parent ?? Scenes.Root);
        item.Node.Active = true;
        return item;
    }

    public void DestroyAll()
    {
        while (TakeSurvivor() is { } item)
            item.Node.Destroy();
    }

    public void PurgeAndReverse()
    {
        stack.RemoveAll(static item => item.IsDestroyed);
        stack.Reverse();
    }

    private T? TakeSurvivor()
    {
        while (stack is [.., var top])
        {
            stack.RemoveAt(stack.Count - 1);
            if (!top.IsDestroyed)
                return top;
        }
        return null;
    }
}
