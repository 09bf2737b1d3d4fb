namespace Zentrik.Core;

/// <summary>The element that one cell of a piece carries. What is -1 or None is chosen when the piece is built.</summary>
public record struct BlockTypeStruct
{
    public BlockType blockType;

    /// <summary>The carrying cell's column in the piece's grid.</summary>
    public int posX;

    /// <summary>The carrying cell's row in the piece's grid.</summary>
    public int posY;
    public BlockColor blockColor;
    public PaintColorType paintColor;
    public BombDirector bombDir;
    public ArrowDirector jigsawPuzzleDir;

    /// <summary>An element whose cell, colour and direction are still open.</summary>
    public static BlockTypeStruct Anywhere(BlockType type) => new() { blockType = type, posX = -1, posY = -1 };
}
