namespace Joinery.Workshop;

/// <summary>The game screens: the home page, a level at its start and in play, and an endless game.</summary>
public sealed class GameGallery : IGallery
{
    private const int DailyPoints = 70;

    /// <summary>Where the points of the lines cleared in the picture rise from: low on the board, as the rows clear there.</summary>
    private const float ClearedRowY = -330;

    public IEnumerable<Shot> Shots() =>
    [
        new("game/level-1", studio => studio.Host.Run(3)) { WholeGame = true },
        new("game/home", studio => studio.Host.Run(2)) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/level-24-card", OpenCard) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/level-24", EnterLevel) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/level-hard", EnterHardLevel) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/goal-shine", ShineOnGoals) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/endless", EnterEndless) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/daily", EnterDaily) { WholeGame = true, Prepare = Named },
        new("game/line-clear-points", ClearLines) { WholeGame = true, Prepare = Named },
        new("game/line-clear-coins", FlyCoins) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/plank-cover", ClosePlanks) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
    ];

    /// <summary>The loader's planks, which stay parked, brought over the home page: closed, and half way back.</summary>
    private static void ClosePlanks(Studio studio)
    {
        studio.Host.Run(2);
        var loader = LoadSceneUtil.Instance!;
        loader.Node.BringToFront();
        foreach (var share in (float[])[0, 0.5f])
        {
            loader.topWood.Node.At(0, float.Lerp(loader.topFromY, loader.topToY, share));
            loader.bottomWood.Node.At(0, float.Lerp(loader.bottomFromY, loader.bottomToY, share));
            studio.Film(1, 0.1);
        }

        loader.topWood.Node.At(0, loader.topToY);
        loader.bottomWood.Node.At(0, loader.bottomToY);
    }

    private static void Named()
    {
        UserData.Instance.ForceSetCurrentLevel(24);
        EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
    }

    private static void EnterDaily(Studio studio)
    {
        studio.Host.Run(2);
        GameDefine.GAME_TYPE = GameModeType.Daily;
        LoadSceneUtil.LoadScene(LoadSceneUtil.normalSceneName, 1);
        studio.Host.Run(2.5);
        if (Scenes.Find<DailyChallengeGoalDialog>() is { } goal)
            goal.Close();
        studio.Host.Run(1.5);

        // Some way into the run, so that its bar shows how far the points have come towards the target.
        var game = MainGameController.Instance!;
        game.GameCore!.scoreboard.AddTmpScore(DailyPoints);
        game.OnScoreChanged();
        studio.Host.Run(0.2);
    }

    private static void ClearLines(Studio studio)
    {
        EnterEndless(studio);
        var hud = MainGameController.Instance!.mainGameUIController;
        var board = BoardZone.Instance!.Node;
        hud.CreatScoreLabel(board, new Vector2(0, ClearedRowY), 3);
        hud.CreatComboLabel(board, Vector2.Zero, 3);
        studio.Film(3, 0.35);
    }

    private static void FlyCoins(Studio studio)
    {
        EnterLevel(studio);
        var hud = MainGameController.Instance!.mainGameUIController;
        hud.CreatCoin(BoardZone.Instance!.Node, new Vector2(-200, 100), 6);
        studio.Film(4, 0.3);
    }

    private static void OpenCard(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("LevelButton")!);
        studio.Host.Run(1.5);
    }

    private static void EnterLevel(Studio studio)
    {
        OpenCard(studio);
        if (Scenes.Find<SelectLevelDialog>() is { } card)
            studio.Host.Tap(card.playBtn.Node);
        studio.Host.Run(3);
    }

    /// <summary>
    /// A level whose screen is marked hard: its plate gives way to the hard-level tag and the warning sign. The mark is a
    /// setting of the screen that no level of the game turns on, so it is set here as the screen is built.
    /// </summary>
    private static void EnterHardLevel(Studio studio)
    {
        OpenCard(studio);
        if (Scenes.Find<SelectLevelDialog>() is { } card)
            studio.Host.Tap(card.playBtn.Node);
        studio.Host.RunUntil(() => Scenes.Find<MainGameUIController>() is not null);
        Scenes.Find<MainGameUIController>()!.isHardLevel = true;
        studio.Host.Run(3);
    }

    /// <summary>The goals fly from the level card into the top bar, and a band of light sweeps over them.</summary>
    private static void ShineOnGoals(Studio studio)
    {
        OpenCard(studio);
        if (Scenes.Find<SelectLevelDialog>() is { } card)
            studio.Host.Tap(card.playBtn.Node);
        studio.Host.Run(0.7);
        studio.Film(6, 0.1);
    }

    private static void EnterEndless(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("EndlessButton")!);
        studio.Host.Run(4);
    }
}
