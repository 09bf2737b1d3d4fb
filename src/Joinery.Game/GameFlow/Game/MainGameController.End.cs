namespace Joinery.Game;

// The end of a game: the revive offers, the result dialogs, the win, a restart, and what is kept when the app leaves.
public sealed partial class MainGameController
{
    private const float EndlessReviveDelay = 1.5f;
    private const float LevelEndDelay = 0.4f;
    private const float LevelReviveDelay = 0.3f;
    private const float DailyLoseDelay = 3;
    private const float WinEffectDelay = 1.3f;
    private const float ReviveDealWait = 0.2f;

    private static readonly int[] RateUsLevels = [10, 30, 50];

    /// <summary>The win banner still to come for the game just won; a game set up or cleared after it must not see it.</summary>
    private Routine? winEffect;

    /// <summary>No tray piece fits: the mode's end sequence, once per game.</summary>
    public void GameEnd()
    {
        if (IsEndDialogShown)
            return;

        IsEndDialogShown = true;
        switch (Mode)
        {
            case GameModeType.Challenge:
                GameChallengeEnd();
                break;
            case GameModeType.Levels:
                GameNormalLevelEnd();
                break;
            case GameModeType.Daily:
                mainGameUIController.PlayLoseEffect(false);
                Timer.Schedule(DailyLoseDelay, () => OpenDailyResult(won: false, gameCore.scoreboard.TmpScore, failedType: 1), this);
                break;
        }

        UserGamePlayRecord.Instance.OnFail(levelInfo, gameCore.widgetsManager.widgets);
        LevelCacheUtils.DeleteGameCache();
    }

    public void GameChallengeEnd()
    {
        gameCore.scoreboard.ClearScore();
        Timer.Schedule(EndlessReviveDelay, () =>
        {
            if (TestHelper.IsEnergyEnable() || levelReviveTimes < reviveTimesLimit)
                OpenEndlessRevive(gameCore.scoreboard.score, DeclineEndlessRevive, ReviveEndless);
            else
                board.OnGameOver(EndlessOverWithoutRevive);
        }, this);
    }

    public void GameNormalLevelEnd() => Timer.Schedule(LevelEndDelay, () =>
    {
        if (levelReviveTimes < reviveTimesLimit)
        {
            Timer.Schedule(LevelReviveDelay, () =>
            {
                if (!levelInfo.IsAllGoalFinish())
                {
                    OpenLevelRevive(reviveTimesLimit - levelReviveTimes, DeclineLevelRevive, ReviveLevel,
                        levelInfo.IsContainsTarget(BlockType.ColorChange));
                }
            }, this);
        }
        else if (!levelInfo.IsAllGoalFinish())
        {
            board.OnGameOver(ShowLevelGameOver);
        }
    }, this);

    /// <summary>The endless lose dialog, with the best score stored first.</summary>
    public void ShowGameEnd()
    {
        if (Mode == GameModeType.Challenge)
            SaveHigherScore();
        mainGameUIController.OpenLoseWindow(gameCore.scoreboard.score, 0);
    }

    /// <summary>The win sequence: the effect, the board cleared, perhaps the rate-us dialog, then the win dialog.</summary>
    public void GameWin(int winLevelId)
    {
        Reg.EventDispatcher.DispatchEvent(AppEventType.Game_Win);
        ResetWidgetShadows();
        winEffect = Timer.Schedule(WinEffectDelay, mainGameUIController.CreateGameWinEffect, this);
        board.Clear(() =>
        {
            if (Array.IndexOf(RateUsLevels, winLevelId) >= 0 && EnginePrefs.GetInt(GameDefine.POP_RATEUS_LEVEL, 1) != winLevelId)
            {
                EnginePrefs.SetInt(GameDefine.POP_RATEUS_LEVEL, winLevelId);
                RateUsDialog.ShowDialog(() => ShowWinDialog(winLevelId));
            }
            else
            {
                ShowWinDialog(winLevelId);
            }
        });

        UserGamePlayRecord.Instance.OnWin();
        LevelCacheUtils.DeleteGameCache();
        levelAnalyticsData.OnGameWin();
    }

    public void ShowWinDialog(int id)
    {
        mainGameUIController.HideGold();
        OpenWinDialog(id);
    }

    /// <summary>Another line than the main one advances its own progress.</summary>
    public void RecordBranchLevel()
    {
        if (levelInfo.branchType != BranchType.Main)
            branchPlay?.GameWin();
    }

    /// <summary>The game goes on after a revive: the board stays, the caller replaces the tray.</summary>
    public void ResetStateOnRevive()
    {
        gameCore.Start();
        IsEndDialogShown = false;
        levelReviveTimes++;
        if (IsJigsawBoard)
            branchPlay?.ResetStateOnRevive();
        mainGameUIController.ResetStateOnRevive();
        SetGameMask(false);
        FirebaseAnalyticsUtil.SendUserEvent("revive");
        UserGamePlayRecord.Instance.OnRevive();
        levelAnalyticsData.reviveTimes++;
    }

