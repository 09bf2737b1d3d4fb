namespace Zentrik.Core;

/// <summary>A machine that blows a bubble on one or two cells, empty or not, after each resolution that hits it.</summary>
public sealed class EhBubbleMachine(GameCore game, BlockData block) : ElementHandler(game, block)
{
    private const int MaxBubbles = 2;

    /// <summary>The records whose bubbles have not been shown yet.</summary>
    public readonly List<BlockData> randomBlockData = [];

    private bool isEliminate;

    public override bool CanBeEliminated() => false;

    public override void OnPreEliminate() => isEliminate = true;

    /// <summary>Without a cell to blow on, the bubbles wait for a later resolution.</summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isEliminate)
            return;

        // An extra cell of a larger element is never a target: hits go to the element's first cell, so a bubble on an
        // extra one could never be burst, and would not be seen. Nor is a machine, which never shows a cover.
        var candidates = gameBoard.FindHolders(holder => holder.blockData is null
            or { HasCover: false, isSelect: false, dependBlock: null, Type: not BlockType.BubbleMachine });
        var count = Math.Min(Rng.Range(1, MaxBubbles + 1), candidates.Count);
        if (count == 0)
            return;

        foreach (var holder in CollectionHelper.GetRandomItems(candidates, count))
            Blow(holder);
        isEliminate = false;
    }

    public List<BlockData> PopChoice()
    {
        List<BlockData> chosen = [.. randomBlockData];
        randomBlockData.Clear();
        return chosen;
    }

    private void Blow(BoardPlaceHolder holder)
    {
        if (holder.IsEmpty)
            gameBoard.AddBlock(holder.x, holder.y, new BlockData(holder.x, holder.y, BlockType.None));

        // The cover comes second: an arriving record would take over the spent one that may still lie on the cell.
        var target = holder.blockData!;
        gameBoard.SetCover(target, CoverType.Bubble, 1);
        target.isSelect = true;
        randomBlockData.Add(target);
    }
}
