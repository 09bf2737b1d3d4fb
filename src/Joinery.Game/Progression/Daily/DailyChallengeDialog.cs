namespace Joinery.Game;

public sealed class ChallengeDialogContext : DialogContext
{
    public bool isWin;

    /// <summary>0 none, 1 out of moves, 2 time up.</summary>
    public int failedType;
    public int score;

    /// <summary>Opened from the home page or a notification, not at the end of a run.</summary>
    public bool IsFromHome;
}

/// <summary>
/// The daily run's dialog, both before and after a run: its entry offers Play; after a win the player opens one of three
/// boxes for 20 to 199 coins; after a loss it says why.
/// </summary>
public sealed partial class DailyChallengeDialog : Dialog<ChallengeDialogContext>
{
    public const int OutOfMoves = 1;
    public const int TimeUp = 2;
    public const string SceneName = "MainGameNormal";

    private const int LeastReward = 20;
    private const int MostReward = 200;
    private const float RewardRise = 200;
    private const float RewardRiseTime = 0.5f;
    private const float BeforeCoins = 0.2f;
    private const float CoinDelay = 0.1f;
    private const float WayOnGrowTime = 0.35f;

    public List<AnimatedButton> boxBtn = [];

    /// <summary>[0] locked, [1] closed and choosable, [2] open.</summary>
    public Sprite[] boxSprite = [];
    public List<Image> boxLight = [];
    public Label result = null!;
    public GameButton playBtn = null!;
    public Node playBtnBg = null!;
    public GameButton closeBtn = null!;
    public Node reward = null!;
    public Label rewardCoinText = null!;
    public Label coinText = null!;
    public Node? coinPosition;
    public Node targetCoinPosition = null!;
    public Node walletPill = null!;
    public Label targetCoinText = null!;
    public Label intro = null!;

    /// <summary>Asks a winner to pick a box, and then says what the box held.</summary>
    public Label congrats = null!;

    /// <summary>After a loss, how far the points came towards the target.</summary>
    public Label scoreLine = null!;

    /// <summary>The way on from a result: shown at once after a loss, and after a win once a box has paid.</summary>
    public GameButton continueBtn = null!;

    /// <summary>The coins that the chosen box held; 0 before a box is chosen.</summary>
    public int rewardCoins;

    private bool IsEntry => !dialogContext.isWin && dialogContext.failedType == 0;

    public static void ShowDialog(bool isWin, int score, int failedType, bool isFromHome)
    {
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
        if (CheckDialogShowing(nameof(DailyChallengeDialog)))
            return;
        DialogUtil.ShowDialogWithContext(nameof(DailyChallengeDialog), new ChallengeDialogContext
        {
            isWin = isWin,
            score = score,
            failedType = failedType,
            IsFromHome = isFromHome,
        });
    }

    public override void Show()
    {
        base.Show();
        var context = dialogContext;
        coinText.Text = targetCoinText.Text = LocalizedText.Count(UserData.Instance.Coins);
        foreach (var (index, box) in boxBtn.Index())
        {
            box.Interactable = context.isWin;
            box.btnImg!.Sprite = boxSprite[context.isWin ? 1 : 0];
            boxLight[index].Node.Active = false;
        }

        playBtn.Node.Active = playBtnBg.Active = IsEntry;
        intro.Node.Active = IsEntry;
        intro.Text = LocalizedText.Format("daily_rule", DailyChallengeManager.GOAL, DailyChallengeManager.RunSeconds);
        bool lost = !IsEntry && !context.isWin;
        result.Node.Active = scoreLine.Node.Active = continueBtn.Node.Active = lost;
        congrats.Node.Active = context.isWin;
        congrats.Text = LocalizedText.Text("daily_won");
        result.Text = context.failedType == OutOfMoves ? LocalizedText.Text("out_of_moves") : LocalizedText.Text("time_up");
        scoreLine.Text = LocalizedText.Format("daily_scored", context.score, DailyChallengeManager.GOAL);
        reward.Active = false;
        if (!context.IsFromHome)
            CoverWalletBelow();
        if (IsEntry)
            return;
        int used = DailyChallengeManager.RunSeconds - (GameCountDown.Instance?.totalTime ?? DailyChallengeManager.RunSeconds);
        Reg.PlatformAPI.ReportRealTimeEvent("daily", context.isWin, $"{context.failedType}_{context.score}_{used}");
    }

    /// <summary>
    /// The dialog's wallet hangs where the home page's is; over a game it moves onto the game's own, which stands at the
    /// other end of its top bar, so that the player sees one wallet and the coins fly to it.
    /// </summary>
    private void CoverWalletBelow()
    {
        var below = Scenes.Root.GetAllInChildren<CoinsCounter>().Select(counter => counter.Node)
            .FirstOrDefault(node => node.IsLive && !node.IsWithin(Node));
        if (below is null)
            return;
        var centre = below.CanvasPosition;
        walletPill.CanvasPosition = centre with { X = centre.X - (below.Size.X - walletPill.Size.X) / 2 };
    }

    public override bool HandleBackEvent()
    {
        GoHome();
        return true;
    }

    /// <summary>Back to the home page; from the home page's own entry, the dialog just closes.</summary>
    public void GoHome()
    {
        Sounds.Click();
        if (!dialogContext.IsFromHome)
            LoadSceneUtil.GoToHome(TranslateType.Back);
        Close();
    }

    public void OnPlayClick()
    {
        Reg.PlatformAPI.ReportRealTimeEvent("daily", "play_clk", "");
        Sounds.Click();
        GameDefine.GAME_TYPE = GameModeType.Daily;
        LevelStart.LoadScene(SceneName);
    }

    /// <summary>
    /// Opens a box: the other boxes lock, its coins rise out of it and fly into the coin counter, the card says what it
    /// held, and the way on appears.
    /// </summary>
    public void ChooseBox(int index)
    {
        if (rewardCoins > 0)
            return;
        var chosen = boxBtn[index];
        coinPosition = chosen.Node;
        chosen.btnImg!.Sprite = boxSprite[2];
        boxLight[index].Node.Active = true;
        foreach (var box in boxBtn)
        {
            if (box == chosen)
                continue;
            box.Interactable = false;
            box.btnImg!.Sprite = boxSprite[0];
        }

        rewardCoins = Rng.Range(LeastReward, MostReward);
        rewardCoinText.Text = "+" + LocalizedText.Count(rewardCoins);
        congrats.Text = LocalizedText.Format("daily_found", LocalizedText.Count(rewardCoins));
        reward.Active = true;
        reward.SetScale(0);
        reward.WorldPosition = chosen.Node.WorldPosition;
        reward.TweenScale(1, RewardRiseTime);
        reward.TweenAnchoredY(reward.AnchoredPosition.Y + RewardRise, RewardRiseTime);
        Timer.Schedule(BeforeCoins, () =>
        {
            chosen.Interactable = false;
            Timer.Schedule(CoinDelay, PayCoins, this);
        }, this);
    }

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);

    private void PayCoins()
    {
        CollectCoinsAnim.Instance.Collect(rewardCoins, coinPosition!, targetCoinPosition, targetCoinText);
        MainGameController.Instance?.mainGameUIController?.UpdateCoin(UserData.Instance.Coins);
        continueBtn.Node.Active = true;
        continueBtn.Node.SetScale(0);
        continueBtn.Node.TweenScale(1, WayOnGrowTime).Ease(Ease.OutBack);
    }
}
