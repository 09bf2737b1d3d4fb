/*
 * Loads the pictures of the game screens into fields when the singleton is created, and keeps the
 * grey looks that board rows share. A single picture that is not found leaves its field null, Find
 * leaves it out of a list, and Digits keeps its place as null. Row looks are made on demand by
 * GetGrayMaterialByRow, stay in grayMaterialDict from one game to the next, and are set back to
 * full colour by ResetGrayMaterials.
 */
namespace Joinery.Game;

/// <summary>The sprite catalog of the game screens: one field per picture, and the grey looks of the board's rows.</summary>
public sealed partial class SpritesVars : Singleton<SpritesVars>
{
    /// <summary>
    /// Fixed at 1, so a picture it is applied to turns fully grey at once; fading is left to the
    /// row looks, since changing this amount would alter each picture that uses it.
    /// </summary>
    public readonly GrayMaterial grayMaterial = new() { EffectAmount = 1 };

    /// <summary>The template of the per-row grey looks.</summary>
    public readonly GrayMaterial fadeGrayMaterial = new();

    /// <summary>
    /// Missing pictures are left out, so choose from this list by its Count and not by a fixed
    /// three.
    /// </summary>
    public List<Sprite> woodySprites = Find("Blocks/wood", "Blocks/wood_2", "Blocks/wood_3");

    public Sprite? guideHandNormal = Sprite.Find("Ui/hand"), guideHandClick = Sprite.Find("Ui/hand_pressed");
    public Sprite? onMusicSprite = Sprite.Find("Icons/music"), offMusicSprite = Sprite.Find("Icons/music_off");
    public Sprite? onSoundSprite = Sprite.Find("Icons/sound"), offSoundSprite = Sprite.Find("Icons/sound_off");
    /// <summary>
    /// GameAssetLoader lists these two paths among the large pictures it decodes ahead; a changed
    /// path must be changed there too, or the first draw pays for the decoding.
    /// </summary>
    public Sprite? tenMidSprite = Sprite.Find("Board/ten"), eightMidSprite = Sprite.Find("Board/eight");
    /// <summary>
    /// Both states use one picture, so swapping them on a press changes nothing on screen.
    /// </summary>
    public Sprite? propNormalBg2 = Sprite.Find("Ui/round_blue"), propPressBg2 = Sprite.Find("Ui/round_blue");
    public Sprite? propGuideHandNormalSprite = Sprite.Find("Ui/hand"), propGuideHandPressSprite = Sprite.Find("Ui/hand_pressed");

    public List<Sprite> blockGrayImages = Find("Blocks/wood");
    /// <summary>
    /// These follow the same part-to-picture order as SpriteAssetData.normalBlocks: wood, wood_2,
    /// wood_3, wood, wood_2 for left, mid-left, mid-right, mid and right. Keep the two in step, or
    /// a cell's grain changes with the catalog it is read from.
    /// </summary>
    public Sprite? blockLeftNormalImage = Sprite.Find("Blocks/wood"), blockMidLeftNormalImage = Sprite.Find("Blocks/wood_2");
    public Sprite? blockMidNormalImage = Sprite.Find("Blocks/wood"), blockMidRightNormalImage = Sprite.Find("Blocks/wood_3");
    public Sprite? blockRightNormalImage = Sprite.Find("Blocks/wood_2");
    public Sprite? blockLeftGrayImage, blockMidLeftGrayImage, blockMidGrayImage, blockMidRightGrayImage, blockRightGrayImage, blockGrayImage;

    public Sprite? effectStar = Sprite.Find("Particles/star"), effectStarFrame = Sprite.Find("Blocks/frame_star");
    public Sprite? effectmanget = Sprite.Find("Elements/magnet"), effectMangetFrame = Sprite.Find("Particles/ring");
    public Sprite? effectRed = Sprite.Find("Blocks/red"), eddectRedFrame = Sprite.Find("Blocks/frame_red");
    public Sprite? effectBomb = Sprite.Find("Elements/timer_bomb"), effectBomeFrame = Sprite.Find("Elements/timer_bomb_ring");

    public Sprite? bossTargetBg = Sprite.Find("Ui/card"), bossTargetLine = Sprite.Find("Ui/divider");

    public List<Sprite> scoreLabel = Find("Ui/ribbon_green", "Ui/ribbon_blue", "Ui/ribbon_purple", "Ui/ribbon_gold", "Ui/ribbon_red");
    public Sprite? woodPath = Sprite.Find("Backdrops/wood");
    /// <summary>
    /// Index equals digit, so Num[7] is Ui/digit_cream_7, or null if that picture is missing.
    /// </summary>
    public Sprite?[] Num = Digits("cream");

    /// <summary>Digits 0 to 9.</summary>
    public Sprite?[] ScoreNum = Digits("gold");
    public Sprite? thankYouImage = Sprite.Find("Rewards/heart");
    public Sprite? bossLevelTitleSprite = Sprite.Find("Ui/tag_purple"), commonLevelTitleSprite = Sprite.Find("Ui/tag_red");
    public Sprite? hardLevelBackLifeBG = Sprite.Find("Ui/panel_dark");
    public Sprite?[] ScoreSprite = Digits("cream");
    public List<Sprite> coinTestSprites = Find("Rewards/coin", "Rewards/coin_large", "Rewards/coin_pile");

