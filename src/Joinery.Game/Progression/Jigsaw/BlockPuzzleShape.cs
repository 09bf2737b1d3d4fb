namespace Joinery.Game;

/// <summary>A cell of a jigsaw piece, drawn with its jigsaw edges.</summary>
public sealed partial class BlockPuzzleShape : BaseBlock
{
    public int indexI;
    public int indexJ;
    public List<BaseBlock> puzzleBlocks = [];

    public void InitIndex(int row, int column) => (indexI, indexJ) = (row, column);

    public void InitBottom(List<BaseBlock> pieceCells, GameModel boardModel) => puzzleBlocks = pieceCells;

    public void InitShape(Dictionary<PuzzleGroundDir, BlockData?> directions) { }
}
