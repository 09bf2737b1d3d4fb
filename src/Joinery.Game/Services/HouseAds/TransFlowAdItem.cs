/*
 * Shows one offer as a row with an icon, a title, a coin count and one of two buttons. Create
 * builds the row, and SetContent must follow before any tap or install event, since the handlers
 * read the offer it stores. The row starts with the button that suits the stored state and changes
 * to the claim button when the install event names its package. Claiming runs the reward action
 * given by the list, records the claim and hides the row.
 */
namespace Joinery.Game;

/// <summary>One offer of the house-ad list: install the application, then claim coins for it, once.</summary>
public sealed class TransFlowAdItem : Component
{
    public const int coinCount = 50;

    public Label titleText = null!;
    public Label coinText = null!;
    public Image iconImage = null!;
    public Button installButton = null!;
    public Button rewardButton = null!;

    private AdContent offer = null!;
    private Action? rewardAction;
    private bool isClaimed;

    public static TransFlowAdItem Create(Node parent)
    {
        // Made before the row's widgets, because the buttons need its methods as handlers; it
        // joins the node only at the end.
        var item = new TransFlowAdItem();
        var row = parent.AddRow(StallKit.RowWidth, StallKit.RowHeight);
        item.iconImage = row.Child("Icon").At(-380, 5).AddFramedPicture(148, "Icons/gift");
        item.titleText = row.AddText(null, Theme.Heading.Left with { Size = 52 }, 440, 66).At(-60, 42);
        (item.titleText.MinFontSize, item.titleText.Ellipsis) = (40, true);
        row.AddPicture("Rewards/coin", 62).At(-249, -32);
        item.coinText = row.AddLabel(Theme.Reward.Left with { Size = 60 }, 200, 70).At(-106, -30);
        item.installButton = row.AddWareButton("offers_install", Hue.Blue, item.OnInstallClicked);
        item.rewardButton = row.AddWareButton("claim", Hue.Green, item.OnRewardClicked);
        return row.Add(item);
    }

    public void SetContent(AdContent content, Action? reward)
    {
        offer = content;
        rewardAction = reward;
        titleText.Text = offer.title;
        coinText.Text = LocalizedText.Count(coinCount);
        Node.Active = !offer.isRewardClaimed;
        ShowButton(offer.isInstalledByTrf);
        // Only an offer that can still be installed counts as shown, so a row waiting for its
        // claim logs no impression.
        if (offer is { isRewardClaimed: false, isInstalledByTrf: false })
            TrfAdLog.LogTrfRwdAdShow(offer);
        // The callback's flag is ignored: a cached picture and a fresh download are both loaded
        // here. If neither comes, the gift glyph stays.
        DownloadManager.DownloadFile(offer.img, _ => iconImage.ShowIfAny(DownloadManager.LoadPicture(offer.img)));
    }

    protected override void OnStart() => TrfEvent.TransFlowAdInstalled += OnInstalled;

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed row.
    /// </summary>
    protected override void OnDestroy() => TrfEvent.TransFlowAdInstalled -= OnInstalled;

    private void OnInstalled(string pkg)
    {
        // An empty id is refused first, since it would match an offer whose pkg was left empty.
        if (pkg.Length > 0 && pkg == offer.pkg)
            ShowButton(isInstalled: true);
    }

    private void ShowButton(bool isInstalled)
    {
        installButton.Node.Active = !isInstalled;
        rewardButton.Node.Active = isInstalled;
    }

    private void OnInstallClicked()
    {
        Reg.PlatformAPI.OpenInMarket(offer.link);
        // Without this click on record, a later install is not marked and its reward cannot be
        // recorded as claimed.
        TransferFlowAdManager.RecordTrfItemAdClicked(offer);
        TrfAdLog.LogTrfRwdAdInstallClick(offer);
    }

    private void OnRewardClicked()
    {
        if (isClaimed)
            return;
        // Set before the reward runs, so a second tap cannot pay again.
        isClaimed = true;
        rewardAction?.Invoke();
        TransferFlowAdManager.RecordTrfAdRewardClaimed(offer.pkg);
        Node.Active = false;
        TrfAdLog.LogTrfRwdAdRewardClaim(offer);
    }
}
