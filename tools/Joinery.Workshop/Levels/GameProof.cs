namespace Joinery.Workshop;

/// <summary>
/// Wins main levels through the real game: the game boots without a screen, opens the level, and the casual player
/// drags pieces by pointer until the win dialog shows. It never touches a prop, and a revive offer counts as a loss.
/// </summary>
public static class GameProof
{
    /// <summary>The win's celebration and a question on the way to its dialog take less than this.</summary>
    private const double ResultWait = 30;
    private const int MaxPieces = 300;
    private const int MaxRefusals = 8;

    /// <summary>Plays the level on seeds in turn until one game reaches the win dialog; the fault names how the last game ended.</summary>
    public static Proof Prove(int id, int games)
    {
        var name = $"main level {id}";
        string? fault = null;
        for (var game = 0; game < games; game++)
        {
            try
            {
                if ((fault = Play(id, LevelForge.TestSeed(id, 2000 + game))) == null)
                    return new Proof(name, game + 1, null);
            }
            catch (Exception error)
            {
                return new Proof(name, game + 1, error.Message);
            }
        }

        return new Proof(name, games, $"not won in {games} games; the last {fault}");
    }

    /// <summary>One game; null when it ends in the win dialog, else how it ended.</summary>
    public static string? Play(int id, int seed)
    {
        using var player = Player.Start(id, seed);
        var bot = new CasualBot(seed, slips: 0.05);
        var refused = 0;
        var pieces = 0;
        HashSet<Move> banned = [];
        for (; pieces < MaxPieces && !player.IsStuck(); pieces++)
        {
            player.WaitUntilPlayable();
            player.CloseCard();
            if (player.Read(() => bot.Choose(new ControllerTable(player, banned))) is not { } move)
                break;

            // A drag that misses its cell is not tried again on the same tray; one that keeps missing is a fault.
            if (player.Drag(move.Slot, move.Centre))
                (refused, banned) = (0, []);
            else if (++refused > MaxRefusals)
                throw new InvalidOperationException($"The board keeps refusing drops, the last {move}.");
            else
                banned.Add(move);
            player.Host.RunUntil(() => player.IsPlayable() || player.IsStuck(), 15);
        }

        // A won level celebrates on the board, and may ask for a rating, before its win dialog comes up.
        if (player.Read(() => MainGameController.Instance?.GameCore is { } core && (core.isGameWin || core.levelInfo.IsAllGoalFinish())))
            return player.WaitForWinDialog(ResultWait) ? null : $"game was won but showed no win dialog ({player.OpenDialogNames()})";
        return pieces >= MaxPieces ? $"game was still going after {pieces} pieces" : $"game was lost after {pieces} pieces, with {player.OpenDialogNames()} up";
    }

    /// <summary>The live game as the casual player sees it.</summary>
    private sealed class ControllerTable(Player player, HashSet<Move> banned) : IPlayTable
    {
        private readonly MainGameController game = MainGameController.Instance!;

        public GameBoard Board => game.GameCore!.gameBoard;

        public LevelInfo Level => game.levelInfo;

        public IReadOnlyList<TablePiece?> Tray => game.widgets.ConvertAll(piece => (TablePiece?)new TablePiece(piece.Model, Blocks(piece)));

        public List<Move> LegalMoves() => player.LegalMoves().FindAll(move => !banned.Contains(move));

        public List<MatchInfo> Preview(Move move)
        {
            // The cells are worked out here: asking the board would leave its answer for the drag's own drop.
            var grid = game.widgets[move.Slot].Model.Config;
            var covered = WidgetData.CellsOf(grid).ConvertAll(cell =>
                Board.GetPlaceholder(move.Centre.X + cell.X - grid[0].Length / 2, move.Centre.Y + cell.Y - grid.Length / 2)!);
            return game.GameCore!.HandleMatches(new OperationInfo(covered), out var matches) ? matches : [];
        }

        /// <summary>The piece's cells with places counted from its centre, as the rules write them.</summary>
        private static List<BlockData> Blocks(WoodyWidget piece)
        {
            var grid = piece.Model.Config;
            return WidgetData.CellsOf(grid).ConvertAll(cell =>
            {
                var carried = piece.BlockAt(cell.Y, cell.X);
                return new BlockData(cell.X - grid[0].Length / 2, cell.Y - grid.Length / 2, carried?.Type ?? BlockType.Normal)
                {
                    jigsawPuzzleDir = carried?.jigsawPuzzleDir ?? ArrowDirector.None,
                };
            });
        }
    }
}
