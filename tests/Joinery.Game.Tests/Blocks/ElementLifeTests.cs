/*
 * Plays a short game for each element and checks after every move that the board's views and the
 * HUD agree with the model. A scenario changes a common level of three nearly full rows, the level
 * is installed as the player boots, and the player then drags pieces until the move limit, a stuck
 * board or the lack of a move. Each move must settle before anything is compared, because views
 * reach the model's state only after their animations. Some scenarios also demand that their goal
 * has counted something by the end.
 */
namespace Joinery.Game.Tests;

/// <summary>
/// Each element lives its life on a board where a player drags pieces: it is cleared, counted, moved or spread as its
/// rules say, and whenever the board comes to rest its views show the model cell for cell and the HUD counts its goals.
/// </summary>
public sealed class ElementLifeTests
{
    private const int Width = 8;
    /// <summary>
    /// An upper limit: a game that gets stuck or has no move to play stops sooner.
    /// </summary>
    private const int Moves = 14;

    /// <summary>
    /// Only the names are handed to xUnit, which shows them as the test cases; the test looks up
    /// the delegate and goal by name. Each key must therefore stay unique and readable.
    /// </summary>
    public static TheoryData<string> Elements => [.. Scenarios.Keys];

    /// <summary>Per element: what stands on the bottom rows, the goal, and what the goal must have counted by the end.</summary>
    private static readonly Dictionary<string, (Action<MainGameLevelData> Place, Goal Goal, bool MustCount)> Scenarios = new()
    {
        ["star"] = (level => Put(level, BlockType.Star, 2), new Goal(BlockType.Star, 30), true),
        ["magnet"] = (level => Put(level, BlockType.Magnet, 2), new Goal(BlockType.Magnet, 30), true),
        ["timer bomb"] = (level => Put(level, BlockType.TimerBomb, 2, life: 6), new Goal(BlockType.Star, 30), false),
        ["colour ball"] = (level => Put(level, BlockType.ColorChange, 2), new Goal(BlockType.ColorChange, 30) { blockColor = BlockColor.Red }, false),
        ["coloured block"] = (level => Put(level, BlockType.RandomColor, 2, colour: BlockColor.Blue), new Goal(BlockType.RandomColor, 30) { blockColor = BlockColor.Blue }, true),
        ["dice"] = (level => Put(level, BlockType.Dice, 1), new Goal(BlockType.Dice, 90), false),
        ["random"] = (level => Put(level, BlockType.Random, 2, types: [BlockType.Star]), new Goal(BlockType.Star, 30), false),
        ["key and lock"] = (level => { Put(level, BlockType.Key, 1); level.AllBlock.Add(new BlockData(0, 0, BlockType.LockBlock)); },
            new Goal(BlockType.LockBlock, 1), true),
        ["toy"] = (level => level.AllBlock.Add(new BlockData(3, 0, BlockType.Toy)), new Goal(BlockType.Toy, 2), false),
        ["flower pot"] = (level => Put(level, BlockType.FlowerPot, 1), new Goal(BlockType.Vine, 30), false),
        ["fruit basket"] = (level => level.AllBlock.Add(new BlockData(0, 0, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 3 }),
            new Goal(BlockType.FruitBasket, 3), false),
        ["barrel"] = (level => Put(level, BlockType.Barrel, 2), new Goal(BlockType.Barrel, 30), false),
        ["pigment and paint can"] = (level =>
        {
            // Three is the most that `Put` can spread over this level without hitting a block
            // twice. The can takes cells (0, 0) to (1, 1), which the three bottom rows leave free.
            Put(level, BlockType.PigmentBlock, 3, paint: PaintColorType.Red);
            level.AllBlock.Add(new BlockData(0, 0, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 2, RandomPaintColor = PaintColorType.Red });
        }, new Goal(BlockType.PaintCan, 1) { paintColor = PaintColorType.Red }, false),
        ["ice bomb"] = (level => Put(level, BlockType.IceBomb, 1), new Goal(BlockType.Ice, 30), false),
        ["sculpture and rocket"] = (level =>
        {
            // The rockets replace plain blocks in the bottom rows, while the sculpture is added in
            // the empty top corner.
            Put(level, BlockType.SpecialBomb, 2);
            level.AllBlock.Add(new BlockData(0, 0, BlockType.Sculpture));
        }, new Goal(BlockType.Sculpture, 1), false),
        ["crayon box"] = (level => Put(level, BlockType.CrayonBox, 1), new Goal(BlockType.RandomColor, 30) { blockColor = BlockColor.Red }, false),
        ["paper box"] = (level => Put(level, BlockType.PaperBox, 1, life: 2), new Goal(BlockType.PaperBox, 1), false),
        ["record player"] = (level => Put(level, BlockType.VinylRecords, 1), new Goal(BlockType.MusicNote, 30), false),
        ["jigsaw pair"] = (level =>
        {
            level.AllBlock.Add(new BlockData(2, Width - 1, BlockType.JigsawPuzzle) { jigsawPuzzleDir = ArrowDirector.Left });
            level.AllBlock.Add(new BlockData(3, Width - 1, BlockType.JigsawPuzzle) { jigsawPuzzleDir = ArrowDirector.Right });
        }, new Goal(BlockType.JigsawPuzzle, 5), false),
        ["bubble machine"] = (level => Put(level, BlockType.BubbleMachine, 1), new Goal(BlockType.Bubble, 30), false),
        ["candy box"] = (level => Put(level, BlockType.CandyBox, 1, candies: [BlockColor.Red]), new Goal(BlockType.Candy, 30) { blockColor = BlockColor.Red }, false),
        ["surprise box"] = (level => Put(level, BlockType.SurpriseBox, 2, surprises: [SurpriseType.Coin]), new Goal(BlockType.SurpriseBox, 30), false),
        ["mole"] = (level => Put(level, BlockType.Mole, 1), new Goal(BlockType.Mole, 30), false),
        ["pearl"] = (level => Put(level, BlockType.Pearl, 2), new Goal(BlockType.Pearl, 30), false),
        ["ice"] = (level => Cover(level, CoverType.Ice, 2), new Goal(BlockType.Ice, 30), true),
        ["bubble"] = (level => Cover(level, CoverType.Bubble, 1), new Goal(BlockType.Bubble, 30), true),
        ["vine"] = (level => Cover(level, CoverType.Vine, 1), new Goal(BlockType.Vine, 30), true),
        ["butterfly"] = (level => Cover(level, CoverType.Butterfly, 1), new Goal(BlockType.Butterfly, 30), false),
        ["curtain"] = (level => level.AllDecors.Add(new DecorData(5, Width - 3, 3, DecorType.Curtain)), new Goal(BlockType.Curtain, 3), false),
        ["spring block"] = (level => level.AllDecors.Add(new DecorData(6, 2, DecorType.SpringBlock) { Layers = 1 }), new Goal(BlockType.Star, 30), false),
    };

