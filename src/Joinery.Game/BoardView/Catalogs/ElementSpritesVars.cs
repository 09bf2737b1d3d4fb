namespace Joinery.Game;

/// <summary>The sprite catalog of the board's elements.</summary>
public sealed partial class ElementSpritesVars : Singleton<ElementSpritesVars>
{
    public List<Sprite> flowerbasketSprites = [];
    public Sprite? vineSprite, butterflySprite, sculpturebSprite;

    /// <summary>The paint-can goal sprite of a colour, or null.</summary>
    public Sprite? GetPaintCanGoalSprite(PaintColorType color) => null;
}
