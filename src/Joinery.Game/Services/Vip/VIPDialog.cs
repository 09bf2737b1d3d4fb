/*
 * Sells the subscription and waits for the answer on the event bus. A tap on pay hands the product
 * to PaymentController, and the page stays open until PAYMENT_SUCCEED or PAYMENT_RESTORED arrives
 * for the VIP product, or the player closes it. A failed payment has no listener here, so the page
 * stays and the player can try again.
 */
namespace Joinery.Game;

/// <summary>
/// The action is run by OnPaymentSucceed; OnPayRestored closes the page without it.
/// </summary>
public sealed class VIPDialogContext : DialogContext
{
    /// <summary>Runs when the membership has been bought.</summary>
    public Action? OnCloseAction;
}

/// <summary>The page that sells the weekly VIP membership.</summary>
public sealed partial class VIPDialog : FullPageDialog<VIPDialogContext>
{
    public Label privacyText = null!;
    public Label priceText = null!;
    public Button payButton = null!;

    public static void ShowDialog(Action? onCloseAction) =>
        DialogUtil.ShowDialogWithContext(nameof(VIPDialog), new VIPDialogContext { OnCloseAction = onCloseAction }, true);

    public override void Show()
    {
        base.Show();
        // Fetched once, so the price line and the terms agree; when the store has no text for it,
        // this is $6.99.
        var price = StoreCatalogue.GetPriceText(StoreCatalogue.Vip);
        priceText.Text = LocalizedText.Format("vip_price", price);
        privacyText.Text = LocalizedText.Format("vip_terms", price);
        VIPLog.LogVipDialog(isPayClick: false);
    }

    public void OnPayButtonClicked()
    {
        PaymentController.Instance.BuySubscription(StoreCatalogue.Vip);
        VIPLog.LogVipDialog(isPayClick: true);
    }

    public void OnRestoreClicked() => PaymentController.Instance.RestorePurchases();

    public void OnPrivaceClicked() => Links.OpenSetting(Links.Privacy);

    protected override void OnEnable()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.AddEventListener(AppEventType.PAYMENT_RESTORED, OnPayRestored);
    }

    protected override void OnDisable()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.PAYMENT_RESTORED, OnPayRestored);
    }

    /// <summary>
    /// The bus carries the payments of other products too, and a coin pack must not close this
    /// page. Only the SKU is compared.
    /// </summary>
    private static bool IsMembership(AppEvent payment) =>
        PayableUnit.Equals(PaymentController.ProductOf(payment), StoreCatalogue.Vip);

    private void OnPaymentSucceed(AppEvent payment)
    {
        if (!IsMembership(payment))
            return;

        if (VIPManager.IsVIPRewardEnable())
            VIPDailyRewardDialog.ShowDialog();
        VIPEventsCenter.UpdateVIPEntryStatus?.Invoke();
        dialogContext.OnCloseAction?.Invoke();
        Close();
    }

    /// <summary>
    /// PaymentRestore raises the entry update itself after this event, so closing is enough.
    /// </summary>
    private void OnPayRestored(AppEvent payment)
    {
        if (IsMembership(payment))
            Close();
    }
}
