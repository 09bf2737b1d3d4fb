using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>
/// Stands between the game and the host's store: holds the one pending purchase and announces its outcome on the bus, with
/// the product and the host's text as payload.
/// </summary>
public sealed partial class PaymentController : ComponentSingleton<PaymentController>, IPurchaseReceiver
{
    private const float RestoreWait = 1f;

    /// <summary>What a restore can find, with the names the shop gives them: what lasts, unlike coins and props.</summary>
    private static readonly (string Sku, string NameKey)[] Lasting =
        [(VIPManager.SKU_VIP, "vip_title"), (StoreCatalogue.SKU_NO_ADS, "shop_no_ads")];

    private PayableUnit? currentPayableUnit;

    /// <summary>The subscription, once the host has said in this run that the player holds it.</summary>
    private bool holdsSubscription;

    private bool isRestoring;

    /// <summary>Starts buying a product, replacing any purchase still pending.</summary>
    public void GotoPayment(PayableUnit unit)
    {
        Begin(unit);
        DoPaymentAction();
    }

    public void BuySubscription(PayableUnit unit)
    {
        Begin(unit);
        Reg.PlatformAPI.BuySubscription(unit.Sku);
    }

    public void DoPaymentAction()
    {
        if (currentPayableUnit is { } unit)
            Reg.PlatformAPI.MakePurchase(unit.Sku);
    }

    public void OnPaymentRetry(AppEvent _) => DoPaymentAction();

    /// <summary>
    /// Waits a moment for the host, which restores a subscription unasked, then tells the player what was found: the
    /// subscription if the host has restored it or sold it in this run, and what lasts that this device has bought.
    /// </summary>
    public void RestorePurchases()
    {
        if (isRestoring)
            return;

        isRestoring = true;
        LoadingDialog.StartLoading(false);
        Timer.Schedule(RestoreWait, () =>
        {
            isRestoring = false;
            LoadingDialog.EndLoading(false);
            TellWhatWasRestored();
        }, this);
    }

    private void TellWhatWasRestored()
    {
        var found = Lasting
            .Where(product => product.Sku == VIPManager.SKU_VIP ? holdsSubscription : IapStrategy.HasBought(product.Sku))
            .Select(product => LocalizedText.Text(product.NameKey))
            .ToList();
        string message = found.Count > 0
            ? LocalizedText.Format("restore_found", string.Join(", ", found))
            : LocalizedText.Text("restore_none");
        CommonMsgDialog.ShowDialog(LocalizedText.Text("restore_title"), message, "OK", null, null);
    }

    /// <summary>Called by the host.</summary>
    public void PaymentSuccess(string? sku)
    {
        if (End(sku) is not { } unit)
            return;

        holdsSubscription |= unit.Sku == VIPManager.SKU_VIP;
        Reg.EventDispatcher.DispatchEvent(AppEventType.PAYMENT_SUCCEED, unit, sku!);
        TestHelper.RecordPurchasedAction(unit.Sku);
        IapStrategy.SetPurchased();
        if (unit.Sku.Length > 0)
            IapStrategy.RecordPurchasedSKU(unit.Sku, unit.Price);

        var bundle = new JsonObject { ["fb_content_id"] = unit.Sku, ["fb_num_items"] = 1 };
        EvalUtil.TriggerActionWithBundle(ActionType.ACTION_IAP, unit.Price, bundle.ToJsonString());
        Reg.PlatformAPI.ReportEvent("purchase_coins", "success", unit.Coins.ToString());
    }

    /// <summary>Called by the host.</summary>
    public void PaymentFailure(string? sku)
    {
        if (End(sku) is not { } unit)
            return;

        Reg.EventDispatcher.DispatchEvent(AppEventType.PAYMENT_FAILED, unit, sku!);
        Reg.PlatformAPI.ReportEvent("purchase_coins", "failure", unit.Coins.ToString());
    }

    /// <summary>Called by the host. A pending purchase stays pending.</summary>
    public void PaymentRestore(string? sku)
    {
        LoadingDialog.EndLoading(false);
        if (sku != VIPManager.SKU_VIP)
            return;

        holdsSubscription = true;
        Reg.EventDispatcher.DispatchEvent(AppEventType.PAYMENT_RESTORED, StoreCatalogue.Vip, sku);
        VIPEventsCenter.UpdateVIPEntryStatus?.Invoke();
    }

    /// <summary>The product of a PAYMENT_SUCCEED, PAYMENT_FAILED or PAYMENT_RESTORED event.</summary>
    public static PayableUnit ProductOf(AppEvent payment) => payment.GetValue<MultiValue<PayableUnit, string>>()!.v1;

    private void Begin(PayableUnit unit)
    {
        currentPayableUnit = unit;
        LoadingDialog.StartLoading(false);
    }

    /// <summary>Takes the pending purchase if the host's answer names it.</summary>
    private PayableUnit? End(string? sku)
    {
        LoadingDialog.EndLoading(false);
        if (currentPayableUnit is not { } unit || !string.Equals(sku, unit.Sku, StringComparison.OrdinalIgnoreCase))
            return null;
        currentPayableUnit = null;
        return unit;
    }
}
