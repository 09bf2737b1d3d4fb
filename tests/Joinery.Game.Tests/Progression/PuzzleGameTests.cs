/*
 * Checks how puzzle pieces are laid out in the tray, and how the puzzle game handles its frame
 * mask, hints and placed pieces. The tray tests turn the positions from PuzzleTrayLayout.Arrange
 * back into whole cells, so that order, gaps and edges can be compared as small integers. The game
 * tests share a constructor that builds a board with a six-cell hole and two pieces that fill it
 * exactly. They then call PuzzleGame directly and look at its hint shadows, the coins and the
 * board model.
 */
namespace Joinery.Game.Tests;

public sealed class PuzzleTrayTests
{
    private const float Pitch = 10;

    /// <summary>
    /// Rows are parted by slashes and each digit becomes a number, so "11/01" gives [[1, 1], [0,
    /// 1]].
    /// </summary>
    private static int[][] Grid(string rows) => [.. rows.Split('/').Select(row => row.Select(cell => cell - '0').ToArray())];

    /// <summary>The cells that each piece covers in the tray, in pitches from the corner, row 0 at the top of a column.</summary>
    private static List<HashSet<(int X, int Y)>> Cells(List<int[][]> shapes, int height = 6)
    {
        var places = PuzzleTrayLayout.Arrange(shapes, Vector2.Zero, Pitch, height);
        return [.. shapes.Select((shape, index) =>
        {
            // Arrange gives centres and Y grows upwards, so the top left corner is half a width to
            // the left and half a height up. A "111" centred at (15, 5) has its corner at (0, 10)
            // and covers cells (0, 0), (1, 0) and (2, 0).
            var topLeft = places[index] - new Vector2(PuzzleTrayLayout.Width(shape), -shape.Length) * Pitch / 2;
            var cells = new HashSet<(int, int)>();
            for (var i = 0; i < shape.Length; i++)
            {
                for (var j = 0; j < shape[i].Length; j++)
                {
                    // Rounds before the cast, because a cast alone would cut 2.9999 down to 2.
                    // Later shape rows get a smaller Y.
                    if (shape[i][j] == 1)
                        cells.Add(((int)MathF.Round(topLeft.X / Pitch) + j, (int)MathF.Round(topLeft.Y / Pitch) - 1 - i));
                }
            }

            return cells;
        })];
    }

    [Fact]
    public void The_widest_piece_opens_a_column_at_the_bottom_and_the_next_column_starts_a_cell_after_it()
    {
        var cells = Cells([Grid("111"), Grid("11"), Grid("11"), Grid("1")]);
        Assert.Equal([(0, 0), (1, 0), (2, 0)], cells[0].Order());
        Assert.Equal([(0, 5)], cells[3]);
        Assert.Equal([(0, 3), (1, 3)], cells[2].Order());
        // The first column is three cells wide and x 3 stays free, so the next one starts at x 4.
        Assert.Equal([(4, 0), (5, 0)], cells[1].Order());
        var wide = PuzzleTrayLayout.Arrange([Grid("111"), Grid("111/111/111/111/111")], Vector2.Zero, Pitch, 6);
        // Half the first piece, the half width that remains of its column, one cell of gap and
        // half the second piece: 15 + 15 + 10 + 15 = 55. The five-row piece cannot join the first
        // column, as 1 + 1 + 5 rows exceed 6.
        Assert.Equal(15 + 10 * 1.5f + 10 * 1.5f + 10, wide[1].X, 0.01f);
    }

    [Fact]
    public void Pieces_in_a_column_never_touch_even_at_a_corner_and_never_leave_it()
    {
        List<int[][]> shapes = [Grid("111/100"), Grid("11/01"), Grid("1"), Grid("11"), Grid("1/1"), Grid("1"), Grid("1"), Grid("11")];
        var cells = Cells(shapes);
        var all = cells.SelectMany(piece => piece).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        for (var a = 0; a < cells.Count; a++)
        {
            for (var b = a + 1; b < cells.Count; b++)
            {
                // A distance of at most 1 on both axes means overlapping, side by side or corner
                // to corner, so one free cell is needed between pieces.
                Assert.DoesNotContain(cells[a], cell => cells[b].Any(other => Math.Abs(other.X - cell.X) <= 1 && Math.Abs(other.Y - cell.Y) <= 1));
            }
        }

        Assert.All(all, cell => Assert.InRange(cell.Y, 0, 5));
    }

