namespace Zentrik.Core;

/// <summary>One cell of the block layer.</summary>
public sealed class BoardPlaceHolder(int side, int index)
{
    public int x = index % side;
    public int y = index / side;
    public BlockData? blockData;

    public Cell Cell => new(x, y);

    public BlockType blockType => blockData?.Type ?? BlockType.None;

    public bool IsEmpty => blockType == BlockType.None;

    public bool CanPlace => IsEmpty;

    /// <summary>The cell is empty and carries a cover of any kind.</summary>
    public bool IsEmptyBubble => blockData is { Type: BlockType.None, CoverType: not CoverType.None };

    public bool HasCover => blockData is { HasCover: true };

    /// <summary>Puts a record into the cell; it takes over a cover that lay on the empty cell.</summary>
    public void Add(BlockData data)
    {
        if (IsEmptyBubble)
            (data.CoverType, data.CoverLayers) = (blockData!.CoverType, blockData.CoverLayers);
        blockData = data;
    }

    public BlockData? Remove()
    {
        var removed = blockData;
        blockData = null;
        return removed;
    }

    public BoardPlaceHolder Clone() => (BoardPlaceHolder)MemberwiseClone();

    public void MovePosition(int toX, int toY)
    {
        (x, y) = (toX, toY);
        blockData?.MoveWithView(toX, toY);
    }
}
