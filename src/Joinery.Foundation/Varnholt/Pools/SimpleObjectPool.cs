namespace Varnholt;

/// <summary>Reuses the views of a class that has only one template.</summary>
public static class SimpleObjectPool<T> where T : Component
{
    private static readonly AppLocal<Template?> simplePrefab = new();
    private static readonly AppLocal<ParkedObjects<T>> objectStack = new(() => new());

    public static bool HasObjectPrefab => simplePrefab.Value is not null;

    public static bool ObjectPrefab => HasObjectPrefab;

    /// <summary>The last template given is the one used.</summary>
    public static void AddObjectPrefab(Template? template) => simplePrefab.Value = template ?? simplePrefab.Value;

    /// <summary>An active object that keeps its local placement; null when nothing is parked and there is no template.</summary>
    public static T? PopObject(Node? parent = null) => objectStack.Value.Pop(simplePrefab.Value, parent);

    public static void PushObject(T? item)
    {
        if (item is { IsDestroyed: false } && !objectStack.Value.Contains(item))
            objectStack.Value.Push(item);
    }

    /// <summary>Destroys what is parked and, when thorough, forgets the template.</summary>
    public static void Clear(bool isThorough = false)
    {
        objectStack.Value.DestroyAll();
        if (isThorough)
            simplePrefab.Value = null;
    }
}
