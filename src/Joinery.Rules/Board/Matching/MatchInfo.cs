namespace Zentrik.Core;

/// <summary>What made a match: a full row or column, magnets in one line, or a timer bomb going off.</summary>
public enum MatchType { Normal, Magnet, Bomb }

/// <summary>One match: what it hits, and the magnets or the bomb that caused it.</summary>
public sealed class MatchInfo(
    MatchType matchType, List<BlockData> matchBlocks, List<BlockData> delegators, List<DecorData>? matchDecors)
{
    public MatchType matchType = matchType;
    public List<BlockData> matchBlocks = matchBlocks;
    public List<BlockData> delegators = delegators;
    public List<DecorData>? matchDecors = matchDecors;

    public MatchInfo() : this(MatchType.Normal, [], [], [])
    {
    }
}