    [Theory]
    [InlineData(8, "1")]
    [InlineData(9, "11")]
    public void A_column_tries_the_narrowest_candidate_first_unless_there_are_many_pieces(int count, string firstTried)
    {
        // `count` includes the two wider pieces, so the cases have six and seven single cells; the
        // order of trying changes between 8 and 9 pieces.
        List<int[][]> shapes = [Grid("111"), Grid("11"), .. Enumerable.Repeat(Grid("1"), count - 2)];
        var cells = Cells(shapes);
        // The widest piece spans x 0 to 2, so pieces within that range form the first column. The
        // piece tried first after it ends up at the top, and is found by its highest cell.
        var topOfFirstColumn = cells.Select((piece, index) => (piece, index)).Where(entry => entry.piece.All(cell => cell.X <= 2))
            .MaxBy(entry => entry.piece.Max(cell => cell.Y));
        Assert.Equal(firstTried, string.Join('/', shapes[topOfFirstColumn.index].Select(row => string.Concat(row))));
    }

    [Fact]
    public void A_piece_that_starts_with_a_gap_fits_flush_against_the_right_edge()
    {
        var cells = Cells([Grid("11"), Grid("01/11")], height: 5);
        // The upper row of "01/11" has its only cell on the right, so that cell lands at (1, 4),
        // in the top row of a column five high.
        Assert.Equal([(0, 3), (1, 3), (1, 4)], cells[1].Order());
    }
}

public sealed class PuzzleGameTests : ScriptedGame
{
    private readonly GameCore core;
    private readonly BoardZone zone;
    private readonly PuzzleGame puzzle;

