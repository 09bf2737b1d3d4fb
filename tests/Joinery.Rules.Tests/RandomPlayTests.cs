/*
 * Plays whole games on generated levels and checks the rules after each move. PlayLevel builds a
 * level from its seed, makes each move through CheckPreview, looks over the board with CheckCell
 * and returns a history, which the first test compares between two plays. The second test plays
 * one plain level in three modes with a fixed choice of move and checks how the game ends. In
 * PlayLevel a single Random feeds both the level and the moves, so adding or reordering a draw
 * changes what later draws give.
 */
using CsCheck;

namespace Joinery.Rules.Tests;

/// <summary>What must hold through whole games of random moves, on boards strewn with every element.</summary>
public sealed class RandomPlayTests
{
    /// <summary>
    /// Stops a game that has not ended by itself, since the goals of a random level each ask for
    /// 999.
    /// </summary>
    private const int MaxMoves = 150;

    /// <summary>
    /// Each seed is played twice from the start, so a rule that took its chance from anywhere but
    /// the seed would make the histories differ.
    /// </summary>
    [Fact]
    public void The_board_stays_sound_and_the_same_seed_gives_the_same_game() =>
        Gen.Int.Sample(seed => Assert.Equal(PlayLevel(seed), PlayLevel(seed)), iter: 300, threads: 2);

    [Theory]
    [InlineData(GameModeType.Levels, true)]
    [InlineData(GameModeType.Daily, true)]
    [InlineData(GameModeType.Challenge, false)]
    public void Every_mode_plays_to_its_end(GameModeType mode, bool canBeWon)
    {
        using var app = TableGame.StartApp();
        var level = new MainGameLevelData
        {
            Width = 10,
            Goals = [new(BlockType.Star, 5)],
            ElementTypes = [BlockType.Star],
            ElementInterval = [1],
        };

        HashSet<bool> outcomes = [];
        for (var seed = 0; seed < 40; seed++)
        {
            var game = new TableGame(mode, level, seed);
            // The choice is fixed, lowest row and then lowest column, so that only the seed varies
            // the games of a mode.
            while (!game.IsOver)
                game.Play(game.LegalMoves().MinBy(move => (move.Centre.Y, move.Centre.X)));

            var reachedGoal = mode == GameModeType.Daily ? game.Score >= 200 : game.Level.IsAllGoalFinish();
            Assert.Equal(reachedGoal, game.IsWon);
            // A game may end unwon only when the pieces left can no longer be placed.
            Assert.True(game.IsWon || !game.Core.IsWidgetsCanBeCombined());
            outcomes.Add(game.IsWon);
        }

        // False sorts before true: a mode that can be won must show both a loss and a win within
        // 40 seeds, Challenge only losses.
        Assert.Equal(canBeWon ? [false, true] : [false], outcomes.Order());
    }

    /// <summary>Plays a random level, checking each move, and returns all that could be seen of the game.</summary>
    private static List<string> PlayLevel(int seed)
    {
        using var app = TableGame.StartApp();
        var chance = new Random(seed);
        var game = RandomLevel(chance).Start(seed);
        var moles = MolesOf(game);
        // Keeps the blocks themselves and not their cells, so the check after each move follows
        // the same dice wherever they are.
        var dice = game.Board.FindBlocks(block => block.Type == BlockType.Dice);

        List<string> history = [];
        while (!game.IsOver && game.MovesMade < MaxMoves)
        {
            var moves = game.LegalMoves();
            // Next(4) gives 0 to 3, so three turns in four prefer moves that clear a line, if
            // there are any; otherwise the whole list stands.
            if (chance.Next(4) > 0 && moves.FindAll(move => game.Preview(move).Exists(IsLine)) is { Count: > 0 } clearing)
                moves = clearing;
            CheckPreview(game, moves[chance.Next(moves.Count)]);

            Assert.All(game.Board.placeHolders.Index(), cell => CheckCell(game.Board, cell.Index, cell.Item));
            Assert.All(dice, block => Assert.True(game.Board.Holds(block)));
            Assert.Equal(moles, MolesOf(game));
            history.Add($"{game.Draw()} {string.Join(',', game.Level.LevelGoals.Select(goal => goal.total - goal.currentCount))}");
        }

        return history;
    }

