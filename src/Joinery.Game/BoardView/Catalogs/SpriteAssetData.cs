/*
 * Holds lists that map a name or a tray part to a picture, all filled by field initialisers when
 * the singleton is created. Named builds entries from enum names, Pairs from handwritten names,
 * and Parts builds plain lists read by position; each leaves out a picture that is not found.
 * Lookups by name go through FindNamed and give null for an unknown name, while lookups by tray
 * part index a list directly and throw when the index is outside it. GameAssetLoader.Preload
 * touches the instance early, so this loading happens before the first board needs it.
 */
namespace Joinery.Game;

/// <summary>
/// Sprites by name: goal icons, colour frames, tray cells, jigsaw outlines and piece lights. Names are stored in lower
/// case, and a key is lowered before it is looked up, so "CrayonBox" and "crayonbox" find the same entry.
/// </summary>
public sealed partial class SpriteAssetData : Singleton<SpriteAssetData>
{
    /// <summary>
    /// Each name serves twice, as the stored key and as the end of a path: Red gives the key "red"
    /// and, for the balls, "Elements/ball_red". A colour added here also needs a picture under each
    /// prefix used below, or that list has no entry for it.
    /// </summary>
    private static readonly BlockColor[] Colours =
        [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow, BlockColor.Orange, BlockColor.Purple];

    /// <summary>
    /// Orange is not among the paints, so a paint lookup for "orange" gives null although the block
    /// colours include it.
    /// </summary>
    private static readonly PaintColorType[] Paints =
        [PaintColorType.Red, PaintColorType.Blue, PaintColorType.Green, PaintColorType.Yellow, PaintColorType.Purple];

    /// <summary>
    /// Taken from the enum, so a new direction adds a name to all four jigsaw lists and needs a
    /// grid_, hint_, shadow_ and light_ picture.
    /// </summary>
    private static readonly string[] Outlines = [.. Enum.GetNames<PuzzleGroundDir>().Select(name => name.ToLowerInvariant())];

    /// <summary>Goal icons, by the lower-cased type, or colour for colour-change goals.</summary>
    public List<SpriteAssetPair> goalSpriteAsset =
    [
        .. Pairs(GoalIcons),
        .. ElementSpritesVars.Named(Colours, colour => $"Elements/ball_{colour}"),
    ];

    public List<SpriteAssetPair> colorSpriteAsset = ElementSpritesVars.Named(Colours, colour => $"Elements/ball_{colour}");
    public List<SpriteAssetPair> randomColorGoalSpriteAsset = ElementSpritesVars.Named(Colours, colour => $"Blocks/{colour}");

    /// <summary>
    /// Elements and colours share one key space here, so "star" and "red" are both valid keys; a
    /// new element must not take a colour's name, because the earlier entry would win.
    /// </summary>
    public List<SpriteAssetPair> blockFrameSpriteAsset =
    [
        .. Pairs([("star", "Blocks/frame_star"), ("key", "Blocks/frame_key"), ("specialbomb", "Blocks/frame_specialbomb")]),
        .. ElementSpritesVars.Named(Colours, colour => $"Blocks/frame_{colour}"),
    ];

    public List<SpriteAssetPair> blockRandomColorSpriteAsset = ElementSpritesVars.Named(Colours, colour => $"Blocks/{colour}");
    public List<SpriteAssetPair> blockRandomPaintColorSpriteAsset = ElementSpritesVars.Named(Paints, colour => $"Elements/pigment_{colour}");
    public List<SpriteAssetPair> blockCandyColorSpriteAsset = ElementSpritesVars.Named(Colours, colour => $"Elements/candy_{colour}");

    /// <summary>Plain tray cells by tray part: left, mid-left, mid-right, mid, right.</summary>
    public List<Sprite> normalBlocks = Parts("Blocks/wood", "Blocks/wood_2", "Blocks/wood_3", "Blocks/wood", "Blocks/wood_2");

    /// <summary>
    /// One picture stands for all five tray parts of a colour, repeated so that these lists take
    /// the same index, 0 to 4, as normalBlocks.
    /// </summary>
    public List<Sprite> blueBlocks = Parts(Repeat("Blocks/blue")), greenBlocks = Parts(Repeat("Blocks/green")),
        redBlocks = Parts(Repeat("Blocks/red")), yellowBlocks = Parts(Repeat("Blocks/yellow")),
        purpleBlocks = Parts(Repeat("Blocks/purple"));

