namespace Zentrik.Core;

/// <summary>A can of four cells, which pigment blocks of its colour fill.</summary>
public sealed class EhPaintCan(GameCore game, BlockData block) : ElementHandler(game, block)
{
    /// <summary>The can's last paint has landed and it leaves for its goal.</summary>
    private bool isLeaving;

    public override bool CanBeEliminated() => false;

    /// <summary>
    /// A full can counts once, when it leaves as its last paint lands: a line through it while that paint is still on its
    /// way counts nothing.
    /// </summary>
    public override int CollectGoal(Goal levelGoal) =>
        isLeaving && blockData.Life <= 0 && levelGoal.paintColor == blockData.RandomPaintColor ? 1 : 0;

    public void UpdateLife() => blockData.Life--;

    /// <summary>Paint has arrived: a can that needs no more is credited and leaves.</summary>
    public void ClearData()
    {
        if (blockData.Life > 0)
            return;
        isLeaving = true;
        CollectAndLeave();
    }
}
