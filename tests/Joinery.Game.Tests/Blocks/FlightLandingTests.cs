/*
 * Starts a flight, takes away or changes its target while it is in the air, and then runs long
 * enough for it to land. Each setup sits inside one `Do`, so launch and removal happen before the
 * following `Run` moves anything. Afterwards the tests read the view, the model record and the
 * goal count, because a late landing could spoil any one of them alone.
 */
namespace Joinery.Game.Tests;

/// <summary>Flights that land after their target has gone: they never overwrite another block, count twice or throw.</summary>
public sealed class FlightLandingTests : IDisposable
{
    private readonly Player player;

    public FlightLandingTests()
    {
        // The order matters: the tests read the lock goal at index 0 and the paint can goal at
        // index 1.
        var level = new MainGameLevelData { Id = 12, Width = 8, Goals = [new Goal(BlockType.LockBlock, 2), new Goal(BlockType.PaintCan, 3) { paintColor = PaintColorType.Red }] };
        player = TestLevels.Boot(reached: 12, prepare: () => TestLevels.Install(level));
        player.EnterLevel();
    }

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Looked up anew at each use, so the tests always speak to the current instance.
    /// </summary>
    private static BoardZone Board => BoardZone.Instance!;

    private static GameCore Core => Board.gameCore!;

    [Fact]
    public void A_key_that_lands_after_its_lock_was_cleared_and_replaced_opens_nothing()
    {
        player.Do(() =>
        {
            var key = (BlockKey)Board.CreateSingleBlock(new BlockData(1, 7, BlockType.Key))!;
            var padlock = Board.CreateSingleBlock(new BlockData(5, 2, BlockType.LockBlock))!;
            // Sends the key off. Key and lock are then both taken out of the model and the board,
            // and a plain block moves into the lock's cell before the key gets there.
            key.SetOpenLock(padlock);
            Core.EliminateBlockAndHandler(key.blockData!);
            Board.RemoveBlock(1, 7);
            key.EliminateBody();
            Core.EliminateBlockAndHandler(padlock.blockData!);
            Board.RemoveBlock(5, 2);
            padlock.RevertSelf();
            Board.CreateSingleBlock(new BlockData(5, 2, BlockType.Normal));
        });
        player.Run(3);

        player.Do(() =>
        {
            // The view and the model record are checked separately, since the key could open the
            // new block in either of them.
            Assert.Equal(BlockType.Normal, Board.GetBlockByRowColumn(5, 2)!.blockData!.Type);
            Assert.Equal(BlockType.Normal, Core.gameBoard.GetPlaceholder(5, 2)!.blockData!.Type);
            Assert.Equal(0, Core.levelInfo.LevelGoals[0].currentCount);
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Fact]
    public void Paint_that_arrives_after_the_board_was_reset_leaves_the_new_board_alone()
    {
        player.Do(() =>
        {
            // A life of 0 stands for a can whose last paint is already under way, so this landing
            // is the one that would finish and count it.
            var can = (BlockPaintCan)Board.CreateSingleBlock(
                new BlockData(0, 0, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 0, RandomPaintColor = PaintColorType.Red })!;
            can.CollectPaint(Board.Node.WorldPosition);
            Board.Reset();
            Board.Init(Core.levelInfo, Core);
            Board.CreateSingleBlock(new BlockData(0, 0, BlockType.Normal));
        });
        player.Run(3);

        player.Do(() =>
        {
            Assert.Equal(BlockType.Normal, Board.GetBlockByRowColumn(0, 0)!.blockData!.Type);
            Assert.Equal(0, Core.levelInfo.LevelGoals[1].currentCount);
        });
    }

    [Fact]
    public void A_can_that_a_line_crosses_while_its_last_paint_flies_counts_once_when_the_paint_lands()
    {
        player.Do(() =>
        {
            // The can covers columns 0 and 1 of the top two rows, so the top row below needs only
            // columns 2 to 6 to leave its one gap at column 7. The bottom row has its gap in the
            // same column, with the pigment at column 3.
            Board.CreateSingleBlock(new BlockData(0, 0, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 1, RandomPaintColor = PaintColorType.Red });
            Board.CreateSingleBlock(new BlockData(3, 7, BlockType.PigmentBlock) { RandomPaintColor = PaintColorType.Red });
            foreach (var x in Enumerable.Range(0, 7).Where(x => x != 3))
                Board.CreateSingleBlock(new BlockData(x, 7, BlockType.Normal));
            // The second argument is a count, not an end: columns 2 to 6.
            foreach (var x in Enumerable.Range(2, 5))
                Board.CreateSingleBlock(new BlockData(x, 0, BlockType.Normal));
            Complete(new Cell(7, 7));
        });
        player.Run(0.3);
        player.Do(() =>
        {
            // The can's life is spent while its paint still flies, yet its record holds the cell.
            // The second line now crosses a can that has nothing left to lose.
            Assert.Equal(0, Core.gameBoard.GetPlaceholder(0, 0)!.blockData!.Life);
            Complete(new Cell(7, 0));
        });
        player.Run(5);

        player.Do(() =>
        {
            // One can from two causes counts once, so the HUD shows 3 - 1 = 2 left.
            Assert.Equal(1, Core.levelInfo.LevelGoals[1].currentCount);
            Assert.Equal(2, MainGameController.Instance!.mainGameUIController.ShownGoalCount(1));
            Assert.True(Core.gameBoard.GetPlaceholder(0, 0)!.IsEmpty);
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Fact]
    public void A_toy_that_lands_after_the_board_was_reset_stays_off_the_new_board()
    {
        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(3, 0, BlockType.Toy));
            Board.CreateSingleBlock(new BlockData(3, 5, BlockType.Normal));
            // Run without any placed cells, this makes the toy drop: rows count downwards, so it
            // comes to rest at row 4, on the block at row 5.
            Board.CheckAndEliminate([], out _);
            // The model has the toy in its new cell already, while its view has yet to arrive; the
            // reset below falls into that gap.
            Assert.Equal(new Cell(3, 4), Core.gameBoard.GetPlaceholder(3, 4)!.blockData!.Cell);
            Board.Reset();
            // Empties the model as well as the views, so the new board starts with no record of
            // the toy and any toy still alive later came from the old flight.
            Core.gameBoard.Clear();
            Board.Init(Core.levelInfo, Core);
        });
        player.Run(3);

        player.Do(() =>
        {
            Assert.DoesNotContain(Scenes.FindAll<BlockToy>(), toy => toy.Node.IsLive);
            BoardViews.AssertMatchModel(Board);
        });
    }

    /// <summary>A block appears in the one gap of a line, and the line is cleared.</summary>
    private static void Complete(Cell gap)
    {
        Board.CreateSingleBlock(new BlockData(gap.X, gap.Y, BlockType.Normal));
        // The call inside the assertion does the clearing; it must stay even if the check were
        // dropped.
        Assert.True(Board.CheckExistMatches(gap));
    }
}