    /// <summary>
    /// A single picture per paint, with no tray part, from the same files as
    /// blockRandomPaintColorSpriteAsset; a change of picture has to be made in both places.
    /// </summary>
    public Sprite? bluePaintBlocks = Sprite.Find("Elements/pigment_blue"), greenPaintBlocks = Sprite.Find("Elements/pigment_green"),
        redPaintBlocks = Sprite.Find("Elements/pigment_red"), yellowPaintBlocks = Sprite.Find("Elements/pigment_yellow"),
        purplePaintBlocks = Sprite.Find("Elements/pigment_purple");

    public List<Sprite> gameBgs = Parts("Backdrops/wood", "Backdrops/wood_dark");

    public List<SpriteAssetPair> puzzleGrids = ElementSpritesVars.Named(Outlines, name => $"Jigsaw/grid_{name}");
    public List<SpriteAssetPair> puzzleHintGrids = ElementSpritesVars.Named(Outlines, name => $"Jigsaw/hint_{name}");
    public List<SpriteAssetPair> widgetGrids = ElementSpritesVars.Named(Outlines, name => $"Jigsaw/shadow_{name}");
    public List<SpriteAssetPair> puzzleBlockLightGrids = ElementSpritesVars.Named(Outlines, name => $"Jigsaw/light_{name}");

    /// <summary>
    /// Names must be written in lower case, because Pairs stores them as they stand and FindNamed
    /// lowers just the key it is given.
    /// </summary>
    private static (string Name, string Path)[] GoalIcons =>
    [
        ("star", "Elements/star"), ("magnet", "Elements/magnet"), ("timerbomb", "Elements/timer_bomb"), ("ice", "Covers/ice_1"),
        ("bubble", "Covers/bubble_1"), ("specialblock", "Elements/special"), ("dice", "Elements/dice_5"),
        ("random", "Elements/random"), ("fixedblock", "Elements/fixed"), ("lockblock", "Elements/lock"), ("key", "Elements/key"),
        ("magichatstars", "Elements/magic_hat"), ("fruitbasket", "Elements/apple"), ("toy", "Elements/toy"),
        ("barrel", "Elements/barrel"), ("pigmentblock", "Elements/pigment_red"), ("icebomb", "Elements/ice_bomb"),
        ("vine", "Covers/vine"), ("butterfly", "Covers/butterfly"), ("sculpture", "Elements/sculpture_4"),
        ("specialbomb", "Elements/special_bomb"), ("crayonbox", "Elements/crayon_box"), ("paperbox", "Elements/paper_box_4"),
        ("vinylrecords", "Elements/vinyl"), ("musicnote", "Covers/music_note"), ("curtain", "Decors/curtain"),
        ("jigsawpuzzle", "Elements/jigsaw_pair"), ("bubblemachine", "Elements/bubble_machine"),
        ("springblock", "Decors/spring_block"), ("candybox", "Elements/candy_box_2"), ("surprisebox", "Elements/surprise_box"),
        ("mole", "Elements/mole"), ("flowerpot", "Elements/flower_pot"), ("pearl", "Elements/pearl_open"),
        ("grannyandwc", "Jigsaw/goal"), ("normal", "Blocks/wood"),
    ];

    /// <summary>
    /// Empty because the work is done by the time it runs: reaching the instance to call it has
    /// already run the field initialisers.
    /// </summary>
    public void Init()
    {
    }

    /// <summary>
    /// Takes an element's name or a colour: "TimerBomb" finds Elements/timer_bomb, and "Red" finds
    /// Elements/ball_red.
    /// </summary>
    public Sprite? GetGoalSprite(string name) => FindNamed(goalSpriteAsset, name);

    public Sprite? GetColorSprite(string color) => FindNamed(colorSpriteAsset, color);

    public Sprite? GetRandomColorGoalSprite(string color) => FindNamed(randomColorGoalSpriteAsset, color);

    public Sprite? GetBlockFrameSprite(string name) => FindNamed(blockFrameSpriteAsset, name);

