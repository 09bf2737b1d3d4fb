namespace Joinery.Game;

/// <summary>Where the result dialogs send the player on the level list and the jigsaw line.</summary>
internal static class ResultRoutes
{
    /// <summary>The coins of a jigsaw level's first win.</summary>
    public const int JigsawFirstWinCoins = 5;

    private const int JigsawUnlockLevel = 10;
    private const string JigsawUnlockShownKey = "is_jigsaw_unlock_shown";

    /// <summary>The level list; the home page shows the levels on its own.</summary>
    public static void ShowLevelList() => LoadSceneUtil.GoToHome(TranslateType.Back);

    /// <summary>Whether reaching a main level unlocks the jigsaw line, whose notice has not been shown yet.</summary>
    public static bool IsJigsawUnlockDue(int mainLevel) =>
        mainLevel >= JigsawUnlockLevel && !KVStorage.HasKey(JigsawUnlockShownKey);

    /// <summary>The jigsaw level after the current one, within those unlocked.</summary>
    public static void PlayNextJigsaw()
    {
        var jigsaw = JigsawDataManager.Instance;
        EnginePrefs.SetInt(GameDefine.CUR_JIGSAW_LEVEL, Math.Min(jigsaw.CurJigsawLevel + 1, jigsaw.CurMaxJigsawLevel));
        BranchPlayManager.Instance.branchType = BranchType.Puzzle;
        LoadSceneUtil.GoToGame(TranslateType.ForceEnter);
    }

    /// <summary>After the last jigsaw level: the line's dialog, and over it the notice that every level is done.</summary>
    public static void ShowJigsawLineCleared()
    {
        DialogUtil.ShowDialog("BranchLineDialog");
        DialogUtil.ShowDialog("AllLevelClearDialog");
    }
}
