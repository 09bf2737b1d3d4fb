namespace Zentrik.Core;

/// <summary>A hat that turns a plain block into a star after each resolution that hits it.</summary>
public sealed class EhMagicHat(GameCore game, BlockData block) : ElementHandler(game, block)
{
    /// <summary>The latest star.</summary>
    public BlockData? newBlockData;

    private bool isEliminated;
    private BlockData? choice;

    public override bool CanBeEliminated() => false;

    public override void OnPreEliminate() => isEliminated = true;

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isEliminated)
            return;

        // A hit that finds no plain block makes no star. The earlier choice is not taken again while the view has yet
        // to show it: its cell already holds that star, or held it until this very resolution cleared it, so a star put
        // there now would be a second record of one star, or a star out of nothing in a cleared cell (or on whatever
        // has taken the cell since), counting twice towards a star goal.
        isEliminated = false;
        if (DrawBlock(block => block.IsPlain) is not { } target)
            return;

        choice = target;
        newBlockData = new BlockData(choice.X, choice.Y, BlockType.Star);
        gameBoard.AddBlock(choice.X, choice.Y, newBlockData);
    }

    /// <summary>Hands over the block that the star replaced, if that has not been shown yet.</summary>
    public BlockData? PopChoice()
    {
        var replaced = choice;
        choice = null;
        return replaced;
    }
}
