namespace Joinery.Game;

/// <summary>The counters of one game of the level mode, reported when it is won.</summary>
public sealed class LevelAnalyticsData
{
    public int currentLevel;
    public int widgetsCombined;
    public int reviveTimes;
    public BranchType type;

    /// <summary>Call before the progress advances: the jigsaw line's current level is read as the level won.</summary>
    public void OnGameWin()
    {
        if (GameDefine.GAME_TYPE != GameModeType.Levels)
            return;

        var isJigsaw = type == BranchType.Puzzle;
        if (isJigsaw)
            widgetsCombined++;
        var level = isJigsaw ? UserData.Instance.GetCurrentLevelByType(type) : currentLevel;
        FirebaseAnalyticsUtil.SendUserEventCustom(
            isJigsaw ? "mini_jigsaw_win" : "level_widgets_combined",
            $"{FirebaseAnalyticsUtil.LevelText(level)}@{widgetsCombined}@{reviveTimes}");
    }
}
