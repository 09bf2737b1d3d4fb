namespace Joinery.Game;

/// <summary>The pictures of the later special elements, and the paint cans' lists by colour.</summary>
public sealed partial class ElementSpritesVars : Singleton<ElementSpritesVars>
{
    private static readonly PaintColorType[] Paints =
        [PaintColorType.Red, PaintColorType.Blue, PaintColorType.Green, PaintColorType.Yellow, PaintColorType.Purple];

    public Sprite? magicHatStarSprites = Sprite.Find("Particles/star");
    public List<Sprite> flowerbasketSprites = [.. new[] { Sprite.Find("Elements/fruit_basket") }.OfType<Sprite>()];
    public Sprite? paintCanSprites = Sprite.Find("Elements/paint_can_red");
    public Sprite? paintCanDieSprite = Sprite.Find("Elements/paint_can_goal_red");

    /// <summary>One entry per paint colour, named by the lower-cased colour.</summary>
    public List<SpriteAssetPair> paintCanSpriteAsset = Named(Paints, color => $"Elements/paint_can_{color}");

    public List<SpriteAssetPair> paintCanGoalSpriteAsset = Named(Paints, color => $"Elements/paint_can_goal_{color}");

    /// <summary>The glob of paint of each colour that flies into a can, by its template's path.</summary>
    public List<EffectPair> paintCanEffects = [.. Paints.Select(color => new EffectPair(color, ElementEffects.PaintFolder + color))];

    /// <summary>The flying star of the magic hat.</summary>
    public string starEffect = Star.TemplatePath;

    public Sprite? vineSprite = Sprite.Find("Covers/vine"), butterflySprite = Sprite.Find("Covers/butterfly");
    public Sprite? specialBombSprite = Sprite.Find("Elements/special_bomb"), sculpturebSprite = Sprite.Find("Elements/sculpture_4");
    public Sprite? jigsawPuzzleSprite = Sprite.Find("Elements/jigsaw_pair");

    public void Init()
    {
    }

    public Sprite? GetPaintCanSprite(PaintColorType color) => SpriteAssetData.FindNamed(paintCanSpriteAsset, color.ToString());

    /// <summary>The paint-can goal sprite of a colour, or null.</summary>
    public Sprite? GetPaintCanGoalSprite(PaintColorType color) => SpriteAssetData.FindNamed(paintCanGoalSpriteAsset, color.ToString());

    /// <summary>The template path of a colour's flying paint, or null.</summary>
    public string? GetPaintCanEffect(PaintColorType color) => paintCanEffects.Find(pair => pair.color == color)?.effect;

    internal static List<SpriteAssetPair> Named<T>(IEnumerable<T> keys, Func<string, string> path) =>
    [
        .. from key in keys
           let name = key!.ToString()!.ToLowerInvariant()
           let sprite = Sprite.Find(path(name))
           where sprite is not null
           select new SpriteAssetPair(name, sprite),
    ];
}

/// <summary>The effect that belongs to one paint colour.</summary>
public sealed record EffectPair(PaintColorType color, string effect);
