using System.Text.Json.Serialization;

namespace Zentrik.Core;

/// <summary>One block or element in a cell; also its record in level files and saves.</summary>
public sealed class BlockData
{
    private const int FruitBasketLife = 6;

    public int X;
    public int Y;

    /// <summary><see cref="BlockType.None"/> with a cover is an empty cell that carries the cover.</summary>
    public BlockType Type;
    public BlockColor RandomColor;
    public PaintColorType RandomPaintColor;
    public List<BlockType> RandomTypes = [];
    public BombDirector arrowDir;
    public ArrowDirector jigsawPuzzleDir;
    public List<BlockColor> RandomCandyColors = [];
    public List<SurpriseType> RandomSurpriseTypes = [];
    public CoverType CoverType;
    public int CoverLayers;
    public int SizeW;
    public int SizeH;

    /// <summary>The hits or moves that are left, as the element's handler counts them.</summary>
    public int Life;
    public BlockColor currentColor;
    public PaintColorType currentPaintColor;

    [JsonIgnore] public bool hasEliminated;

    /// <summary>For an extra cell of a multi-cell element: its master, the top-left cell.</summary>
    [JsonIgnore] public BlockData? dependBlock;

    /// <summary>For a master: its extra cells.</summary>
    [JsonIgnore] public List<BlockData>? associatedBlocks;

    /// <summary>Some element has chosen this block as its target, so the others pass it over. Never cleared.</summary>
    [JsonIgnore] public bool isSelect;

    private Cell? position;

    public BlockData()
    {
    }

    public BlockData(int x, int y, BlockType type, CoverType coverType = CoverType.None, int coverLayers = 0) =>
        (X, Y, Type, CoverType, CoverLayers) = (x, y, type, coverType, coverLayers);

    /// <summary>Makes a record for a level, with the size and life that its type starts with.</summary>
    public BlockData(int x, int y, BlockType type, CoverType coverType, int coverLayers,
        List<BlockType>? randomTypes, BlockColor randomColor, PaintColorType randomPaintColor)
        : this(x, y, type, coverType, coverLayers)
    {
        (RandomTypes, RandomColor, RandomPaintColor) = (randomTypes ?? [], randomColor, randomPaintColor);
        if (type is BlockType.PaintCan or BlockType.FruitBasket)
            SizeW = SizeH = 2;
        if (type == BlockType.FruitBasket)
            Life = FruitBasketLife;
    }

    /// <summary>The cell in which the rules have the block.</summary>
    public Cell Cell => new(X, Y);

    /// <summary>The cell in which the block is shown, which lags behind <see cref="Cell"/> while it moves.</summary>
    public Cell Position => position ?? Cell;

    public bool IsMoreSpaceBlock => SizeW != 0 && SizeH != 0;

    public bool IsAssociatedBlock => dependBlock != null;

    public bool HasCover => CoverType != CoverType.None && CoverLayers > 0;

    /// <summary>An ordinary block with nothing on it: what most elements look for as a target.</summary>
    public bool IsPlain => Type == BlockType.Normal && !HasCover;

    public void SetUIPosition(int x, int y) => position = new Cell(x, y);

    public bool IsCoveredBy(CoverType cover) => CoverType == cover && CoverLayers > 0;

    public string GetBlockName() => $"{Type}_({Y},{X})";

    public override string ToString() =>
        $"{GetBlockName()} => coverType {CoverType} | IcePlies {CoverLayers} | randomTypes:{string.Join(',', RandomTypes)}";

    /// <summary>Moves the record ahead of its view, which stays where it was last shown however often this happens.</summary>
    internal void MoveAheadOfView(int x, int y)
    {
        position = Position;
        (X, Y) = (x, y);
    }

    /// <summary>Moves the record and its view together.</summary>
    internal void MoveWithView(int x, int y)
    {
        if (position == Cell)
            position = null;
        (X, Y) = (x, y);
    }
}
