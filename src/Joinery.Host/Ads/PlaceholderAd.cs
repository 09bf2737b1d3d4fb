namespace Joinery.Host;

/// <summary>
/// Takes the place of a full-screen ad for five seconds of real time, since game time stands still meanwhile. However it ends,
/// it reports once whether it ran to its end.
/// </summary>
public sealed class PlaceholderAd : Dialog
{
    public const float Seconds = 5;

    private const int AboveDialogs = 100;

    public Button closeButton = null!;

    private ProgressBar progress = null!;
    private Label countDown = null!;
    private Action<bool> onEnded = null!;
    private float watched;
    private int secondsShown;

    internal static void Open(bool isRewarded, Action<bool> onEnded)
    {
        var ad = Build(isRewarded ? "host_ad_rewarded" : "host_ad_interstitial");
        ad.onEnded = onEnded;
        ad.Node.Named(nameof(PlaceholderAd)).Sorted(SortLayer.Popup, AboveDialogs).SetParent(Scenes.Root);
        ad.Show();
    }

    protected override void OnFrame()
    {
        watched += Time.RealDelta;
        progress.Value = watched / Seconds;
        var left = (int)MathF.Ceiling(Seconds - watched);
        if (left <= 0)
            Close();
        else if (left != secondsShown)
            countDown.Text = (secondsShown = left).ToString();
    }

    protected override void OnDestroy() => onEnded(watched >= Seconds);

    /// <summary>It has no frame, so it comes and goes at once.</summary>
    private static PlaceholderAd Build(string noticeKey)
    {
        var ad = new PlaceholderAd();
        var page = ad.AddBackdrop();
        page.AddWood("Backdrops/wood_dark");
        page.AddTag("ad_label", Hue.Gold, 140).Anchored(Anchor.TopLeft, Anchor.Left).At(50, -92);
        ad.closeButton = page.AddCloseButton().At(-92, -92);
        ad.closeButton.Clicked += ad.Close;

        var screen = page.AddSurface("Ui/panel_dark", 940, 860).At(0, 140);
        screen.AddRibbon("host_ad_title", Hue.Blue, 960).Anchored(Anchor.Top).At(0, -8);
        screen.AddShowpiece("Rewards/video_coins", 360).At(0, 70).Scaled(1.5f);
        ad.progress = screen.AddProgressBar(640, "Ui/progress_gold").At(-50, -260);
        ad.countDown = screen.AddLabel(Theme.Reward with { Size = 80 }, 90, 100).At(330, -256);
        page.AddText(noticeKey, Theme.OnWood with { Wrap = true }, 860, 190).At(0, -430);
        return ad;
    }
}
