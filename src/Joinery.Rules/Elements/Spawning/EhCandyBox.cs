namespace Zentrik.Core;

/// <summary>A box that two hits open; from then on each resolution that hits it turns a plain block into a candy.</summary>
public sealed class EhCandyBox : ElementHandler
{
    public const int FullLife = 2;

    private bool isMatched;
    private BlockData? randomChangeColorData;

    public EhCandyBox(GameCore game, BlockData block) : base(game, block) => block.Life = FullLife;

    public override bool CanBeEliminated() => false;

    public override void OnMatched(MatchInfo matchInfo)
    {
        base.OnMatched(matchInfo);
        blockData.Life = Math.Max(blockData.Life - 1, 0);
        isMatched = true;
    }

    /// <summary>Without a plain block on the board, the candy waits for a later resolution.</summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isMatched || blockData.Life > 0 || DrawBlock(block => block.IsPlain) is not { } target)
            return;

        var colors = blockData.RandomCandyColors.Count > 0 ? blockData.RandomCandyColors : gameCore.levelInfo.RandomCandyColorList;
        randomChangeColorData = new BlockData(target.X, target.Y, BlockType.Candy)
        {
            currentColor = colors.Count > 0 ? CollectionHelper.GetRandomItem(colors) : BlockColor.Red,
        };
        gameBoard.AddBlock(target.X, target.Y, randomChangeColorData);
        isMatched = false;
    }

    /// <summary>Hands over the candy that has not been shown yet.</summary>
    public BlockData? PopChoice()
    {
        var candy = randomChangeColorData;
        randomChangeColorData = null;
        return candy;
    }
}
