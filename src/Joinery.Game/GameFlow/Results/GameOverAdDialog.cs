namespace Joinery.Game;

public sealed class GameOverAdDialogContext : ReviveContext
{
    /// <summary>The endless score of the game.</summary>
    public int myScore;
}

/// <summary>The revive offer of the endless mode: a fresh tray and up to ten plain blocks off the board.</summary>
public sealed partial class GameOverAdDialog : ReviveDialog<GameOverAdDialogContext>
{
    private const string Category = "challenge";
    private const string FailDialog = "fail_dialog";

    public Label score = null!;

    public static void ShowDialog(int myscore, Action? closeCallBack, Action? backLifeCallBack) =>
        DialogUtil.ShowDialogWithContext(nameof(GameOverAdDialog), new GameOverAdDialogContext
        {
            myScore = myscore,
            closeCallBack = closeCallBack,
            backLifeCallBack = backLifeCallBack,
        }, true);

    public override void Show()
    {
        score.Text = dialogContext.myScore.ToString();
        base.Show();
        Sounds.Appear();
        Report("show");
    }

    protected override bool IsVideoReady() => CanShowVideoNow();

    /// <summary>The price on the button stays as it was laid out.</summary>
    protected override void ShowPrice()
    {
    }

    protected override void OnVideoLoaded()
    {
        watchButton.Node.Active = true;
        videoLoading.Active = false;
        vidioImage.Active = true;
    }

    /// <summary>One chance at a video only.</summary>
    protected override void OnVideoSkipped()
    {
        watchButton.Interactable = false;
        vidioImage.Active = true;
        videoLoading.Active = false;
    }

    protected override void OnRevivedByCoins()
    {
        BoardZone.Instance?.EliminateRandom();
        Report("buy_revive");
        Scoreboard.Instance.SetRecordScore();
    }

    protected override void OnRevivedByVideo() => Scoreboard.Instance.SetRecordScore();

    protected override void Revive()
    {
        base.Revive();
        BoardZone.Instance?.EliminateRandom();
    }

    protected override void ReportShortOfCoins() => Report("buy_revive_lack");

    protected override void ReportWatch(bool shown) => Report(shown ? "ad_clk_show" : "ad_clk_no");

    private static void Report(string label) => Reg.PlatformAPI.ReportRealTimeEvent(Category, FailDialog, label);
}
