/*
 * Plays small boards written as text and compares what is left of them. TextBoard turns rows split
 * by slashes into a level, Drop puts pieces at column-row positions, and Draw gives the board back
 * as text. Goals, rolling and boss settings are changed on the level before Start builds the game
 * from it. The best-score test works on static state instead, setting GameDefine.GAME_TYPE and
 * Prefs before it constructs the Scoreboard.
 */
namespace Joinery.Rules.Tests;

/// <summary>Placement, rolling, goals, the end of a game and the score.</summary>
public sealed class BoardTests : RulesTest
{
    [Theory]
    [InlineData(1, 1, 0, "1")]
    [InlineData(4, 1, 0, "0,1")]
    [InlineData(4, 0, 0, null)]
    [InlineData(4, 4, 0, null)]
    [InlineData(30, 3, 3, null)]
    [InlineData(10, 2, 1, null)]
    [InlineData(65, 2, 1, "2,5")]
    [InlineData(1, 0, 1, "4")]
    [InlineData(1, 0, 2, null)]
    public void A_piece_fits_by_its_centre_on_cells_free_of_blocks_and_decors(int shape, int x, int y, string? cells)
    {
        var board = TextBoard.Start("..../_.#./|.../....").Board;

        board.IsOneWidgetCanCombine(new WidgetDataModel { Id = shape }, board.GetPlaceholder(x, y), out var covered);

        // Cells are numbered x + y * 4. Shape 65 centred on (2,1) covers 2 and 5, that is (2,0)
        // and (1,1), so the block under its centre does not stop it. Shape 4 reaches one cell to
        // the left of its centre and therefore gets null at (0,0).
        Assert.Equal(cells, covered == null ? null : string.Join(',', covered.Select(holder => holder.x + holder.y * 4)));
    }

    [Theory]
    [InlineData(BoardMoveType.Horizontal, false, false, "S#./|*./.._")]
    [InlineData(BoardMoveType.Horizontal, true, false, ".S#/|.*/_..")]
    [InlineData(BoardMoveType.Horizontal, false, true, "S#./|../._.")]
    [InlineData(BoardMoveType.Vertical, false, false, "._./|.S/*..")]
    [InlineData(BoardMoveType.Vertical, true, false, "*../|_./#.S")]
    [InlineData(BoardMoveType.Vertical, true, true, "*.S/|../#_.")]
    [InlineData(BoardMoveType.CustomShapeRolling, false, false, "_.#/|../.S.")]
    public void A_roll_moves_blocks_and_covers_round_and_leaves_decors(BoardMoveType type, bool opposite, bool listed, string after)
    {
        var level = TextBoard.Level("#.S/|../._.");
        // The text has one character per cell, so the star that shares (0,1) with the curtain is
        // added by hand. Draw shows only the curtain until the star rolls out from under it.
        level.AllBlock.Add(new BlockData(0, 1, BlockType.Star));
        (level.MoveType, level.isOpposite) = (type, opposite);
        (level.RollingType, level.RollingIndexList) = (listed ? BoardRollingType.CustomRolling : BoardRollingType.FullRolling, [0]);
        // The listed cells form a ring: what is in 0 goes to 2, 2 goes to 7 and 7 goes back to 0.
        // The second entry lists no cells and moves nothing.
        level.CustomRollingDataLis = [new() { RollingList = [0, 2, 7] }, new()];
        var game = level.Start();

        game.Board.Roll();

        Assert.Equal(after, game.Draw());
    }

    [Fact]
    public void A_boss_board_rolls_after_each_set_and_clears_the_lines_that_makes()
    {
        var level = TextBoard.Level("#.../.#../.#../....");
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        (level.RollingType, level.RollingIndexList) = (BoardRollingType.CustomRolling, [0]);
        var game = level.Start();

        Assert.Equal("#.../.#../.#../.#.#", game.Drop("13 33").Draw());
        // The third drop completes the set, so row 0 rolls from #.#. to .#.#, which fills column 1
        // and clears it.
        Assert.Equal("...#/..../..../...#", game.Drop("20").Draw());
    }

    [Fact]
    public void Blocks_go_on_to_a_second_goal_of_their_type_and_covers_do_not()
    {
        var level = TextBoard.Level("**oo./...../...../...../.....");
        level.Goals = [new(BlockType.Star, 1), new(BlockType.Star, 5), new(BlockType.Bubble, 1), new(BlockType.Bubble, 5)];

        // The row holds two stars and two bubbles. The second star spills into the goal of 5 once
        // the goal of 1 is full; the second bubble is credited nowhere.
        Assert.Equal([1, 1, 1, 0], level.Start().Drop("40").Level.LevelGoals.Select(goal => goal.currentCount));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_last_move_that_fits_wins_if_it_completes_the_goals(int stars, bool wins)
    {
        var level = TextBoard.Level("*./LL");
        level.Goals = [new(BlockType.Star, stars)];
        var game = level.Start();
        game.SetPiece(1, new WidgetDataModel { Id = 10 }, default);
        game.SetPiece(2, new WidgetDataModel { Id = 10 }, default);

        game.Drop("10");

        Assert.Equal((true, wins), (game.IsOver, game.IsWon));
    }

    [Theory]
    [InlineData(GameModeType.Challenge, "##./.../...", 11)]
    [InlineData(GameModeType.Daily, "##./..#/..#", 31)]
    [InlineData(GameModeType.Challenge, "##./M../M..", 21)]
    [InlineData(GameModeType.Challenge, "b#./.../...", 31)]
    [InlineData(GameModeType.Levels, "##./.../...", 0)]
    public void A_move_scores_its_cells_and_each_pass_its_matches(GameModeType mode, string board, int score)
    {
        var level = TextBoard.Level(board);
        var game = new TableGame(mode, level, seed: 1);
        level.AllBlock.ForEach(block => game.Board.AddBlock(block.X, block.Y, block));

        // One point for the placed cell plus 10 for a single match gives 11. Two matches in one
        // pass give 30, hence 31, while two passes with one match each give 10 + 10, hence 21.
        Assert.Equal(score, game.Drop("20").Score);
    }

    [Fact]
    public void The_best_score_follows_the_score_and_is_never_stored_lower()
    {
        var reports = new RecordedReports();
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        Prefs.SetInt("HigherScore", 100);
        Prefs.SetInt("record_score", 95);
        var scores = new Scoreboard();
        scores.SaveHigherScore();
        Assert.Empty(reports.Sent);

        // Counting goes on from the stored 95, so 95 + 7 + 30 = 132 passes the old best of 100.
        scores.CalculateScore(7);
        scores.AddScore(30);
        scores.SaveHigherScore();
        Assert.Equal((132, 132), (scores.HigherScore, Prefs.GetInt("HigherScore")));

        scores.DeepClearScore();
        scores.CalculateScore(110);
        scores.SaveHigherScore();
        Assert.Equal((132, 132, 0), (scores.HigherScore, Prefs.GetInt("HigherScore"), Prefs.GetInt("record_score")));
        Assert.Equal(["player data"], reports.Sent);
    }
}
