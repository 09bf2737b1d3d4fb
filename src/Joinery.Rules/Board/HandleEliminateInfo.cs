namespace Zentrik.Core;

/// <summary>The outcome of one match, for the board view to play back.</summary>
public sealed class HandleEliminateInfo(MatchInfo matchInfo)
{
    public MatchInfo matchInfo = matchInfo;

    /// <summary>Every block taken off the board, neighbours included, in the order hit.</summary>
    public List<BlockData> eliminatedBlocks = [];

    /// <summary>The blocks hit because they stood beside an eliminated one.</summary>
    public List<BlockData> neighborBlocks = [];

    /// <summary>The blocks whose cover lost a layer.</summary>
    public List<BlockData> coverBlocks = [];

    /// <summary>Every decor hit, whether or not it lost its last layer.</summary>
    public List<DecorData> eliminatedDecors = [];
    public List<DecorGoalCollection> decorGoals = [];
    public List<CoverGoalCollection> coverGoals = [];
    public List<ElementGoalCollection> elementGoals = [];
}
