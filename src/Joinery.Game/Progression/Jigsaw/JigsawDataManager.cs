namespace Joinery.Game;

/// <summary>The player's progress on the jigsaw line.</summary>
public sealed class JigsawDataManager : Singleton<JigsawDataManager>
{
    private const string CurrentLevelKey = "CurPuzzleGameLevel";
    private const string MaxLevelKey = "CurPuzzleMaxLevel";

    public int CurJigsawLevel => EnginePrefs.GetInt(CurrentLevelKey, 1);

    public int CurMaxJigsawLevel => EnginePrefs.GetInt(MaxLevelKey, 1);

    /// <summary>Makes a level both the current and the highest one, even when that is a step back.</summary>
    public void ForceSetJigsawLevel(int level)
    {
        EnginePrefs.SetInt(CurrentLevelKey, level);
        EnginePrefs.SetInt(MaxLevelKey, level);
        EnginePrefs.Save();
    }
}