    /// <summary>
    /// The level must be complete before the boot, since `prepare` installs it there. The player is
    /// disposed at the end of each case, so no game carries over into the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Elements))]
    public void An_element_lives_its_life_by_dragged_pieces_and_the_views_follow_the_board(string element)
    {
        var (place, goal, mustCount) = Scenarios[element];
        var level = BottomRows(goal);
        place(level);
        using var player = TestLevels.Boot(reached: level.Id, prepare: () => TestLevels.Install(level));
        player.EnterLevel();

        var played = 0;
        for (var move = 0; move < Moves && !player.IsStuck(); move++)
        {
            // A move that could not be played ends the loop before it is counted, so the number in
            // the failure message holds only real moves.
            if (!player.PlayMove())
                break;
            played++;
            Settle(player);
            // A game that has ended clears its model at once and lets its views go in their own time.
            player.Do(() =>
            {
                // Leaves only this check, not the loop; the loop's own conditions decide whether
                // another move follows.
                if (MainGameController.Instance!.WinOrOver())
                    return;
                BoardViews.AssertMatchModel(BoardZone.Instance!);
                AssertHudCountsGoals(MainGameController.Instance!);
            });
        }

        // Elements marked false may finish without a count, as that depends on which moves the
        // player finds; for them the checks after each move are the whole test. Index 0 is enough
        // because the level has a single goal.
        if (mustCount)
            Assert.True(player.Read(() => MainGameController.Instance!.GameCore!.levelInfo.LevelGoals[0].currentCount > 0),
                $"{element}: nothing counted in {played} moves");
    }

