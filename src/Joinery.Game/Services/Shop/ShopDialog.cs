/*
 * Fills the stall when shown, sends purchases to the payment controller and reacts when they
 * succeed. A purchase leaves through BuyItem and comes back as a PAYMENT_SUCCEED event, which
 * drives the coin burst and the caller's callback. Free coins and the video reward are credited by
 * the burst itself. The free-coins row and the video row take turns in one slot. Listeners added
 * in Show are removed in OnDestroy.
 */
namespace Joinery.Game;

/// <param name="closeCallBack">Hears the coins of each purchase that succeeds while the shop is open.</param>
/// <param name="closeCB">Runs when the shop closes.</param>
public sealed class ShopDialogContext(Action<int>? closeCallBack, Action? closeCB) : DialogContext
{
    public Action<int>? closeCallBack = closeCallBack;
    public Action? closeCB = closeCB;
}

/// <summary>
/// The shop: coin packs, bundles, the two lasting offers, and coins for free. It shows purchases but never grants them.
/// </summary>
public sealed partial class ShopDialog : FullPageDialog<ShopDialogContext>
{
    private const int FreeCoins = 50;
    private const int VideoCoins = 50;
    private const float SwapDelay = 1f;
    private const float SlideSeconds = 0.6f;
    private const float VideoRowLag = 0.2f;

    public Stall stall = null!;
    public Node iapItemsParent = null!;
    public Node removeAdItem = null!;
    public Node vipItem = null!;
    public Node freeCoinsItem = null!;
    public Node trfAdEntryGroup = null!;
    public VideoAdItem videoAdItem = null!;
    public GameButton packAButton = null!;
    public GameButton packBButton = null!;
    public GameButton noAdsButton = null!;

    private static float ScreenWidth => Screen.CanvasSize.X;

    public static void ShowDialog(Action<int>? closeCallBack = null) => Open(new ShopDialogContext(closeCallBack, null));

    public static void ShowDialogAction(Action? closecb) => Open(new ShopDialogContext(null, closecb));

    /// <summary>
    /// Meant for one call per instance: a second would append the coin packs again.
    /// </summary>
    public override void Show()
    {
        base.Show();
        // Despite the method's name, true is treated here as free coins still waiting to be taken.
        ShowFreeCoinsOrVideo(AdManager.IsFreeCoinsClaimed());
        packAButton.Caption.Text = StoreCatalogue.GetPriceText(StoreCatalogue.PackA);
        packBButton.Caption.Text = StoreCatalogue.GetPriceText(StoreCatalogue.PackB);
        noAdsButton.Caption.Text = StoreCatalogue.GetPriceText(StoreCatalogue.NoAds);
        vipItem.Active = VIPManager.IsShowVIPEntry(isFromHome: false);
        trfAdEntryGroup.Active = TransferFlowAdManager.IsShopEntryShowTrfAd();
        // The index picks the row's picture, so the catalogue must list at most four packs,
        // smallest first.
        foreach (var (index, pack) in StoreCatalogue.CoinPacks().Index())
            IapRow.Create(iapItemsParent, index).Fill(pack);

        Reg.EventDispatcher.AddEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.AddEventListener(AppEventType.ADD_COINS, OnCoinsAdded);
        videoAdItem.SetAdInfo(() => CoinAnim(VideoCoins, isAddCoins: true));
    }

