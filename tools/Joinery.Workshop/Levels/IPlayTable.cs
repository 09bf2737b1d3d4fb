namespace Joinery.Workshop;

/// <summary>What a player sees of a game: the board, the level's goals and the tray, and where each piece may go.</summary>
public interface IPlayTable
{
    GameBoard Board { get; }

    LevelInfo Level { get; }

    /// <summary>The pieces by slot; null where one has been played.</summary>
    IReadOnlyList<TablePiece?> Tray { get; }

    List<Move> LegalMoves();

    /// <summary>The lines that the drag preview shows for a move.</summary>
    List<MatchInfo> Preview(Move move);
}

/// <summary>A game of the rules alone, as a player sees it.</summary>
public sealed class RulesTable(TableGame game) : IPlayTable
{
    public GameBoard Board => game.Board;

    public LevelInfo Level => game.Level;

    public IReadOnlyList<TablePiece?> Tray => game.Tray;

    public List<Move> LegalMoves() => game.LegalMoves();

    public List<MatchInfo> Preview(Move move) => game.Preview(move);
}