    /// <summary>Makes the move. Its lines are those of the preview, unless a spring rose or sank as the piece landed.</summary>
    private static void CheckPreview(TableGame game, Move move)
    {
        var piece = game.Tray[move.Slot]!.Blocks;
        var springs = game.Level.AllDecorsData.FindAll(decor => decor.Type == DecorType.SpringBlock);
        // Noted as plain values before the move, to be set against the board after the preview and
        // the springs after the play.
        var (board, raised) = (game.Draw(), springs.ConvertAll(spring => spring.Layers));
        var previewed = game.Preview(move).FindAll(IsLine);
        Assert.Equal(board, game.Draw());

        var cleared = game.Play(move).FindAll(IsLine);

        if (!raised.SequenceEqual(springs.Select(spring => spring.Layers)))
            return;

        // Lines beyond those of the piece can only come from the second look at the magnets.
        Assert.True(cleared.Count >= previewed.Count);
        // A preview lists only blocks already on the board, so the piece's own are taken out of
        // the cleared lines before comparing. Order counts, both of the lines and within each.
        Assert.Equal(previewed.Select(line => line.matchBlocks),
            cleared.Take(previewed.Count).Select(line => line.matchBlocks.Except(piece).ToList()));
        Assert.All(cleared.Skip(previewed.Count), line => Assert.True(
            line.matchBlocks.Exists(block => block.Type == BlockType.Magnet) || line.matchDecors!.Count > 0));
    }

    private static void CheckCell(GameBoard board, int index, BoardPlaceHolder holder)
    {
        // Cells are numbered row by row: on a board of 8, index 19 is column 3, row 2.
        var cell = new Cell(index % board.boardSize, index / board.boardSize);
        Assert.Equal(cell, holder.Cell);
        if (board.decorPlaceHolders[index].decorData is { } decor)
            Assert.Equal(cell, new Cell(decor.X, decor.Y));
        if (holder.blockData is not { } block)
            return;

        Assert.Equal((cell, false), (block.Cell, block.hasEliminated));
        Assert.Same(block, board.GetElementHandler(block)?.blockData);
        // A block that depends on another may not stay on the board after that other has gone.
        Assert.True(block.dependBlock == null || board.Holds(block.dependBlock));
    }

    /// <summary>The moles on the board, hidden and collected.</summary>
    private static int MolesOf(TableGame game) =>
        game.Board.FindBlocks(block => block.Type == BlockType.Mole).Count
        + game.Reactions.HiddenMoles.Count + game.FirstGoal().currentCount;

    private static bool IsLine(MatchInfo match) => match.matchType == MatchType.Normal;

    private static MainGameLevelData RandomLevel(Random chance)
    {
        var side = chance.Next(2) == 0 ? 8 : 10;
        var signs = chance.GetItems((TextBoard.OneCellSigns + "^").ToCharArray(), 10);
        var rows = Enumerable.Range(0, side)
            .Select(_ => Enumerable.Range(0, side).Select(_ => chance.Next(6) == 0 ? signs[chance.Next(signs.Length)] : '.').ToArray())
            .ToArray();
        // The shapes take columns 0-1, 3-4 and 6-7, so they never overlap and fit even a side of
        // 8. The row stops at side - 2 to leave room for the lower half. They overwrite whatever
        // was drawn there.
        foreach (var (x, shape) in new[] { (0, "F+++"), (3, "P+++"), (6, "|.|.") }.Where(_ => chance.Next(2) == 0))
        {
            var y = chance.Next(side - 1);
            (rows[y][x], rows[y][x + 1], rows[y + 1][x], rows[y + 1][x + 1]) = (shape[0], shape[1], shape[2], shape[3]);
        }

        // Mole must come first, because MolesOf reads the collected moles from the first goal.
        var level = TextBoard.Level(string.Join('/', rows.Select(row => new string(row))),
            [BlockType.Mole, .. Enum.GetValues<BlockType>()]);
        level.IsFixedWidget = false;
        level.ElementTypes = [.. Enum.GetValues<BlockType>().Where(PieceCells.CanRide)];
        level.ElementInterval = [1, 2];
        level.RandomTypes = [BlockType.Star, BlockType.TimerBomb, BlockType.IceBomb, BlockType.FixedBlock, BlockType.Dice];
        (level.IsBoss, level.MoveType, level.isOpposite) = (chance.Next(2) == 0, (BoardMoveType)chance.Next(4), chance.Next(2) == 0);
        // With a side of 8 this is 0, 1, 2, 10, 9, 8: the way round a patch three wide and two
        // tall in the top left corner.
        level.CustomRollingDataLis = [new() { RollingList = [0, 1, 2, side + 2, side + 1, side] }];
        return level;
    }
}
