namespace Joinery.Game;

/// <summary>What the win dialog is told about the game just won.</summary>
public sealed class MianGameWinDialogContext : DialogContext
{
    public int backoutUsedCount;
    public int refreshUsedCount;

    /// <summary>Coins earned in the game by clearing several lines at once.</summary>
    public int rewardCoinCount;
    public int reliveCount;

    /// <summary>The level just won; on the jigsaw line, the jigsaw level.</summary>
    public int curLevel;
}

/// <summary>
/// Closes a won level: it shows the reward, pays it with a flight of coins when the player leaves, and takes the player on
/// to the next level, the map, the level list or the next jigsaw. The controller has already moved the current level on.
/// </summary>
public sealed partial class MainGameWinDialog : Dialog<MianGameWinDialogContext>
{
    public const string PassedLevel1Key = "passed_level1";
    public const string JigsawRewardPrefix = "jigsaw_reward_";

    private const float VipShift = 74;
    private const float EntranceDelay = 0.2f;
    private const float EntranceTime = 0.5f;
    private const float DimTime = 0.8f;
    private const float FadeOutTime = 0.3f;
    private const float JigsawHandOffDelay = 0.3f;

    public Button nextbtnBig = null!;
    public Button closeButton = null!;
    public Button backHome = null!;
    public Label coinCountText = null!;
    public Label myCoin = null!;
    public Node coinPosition = null!;
    public Node topBarCoin = null!;
    public Label topBarCoinTxt = null!;
    public Label levelText = null!;
    public Node normalRewardRectTransform = null!;
    public Node vipRewardRectTransform = null!;
    public Label vipRewardNumText = null!;

    /// <summary>The reward to pay.</summary>
    private int coinNum;
    private int vipBonusNum;

    /// <summary>The coin flight has started: the reward is paid.</summary>
    private bool getCoin;

    public int CoinNum => coinNum;

    protected override float BgAlpha => 1;

    private MianGameWinDialogContext Context => dialogContext;

    public static void ShowDialog(int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount, int curLevel) =>
        DialogUtil.ShowDialogWithContext(nameof(MainGameWinDialog), new MianGameWinDialogContext
        {
            backoutUsedCount = backoutUsedCount,
            refreshUsedCount = refreshUsedCount,
            rewardCoinCount = rewardCoinCount,
            reliveCount = reliveCount,
            curLevel = curLevel,
        }, true);

    public override void Show()
    {
        base.Show();
        TestHelper.GetTestMapType(isForce: false, isRecord: true);
        myCoin.Text = LocalizedText.Count(UserData.Instance.Coins);
        coinNum = CalRewardCoin();
        coinCountText.Text = "+" + LocalizedText.Count(coinNum);
        if (!ResultKit.IsJigsawLine)
            ReportWin();

        levelText.Text = LocalizedText.Text("level") + " " + Context.curLevel;
        if (Context.curLevel > 1)
        {
            normalRewardRectTransform.X -= VipShift;
            vipRewardRectTransform.Active = true;
            vipBonusNum = coinNum;
            vipRewardNumText.Text = "+ " + LocalizedText.Count(vipBonusNum);
        }

        if (ResultKit.IsJigsawLine)
            JIgsawBlockMaskImagePool.Instance.PreCacheMaskImage(BranchType.Puzzle, JigsawDataManager.Instance.EntryLevel);

        if (Context.curLevel == 1 && !EnginePrefs.HasKey(PassedLevel1Key))
        {
            EnginePrefs.SetInt(PassedLevel1Key, 1);
            EnginePrefs.Save();
        }
    }

    /// <summary>Pays the reward with its bonus, and goes on.</summary>
    public void Next()
    {
        coinNum = vipBonusNum + coinNum;
        coinCountText.Text = "+" + LocalizedText.Count(coinNum);
        if (vipRewardRectTransform.Active)
        {
            // The bonus joins the reward it doubles.
            vipRewardRectTransform.Active = false;
            normalRewardRectTransform.X += VipShift;
        }

        myCoin.Text = LocalizedText.Count(UserData.Instance.Coins);
        nextbtnBig.Interactable = false;
        Sounds.Click();
        Timer.Schedule(0, DoNext, this);
    }

