namespace Joinery.Game;

/// <summary>A fixed frame cell of a jigsaw board. It draws its part of the frame's outline, except on the bridge.</summary>
public sealed class BlockPuzzleBorder : BaseBlock
{
    private const float FrameOutlineAlpha = 0.35f;

    public List<Image> edges = [];
    public EhPuzzleBorder? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = board?.gameCore?.gameBoard.GetElementHandler(blockData) as EhPuzzleBorder;
        Init();
    }

    public override void Init()
    {
        base.Init();
        if (blockData is { Y: < EhPuzzleBorder.BridgeRows })
        {
            Node.Active = false;
            return;
        }

        Node.Active = true;
        if (handler is null)
            return;
        ConvergenceHandler.Instance.InitShape(false, [.. edges], handler.RoundDict, null, SpliceType.NormalShadow, null);

        // The frame's own outline is a carving in the walnut, not a hole: it lets the blocks show through.
        foreach (var edge in edges)
            edge.Alpha *= FrameOutlineAlpha;
    }

    /// <summary>The base scale, from the pictures' 120 to the board's cell.</summary>
    public override void SetScale(float scale)
    {
        base.SetScale(scale);
        Node.Scale *= (board?.woodyWidth ?? 94) / BlockMaskImage.GridSize;
    }

    public static BlockPuzzleBorder AddTo(Node cell)
    {
        var border = cell.Add(new BlockPuzzleBorder());
        border.edges = [.. JigsawCell.Build(cell.Child("Frame")).Edges];
        return border;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PuzzleBorder))]
    private static BlockPuzzleBorder Build()
    {
        var cell = new Node(nameof(BlockType.PuzzleBorder)).Sized(JigsawCell.PictureCell, JigsawCell.PictureCell);
        cell.AddImage("Jigsaw/border");
        return AddTo(cell);
    }
}
