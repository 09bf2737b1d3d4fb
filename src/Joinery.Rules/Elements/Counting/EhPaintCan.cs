namespace Zentrik.Core;

/// <summary>A can of four cells, which pigment blocks of its colour fill.</summary>
public sealed class EhPaintCan(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override bool CanBeEliminated() => false;

    public override int CollectGoal(Goal levelGoal) =>
        blockData.Life <= 0 && levelGoal.paintColor == blockData.RandomPaintColor ? 1 : 0;

    public void UpdateLife() => blockData.Life--;

    /// <summary>Paint has arrived: a can that needs no more is credited and leaves.</summary>
    public void ClearData()
    {
        if (blockData.Life <= 0)
            CollectAndLeave();
    }
}
