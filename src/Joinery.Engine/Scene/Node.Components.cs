namespace Joinery.Engine;

public sealed partial class Node
{
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; on a live node it wakes and is enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        if (component is IPressable or IClickable or IDraggable or IWheelable)
            Hittable = true;
        component.WakeIfLive();
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this node or below it, depth first, active or not.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var match = Get<T>();
        for (int i = 0; match is null && i < children.Count; i++)
            match = children[i].GetInChildren<T>();
        return match;
    }

    /// <summary>All on this node and below it, depth first, active or not.</summary>
    public List<T> GetAllInChildren<T>()
        where T : class
    {
        var matches = new List<T>();
        Collect(matches);
        return matches;
    }

    private void Collect<T>(List<T> matches)
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in children)
            child.Collect(matches);
    }
}
