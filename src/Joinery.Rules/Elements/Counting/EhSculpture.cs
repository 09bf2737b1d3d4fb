namespace Zentrik.Core;

/// <summary>A sculpture, which only special bombs wear down.</summary>
public sealed class EhSculpture : ElementHandler
{
    public const int FullLife = 4;

    public EhSculpture(GameCore game, BlockData block) : base(game, block)
    {
        if (block.Life <= 0)
            block.Life = FullLife;
    }

    public override bool CanBeEliminated() => false;

    public override int CollectGoal(Goal levelGoal) => blockData.Life <= 0 ? 1 : 0;

    /// <summary>Takes the hit of a special bomb.</summary>
    public void UpdateLifeData()
    {
        if (--blockData.Life <= 0)
            CollectAndLeave();
    }
}
