using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>
/// Stands between the game and the host's store: holds the one pending purchase and announces its outcome on the bus, with
/// the product and the host's text as payload.
/// </summary>
public sealed partial class PaymentController : ComponentSingleton<PaymentController>, IPurchaseReceiver
{
    private const float RestoreWait = 1f;

    private PayableUnit? currentPayableUnit;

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

    /// <summary>Only shows that the game is listening: the host restores a subscription unasked.</summary>
    public void RestorePurchases()
    {
        LoadingDialog.StartLoading(false);
        Timer.Schedule(RestoreWait, () => LoadingDialog.EndLoading(false), this);
    }

    /// <summary>Called by the host.</summary>
    public void PaymentSuccess(string? sku)
    {
        if (End(sku) is not { } unit)
            return;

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
