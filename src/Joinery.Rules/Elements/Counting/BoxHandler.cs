namespace Zentrik.Core;

/// <summary>An element that loses a life to each line through it, and goes with the line that takes the last.</summary>
public abstract class BoxHandler(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override bool CanBeEliminated() => blockData.Life <= 0;

    public override void OnMatched(MatchInfo matchInfo)
    {
        base.OnMatched(matchInfo);
        blockData.Life--;
    }
}

/// <summary>A basket of four cells that gives one fruit for each hit.</summary>
public sealed class EhFruitBasket(GameCore game, BlockData block) : BoxHandler(game, block)
{
    public override int CollectGoal(Goal levelGoal) => blockData.IsAssociatedBlock ? 0 : 1;
}

/// <summary>A box that counts when it breaks.</summary>
public sealed class EhPaperBox : BoxHandler
{
    public const int FullLife = 4;

    public EhPaperBox(GameCore game, BlockData block) : base(game, block) => block.Life = FullLife;

    public override int CollectGoal(Goal levelGoal) => blockData.Life <= 0 ? 1 : 0;
}

/// <summary>A box that counts with each hit and holds a prop or coins.</summary>
public sealed class EhSurpriseBox(GameCore game, BlockData block) : BoxHandler(game, block);
