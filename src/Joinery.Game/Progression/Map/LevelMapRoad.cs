namespace Joinery.Game;

/// <summary>The nodes on a piece's road, lowest level first.</summary>
public sealed class LevelMapRoad : Component
{
    public List<LevelMapNode> levelMapNodes = [];
}