    /// <summary>Clears the game for a new one; the endless mode deals its next set at once.</summary>
    public void ResetGame()
    {
        if (!isBorn)
            return;

        gameCore?.ReStart();
        winEffect?.Stop();
        IsEndDialogShown = false;
        SaveHigherScore();
        board.Reset();
        woodBuilder.RemoveAllWidget();
        // The destroyed pieces must leave the tray's list too, or the new deal below sees a full tray and deals nothing.
        widgets.Clear();
        gameCore?.gameBoard.Clear();
        gameCore?.widgetsManager.ClearWidget();
        isChangeWidgetState = false;
        mainGameUIController.HideAllRotateBg();
        mainGameBottomUI.Activation();
        mainGameUIController.Reset();

        var score = gameCore?.scoreboard ?? Scoreboard.Instance;
        if (Mode == GameModeType.Challenge)
        {
            mainGameUIController.CreateNewTrophy(false);
            InitBottomWidget(ReviveDealWait, true);
            UserStrategy.StartNewRound();
            score.DeepClearScore();
            LoadAd(TranslateType.None);
        }

        mainGameUIController.UpdateScore(score.score, score.higherScore);
    }

    /// <summary>Tells the platform how the game ended; a game that never began has nothing to tell.</summary>
    public void ReportGameOver()
    {
        if (gameCore is not null)
            Reg.PlatformAPI.ReportRealTimeEvent("game_over", gameCore.scoreboard.score, UserData.Instance.GetBasicInfo());
    }

    public void SaveHigherScore() => gameCore?.scoreboard.SaveHigherScore();

    /// <summary>Keeps the endless game that is running, from which the next one goes on. A failed write keeps the last save.</summary>
    public void SaveLevelData()
    {
        if (Mode != GameModeType.Challenge || gameCore is null)
            return;

        gameCore.scoreboard.SetRecordScore();
        try
        {
            GameDataSave.SaveChallengeData(gameCore, gameCore.scoreboard.score, widgets, gameModel);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The endless game could not be kept: {error.Message}");
        }
    }

    public void ResetWidgetShadows() => widgetShadows?.DestroyChildren();

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        woodBuilder?.ClearEliminateBlocks();
        LevelCacheUtils.OnGamePaused();
    }

    protected override void OnQuit() => LevelCacheUtils.OnGamePaused();

    protected override void OnFocus(bool focused)
    {
        if (focused)
            ContinueGuide();
        else
            PauseGuide();
        woodBuilder.ClearEliminateBlocks();
    }

    /// <summary>The home page stands in front of the game page while the next game waits set up behind it.</summary>
    protected override bool HasBackKey => Scenes.Find<HomePage>() is not { Node.IsLive: true };

    /// <summary>The back key with no dialog open pauses the game, as the pause button does.</summary>
    protected override void HandleBackEvent()
    {
        SetGameMask(false);
        mainGameUIController.BackGame();
    }

    private void DeclineEndlessRevive()
    {
        AudioController.Instance.StopBackgroundMusic();
        board.OnGameOver(() =>
        {
            if (EnginePrefs.GetInt(GameDefine.HIGHER_SCORE) >= gameCore.scoreboard.score)
                ShowGameEnd();
            else
                OpenNewRecord(ShowGameEnd);
        });
        FirebaseAnalyticsUtil.SendUserEvent("level_up_challenge");
    }

    private void ReviveEndless()
    {
        LoadSceneUtil.Instance?.audioSource.Mute = false;
        ResetStateOnRevive();
        RemoveAndAddBottomWidget(ReviveDealWait, 0, true, true);
        gameCore.Start();
        ShowBanner();
    }

    private void EndlessOverWithoutRevive()
    {
        void Finish()
        {
            ShowGameEnd();
            ResetGame();
        }

        if (EnginePrefs.GetInt(GameDefine.HIGHER_SCORE) < gameCore.scoreboard.score)
            OpenNewRecord(Finish);
        else
            Finish();
        FirebaseAnalyticsUtil.SendUserEventCustom("level_up_challenge",
            $"{gameCore.scoreboard.score}@{EnginePrefs.GetInt(GameDefine.HIGHER_SCORE)}");
    }

    private void DeclineLevelRevive()
    {
        AudioController.Instance.StopBackgroundMusic();
        board.OnGameOver(ShowLevelGameOver);
    }

    private void ReviveLevel()
    {
        LoadSceneUtil.Instance?.audioSource.Mute = false;
        ResetStateOnRevive();
        RemoveAndAddBottomWidget(0, 0, true, true);
        ShowBanner();
    }

    /// <summary>The game-over dialog, for the stored current level only, and never twice.</summary>
    private void ShowLevelGameOver()
    {
        if (levelInfo.curLevel != EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL) || Dialog.CheckDialogShowing("LevelGameOverDialog"))
            return;

        OpenLevelGameOver();
    }
}
