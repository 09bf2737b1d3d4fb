namespace Joinery.Game;

/// <summary>Sprites by name: goal icons, colour frames, jigsaw grids and piece lights.</summary>
public sealed partial class SpriteAssetData : Singleton<SpriteAssetData>
{
    public Sprite? GetGoalSprite(string name) => null;

    public Sprite? GetRandomColorBlockFrameSprite(string colorName) => null;

    public Sprite? GetCandyColorBlockFrameSprite(string colorName) => null;

    public Sprite? GetPuzzleGridSprite(SpliceType type, string name) => null;

    public Sprite? GetPuzzleBlockLightGrid(string name) => null;

    /// <summary>A sprite made from the image bytes of the resource "BytesSprites/" + name.</summary>
    public Sprite? LoadTexture2DToSprite(string name) => null;
}
