namespace Zentrik.Core;

/// <summary>Finds one kind of match without changing the board.</summary>
public abstract class Matcher
{
    public abstract bool Match(GameBoard board, OperationInfo operation, out List<MatchInfo> matches);

    protected static bool HasDecor(GameBoard board, BlockData block) =>
        board.GetDecorPlaceholder(block.X, block.Y) is { HasDecor: true };
}