    public Sprite? iceElementSprite = Sprite.Find("Covers/ice_1"), starElementSprite = Sprite.Find("Elements/star");
    /// <summary>
    /// Go by the pictures here: the leaf field holds the magnet and the butterfly field the timer
    /// bomb. The butterfly cover is ElementSpritesVars.butterflySprite.
    /// </summary>
    public Sprite? leafElementSprite = Sprite.Find("Elements/magnet"), butterflyElementSprite = Sprite.Find("Elements/timer_bomb");
    public Sprite? specialElementSprite = Sprite.Find("Elements/special"), randomElementSprite = Sprite.Find("Elements/random");
    public Sprite? fixedBlockElementSprite = Sprite.Find("Elements/fixed"), lockedAllBlockElementSprite = Sprite.Find("Elements/lock");
    public Sprite? lockedC1BlockElementSprite = Sprite.Find("Elements/lock_body"), lockedC2BlockElementSprite = Sprite.Find("Elements/lock_plate");
    public Sprite? keyBlockElementSprite = Sprite.Find("Elements/key"), keyBlockElementShadowSprite = Sprite.Find("Blocks/shadow");
    /// <summary>
    /// Face n sits at index n - 1, so a five is at index 4, as long as all six pictures are found.
    /// </summary>
    public List<Sprite> diceElementSprites = Find("Elements/dice_1", "Elements/dice_2", "Elements/dice_3", "Elements/dice_4",
        "Elements/dice_5", "Elements/dice_6");

    public Sprite? iceTargetSprite = Sprite.Find("Covers/ice_1"), bubbleTargetSprite = Sprite.Find("Covers/bubble_1");
    public Sprite? starTargetSprite = Sprite.Find("Elements/star"), leafTargetSprite = Sprite.Find("Elements/magnet");
    public Sprite? butterflyTargetSprite = Sprite.Find("Elements/timer_bomb"), specialTargetSprite = Sprite.Find("Elements/special");
    public Sprite? diceTargetSprite = Sprite.Find("Elements/dice_5");

    /// <summary>
    /// The gray fields hold the same pictures as the coloured ones; the grey itself comes from
    /// applying a GrayMaterial.
    /// </summary>
    public Sprite? starElementGraySprite = Sprite.Find("Elements/star"), leafElementGraySprite = Sprite.Find("Elements/magnet");
    public Sprite? butterflyElementGraySprite = Sprite.Find("Elements/timer_bomb"), refreshIconLight = Sprite.Find("Icons/refresh");

    /// <summary>The coin-pack icons, one per shop coin row.</summary>
    public List<Sprite> gold = Find("Rewards/pack_1", "Rewards/pack_2", "Rewards/pack_3", "Rewards/pack_4");
    public Sprite? bubbleElementSprite = Sprite.Find("Covers/bubble_1");
    public Sprite? ToyBlockSprite = Sprite.Find("Elements/toy"), BarrelBlockSprite = Sprite.Find("Elements/barrel");

    /// <summary>Medals of ranks 1, 2 and 3.</summary>
    public Sprite?[] rankingSprite = [Sprite.Find("Rewards/medal_1"), Sprite.Find("Rewards/medal_2"), Sprite.Find("Rewards/medal_3")];

    /// <summary>The grey look of each board row, made on first request from <see cref="fadeGrayMaterial"/>.</summary>
    public readonly Dictionary<int, GrayMaterial> grayMaterialDict = [];

    /// <summary>Kept for the preloader, which touches the catalog so that the first game does not load it.</summary>
    public void Init()
    {
    }

    /// <summary>The grey look that every view of one board row shares.</summary>
    public GrayMaterial GetGrayMaterialByRow(int row)
    {
        // The template's amount is copied once, when the row is first asked for, so a later change
        // to fadeGrayMaterial does not reach rows that already have a look. Later calls return the
        // same object, which lets one change of its amount recolour the whole row.
        if (!grayMaterialDict.TryGetValue(row, out var material))
            grayMaterialDict[row] = material = new GrayMaterial { EffectAmount = fadeGrayMaterial.EffectAmount };
        return material;
    }

    /// <summary>Gives every row its own colours back, for the next game.</summary>
    public void ResetGrayMaterials()
    {
        // The looks are reset and not removed: the setter repaints the pictures still using them,
        // and a view that holds a row's look goes on sharing it with views that ask later.
        // Clearing the dictionary would leave pictures grey and give the row a second look.
        foreach (var material in grayMaterialDict.Values)
            material.EffectAmount = 0;
    }

    /// <summary>
    /// Order is kept but gaps are closed, so a position matches its name just while no earlier
    /// picture is missing.
    /// </summary>
    private static List<Sprite> Find(params string[] names) => [.. names.Select(Sprite.Find).OfType<Sprite>()];

    /// <summary>
    /// Nulls are kept, unlike in Find, so the array has ten places and a missing digit cannot shift
    /// the others.
    /// </summary>
    private static Sprite?[] Digits(string set) => [.. Enumerable.Range(0, 10).Select(digit => Sprite.Find($"Ui/digit_{set}_{digit}"))];
}
