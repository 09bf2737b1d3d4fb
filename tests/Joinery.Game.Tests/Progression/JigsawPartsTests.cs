/*
 * Checks the pieces that a jigsaw's picture is made of: masks computed pixel by pixel, the pool
 * that keeps finished masks, and the outlines and shadows picked from a cell's neighbours. The
 * mask tests read the raw RGBA bytes through IsOpaque. The neighbour tests fill a table with
 * Around, which ConvergenceHandler.Choose or a shadow then turns into nine parts. The pool is a
 * shared instance whose tables are read directly, and the tests count on finding it empty.
 */
namespace Joinery.Game.Tests;

public sealed class JigsawPartsTests : ScriptedGame
{
    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last. Only a full 255 counts, so a
    /// half-transparent edge is not opaque.
    /// </summary>
    private static bool IsOpaque(byte[] rgba, int side, int x, int y) => rgba[(y * side + x) * 4 + 3] == 255;

    [Fact]
    public void A_single_cell_mask_is_a_centred_square_inset_by_the_margin()
    {
        var (side, rgba) = BlockMaskImage.CreateMaskPixels([[1]], 5, 2);
        Assert.Equal(600, side);
        var opaque = Enumerable.Range(0, side).Where(x => IsOpaque(rgba, side, x, 300)).ToList();
        // A cell is 120 pixels wide and centred in 600, so it spans 240 to 359; an inset of 2 on
        // each side leaves 242 to 357, which is 116 pixels.
        Assert.Equal((242, 357), (opaque[0], opaque[^1]));
        Assert.Equal(116, opaque.Count);
        // Counting the whole image shows that the square is filled to its corners and that nothing
        // outside it is opaque.
        Assert.Equal(116 * 116, Enumerable.Range(0, side * side).Count(i => rgba[i * 4 + 3] == 255));
    }

    [Fact]
    public void An_l_shape_joins_its_cells_insets_its_open_sides_and_notches_its_inner_corner()
    {
        int[][] grid = [[1, 0], [1, 1]];
        var (side, rgba) = BlockMaskImage.CreateMaskPixels(grid, 5, 2);
        // The two-by-two grid is 240 pixels wide and centred, so it starts 120 before the middle.
        // At then counts from the grid's own top left corner, where 119 and 120 lie on either side
        // of a cell border.
        int startX = side / 2 - 120, startY = side / 2 - 120;
        bool At(int x, int y) => IsOpaque(rgba, side, startX + x, startY + y);

        Assert.True(At(60, 119) && At(60, 120), "No seam between (0,0) and the cell below it.");
        Assert.True(At(119, 180) && At(120, 180), "No seam between (1,0) and (1,1).");
        // Cell (0,0) ends at x = 119, and the inset of 2 clears 118 and 119, so 117 is its last
        // opaque column. In the same way the top of (1,1) clears rows 120 and 121 and starts at
        // 122.
        Assert.False(At(118, 60), "The right side of (0,0) faces an empty cell.");
        Assert.True(At(117, 60));
        Assert.False(At(180, 121), "The top side of (1,1) faces an empty cell.");
        Assert.True(At(180, 122));
        // Corners are indexed by column + row * width, so 0 + 1 * 2 is cell (1,0). It has cells
        // above and to the right but none between them, which is what makes an inner corner.
        Assert.True(BlockMaskImage.GetCornerInfo(grid)[0 + 1 * 2].rightTop);
        Assert.False(At(118, 120), "The inner corner is notched.");
        Assert.True(At(117, 122));
    }

    [Fact]
    public void A_rectangle_leaves_out_its_right_and_bottom_edges()
    {
        var box = new Rectangle(0, 0, 10, 10);
        // Right and bottom are exclusive: a box of 10 from 0 ends at 9, so boxes laid side by side
        // share no point.
        Assert.Equal((true, false, false), (box.Contains(9, 9), box.Contains(10, 9), box.Contains(9, 10)));
    }

    private static BlockMaskImage NewMask() => Templates.Require(JIgsawBlockMaskImagePool.BlockMaskPath).Create().Require<BlockMaskImage>();

