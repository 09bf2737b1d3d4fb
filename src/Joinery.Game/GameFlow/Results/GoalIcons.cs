namespace Joinery.Game;

/// <summary>The picture of a level goal, as the result dialogs show what was left to do.</summary>
public static class GoalIcons
{
    private const string Plain = "Blocks/wood";

    /// <summary>The goal pictures of the art, by goal type, where the catalogs have none.</summary>
    private static readonly Dictionary<BlockType, string> art = new()
    {
        [BlockType.Star] = "Elements/star",
        [BlockType.Magnet] = "Elements/magnet",
        [BlockType.TimerBomb] = "Elements/timer_bomb",
        [BlockType.Ice] = "Covers/ice_1",
        [BlockType.Bubble] = "Covers/bubble_1",
        [BlockType.SpecialBlock] = "Elements/special",
        [BlockType.Dice] = "Elements/dice_5",
        [BlockType.LockBlock] = "Elements/lock",
        [BlockType.FruitBasket] = "Elements/apple",
        [BlockType.Toy] = "Elements/toy",
        [BlockType.Barrel] = "Elements/barrel",
        [BlockType.Vine] = "Covers/vine",
        [BlockType.Butterfly] = "Covers/butterfly",
        [BlockType.Sculpture] = "Elements/sculpture_4",
        [BlockType.Key] = "Elements/key",
        [BlockType.PaperBox] = "Elements/paper_box_4",
        [BlockType.CrayonBox] = "Elements/crayon_box",
        [BlockType.VinylRecords] = "Elements/vinyl",
        [BlockType.MusicNote] = "Covers/music_note",
        [BlockType.JigsawPuzzle] = "Elements/jigsaw_pair",
        [BlockType.MagicHatStars] = "Elements/magic_hat",
        [BlockType.BubbleMachine] = "Elements/bubble_machine",
        [BlockType.CandyBox] = "Elements/candy_box_2",
        [BlockType.SurpriseBox] = "Elements/surprise_box",
        [BlockType.Mole] = "Elements/mole",
        [BlockType.FlowerPot] = "Elements/flower_pot",
        [BlockType.Pearl] = "Elements/pearl_open",
        [BlockType.IceBomb] = "Elements/ice_bomb",
        [BlockType.Random] = "Elements/random",
        [BlockType.Curtain] = "Decors/curtain",
        [BlockType.ColorChange] = "Elements/ball_red",
        [BlockType.RandomColor] = "Blocks/red",
        [BlockType.Candy] = "Elements/candy_red",
        [BlockType.PaintCan] = "Elements/paint_can_goal_red",
    };

    /// <summary>
    /// Shrinks the counter of a paint can goal as a whole, and draws what it holds larger by as much: since every goal's
    /// picture is fitted to one box, the can and its count then stand as large as their neighbours'.
    /// </summary>
    public static void ShrinkPaintCan(Node counter, float scale)
    {
        counter.SetScale(scale);
        foreach (var part in counter.Children)
        {
            part.Position /= scale;
            part.Scale /= scale;
        }
    }

    /// <summary>A goal without a colour of its own shows the plain picture of its kind.</summary>
    public static Sprite SpriteOf(Goal goal) =>
        FromCatalogs(goal.type, goal.blockColor, goal.paintColor) ?? Sprite.Find(ArtOf(goal)) ?? Sprite.Get(art.GetValueOrDefault(goal.type, Plain));

    /// <summary>
    /// The goal picture of a kind, in the colour a goal names, as the sprite catalogs hold it (they match names in any
    /// case); null where they have none.
    /// </summary>
    public static Sprite? FromCatalogs(BlockType type, BlockColor color, PaintColorType paint)
    {
        var sprites = SpritesVars.Instance;
        var elements = ElementSpritesVars.Instance;
        var named = SpriteAssetData.Instance;
        return type switch
        {
            BlockType.Star => sprites.starTargetSprite,
            BlockType.Magnet => sprites.leafTargetSprite,
            BlockType.TimerBomb => sprites.butterflyTargetSprite,
            BlockType.Ice => sprites.iceTargetSprite,
            BlockType.Bubble => sprites.bubbleTargetSprite,
            BlockType.SpecialBlock => sprites.specialTargetSprite,
            BlockType.ColorChange => named.GetGoalSprite(color.ToString()),
            BlockType.Dice => sprites.diceTargetSprite,
            BlockType.RandomColor => named.GetRandomColorBlockFrameSprite(color.ToString()),
            BlockType.LockBlock => sprites.lockedAllBlockElementSprite,
            BlockType.FruitBasket => elements.flowerbasketSprites.FirstOrDefault(),
            BlockType.Toy => sprites.ToyBlockSprite,
            BlockType.Barrel => sprites.BarrelBlockSprite,
            BlockType.PaintCan => elements.GetPaintCanGoalSprite(paint),
            BlockType.Vine => elements.vineSprite,
            BlockType.Butterfly => elements.butterflySprite,
            BlockType.Sculpture => elements.sculpturebSprite,
            BlockType.Candy => named.GetCandyColorBlockFrameSprite(color.ToString()),
            _ => named.GetGoalSprite(type.ToString()),
        };
    }

    private static string ArtOf(Goal goal)
    {
        var colour = goal.blockColor.ToString().ToLowerInvariant();
        var paint = goal.paintColor.ToString().ToLowerInvariant();
        return goal.type switch
        {
            BlockType.ColorChange => $"Elements/ball_{colour}",
            BlockType.RandomColor => $"Blocks/{colour}",
            BlockType.Candy => $"Elements/candy_{colour}",
            BlockType.PaintCan => $"Elements/paint_can_goal_{paint}",
            _ => art.GetValueOrDefault(goal.type, Plain),
        };
    }
}
