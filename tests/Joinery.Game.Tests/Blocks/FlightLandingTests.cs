namespace Joinery.Game.Tests;

/// <summary>Flights that land after their target has gone: they never overwrite another block, count twice or throw.</summary>
public sealed class FlightLandingTests : IDisposable
{
    private readonly Player player;

    public FlightLandingTests()
    {
        var level = new MainGameLevelData { Id = 12, Width = 8, Goals = [new Goal(BlockType.LockBlock, 2), new Goal(BlockType.PaintCan, 1)] };
        player = TestLevels.Boot(reached: 12, prepare: () => TestLevels.Install(level));
        player.EnterLevel();
    }

    public void Dispose() => player.Dispose();

    private static BoardZone Board => BoardZone.Instance!;

    private static GameCore Core => Board.gameCore!;

    [Fact]
    public void A_key_that_lands_after_its_lock_was_cleared_and_replaced_opens_nothing()
    {
        player.Do(() =>
        {
            var key = (BlockKey)Board.CreateSingleBlock(new BlockData(1, 7, BlockType.Key))!;
            var padlock = Board.CreateSingleBlock(new BlockData(5, 2, BlockType.LockBlock))!;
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
}