    /// <summary>Pays the reward without its bonus, and goes to the level list.</summary>
    public void Back()
    {
        Sounds.Click();
        PlayCoinAnim(() =>
        {
            Close();
            if (!ResultKit.IsJigsawLine)
            {
                LevelDialog.ShowDialog();
                return;
            }

            Reg.IsShowBranchDialog = true;
            LoadSceneUtil.GoToHome(TranslateType.Back);
        });
    }

    public override bool HandleBackEvent()
    {
        Back();
        return true;
    }

    protected override void OnEnable()
    {
        ResultKit.MuteLoader();
        nextbtnBig.Clicked += Next;
        closeButton.Clicked += Back;
        backHome.Clicked += Back;
        Sounds.Appear();
    }

    protected override void OnDisable()
    {
        nextbtnBig.Clicked -= Next;
        closeButton.Clicked -= Back;
        backHome.Clicked -= Back;
    }

    /// <summary>The frame rises from where it was laid out while the wood behind fades in.</summary>
    protected override void ShowAppearance()
    {
        var frame = frameImage!;
        mainTween = Tweens.Sequence(this)
            .Insert(EntranceDelay, frame.TweenY(0, EntranceTime).Ease(Ease.OutQuart))
            .Insert(0, background!.TweenAlpha(BgAlpha, DimTime).From(0))
            .Then(() => isAnimationTranslate = false);
    }

    protected override void PlayCloseAnim(Action? onComplete)
    {
        base.PlayCloseAnim(onComplete);
        Node.TweenAlpha(0, FadeOutTime);
    }

    private void DoNext()
    {
        if (ResultKit.IsJigsawLine)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_NEXT_CLICK);
            if (coinNum <= 0)
                OnBranchNext();
            else
                PlayCoinAnim(() => Timer.Schedule(JigsawHandOffDelay, OnBranchNext, this));
            return;
        }

        if (EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1) > GameDefine.MAIN_GAME_MAX_LEVEL)
        {
            PlayCoinAnim(() =>
            {
                Close();
                LevelDialog.ShowDialog();
            });
            return;
        }

        var level = UserData.Instance.GetCurrentLevel();
        if (level >= 3 && TestHelper.IsMapMode(isForce: false, isRecord: false))
        {
            // The map pays the reward itself, with its own coins from the won node.
            Close();
            LoadSceneUtil.GoToHome(TranslateType.Finish);
            return;
        }

        PlayCoinAnim(() =>
        {
            Close();
            if (JigsawDataManager.Instance.IsShowUnlockDialog(level))
            {
                Reg.IsShowJigsawUnlock = true;
                LoadSceneUtil.GoToHome(TranslateType.Back);
            }
            else
            {
                LoadSceneUtil.GoToGame(TranslateType.ForceEnter);
            }
        });
    }

    /// <summary>Pays once per dialog; a second call, from whichever button, does nothing, not even its continuation.</summary>
    private void PlayCoinAnim(Action onLanded)
    {
        if (getCoin)
            return;

        getCoin = true;
        CollectCoinsAnim.Instance.Collect(coinNum, coinPosition, topBarCoin, topBarCoinTxt, true, onLanded);
    }

    private int CalRewardCoin()
    {
        if (!ResultKit.IsJigsawLine)
            return UserData.Instance.GetRewardCoins();

        var key = JigsawRewardPrefix + (BoardZone.Instance?.levelInfo?.curLevel ?? Context.curLevel);
        if (KVStorage.GetBool(key, false))
            return 0;

        KVStorage.SetBool(key, true);
        KVStorage.Flush();
        return JigsawDataManager.Instance.GetJigsawRewardCoins();
    }

    private void ReportWin()
    {
        var level = Context.curLevel;
        var label = string.Join('@', Context.backoutUsedCount, Context.refreshUsedCount, Context.reliveCount,
            Context.rewardCoinCount + coinNum, UserData.Instance.Coins);
        Reg.PlatformAPI.ReportRealTimeEvent(GameDefine.LEVEL_MODE_WIN, ResultKit.LevelCode(level), label);
        FirebaseAnalyticsUtil.SendUserEvent("level_up", level);
        RemoteAnalytics.OnLevelFinish(level);
        TesterLog.SendLevelSuccess(level);
    }

    /// <summary>
    /// Leaves a won jigsaw level: to the level after the one just won, or, after the last, home with the notice of the
    /// whole line.
    /// </summary>
    private void OnBranchNext()
    {
        Close();
        JigsawDataManager.Instance.PlayAfterWin();
    }
}
