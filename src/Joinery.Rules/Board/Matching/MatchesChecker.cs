using System.Diagnostics.CodeAnalysis;

namespace Zentrik.Core;

/// <summary>Looks at every magnet once more after a clear, which may have freed one or left a second pair behind.</summary>
public sealed class MatchesChecker(GameCore gameCore)
{
    public bool Check([NotNullWhen(true)] out List<MatchInfo>? matches, [NotNullWhen(true)] out List<HandleEliminateInfo>? results)
    {
        (matches, results) = (null, null);
        var magnets = gameCore.gameBoard.FindHolders(holder => holder.blockType == BlockType.Magnet);
        return magnets.Count > 0 && DoCheckMatches(magnets, out matches, out results);
    }

    /// <summary>Resolves, as a pass of its own, whatever matches through these cells.</summary>
    public bool DoCheckMatches(List<BoardPlaceHolder> cells,
        [NotNullWhen(true)] out List<MatchInfo>? matches, [NotNullWhen(true)] out List<HandleEliminateInfo>? results)
    {
        results = null;
        if (!gameCore.HandleMatches(new OperationInfo(cells), out matches))
            return false;

        gameCore.HandleEliminateWithMatchInfo(matches, out results);
        return true;
    }
}
