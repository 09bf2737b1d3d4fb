namespace Joinery.Game;

/// <summary>
/// One cell of the map's scroll content: it shows levels <see cref="from"/> + 1 to <see cref="to"/> on its shape's road,
/// and holds the location tag while the tag stands on one of them.
/// </summary>
public sealed class LevelMapPiece : Component
{
    /// <summary>For things laid over the piece, such as the sign above the last level.</summary>
    public Node canvasNode = null!;
    public Template locationTagPrefab = null!;
    public LevelMapPieceShape? mapPieceShape;
    public Sprite[] mapNodeSprites = [];
    public int from;
    public int to;
    public bool isActivation;
    public string mapPieceShapeKey = "";
    public MapPieceInfo pieceInfo = null!;
    public bool isComingSoonBorn;
    public LocationTag? locationTag;

    public void Setup(MapPieceInfo info, Sprite[] sprites)
    {
        pieceInfo = info;
        mapNodeSprites = sprites;
        var manager = LevelMapManager.Instance;
        mapPieceShapeKey = manager.GetPiecePrefabKey(info);
        from = manager.GetPieceFromLevel(info);
        to = from + info.levelCount;
        Node.Name = $"Piece {info.id}";
    }

    public void Activation(bool isForce)
    {
        if (isActivation && !isForce)
            return;
        isActivation = true;
        Node.Active = true;
        if (mapPieceShape is null)
        {
            mapPieceShape = ObjectPool<LevelMapPieceShape>.PopObject(mapPieceShapeKey, Node);
            mapPieceShape?.Node.SendToBack();
        }

        if (mapPieceShape is not null)
        {
            mapPieceShape.Dress(pieceInfo.id);
            var nodes = mapPieceShape.levelMapRoad.levelMapNodes;
            for (var k = 0; k < pieceInfo.levelCount && k < nodes.Count; k++)
                nodes[k].Init(from + 1 + k, mapNodeSprites);
        }

        TryCreateComingSoon();
        if (locationTag is not null)
            locationTag.Node.Active = true;
    }

    public void UnActivation()
    {
        isActivation = false;
        Node.Active = false;
        if (locationTag is not null)
            locationTag.Node.Active = false;
    }

    /// <summary>The node of a level on this piece, or null.</summary>
    public LevelMapNode? GetNode(int level) =>
        mapPieceShape?.levelMapRoad.levelMapNodes.Find(node => node.id == level && level > from && level <= to);

    /// <summary>Stands the tag on a level's node. A level that is not on this piece changes nothing.</summary>
    public void SetLocationTag(int level)
    {
        if (GetNode(level) is not { } node)
            return;
        locationTag ??= locationTagPrefab.Instantiate<LocationTag>(Node);
        locationTag.Node.SetParent(node.Node);
        locationTag.Node.AnchoredPosition = Vector2.Zero;
        locationTag.Node.SetParent(Node, stayInPlace: true);
        locationTag.Node.BringToFront();
        locationTag.Node.Active = Node.Active;
    }

    /// <summary>Hands the tag to another piece without moving it on screen.</summary>
    public void TransferLocationTag(LevelMapPiece other)
    {
        if (locationTag is null || other == this)
            return;
        other.locationTag?.Node.Destroy();
        other.locationTag = locationTag;
        locationTag.Node.SetParent(other.Node, stayInPlace: true);
        locationTag.Node.BringToFront();
        locationTag = null;
    }

    /// <summary>Lets the tag jump onto a node; false, and no jump, without a node or a tag.</summary>
    public bool MoveLocationTagToNext(LevelMapNode? next, Action? onComplete)
    {
        if (next is null || locationTag is null)
            return false;
        locationTag.JumpToTarget(next.Node.WorldPosition, onComplete);
        return true;
    }

    /// <summary>Starts the reward's coin burst at a level's node; nothing without the node.</summary>
    public bool CollectCoinsFx(int coinNum, int level, Action? onComplete)
    {
        if (!isActivation || GetNode(level) is not { } node)
            return false;
        node.ShowCollectCoinsFx(coinNum, onComplete);
        return true;
    }

    private void TryCreateComingSoon()
    {
        if (isComingSoonBorn || mapPieceShape is null || !LevelMapManager.Instance.IsMaxPiece(pieceInfo))
            return;
        int index = UserData.LastLevel - from - 1;
        var nodes = mapPieceShape.levelMapRoad.levelMapNodes;
        if (index < 0 || index >= nodes.Count)
            return;
        isComingSoonBorn = true;
        mapPieceShape.road.EndAt(nodes[index].Node.AnchoredPosition.Y + RoadPastLastLevel);
        var sign = Templates.Require(MapStyle.ComingSoonPath).Instantiate(canvasNode);
        sign.WorldPosition = new Vector2(0, nodes[index].Node.WorldPosition.Y + ComingSoonRise);
    }

    /// <summary>How far above the last node the sign stands, in world units.</summary>
    private const float ComingSoonRise = 1.7f;

    /// <summary>How far the road goes on past the last level, to end under the sign.</summary>
    private const float RoadPastLastLevel = 300;
}
