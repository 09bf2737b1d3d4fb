namespace Zentrik.Core;

/// <summary>A record that puts a music note on a plain block after each resolution that hits it.</summary>
public sealed class EhVinylRecords(GameCore game, BlockData block) : ElementHandler(game, block)
{
    /// <summary>The block whose note has not been shown yet.</summary>
    public BlockData? choiceData;

    private bool isEliminated;

    public override bool CanBeEliminated() => false;

    public override void OnPreEliminate() => isEliminated = true;

    /// <summary>Without a plain block on the board, the note waits for a later resolution.</summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isEliminated || DrawBlock(block => block.IsPlain) is not { } target)
            return;

        gameBoard.SetCover(target, CoverType.MusicNote, 1);
        (choiceData, isEliminated) = (target, false);
    }

    public BlockData? PopChoice()
    {
        var chosen = choiceData;
        choiceData = null;
        return chosen;
    }
}