    /// <summary>Three bottom rows of plain blocks, each with a gap, which the player's pieces complete.</summary>
    private static MainGameLevelData BottomRows(Goal goal)
    {
        var level = new MainGameLevelData { Id = 12, Width = Width, Goals = [goal] };
        // Rows 5, 6 and 7 of the eight, counted from the top.
        for (var y = Width - 3; y < Width; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // The gap moves from row to row: 15 % 8 = 7, 18 % 8 = 2 and 21 % 8 = 5. That
                // leaves seven blocks in each row, 21 in all, and no two gaps in one column.
                if (x != (y * 3) % Width)
                    level.AllBlock.Add(new BlockData(x, y, BlockType.Normal));
            }
        }

        return level;
    }

    /// <summary>Puts elements in place of plain blocks of the bottom rows.</summary>
    private static void Put(MainGameLevelData level, BlockType type, int count, int life = 0, BlockColor colour = BlockColor.None,
        PaintColorType paint = PaintColorType.None, List<BlockType>? types = null, List<BlockColor>? candies = null,
        List<SurpriseType>? surprises = null)
    {
        // Taken once, before any type changes, so the indexes below keep pointing at the same
        // blocks. The blocks are changed in place, and the level's list keeps its length.
        var plain = level.AllBlock.FindAll(block => block.Type == BlockType.Normal);
        for (var i = 0; i < count; i++)
        {
            // With 21 plain blocks this picks 3, 10 and 17, one in each row: (3, 5), (4, 6) and
            // (3, 7). A fourth would come back to 3, since 24 % 21 = 3, and overwrite the first.
            var block = plain[(i * 7 + 3) % plain.Count];
            block.Type = type;
            (block.Life, block.RandomColor, block.RandomPaintColor) = (life, colour, paint);
            // A list that was not given becomes an empty one, never null; a given list is shared
            // by all the blocks of the call.
            block.RandomTypes = types ?? [];
            block.RandomCandyColors = candies ?? [];
            block.RandomSurpriseTypes = surprises ?? [];
        }
    }

    private static void Cover(MainGameLevelData level, CoverType cover, int layers)
    {
        // Every third block is covered: 0, 3 and 6 in the upper row and 9 in the middle one, so at
        // least ten plain blocks are needed. The blocks keep their plain type beneath.
        var plain = level.AllBlock.FindAll(block => block.Type == BlockType.Normal);
        for (var i = 0; i < 4; i++)
            (plain[i * 3].CoverType, plain[i * 3].CoverLayers) = (cover, layers);
    }

    /// <summary>Until every flight has landed and every element has finished its own animation.</summary>
    private static void Settle(Player player)
    {
        // The board's closing step comes a moment after the drop; what it sets flying is waited for.
        player.Run(0.5);
        // A stuck board counts as settled too, because it will not become playable again and the
        // wait would otherwise run to its limit of 10.
        player.Host.RunUntil(() => player.Read(() => !Scenes.FindAll<GoalCollectAnimation>().Exists(flight => flight.Node.IsLive))
            && (player.IsPlayable() || player.IsStuck()), 10);
        player.Run(1);
    }

    private static void AssertHudCountsGoals(MainGameController game)
    {
        var goals = game.GameCore!.levelInfo.LevelGoals;
        var entries = game.mainGameUIController.levelTargetImage.Children;
        // Stops at the shorter of the two lists, so a goal without an entry in the HUD is passed
        // over.
        for (var i = 0; i < goals.Count && i < entries.Count; i++)
        {
            // An entry whose text is hidden or missing is skipped. Otherwise it shows what is
            // left, never below zero: 4 of 30 gives "26", and 32 of 30 gives "0".
            if (entries[i].Find("Text") is { Active: true } text)
                Assert.Equal(Math.Max(0, goals[i].total - goals[i].currentCount).ToString(), text.Get<Label>()!.Text);
        }
    }
}
