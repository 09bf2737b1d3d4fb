namespace Zentrik.Core;

/// <summary>A box of four crayons. Each resolution that hits it sends one to colour a block, and the last empties the box.</summary>
public sealed class EhCrayonBox : ElementHandler
{
    /// <summary>The crayons that are left.</summary>
    public readonly List<BlockColor> randomCrayonColorList = [BlockColor.Red, BlockColor.Yellow, BlockColor.Blue, BlockColor.Purple];

    /// <summary>The target of each crayon that has been sent and has not drawn yet.</summary>
    public readonly Dictionary<BlockColor, BlockData> choiceColorDict = [];

    /// <summary>The crayon whose flight is still to be started.</summary>
    public BlockColor eliminatedColor;

    private BlockData? target;

    public EhCrayonBox(GameCore game, BlockData block) : base(game, block) => block.Life = randomCrayonColorList.Count;

    public override bool CanBeEliminated() => false;

    public override void OnPreEliminate()
    {
        if (target == null)
            Aim();
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (target != null && !gameBoard.Holds(target))
        {
            // A later match took the target.
            blockData.Life++;
            Aim();
        }

        if (target == null)
            return;

        eliminatedColor = CollectionHelper.GetRandomItem(randomCrayonColorList);
        randomCrayonColorList.Remove(eliminatedColor);
        choiceColorDict[eliminatedColor] = target;
        target = null;
        if (blockData.Life == 0)
            CollectAndLeave();
    }

    public void ResetChoiceColor() => eliminatedColor = BlockColor.None;

    /// <summary>
    /// A crayon has arrived: its target becomes a coloured block under the same cover. Null when the target is gone.
    /// </summary>
    public BlockData? ChangeBlockColorData(BlockColor color)
    {
        if (!choiceColorDict.TryGetValue(color, out var chosen) || !gameBoard.Holds(chosen))
            return null;

        var coloured = new BlockData(chosen.X, chosen.Y, BlockType.RandomColor, chosen.CoverType, chosen.CoverLayers)
        {
            RandomColor = color,
        };
        gameBoard.AddBlock(coloured.X, coloured.Y, coloured);
        return coloured;
    }

    /// <summary>Forgets the crayons that have drawn. One that is still in the air keeps its target.</summary>
    public void PopChoice()
    {
        foreach (var (color, chosen) in choiceColorDict)
        {
            if (!gameBoard.Holds(chosen))
                choiceColorDict.Remove(color);
        }

        if (!choiceColorDict.ContainsKey(eliminatedColor))
            ResetChoiceColor();
    }

    /// <summary>Spends a life on a target outside the lines being cleared, if there is one.</summary>
    private void Aim()
    {
        target = DrawBlock(block => block is { Type: BlockType.Normal, isSelect: false }
            && (!block.HasCover || block.CoverType == CoverType.Bubble)
            && gameCore.curMatchInfos?.Exists(match => match.matchBlocks.Contains(block)) != true);
        if (target == null)
            return;

        target.isSelect = true;
        blockData.Life--;
    }
}
