namespace Joinery.Game;

/// <summary>
/// The road of the level map as a stack of pieces from the bottom up, each a shape template with its own number of nodes,
/// until the pieces hold every level. Built once per run, for the map variant that the player has.
/// </summary>
public sealed class LevelMapManager : Singleton<LevelMapManager>
{
    public const string ShapeKeyPrefix = "PieceShape_";

    public readonly int maxConfigCount;
    public readonly List<MapPieceInfo> mapPieceInfos = [];

    public LevelMapManager()
    {
        var style = MapStyle.Of(TestHelper.GetTestMapType());
        maxConfigCount = style.ShapeCount;
        MapStyle.RegisterShapes();
        var levels = 0;
        for (var id = 1; levels < UserData.LastLevel; id++)
        {
            var info = new MapPieceInfo { id = id };
            string key = GetPiecePrefabKey(info);
            var template = Templates.Require(style.ShapePath(key));
            info.levelCount = MapStyle.NodeCountOf(template);
            mapPieceInfos.Add(info);
            ObjectPool<LevelMapPieceShape>.AddObjectPrefab(key, template);
            levels += info.levelCount;
        }
    }

    public IReadOnlyList<MapPieceInfo> MapPieceInfos => mapPieceInfos;

    /// <summary>
    /// The first pieces use every shape once; after them the shapes from the fifth on come round again, with two more
    /// shapes to close each round.
    /// </summary>
    public string GetPiecePrefabKey(MapPieceInfo pieceInfo)
    {
        int max = maxConfigCount;
        int spare = max % 2 == 0 ? 2 : 1;
        int shape = pieceInfo.id;
        if (shape > max)
        {
            while (shape > max)
                shape -= max - spare;
            shape += spare;
        }

        return ShapeKeyPrefix + shape.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The number of levels on all pieces below this one.</summary>
    public int GetPieceFromLevel(MapPieceInfo pieceInfo)
    {
        var below = 0;
        for (var i = 0; i < mapPieceInfos.Count && mapPieceInfos[i].id < pieceInfo.id; i++)
            below += mapPieceInfos[i].levelCount;
        return below;
    }

    /// <summary>The piece whose road holds the level; null past the last piece.</summary>
    public MapPieceInfo? GetPieceIdByLevel(int level)
    {
        var sum = 0;
        foreach (var info in mapPieceInfos)
        {
            sum += info.levelCount;
            if (sum >= level)
                return info;
        }

        return null;
    }

    public bool IsMaxPiece(MapPieceInfo pieceInfo) => pieceInfo.id == mapPieceInfos.Count;
}
