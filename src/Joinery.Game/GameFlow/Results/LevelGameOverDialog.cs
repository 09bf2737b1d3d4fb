/*
 * Shows a lost level's open goals and leads on to a retry or to the home page. ShowDialog packs
 * the game's counts into the context; Show then lists the goals, writes the level title and sends
 * the reports. OnEnable and OnDisable bind and release the two buttons. Each button handler and
 * the back key check and set isLeaving, so one way out is taken and later taps change nothing.
 */
namespace Joinery.Game;

/// <summary>What the failure dialog is told about the lost game.</summary>
public sealed class LevelGameOverDialogTect : DialogContext
{
    public LevelInfo levelInfo = null!;
    public int backoutUsedCount;
    public int refreshUsedCount;
    public int rewardCoinCount;
    public int reliveCount;
}

/// <summary>Closes a lost level: it lists what the goals still lacked, and offers another try or the way home.</summary>
public sealed partial class LevelGameOverDialog : Dialog<LevelGameOverDialogTect>
{
    public const string GoalLabelTemplate = "Prefabs/UI/ScoreLabel/LevelTargetShow";

    private const float RetryDelay = 0.1f;
    private const float PaintCanScale = 0.5f;

    public Label levelTxt = null!;
    public Button retryButton = null!;
    public Button closeButton = null!;

    /// <summary>Takes one goal label per goal still open.</summary>
    public Node target = null!;

    public Node bossTitle = null!;

    public int curLevel;

    /// <summary>
    /// Set by the first way out taken, before the closing starts, since further taps can arrive
    /// while the dialog is still leaving.
    /// </summary>
    private bool isLeaving;

    public static void ShowDialog(LevelInfo levelInfo, int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount) =>
        DialogUtil.ShowDialogWithContext(nameof(LevelGameOverDialog), new LevelGameOverDialogTect
        {
            levelInfo = levelInfo,
            backoutUsedCount = backoutUsedCount,
            refreshUsedCount = refreshUsedCount,
            rewardCoinCount = rewardCoinCount,
            reliveCount = reliveCount,
        }, true);

    public override void Show()
    {
        ResultKit.MuteLoader();
        base.Show();
        ShowOpenGoals();
        // Read before the title and Report, which both use curLevel.
        curLevel = UserData.Instance.GetCurrentLevel();
        levelTxt.Text = LocalizedText.Text("level").ToUpperInvariant() + " " + curLevel;
        EngineUtil.AdjustOutline(levelTxt);
        bossTitle.Active = dialogContext.levelInfo.IsBoss;
        Report();
    }

    /// <summary>Another try, which a template may bind in place of the retry button's own path.</summary>
    public void Retry() => Close(() => MainGameController.Instance?.ResetGame(), true);

    /// <summary>The back key goes home at once, and the dialog leaves after.</summary>
    public override bool HandleBackEvent()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            LoadSceneUtil.GoToHome(TranslateType.Back);
            Close();
        }

        // The key counts as handled even when the dialog is already leaving, so it goes no
        // further.
        return true;
    }

    protected override void OnEnable()
    {
        closeButton.Clicked += OnHomeClick;
        retryButton.Clicked += OnRetryClick;
        Sounds.Appear();
    }

    /// <summary>
    /// Mirrors OnEnable; otherwise enabling the dialog again would bind each handler twice, and one
    /// tap would run it twice.
    /// </summary>
    protected override void OnDisable()
    {
        closeButton.Clicked -= OnHomeClick;
        retryButton.Clicked -= OnRetryClick;
    }

    private void ShowOpenGoals()
    {
        // Without the template the dialog still opens, only with an empty goal row.
        if (Templates.Find(GoalLabelTemplate) is not { } template)
            return;

        foreach (var goal in dialogContext.levelInfo.LevelGoals.Where(goal => !goal.IsComplete))
        {
            var label = template.Instantiate(target);
            // The picture may sit on the label's root or on a child; the root is tried first.
            var icon = label.Get<Image>() ?? label.GetInChildren<Image>()!;
            icon.Sprite = GoalIcons.SpriteOf(goal);
            // The count is what was still lacking: a goal of 10 with 7 done shows 3.
            label.GetInChildren<Label>()!.Text = (goal.total - goal.currentCount).ToString();
            // At a scale of 0.5 the counter is halved and its parts' offsets and scales are
            // doubled: a count at y -54 moves to -108 inside the counter and so keeps its place on
            // screen.
            if (goal.type == BlockType.PaintCan)
                GoalIcons.ShrinkPaintCan(label, PaintCanScale);
        }
    }

    private void Report()
    {
        var info = dialogContext.levelInfo;
        // Seven values joined by "@" in a fixed order, for example "1@0@2@50@30@18@400": backouts,
        // refreshes, revives, reward coins, goal total, progress and coins owned. Their meaning
        // rests on position alone, so the order must hold.
        var label = string.Join('@', dialogContext.backoutUsedCount, dialogContext.refreshUsedCount, dialogContext.reliveCount,
            dialogContext.rewardCoinCount, info.GetTotalGoalCount(), info.GetCurrentTotalProgress(), UserData.Instance.Coins);
        Reg.PlatformAPI.ReportRealTimeEvent(GameDefine.LEVEL_MODE_LOSE, ResultKit.LevelCode(curLevel), label);
        FirebaseAnalyticsUtil.SendUserEvent("level_fail");
        TesterLog.SendLevelFail(UserData.Instance.GetCurrentLevel());
    }

    private void OnRetryClick()
    {
        Sounds.Click();
        if (isLeaving)
            return;

        isLeaving = true;
        // The retry waits for the dialog to close and then another 0.1 seconds before the game
        // page is called.
        Close(() => ResultKit.Later(RetryDelay, () => LoadSceneUtil.GoToGame(TranslateType.Retry)), true);
    }

    private void OnHomeClick()
    {
        Sounds.Click();
        if (isLeaving)
            return;

        isLeaving = true;
        Close(() => LoadSceneUtil.GoToHome(TranslateType.Back), true);
    }
}
