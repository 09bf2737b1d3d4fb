namespace Zentrik.Core;

/// <summary>The two questions asked of a move before it is made: does it fit, and what would it clear.</summary>
public sealed class MatchesHandler
{
    private readonly MatchDetector matchDetector = new();
    private readonly CombineDetector combineDetector = new();

    public bool HandleMatches(GameBoard board, OperationInfo operation, out List<MatchInfo> matches) =>
        matchDetector.HandleMatches(board, operation, out matches);

    public bool HandleCombine(GameBoard board, WidgetCombineInfo info, out List<int> indices) =>
        combineDetector.HandleCombine(board, info, out indices);
}
