namespace Zentrik.Core;

/// <summary>A toy: it blocks its lines, falls after every resolution, and is collected when it reaches the bottom row.</summary>
public sealed class EhToy(GameCore game, BlockData block) : InertHandler(game, block)
{
    /// <summary>The toy fell in the latest resolution.</summary>
    public bool IsChanged;

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        TryFallDown();
    }

    public void TryFallDown()
    {
        var (x, top) = blockData.Cell;
        var row = top;
        while (gameBoard.GetPlaceholder(x, row + 1) is { IsEmpty: true })
            row++;

        IsChanged = row != top;
        if (!IsChanged)
            return;

        gameBoard.RemoveBlock(x, top);
        if (blockData.IsCoveredBy(CoverType.Bubble))
            LeaveBubble();

        blockData.MoveAheadOfView(x, row);
        if (row == gameBoard.boardSize - 1)
            gameCore.CollectGoal(this, blockData, out _);
        else
            gameBoard.AddBlock(x, row, blockData, this);
    }

    private void LeaveBubble()
    {
        var bubble = new BlockData(blockData.X, blockData.Y, BlockType.None, CoverType.Bubble, 1);
        gameBoard.AddBlock(bubble.X, bubble.Y, bubble);
        gameBoard.SetCover(blockData, CoverType.None, 0);
        gameCore.Stage.LeaveBubble(blockData, bubble);
    }
}
