namespace Joinery.Game.Tests;

/// <summary>A fresh game with the level map of a variant on an empty stage, as the home page shows it.</summary>
public abstract class MapGame : ScriptedGame
{
    private MainLevelMap? map;

    protected MainLevelMap Map => map ?? throw new InvalidOperationException("Show the map first.");

    protected static LevelMapManager Pieces => LevelMapManager.Instance;

    protected int ActiveCount => Map.ActivePieces.Count();

    /// <summary>Shows the map with the player standing on a level, as the home page does after a game.</summary>
    protected MainLevelMap ShowMap(int highest, TranslateType type = TranslateType.Init, int mapType = 1, int? current = null)
    {
        KVStorage.SetInt("test_map_mode", mapType);
        UserData.Instance.ForceSetCurrentLevel(highest);
        if (current is int level)
            UserData.Instance.SetCurrentLevel(level);
        map = MainLevelMap.Create(Scenes.Root);
        map.Init();
        game.Step();
        map.Activation(type);
        game.Step(2);
        return map;
    }

    /// <summary>Marks a level as announced already, as if the map had been shown on it before.</summary>
    protected static void HaveSeen(int level) => EnginePrefs.SetInt("level_map_max_level", level);

    protected LevelMapPiece PieceOf(int level) => Map.GetMapPieceByLevel(level) ?? throw new InvalidOperationException($"No piece for {level}.");

    /// <summary>Asserts that exactly the pieces of the window are active, and that the window is a few pieces high.</summary>
    protected void AssertOnlyWindowIsActive()
    {
        var active = Map.ActivePieces.Select(piece => piece.pieceInfo.id - 1).ToList();
        Assert.All(active, index => Assert.InRange(index, Map.minCellIndex, Map.maxCellIndex - 1));
        Assert.Equal(Map.maxCellIndex - Map.minCellIndex, active.Count);
        Assert.InRange(active.Count, 1, 5);
        Assert.All(Map.ActivePieces, piece => Assert.True(piece.Node.Active));
        Assert.All(Map.mapPieces.OfType<LevelMapPiece>().Where(piece => !piece.isActivation), piece => Assert.False(piece.Node.Active));
    }
}