    /// <summary>
    /// Gives the whole coloured cell, such as Blocks/red, and not the outline Blocks/frame_red,
    /// which GetBlockFrameSprite returns.
    /// </summary>
    public Sprite? GetRandomColorBlockFrameSprite(string colorName) => FindNamed(blockRandomColorSpriteAsset, colorName);

    public Sprite? GetRandomPaintColorBlockFrameSprite(string name) => FindNamed(blockRandomPaintColorSpriteAsset, name);

    public Sprite? GetCandyColorBlockFrameSprite(string colorName) => FindNamed(blockCandyColorSpriteAsset, colorName);

    public Sprite? GetPuzzleBlockLightGrid(string name) => FindNamed(puzzleBlockLightGrids, name);

    /// <summary>A jigsaw outline: a piece's shadow, a hint's, or else the board's.</summary>
    public Sprite? GetPuzzleGridSprite(SpliceType type, string name) => FindNamed(type switch
    {
        SpliceType.WidgetShadow => widgetGrids,
        SpliceType.HintShadow => puzzleHintGrids,
        _ => puzzleGrids,
    }, name);

    /// <summary>A plain tray cell; <paramref name="index"/> is the tray part, 0 to 4.</summary>
    public Sprite GetNormalColorBlock(int index) => normalBlocks[index];

    /// <summary>A random-colour tray cell, for the five colours that have one.</summary>
    public Sprite? GetRandomColorBlock(int index, BlockColor color) => color switch
    {
        BlockColor.Red => redBlocks[index],
        BlockColor.Blue => blueBlocks[index],
        BlockColor.Green => greenBlocks[index],
        BlockColor.Yellow => yellowBlocks[index],
        BlockColor.Purple => purpleBlocks[index],
        _ => null,
    };

    /// <summary>
    /// Needs no tray part, unlike GetRandomColorBlock, since a paint looks the same in each part.
    /// Null means either a colour outside the five or a picture that was not found.
    /// </summary>
    public Sprite? GetRandomPaintColorBlock(PaintColorType color) => color switch
    {
        PaintColorType.Red => redPaintBlocks,
        PaintColorType.Blue => bluePaintBlocks,
        PaintColorType.Green => greenPaintBlocks,
        PaintColorType.Yellow => yellowPaintBlocks,
        PaintColorType.Purple => purplePaintBlocks,
        _ => null,
    };

    /// <summary>A sprite made from the image bytes of the resource "BytesSprites/" + name.</summary>
    public Sprite? LoadTexture2DToSprite(string name) =>
        Assets.Bytes("BytesSprites/" + name) is { } bytes ? Sprite.FromEncoded(bytes, 2) : null;

    /// <summary>The first entry whose stored name equals the lowered key exactly; an entry stored with capitals is never found.</summary>
    public static Sprite? FindNamed(List<SpriteAssetPair> list, string key)
    {
        // Invariant lowering keeps keys independent of the player's language: under Turkish rules
        // "Ice" would lower to a dotless i and miss "ice". A null key throws here.
        var lowered = key.ToLowerInvariant();
        return list.Find(pair => string.Equals(pair.spriteName, lowered, StringComparison.Ordinal))?.sprite;
    }

    /// <summary>
    /// Drops an entry whose picture is missing, so that a lookup of its name gives null just as an
    /// unknown name does.
    /// </summary>
    private static List<SpriteAssetPair> Pairs((string Name, string Path)[] entries) =>
        [.. entries.Select(entry => (entry.Name, Sprite: Sprite.Find(entry.Path))).Where(entry => entry.Sprite is not null)
            .Select(entry => new SpriteAssetPair(entry.Name, entry.Sprite!))];

    /// <summary>
    /// A missing picture closes the gap and moves later ones down: without the second of five, part
    /// 2 would sit at index 1 and index 4 would throw. Lists read by tray part therefore rely on
    /// each of their pictures being present.
    /// </summary>
    private static List<Sprite> Parts(params string[] names) => [.. names.Select(Sprite.Find).OfType<Sprite>()];

    /// <summary>
    /// The five copies match the five tray parts; a change in the number of parts must be made here
    /// too.
    /// </summary>
    private static string[] Repeat(string name) => [name, name, name, name, name];
}
