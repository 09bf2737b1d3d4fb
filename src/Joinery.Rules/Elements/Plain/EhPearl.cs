namespace Zentrik.Core;

/// <summary>A pearl in its shell: one line opens it, and a second must collect it before it shuts again.</summary>
/// <remarks>The shell opens and counts down as the clear is shown, so whoever plays a resolution back drives it.</remarks>
public sealed class EhPearl : ElementHandler
{
    public const int OpenMoves = 6;

    public bool canBeEliminated;

    private bool canReduceLife = true;

    public EhPearl(GameCore game, BlockData block) : base(game, block) => block.Life = 0;

    public override bool CanBeEliminated() => canBeEliminated;

    public override int CollectGoal(Goal levelGoal) => canBeEliminated ? 1 : 0;

    /// <summary>The pearl was in a match; true when that opened it.</summary>
    public bool TryOpen()
    {
        if (canBeEliminated)
            return false;

        (canBeEliminated, canReduceLife, blockData.Life) = (true, false, OpenMoves);
        return true;
    }

    /// <summary>A resolution has been shown; true when that shut the shell. The one that opened it does not count.</summary>
    public bool CountDown()
    {
        var counts = canReduceLife && canBeEliminated;
        canReduceLife = true;
        if (!counts || --blockData.Life > 0)
            return false;

        canBeEliminated = false;
        return true;
    }
}
