namespace Joinery.Game;

/// <summary>The view of one block, element or empty cell: the base of every cell view.</summary>
public partial class BaseBlock : Component
{
    public BoardZone? board;
    public BlockData? blockData;

    public virtual void Setup(BoardZone? board, BlockData blockData)
    {
        this.board = board;
        this.blockData = blockData;
    }

    public virtual void SetScale(float scale) => Node.SetScale(scale);
}
