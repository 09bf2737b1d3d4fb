/*
 * Shows one offer as a full-screen video that the player must watch for a few seconds before
 * closing. ShowDialog picks a layout at random and passes the offer in a context; Show then fills
 * in the title and requests the icon and video. OnFrame runs the count-down, and the close
 * button's visibility is the single sign that it has ended. However the dialog is closed, the
 * context's CloseAction runs once and the music resumes.
 */
namespace Joinery.Game;

public sealed class TrfInterstialAdDialogContext : DialogContext
{
    public AdContent? mAdContent;

    /// <summary>1 or 2.</summary>
    public int Style;

    /// <summary>Runs when the dialog is gone.</summary>
    public Action? CloseAction;
}

/// <summary>A house ad as a full-screen video, which can be closed after a short count-down.</summary>
public sealed partial class TrfInterstialAd : FullPageDialog<TrfInterstialAdDialogContext>
{
    /// <summary>
    /// Each number from 1 to this needs a template of that name, so a new layout means raising it
    /// too.
    /// </summary>
    private const int Styles = 2;
    private const int CountDownSeconds = 6;

    public VideoPlayer videoPlayer = null!;
    public Label titleText = null!;
    public Image iconImage = null!;
    public Button closeButton = null!;
    public Node countDown = null!;
    public Label countDownText = null!;

    private int secondsLeft = CountDownSeconds;
    private double nextStepTime;

    private bool IsClosable => closeButton.Node.Active;

    public static void ShowDialog(AdContent? offer, Action? closeAction)
    {
        var context =
            new TrfInterstialAdDialogContext { mAdContent = offer, Style = Rng.Range(1, Styles + 1), CloseAction = closeAction };
        DialogUtil.ShowDialogWithContext(nameof(TrfInterstialAd) + context.Style, context, true);
    }

    public override void Show()
    {
        base.Show();
        if (dialogContext.mAdContent is not { } offer)
        {
            // Closing still runs the context's CloseAction, so a caller waiting for the ad goes
            // on.
            Close();
            return;
        }

        if (offer.iconUrl.Length > 0)
            Http.Send(new HttpCall(offer.iconUrl), this, ShowIcon);
        // Runs at once for a cached video, otherwise whenever the download arrives, which may be
        // after the dialog is gone.
        DownloadManager.DownloadFile(offer.video, _ => LoadVideo(offer.video));
        titleText.Text = offer.title;
        TrfAdLog.LogTrfIntsAdShow(offer, dialogContext.Style);
        AudioController.Instance.StopBackgroundMusic();
    }

    /// <summary>
    /// True during the count-down and false once the close button shows, so the back key follows
    /// the same rule as the button.
    /// </summary>
    public override bool HandleBackEvent() => !IsClosable;

    public override void Close(Action? onComplete, bool isCloseAnim = true)
    {
        // A second call while closing must not add AfterClose again, or CloseAction would run
        // twice. It is appended, so the caller's own callback runs before it.
        if (!isClosed)
            onComplete += AfterClose;
        isClosed = true;
        base.Close(onComplete, isCloseAnim);
    }

    /// <summary>The dialog stays open.</summary>
    public void OnAdClicked()
    {
        if (dialogContext.mAdContent is not { } offer)
            return;
        Reg.PlatformAPI.OpenInMarket(offer.link);
        TransferFlowAdManager.RecordTrfIntsAdClicked(offer);
        TrfAdLog.LogTrfIntsAdClick(offer, dialogContext.Style);
    }

    protected override void OnFrame()
    {
        // One step runs per whole second of the clock. Opened at 10.7, it shows 6 at once, 5 at 11
        // and 1 at 15, and the close button replaces the pill at 16.
        if (IsClosable || Time.Now < nextStepTime)
            return;

        closeButton.Node.Active = secondsLeft == 0;
        countDown.Active = secondsLeft > 0;
        // The decrement comes after the value is used, so the text matches the number tested
        // above.
        countDownText.Text = secondsLeft--.ToString();
        nextStepTime = Math.Floor(Time.Now) + 1;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            videoPlayer.Pause();
        else
            videoPlayer.Play();
    }

    /// <summary>
    /// A failed reply passes null, which leaves the glyph in place.
    /// </summary>
    private void ShowIcon(HttpReply reply) => iconImage.ShowIfAny(reply.Succeeded ? Sprite.FromEncoded(reply.Body) : null);

    private void LoadVideo(string url)
    {
        if (IsDestroyed || DataFolder.Files.Location is not { } folder)
            return;
        // Attached before Prepare so that the event cannot be missed; it uncovers the image, which
        // starts transparent.
        videoPlayer.Prepared += () => videoPlayer.Target!.Alpha = 1;
        videoPlayer.Prepare(Path.Combine(folder, DownloadManager.GetLocalFile(url)));
        videoPlayer.Play();
    }

    private void AfterClose()
    {
        dialogContext.CloseAction?.Invoke();
        AudioController.Instance.ResumeBackgroundMusic();
    }
}
