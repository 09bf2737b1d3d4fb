/*
 * Checks that a rolling boss board does not tear a wide element apart, from three sides. The lint
 * must name the row, column or path that would split the fruit basket, and stay silent when the
 * basket rolls whole or not at all. RollingLines.Uncut must shift chosen lines until they take the
 * element whole. Finally, the bosses built from the default plans must show no tear. Boss builds
 * the board for the first two, and the tests then adjust it.
 */
namespace Joinery.Game.Tests;

/// <summary>A boss board rolls cell by cell, so the lines and paths it rolls must take a wide element whole or not at all.</summary>
public sealed class RollingLineTests
{
    /// <summary>An 8-wide boss with a fruit basket on columns 3 and 4, rows 4 and 5.</summary>
    private static MainGameLevelData Boss(BoardMoveType move, BoardRollingType rolling, params int[] lines) => new()
    {
        Id = 40,
        IsBoss = true,
        MoveType = move,
        RollingType = rolling,
        RollingIndexList = [.. lines],
        Goals = [new Goal(BlockType.FruitBasket, 3)],
        AllBlock = [new BlockData(1, 1, BlockType.Star), new BlockData(3, 4, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 3 }],
    };

    /// <summary>
    /// A path lists cells by index, counted row by row: on a board 8 wide, 3,4 is 4 * 8 + 3 = 35.
    /// </summary>
    private static CustomRollingData Path(params int[] cells) => new(0) { RollingList = [.. cells] };

    /// <summary>
    /// Starts from the usual boss and swaps in the given paths; with CustomShapeRolling these
    /// decide what moves, not the line list.
    /// </summary>
    private static MainGameLevelData OnPaths(params CustomRollingData[] paths)
    {
        var level = Boss(BoardMoveType.CustomShapeRolling, BoardRollingType.FullRolling);
        level.CustomRollingDataLis = [.. paths];
        return level;
    }

    /// <summary>
    /// A null fault means that the level must pass. The basket fills cells 35, 36, 43 and 44; the
    /// first path circles 43 and takes the other three, hence 3 of 4. With FullRolling the listed
    /// row 4 makes no difference.
    /// </summary>
    public static TheoryData<string, MainGameLevelData, string?> Cases => new()
    {
        { "chosen rows that take one of its rows", Boss(BoardMoveType.Horizontal, BoardRollingType.CustomRolling, 1, 3, 4, 6), "row 4 rolls and row 5 stays" },
        { "chosen rows that take the other", Boss(BoardMoveType.Horizontal, BoardRollingType.CustomRolling, 5), "row 5 rolls and row 4 stays" },
        { "chosen rows that take both", Boss(BoardMoveType.Horizontal, BoardRollingType.CustomRolling, 2, 3, 4, 5), null },
        { "chosen rows that take neither", Boss(BoardMoveType.Horizontal, BoardRollingType.CustomRolling, 0, 1, 6, 7), null },
        { "chosen columns that take one of its columns", Boss(BoardMoveType.Vertical, BoardRollingType.CustomRolling, 0, 2, 4, 7), "column 4 rolls and column 3 stays" },
        { "chosen columns that take both", Boss(BoardMoveType.Vertical, BoardRollingType.CustomRolling, 3, 4), null },
        { "chosen columns that pass by its rows", Boss(BoardMoveType.Vertical, BoardRollingType.CustomRolling, 5, 6), null },
        { "every row", Boss(BoardMoveType.Horizontal, BoardRollingType.FullRolling, 4), null },
        { "every column", Boss(BoardMoveType.Vertical, BoardRollingType.FullRolling), null },
        { "a path through part of it", OnPaths(Path(35, 36, 44, 52, 51, 50, 42, 34)), "3 of its 4 cells lie on a rolling path" },
        { "paths along both of its rows", OnPaths(Path([.. Enumerable.Range(32, 8)]), Path([.. Enumerable.Range(40, 8)])), null },
        { "a path of one cell, which moves nothing", OnPaths(Path(35), Path(0, 1, 2)), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lint_refuses_rolling_that_tears_a_wide_element_apart(string rolling, MainGameLevelData level, string? fault)
    {
        // For a null case the whole lint must be silent, not just about tearing, so these boards
        // may have no other fault.
        var faults = LevelLint.Faults(level, BranchType.Main).ToList();
        if (fault == null)
            Assert.True(faults.Count == 0, $"{rolling}: {string.Join("; ", faults)}");
        else
            Assert.Contains(faults, line => line.Contains("AllBlock[1], the FruitBasket at 3,4, is torn apart by the roll") && line.Contains(fault));
    }

    /// <summary>
    /// The row is the basket's upper one. With the basket on rows 5 and 6, the band 4, 5 moves to
    /// 5, 6; on rows 1 and 2, the band 3, 4 moves to 2, 3 and joins row 1. The number of chosen
    /// rows stays the same.
    /// </summary>
    [Theory]
    [InlineData(10, 5, new[] { 1, 4, 5, 8 }, new[] { 1, 5, 6, 8 })]
    [InlineData(8, 4, new[] { 1, 3, 4, 6 }, new[] { 1, 4, 5, 6 })]
    [InlineData(8, 1, new[] { 1, 3, 4, 6 }, new[] { 1, 2, 3, 6 })]
    [InlineData(8, 3, new[] { 1, 3, 4, 6 }, new[] { 1, 3, 4, 6 })]
    public void A_band_of_chosen_rows_that_would_tear_an_element_moves_over_to_take_it_whole(int side, int row, int[] given, int[] chosen)
    {
        var level = Boss(BoardMoveType.Horizontal, BoardRollingType.CustomRolling);
        (level.Width, level.AllBlock[1].Y) = (side, row);
        Assert.Equal(chosen, RollingLines.Uncut(level, [.. given]));
        // Uncut hands back its choice and leaves the level's own list as it was.
        Assert.Empty(level.RollingIndexList);
    }

    [Fact]
    public void On_a_mirrored_board_chosen_columns_move_in_mirror_pairs()
    {
        var level = Boss(BoardMoveType.Vertical, BoardRollingType.CustomRolling);
        level.AllBlock = [.. new[] { 1, 5 }.Select(x => new BlockData(x, 2, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 3 })];
        // The baskets cover columns 1, 2 and 5, 6, which mirror each other, so 0 moves to 1 and 7
        // to 6 together.
        Assert.Equal([1, 2, 5, 6], RollingLines.Uncut(level, [0, 2, 5, 7]));

        level.AllBlock.RemoveAt(1);
        // With the right basket gone the board is no longer mirrored, so only 0 moves and 7 stays.
        Assert.Equal([1, 2, 5, 7], RollingLines.Uncut(level, [0, 2, 5, 7]));
    }

    [Fact]
    public void No_boss_that_generation_lays_out_is_torn_by_its_rolling()
    {
        var bosses = MainLine.Plans(LevelsCommand.DefaultSeed).FindAll(plan => plan.IsBoss && !MainLine.IsHandMade(plan.Id));
        // Builds each planned boss at three amounts, since a different amount may lay out a
        // different board.
        var torn = bosses.SelectMany(plan => new[] { 0.5, 1.5, 3.0 }.Select(amount => MainLine.Build(plan, amount)))
            .Where(RollingLines.Tears).Select(level => level.Id).Distinct().ToList();
        Assert.Empty(torn);
    }
}
