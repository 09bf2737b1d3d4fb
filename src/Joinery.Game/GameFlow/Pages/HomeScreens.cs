namespace Joinery.Game;

/// <summary>What the pages open of the level map, the level list, the daily run and the settings.</summary>
internal static class HomeScreens
{
    /// <summary>The start card of the level that the game page has set up.</summary>
    public static void OpenLevelCard(TranslateType type)
    {
        if (InitLevelHelper.Instance.levelInfo is { } level)
            SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(level) { translateType = type });
        else
            Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);
    }

    public static void OpenLevelList() => LevelDialog.ShowDialog();

    public static void OpenSettings() => SettingDialog.ShowDialog();

    public static void OpenDaily() => DailyChallengeDialog.ShowDialog(false, 0, 0, isFromHome: true);

    /// <summary>The notice that the jigsaw line has opened, once.</summary>
    public static void OpenJigsawUnlocked()
    {
        PuzzleGameEventsDialog.ShowDialog(true);
        JigsawDataManager.Instance.SetUnlockDialogShown();
    }

    public static void OpenBranchLine() => BranchLineDialog.ShowDialog();
}
