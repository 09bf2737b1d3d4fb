namespace Zentrik.Core;

/// <summary>Runs every matcher. Their order is the order in which the matches are resolved.</summary>
public sealed class MatchDetector
{
    private readonly Matcher[] matchers = [new MagnetDetector(), new HorizontalMatcher(), new VerticalMatcher(), new BombDetector()];

    public bool HandleMatches(GameBoard board, OperationInfo operation, out List<MatchInfo> matches)
    {
        matches = [];
        foreach (var matcher in matchers)
        {
            if (matcher.Match(board, operation, out var found))
                matches.AddRange(found);
        }

        return matches.Count > 0;
    }
}
