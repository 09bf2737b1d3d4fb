/*
 * Compares the tutorial ghost's blocks with cell positions worked out here from shape and target.
 * The constructor opens a nearly empty ten-wide level, as the placing needs a live board and tray.
 * Each case places one ghost and checks canvas positions.
 */
namespace Joinery.Game.Tests;

/// <summary>The tutorial's ghost lies on exactly the cells that its piece would take with its centre on the target.</summary>
public sealed class GuideGhostTests : IDisposable
{
    private readonly Player player;

    public GuideGhostTests()
    {
        var level = new MainGameLevelData
        {
            Id = 12,
            Width = 10,
            Goals = [new Goal(BlockType.Star, 40)],
            AllBlock = [new BlockData(0, 9, BlockType.Normal)],
        };
        player = TestLevels.Boot(reached: level.Id, prepare: () => TestLevels.Install(level));
        player.EnterLevel();
    }

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("1")]
    [InlineData("11,11")]
    [InlineData("111")]
    [InlineData("1,1")]
    [InlineData("1111")]
    [InlineData("10,11")]
    [InlineData("111,010")]
    public void A_ghost_covers_the_cells_its_piece_would_take(string shape)
    {
        // "10,11" becomes the rows [1,0] and [1,1].
        int[][] grid = [.. shape.Split(',').Select(row => row.Select(c => c - '0').ToArray())];
        var target = new Cell(4, 5);
        player.Do(() =>
        {
            var board = BoardZone.Instance!;
            var ghost = GuideGhost.Place(new WidgetDataModel { Config = grid }, target, board, WoodBuilder.Instance, false)!;
            var (rows, columns) = (grid.Length, grid[0].Length);
            // Halves round down, so the even bar "1111" aimed at column 4 covers columns 2 to 5,
            // and "11,11" covers columns 3 and 4 on rows 4 and 5. Both sides are rounded and
            // sorted, so neither block order nor float noise matters.
            var expected = grid.Index()
                .SelectMany(row => row.Item.Index().Where(cell => cell.Item == 1).Select(cell => (row: row.Index, column: cell.Index)))
                .Select(at => Round(board.woodParentRect.ToCanvas(
                    board.GetUIWoodPos(target.X - columns / 2 + at.column, target.Y - rows / 2 + at.row))))
                .Order();
            Assert.Equal(expected, ghost.blocks.Select(block => Round(block.Node.CanvasPosition)).Order());
        });
    }

    private static (int, int) Round(Vector2 at) => ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
}
