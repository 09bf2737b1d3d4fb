namespace Joinery.Workshop;

/// <summary>The level map and list, the level start card, the daily run and the jigsaw line.</summary>
public sealed class ProgressionGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map/road-24", studio => ShowMap(studio, 24, mapType: 1)),
        new("map/road-1", studio => ShowMap(studio, 1, mapType: 1)),
        new("map/road-autumn-desert", studio => ShowMap(studio, 196, mapType: 1)),
        new("map/road-snow", studio => ShowMap(studio, 330, mapType: 1)),
        new("map/road-1650", studio => ShowMap(studio, 1650, mapType: 1)),
        new("map/boardwalk-24", studio => ShowMap(studio, 24, mapType: 2)),
        new("map/boardwalk-250", studio => ShowMap(studio, 250, mapType: 2)),
        new("map/reward", ShowReward),
        new("list/level-1", _ => ShowList(1)),
        new("list/level-13", _ => ShowList(13)),
        new("list/level-1650", _ => ShowList(1650)),
        new("dialogs/level-start", _ => SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(24))),
        new("dialogs/daily-entry", _ => DailyChallengeDialog.ShowDialog(false, 0, 0, true)),
        new("dialogs/daily-won", _ => DailyChallengeDialog.ShowDialog(true, 230, 0, false)),
        new("dialogs/daily-box-opened", OpenDailyBox),
        new("dialogs/daily-time-up", _ => DailyChallengeDialog.ShowDialog(false, 140, DailyChallengeDialog.TimeUp, false)),
        new("dialogs/daily-out-of-moves", _ => DailyChallengeDialog.ShowDialog(false, 120, DailyChallengeDialog.OutOfMoves, false)),
        new("dialogs/daily-goal", _ => DailyChallengeGoalDialog.ShowDialog(null)),
        new("home/daily-entry", ShowDailyEntries),
        new("dialogs/jigsaw-line-locked", _ => BranchLineDialog.ShowDialog()),
        new("dialogs/jigsaw-line", _ => WithJigsaw(BranchLineDialog.ShowDialog)),
        new("dialogs/jigsaw-levels", _ => WithJigsaw(BranchLevelDialog.ShowDialog)),
        new("dialogs/jigsaw-help", studio => Film(studio, () => PuzzleHelpDialog.ShowDialog(null))),
        new("dialogs/jigsaw-unlocked", _ => PuzzleGameEventsDialog.ShowDialog(true)),
        new("dialogs/jigsaw-all-clear", _ => AllLevelClearDialog.ShowDialog(BranchType.Puzzle)),
        new("home/jigsaw-entry", _ => BranchLineModelEntry.Build(Scenes.Root)),
    ];

    private static void WithJigsaw(Action show)
    {
        UserData.Instance.ForceSetCurrentLevel(24);
        JigsawDataManager.Instance.ForceSetJigsawLevel(7);
        JigsawDataManager.Instance.CurJigsawLevel = 4;
        show();
    }

    private static void Film(Studio studio, Action show)
    {
        show();
        studio.Film(4, 0.4);
    }

    private static void OpenDailyBox(Studio studio)
    {
        DailyChallengeDialog.ShowDialog(true, 230, 0, false);
        var dialog = studio.WaitFor<DailyChallengeDialog>();
        studio.Host.Run(0.8);
        dialog.ChooseBox(1);
        studio.Film(3, 0.3);
    }

    private static void ShowDailyEntries(Studio studio)
    {
        DailyHomeEntry.Build(Scenes.Root).Node.At(-200, 0);
        studio.Host.Step();
        EnginePrefs.SetInt("next_time", TimeUtil.GetServerTimestamp() + 3725);
        DailyHomeEntry.Build(Scenes.Root).Node.At(200, 0);
        var countDown = GameCountDown.Build(Scenes.Root);
        countDown.Node.At(0, -300);
    }

    private static void ShowList(int level)
    {
        KVStorage.SetInt("test_map_mode", 0);
        UserData.Instance.ForceSetCurrentLevel(level);
        LevelDialog.ShowDialog();
    }

    private static void ShowReward(Studio studio)
    {
        KVStorage.SetInt("test_map_mode", 1);
        UserData.Instance.ForceSetCurrentLevel(25);
        var map = MainLevelMap.Create(Scenes.Root);
        var wallet = Scenes.Root.AddWallet();
        (map.coinTarget, map.coinTextList) = (wallet.Coin, [wallet.Amount]);
        map.Init();
        studio.Host.Step();
        map.Activation(TranslateType.Finish);
        studio.Film(6, 0.55);
    }

    private static void ShowMap(Studio studio, int level, int mapType)
    {
        KVStorage.SetInt("test_map_mode", mapType);
        UserData.Instance.ForceSetCurrentLevel(level);
        var map = MainLevelMap.Create(Scenes.Root);
        map.Init();
        map.Activation(TranslateType.Init);
        studio.Host.Run(1);
    }
}
