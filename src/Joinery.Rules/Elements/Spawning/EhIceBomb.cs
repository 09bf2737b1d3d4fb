namespace Zentrik.Core;

/// <summary>A bomb that counts moves down while uncovered, and then bursts and freezes some plain blocks.</summary>
public sealed class EhIceBomb : ElementHandler
{
    public const int Fuse = 5;

    private const int Targets = 3;
    private const int MaxLayers = 2;

    /// <summary>The blocks that the burst froze.</summary>
    public List<BlockData> randomIceBlockData = [];
    public bool isBomb;

    public EhIceBomb(GameCore game, BlockData block) : base(game, block) => block.Life = Fuse;

    public override void OnWidgetCombined()
    {
        RulesLog.Write("ice bomb widget OnWidgetCombined");
        isBomb = !blockData.HasCover && --blockData.Life <= 0;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isBomb)
            return;

        gameCore.EliminateBlockAndHandler(blockData);
        randomIceBlockData = DrawBlocks(Targets, block => block.IsPlain && !block.isSelect);
        foreach (var target in randomIceBlockData)
        {
            gameBoard.SetCover(target, CoverType.Ice, Rng.Range(1, MaxLayers + 1));
            target.isSelect = true;
        }
    }
}