    public override void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        base.Close();
        dialogContext.closeCB?.Invoke();
        Reg.PlatformAPI.ReportEvent("shop_dialog", "store_close", UserData.Instance.GetBasicInfo());
    }

    /// <summary>
    /// Starts the payment and reports the click; nothing is credited here. It is static, so the
    /// pack rows can call it without holding the dialog.
    /// </summary>
    public static void BuyItem(PayableUnit unit)
    {
        PaymentController.Instance.GotoPayment(unit);
        Reg.PlatformAPI.ReportEvent("shop_dialog", "click", unit.Price);
        Reg.PlatformAPI.ReportRealTimeEvent("sku_click", unit.Price, UserData.Instance.GetBasicInfo());
    }

    public void OnPackAItemClicked() => BuyItem(StoreCatalogue.PackA);
    public void OnPackBItemClicked() => BuyItem(StoreCatalogue.PackB);
    public void OnRemoveItemClicked() => BuyItem(StoreCatalogue.NoAds);
    /// <summary>
    /// Passes the shop's own Close along, leaving it to the VIP dialog to call it.
    /// </summary>
    public void OnVipItemClicked() => VIPDialog.ShowDialog(Close);

    public void OnTrfAdItemClicked()
    {
        TransFlowAdListDialog.ShowDialog();
        TrfAdLog.LogTrfRwdAdEntryClick(TrfAdLog.TYPE_SHOP_ENTRY);
    }

    public void OnCloseButtonPressed() => Close();

    public void OnFreeCoinButtonClicked()
    {
        // The row stays on screen for a second after a click, so the claim is checked again on
        // each one.
        if (!AdManager.IsFreeCoinsClaimed())
            return;

        CoinAnim(FreeCoins, isAddCoins: true);
        AdManager.RecordFreeCoinsClaimed();
        Timer.Schedule(SwapDelay, ShowFreeCoinsItemInOutAnim, this);
    }

    /// <summary>
    /// With isAddCoins true the burst also credits the coins; false is for purchases, whose coins
    /// are granted elsewhere.
    /// </summary>
    public void CoinAnim(int coins, bool isAddCoins, Action? onComplete = null) =>
        CollectCoinsAnim.Instance.Collect(coins, Node, stall.Wallet.Coin, stall.Wallet.Amount, isAddCoins, onComplete);

    protected override void OnDestroy()
    {
        // The check keeps teardown from reaching for a manager that does not exist; the listeners
        // are removed either way.
        if (CloudDataManager.HasInstance)
            CloudDataManager.Instance.PostLocalDataAtHome();
        Reg.EventDispatcher.RemoveEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ADD_COINS, OnCoinsAdded);
    }

    private static void Open(ShopDialogContext context) => DialogUtil.ShowDialogWithContext(nameof(ShopDialog), context, true);

    private void OnPaymentSucceed(AppEvent payment)
    {
        var unit = PaymentController.ProductOf(payment);
        if (unit.Coins > 0)
        {
            // The callback hears the base coins while the burst shows the total: for 1000 plus 200
            // extra, they get 1000 and 1200.
            dialogContext.closeCallBack?.Invoke(unit.Coins);
            CoinAnim(unit.Coins + unit.BonusCoins, isAddCoins: false);
        }

        // Tested apart from the coins, so a unit without coins still hides the offer.
        if (unit.IsNoAdUnit())
            removeAdItem.Active = false;
    }

    /// <summary>Coins earned in a dialog over the shop fly to that dialog's counter, which would leave this one behind.</summary>
    private void OnCoinsAdded(AppEvent _)
    {
        // The pattern fails on an empty list. When the shop itself is on top, its own burst looks
        // after the counter.
        if (OpenDialogs is [.., var top] && top != this)
            stall.Wallet.Amount.Text = LocalizedText.Count(UserData.Instance.Coins);
    }

    private void ShowFreeCoinsOrVideo(bool areFreeCoinsDue)
    {
        freeCoinsItem.Active = areFreeCoinsDue;
        videoAdItem.Node.Active = !areFreeCoinsDue;
        // While free coins are due, the video row waits one screen width to the right, where its
        // slide later starts.
        videoAdItem.At(areFreeCoinsDue ? ScreenWidth : 0, 0);
    }

    private void ShowFreeCoinsItemInOutAnim()
    {
        AdManager.ResetAdVideoCount();
        videoAdItem.Node.Active = true;
        // The free row leaves from 0 to 0.6 s and the video row enters from 0.2 to 0.8 s. The free
        // row is switched off only after sliding, or its exit would not be seen.
        Tweens.Sequence(Node)
            .Append(freeCoinsItem.TweenX(-ScreenWidth, SlideSeconds).Ease(Ease.InCubic))
            .Insert(VideoRowLag, videoAdItem.Node.TweenX(0, SlideSeconds).Ease(Ease.InCubic))
            .Then(() => freeCoinsItem.Active = false);
    }
}
