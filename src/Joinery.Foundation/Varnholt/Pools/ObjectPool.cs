using System.Diagnostics.CodeAnalysis;

namespace Varnholt;

/// <summary>Reuses views by name, with one template to a name. A view resets itself: the pool only switches it off and on.</summary>
public static class ObjectPool<T> where T : Component
{
    private static readonly AppLocal<Dictionary<string, ParkedObjects<T>>> objectStacks = new(() => []);
    private static readonly AppLocal<Dictionary<string, Template?>> templates = new(() => []);
    private static readonly ParkedObjects<T> NothingParked = new();

    /// <summary>A name keeps the first template it is given.</summary>
    public static void AddObjectPrefab(string objectName, Template? template) => templates.Value.TryAdd(objectName, template);

    public static bool HasObjectPrefab(string objectName) => templates.Value.ContainsKey(objectName);

    public static Template? GetObjectPrefab(string objectName) => templates.Value.GetValueOrDefault(objectName);

    /// <summary>An active object that keeps its local placement; null when nothing is parked and there is no template.</summary>
    public static T? PopObject(string objectName, Node? parent = null) =>
        objectStacks.Value.GetValueOrDefault(objectName, NothingParked).Pop(GetObjectPrefab(objectName), parent);

    public static bool TryPopObject(string objectName, [NotNullWhen(true)] out T? item, Node? parent = null) =>
        (item = PopObject(objectName, parent)) is not null;

    /// <summary>Deactivates and parks an object; one that is parked already is not parked twice.</summary>
    public static void PushObject(string type, T? item)
    {
        if (item is not { IsDestroyed: false })
            return;
        if (!objectStacks.Value.TryGetValue(type, out var stack))
            objectStacks.Value[type] = stack = new();
        stack.Push(item);
    }

    /// <summary>Destroys what is parked under a name and, when thorough, forgets its template.</summary>
    public static void ClearByName(string poolName, bool isThorough = false)
    {
        objectStacks.Value.GetValueOrDefault(poolName)?.DestroyAll();
        if (isThorough)
            templates.Value.Remove(poolName);
    }

    /// <summary>Clears every name under which something was ever parked.</summary>
    public static void Clear(bool isThorough = false)
    {
        foreach (string name in objectStacks.Value.Keys.ToArray())
            ClearByName(name, isThorough);
        objectStacks.Value.Clear();
    }

    /// <summary>Drops the destroyed objects of a name, and reverses the order of the rest.</summary>
    public static void RecycleByName(string name) => objectStacks.Value.GetValueOrDefault(name)?.PurgeAndReverse();
}
