namespace Joinery.Game;

/// <summary>A fixed frame cell of a jigsaw board. It draws its part of the frame's outline, except on the bridge.</summary>
public sealed class BlockPuzzleBorder : BaseBlock
{
    private const float FrameOutlineAlpha = 0.9f;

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

        // The frame's outline is an inlay in the walnut, a shade softer than the board's own rim.
        foreach (var edge in edges)
            edge.Alpha *= FrameOutlineAlpha;
    }

    /// <summary>On the board: from the pictures' cell to the board's, so that neighbouring frame cells meet edge to edge.</summary>
    public override void SetScale()
    {
        normalScale = CellScale;
        Node.SetScale(normalScale);
    }

    /// <summary>The base scale, from the pictures' cell to the board's.</summary>
    public override void SetScale(float scale)
    {
        base.SetScale(scale);
        Node.Scale *= CellScale;
    }

    private float CellScale => (board?.woodyWidth ?? BoardZone.TEN_WOODY_WIDTH) / JigsawCell.PictureCell;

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
