namespace Joinery.Game;

/// <summary>One piece of the level map's road, counted from the bottom.</summary>
public sealed class MapPieceInfo
{
    /// <summary>1 for the lowest piece.</summary>
    public int id;

    /// <summary>The number of level nodes on the piece's road.</summary>
    public int levelCount;
}