    [Fact]
    public void The_pool_hands_a_mask_out_once_keeps_the_first_of_a_key_and_evicts_the_last_when_full()
    {
        var pool = JIgsawBlockMaskImagePool.Instance;
        var first = NewMask();
        pool.AddBlockMask("1_0", first);
        var second = NewMask();
        // A live mask under the same key wins over a newcomer, and the pool does not destroy the
        // one it turns down.
        pool.AddBlockMask("1_0", second);
        Assert.Same(first, pool.blockMaskImages["1_0"]);
        Assert.False(second.IsDestroyed);

        Assert.Same(first, pool.GetBlockMask("1_0"));
        Assert.Null(pool.GetBlockMask("1_0"));

        var masks = Enumerable.Range(0, 30).Select(_ => NewMask()).ToList();
        foreach (var (i, mask) in masks.Index())
            pool.AddBlockMask($"{i}_1", mask);
        // Thirty masks are the limit. One more pushes out the latest, masks[29], and takes its
        // place, so the count stays at 30 and the earliest masks survive.
        pool.AddBlockMask("99_0", NewMask());
        Assert.True(masks[^1].IsDestroyed);
        Assert.Equal(30, pool.blockMaskImages.Count);
        Assert.False(masks[0].IsDestroyed);

        // A key whose mask has been destroyed accepts a new one, unlike the live duplicate above.
        masks[3].Node.Destroy();
        var again = NewMask();
        pool.AddBlockMask("3_1", again);
        Assert.Same(again, pool.blockMaskImages["3_1"]);
    }

    [Fact]
    public void Building_the_masks_of_a_level_without_a_file_builds_nothing_and_lets_go_of_the_loading_dialog()
    {
        var pool = JIgsawBlockMaskImagePool.Instance;
        // Every jigsaw level has its file now, and numbers past the last one read the last; none has the number 0.
        pool.PreCacheMaskImage(BranchType.Puzzle, 0);
        game.Run(1);
        Assert.Empty(pool.blockMaskImages);
        Assert.Empty(pool.levelBlockMasks);
        Assert.Null(LoadingDialog.loadingPanel);
    }

    private static Dictionary<PuzzleGroundDir, BlockData?> Around(params (int Row, int Column)[] cells)
    {
        var table = new Dictionary<PuzzleGroundDir, BlockData?>();
        // The centre is row 1, column 1. A BlockData means that the neighbour belongs to the
        // group, and null means that the group ends there.
        ConvergenceHandler.Instance.GetConvergenceData(table, 1, 1,
            (row, column) => cells.Contains((row, column)) ? new BlockData() : null);
        return table;
    }

    /// <summary>
    /// The nine names run down the left column, then the middle, then the right. With only a right
    /// neighbour, the right column takes the Middle parts because the outline does not end there;
    /// with one above as well, the empty diagonal between them gives RightTopCorner.
    /// </summary>
    [Theory]
    [InlineData("lone", "LeftTop LeftMiddle LeftBottom MiddleTop MiddleMiddle MiddleBottom RightTop RightMiddle RightBottom")]
    [InlineData("right", "LeftTop LeftMiddle LeftBottom MiddleTop MiddleMiddle MiddleBottom MiddleTop MiddleMiddle MiddleBottom")]
    [InlineData("above and right", "LeftMiddle LeftMiddle LeftBottom MiddleMiddle MiddleMiddle MiddleBottom RightTopCorner MiddleMiddle MiddleBottom")]
    [InlineData("all", "MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle MiddleMiddle")]
    public void A_cell_outlines_only_where_its_group_ends_and_notches_where_it_turns(string neighbours, string expected)
    {
        (int, int)[] cells = neighbours switch
        {
            "right" => [(1, 2)],
            "above and right" => [(0, 1), (1, 2)],
            "all" => [(0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1), (2, 2)],
            _ => [],
        };
        Assert.Equal(expected, string.Join(' ', ConvergenceHandler.Choose(Around(cells))));
    }

    [Fact]
    public void A_piece_shadow_with_an_inner_corner_says_so()
    {
        var shadow = PuzzleHintShadow.Take(Scenes.Root);
        shadow.InitShapeUI(Around((0, 1), (1, 2)), SpliceType.WidgetShadow);
        Assert.True(shadow.isHasCorner);
        Assert.Equal(Sprite.Find("Jigsaw/shadow_righttopcorner"), shadow.rightTop.Sprite);

        var plain = PuzzleHintShadow.Take(Scenes.Root);
        // A single neighbour makes no turn, so the same call leaves the corner flag unset.
        plain.InitShapeUI(Around((1, 2)), SpliceType.HintShadow);
        Assert.False(plain.isHasCorner);
        Assert.Equal(1, plain.middleMiddle.Alpha);
    }
}