    public PuzzleGameTests()
    {
        var level = new MainGameLevelData { Id = 5, Width = 8, IsGuide = true, branchType = BranchType.Puzzle, Goals = [new Goal(BlockType.GrannyAndWC, 1)] };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Border everywhere except columns 2 to 4 of rows 6 and 7, which leaves a hole of
                // six cells.
                if (!(y is 6 or 7 && x is >= 2 and <= 4))
                    level.AllBlock.Add(new BlockData(x, y, BlockType.PuzzleBorder));
            }
        }

        // HintIndex counts cells row by row on a board 8 wide: 50 is row 6, column 2, and 59 is
        // row 7, column 3. The first piece covers four cells from there and the second two, which
        // together fill the hole.
        level.FixedWidgets = [new WidgetDataModel(13, 0, 0, 0) { HintIndex = 50, PutDownIndex = 1 }, new WidgetDataModel(0, 1, 0, 0) { HintIndex = 59, PutDownIndex = 0 }];
        level.FixedWidgets[1].Config = [[1, 1]];
        var info = new LevelInfo(5, level);
        core = new GameCore(info);
        zone = Scenes.Root.Child("Board").Add(new BoardZone { levelInfo = info, woodyWidth = 118 });
        zone.woodParentRect = zone.Node.Child("Cells");
        game.Step();
        puzzle = zone.PreparePuzzleGame(core);
        puzzle.woodyWidgets = [.. level.FixedWidgets.Select(model => zone.Node.Child("Piece").Add(new WoodyWidget { widgetDataModel = model }))];
        // Runs parallel to woodyWidgets, with one position per piece, so the two lists must keep
        // the same length and order.
        puzzle.woodyWidgetsPosList = [.. puzzle.woodyWidgets.Select(_ => Vector2.Zero)];
    }

    [Fact]
    public void The_frame_mask_covers_the_frame_below_the_bridge_and_goes_back_to_the_pool_on_next()
    {
        var mask = puzzle.borderMaskImage!;
        Assert.Equal((960f, 960f), (mask.Node.Size.X, mask.Node.Size.Y));
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_NEXT_CLICK);
        // The very same image must be kept in the pool, inactive rather than destroyed; the 5 in
        // the key is the level's Id.
        Assert.Same(mask, JIgsawBlockMaskImagePool.Instance.levelBlockMasks["Main_5"]);
        Assert.False(mask.Node.Active);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void A_paid_hint_costs_fifty_coins_or_opens_the_shop(int coins, bool shown)
    {
        // 49 is one short of the price: the coins stay, no shadow appears and the shop opens. 50
        // is just enough and leaves 0.
        UserData.Instance.Coins = coins;
        puzzle.OnClickHintBtn(isGuide: false);
        game.Run(0.5);
        Assert.Equal(shown ? 4 : 0, puzzle.puzzleHintShadows.Count);
        Assert.Equal(shown ? 0 : 49, UserData.Instance.Coins);
        Assert.Equal(!shown, Scenes.Find<ShopDialog>() is not null);
        if (!shown)
            return;
        Assert.All(puzzle.puzzleHintShadows, hint => Assert.Equal(0.5f, hint.canvas.Alpha));
        Assert.Equal([(6, 2), (6, 3), (6, 4), (7, 2)], puzzle.puzzleHintShadows.Select(hint => (hint.indexI, hint.indexJ)));
        // GetUIWoodPos takes the column first, while the shadows above are listed row first, so
        // (2, 6) here is the shadow at (6, 2).
        Assert.Equal(zone.GetUIWoodPos(2, 6), zone.woodParentRect.FromCanvas(puzzle.puzzleHintShadows[0].Node.CanvasPosition), new Near());
    }

    [Fact]
    public void Free_hints_show_every_piece_and_leave_no_hint_to_buy()
    {
        for (var index = 0; index < puzzle.woodyWidgets.Count; index++)
        {
            // Chosen by hand so that the free hint goes to each piece in turn, giving 4 + 2
            // shadows.
            puzzle.curHintIndex = index;
            puzzle.OnClickHintBtn(isGuide: true);
        }

        int coins = UserData.Instance.Coins;
        Assert.Equal(6, puzzle.puzzleHintShadows.Count);
        puzzle.OnClickHintBtn(isGuide: false);
        // With no piece left to reveal, a paid hint must neither add shadows nor take coins.
        Assert.Equal((6, coins), (puzzle.puzzleHintShadows.Count, UserData.Instance.Coins));

        puzzle.Reset();
        Assert.Empty(puzzle.puzzleHintShadows);
        Assert.Equal(0, puzzle.curHintIndex);
    }

    [Fact]
    public void Picking_a_placed_piece_up_and_returning_all_free_their_cells_in_the_model()
    {
        // Returns the same BlockData that it puts on the board, so the piece's visible blocks can
        // be tied to the model cells they occupy.
        BlockData Place(int x, int y)
        {
            var block = new BlockData(x, y, BlockType.PuzzleShape);
            core.gameBoard.AddBlock(x, y, block);
            return block;
        }

        var piece = puzzle.woodyWidgets[1];
        piece.isCombined = true;
        piece.blocks = [.. new[] { Place(3, 7), Place(4, 7) }.Select(data => zone.Node.Child("Cell").Add(new BaseBlock { blockData = data }))];
        puzzle.OnBeginDragPuzzleWidget(piece);
        Assert.True(core.gameBoard.GetPlaceholder(3, 7)!.IsEmpty && core.gameBoard.GetPlaceholder(4, 7)!.IsEmpty);

        // These two blocks exist in the model only and belong to no piece, so the reset has to
        // clear the board itself and not just the pieces' own blocks.
        Place(2, 6);
        Place(3, 6);
        puzzle.OnClickReset();
        Assert.True(core.gameBoard.GetPlaceholder(2, 6)!.IsEmpty && core.gameBoard.GetPlaceholder(3, 6)!.IsEmpty);
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.5f;

        /// <summary>
        /// Constant, because positions within half a unit of each other count as equal and must
        /// hash alike.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
