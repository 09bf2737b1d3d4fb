namespace Joinery.Game;

/// <summary>Parks the jigsaw pieces' mask views under their keys.</summary>
public sealed partial class JIgsawBlockMaskImagePool : Singleton<JIgsawBlockMaskImagePool>
{
    private readonly Dictionary<string, BlockMaskImage> masks = [];

    public void HideAll()
    {
        foreach (var mask in masks.Values)
        {
            if (!mask.IsDestroyed)
                mask.Node.Active = false;
        }
    }

    public BlockMaskImage? GetBlockMask(string key) => masks.GetValueOrDefault(key);

    public void AddBlockMask(string key, BlockMaskImage image) => masks[key] = image;
}
