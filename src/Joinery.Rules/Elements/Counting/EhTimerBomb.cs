namespace Zentrik.Core;

/// <summary>A bomb that counts moves down while uncovered; <see cref="BombDetector"/> sets it off. Only defusing it counts.</summary>
public sealed class EhTimerBomb : ElementHandler
{
    private const int Fuse = 6;

    /// <summary>A line or magnets hit the bomb in this move, rather than a blast.</summary>
    public bool hasEliminatedMatch;

    public EhTimerBomb(GameCore game, BlockData block) : base(game, block)
    {
        if (block.Life <= 0)
            block.Life = Fuse;
    }

    public override void OnWidgetCombined()
    {
        RulesLog.Write("time bomb widget OnWidgetCombined");
        hasEliminatedMatch = false;
        if (!blockData.HasCover)
            blockData.Life--;
    }

    public override void OnMatched(MatchInfo matchInfo)
    {
        base.OnMatched(matchInfo);
        hasEliminatedMatch |= matchInfo.matchType != MatchType.Bomb;
    }

    public override int CollectGoal(Goal levelGoal) => hasEliminatedMatch ? 1 : 0;
}
