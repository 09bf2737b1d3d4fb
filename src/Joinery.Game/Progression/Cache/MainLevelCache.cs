namespace Joinery.Game;

/// <summary>An unfinished main level as it was left: its goals with their counts, its board, its tray and its counters.</summary>
public sealed class MainLevelCache
{
    public int LevelId;

    /// <summary>The board's width. The stored key has always been spelt this way.</summary>
    public int LevelWith;

    public List<Goal> Goals = [];
    public List<BlockData> BlockDataArray = [];
    public List<DecorData> DecorDataArray = [];
    public List<WidgetDataModel> WidgetDataList = [];
    public int widgetsCombined;
    public int reviveTimes;

    /// <summary>A fingerprint of the level file that the game was started from; empty in caches of older versions.</summary>
    public string LevelHash = "";
}
