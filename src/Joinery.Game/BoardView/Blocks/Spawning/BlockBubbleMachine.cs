namespace Joinery.Game;

/// <summary>A bubble machine: after every move it blows bubbles onto cells its rules chose.</summary>
public sealed class BlockBubbleMachine : BaseBlock
{
    public EhBubbleMachine? bubbleHandler;

    /// <summary>The machine itself never shows a cover.</summary>
    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        bubbleHandler = HandlerOf<EhBubbleMachine>();
        Init();
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (bubbleHandler is not { randomBlockData.Count: > 0 } handler || board is not { } zone)
            return;
        foreach (var record in handler.PopChoice())
        {
            // A view that still stands for a record the rules took away (a sculpture waiting for its rocket) leaves
            // with its covers: a bubble on the cell it empties lies on the cell.
            if (zone.GetBlockByRowColumn(record.X, record.Y) is { } view && view.blockData == record)
            {
                view.ResetCover();
                view.InitCover();
            }
            else
                zone.PlaceCoverView(record)?.Node.BringToFront();
        }
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.BubbleMachine))]
    private static BlockBubbleMachine Build() => CellLook.Block<BlockBubbleMachine>("Blocks/plinth", "Elements/bubble_machine");
}
