namespace Joinery.Game;

/// <summary>Makes and pools the cell views, and the jigsaw's outlines.</summary>
public sealed partial class ElementsGenerator : Singleton<ElementsGenerator>
{
    /// <summary>Takes an outline from the outline pool of that name, which is not told apart by case; none for no name.</summary>
    public PuzzleHintShadow? GeneratePuzzleShadow(string name, Node parent)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        EnsureInit();
        var pool = name.ToLowerInvariant();
        if (ObjectPool<PuzzleHintShadow>.PopObject(pool, parent) is not { } shadow)
            return null;
        shadowPools.AddOrUpdate(shadow, pool);
        return shadow;
    }

    /// <summary>A live outline goes back to the pool it came from.</summary>
    public void RecyclePuzzleShadow(PuzzleHintShadow shadow)
    {
        if (shadowPools.TryGetValue(shadow, out var pool))
            ObjectPool<PuzzleHintShadow>.PushObject(pool, shadow);
        else
            shadow.Node.Active = false;
    }
}
