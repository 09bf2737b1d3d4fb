namespace Joinery.Game;

/// <summary>A cell of a jigsaw piece, drawn with the lit rim of its piece's outline.</summary>
public sealed partial class BlockPuzzleShape : BaseBlock
{
    public int indexI;
    public int indexJ;
    public List<BaseBlock> puzzleBlocks = [];

    /// <summary>The eight edge images, without the centre.</summary>
    public List<Image> edges = [];

    public void InitIndex(int row, int column) => (indexI, indexJ) = (row, column);

    /// <summary>Keeps the piece's cell views, and scales this cell from the pictures' 120 to the board's cell.</summary>
    public void InitBottom(List<BaseBlock> pieceCells, GameModel boardModel)
    {
        puzzleBlocks = pieceCells;
        Node.Scale *= (boardModel == GameModel.Eight ? 118f : 94f) / BlockMaskImage.GridSize;
    }

    public void InitShape(Dictionary<PuzzleGroundDir, BlockData?> directions) =>
        ConvergenceHandler.Instance.InitShape(true, [.. edges], directions, null, SpliceType.NormalShadow, null);

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PuzzleShape))]
    private static BlockPuzzleShape Build()
    {
        var cell = new Node(nameof(BlockType.PuzzleShape)).Sized(JigsawCell.PictureCell, JigsawCell.PictureCell);
        cell.AddImage("Blocks/wood");
        return AddTo(cell);
    }

    /// <summary>The eight edges over a cell view.</summary>
    public static BlockPuzzleShape AddTo(Node cell)
    {
        var shape = cell.Add(new BlockPuzzleShape());
        shape.edges = [.. JigsawCell.Build(cell.Child("Rim")).Edges];
        return shape;
    }
}
