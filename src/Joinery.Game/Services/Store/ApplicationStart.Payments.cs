namespace Joinery.Game;

// Purchases are granted here and not by the shop, which may have closed before the store answers.
public sealed partial class ApplicationStart
{
    private void OnPaymentSucceed(AppEvent payment)
    {
        var unit = PaymentController.ProductOf(payment);
        Reward.Of(unit).Grant();
        EnginePrefs.Save();

        IapStrategy.SetPurchased();
        Reg.isShowFreeCoinsDialog = false;
        Reg.PlatformAPI.ReportRealTimeEvent("sku_click", unit.Price, "success");
    }

    private void OnPaymentFailed(AppEvent payment)
    {
        var failure = payment.GetValue<MultiValue<PayableUnit, string>>()!;
        if (!string.IsNullOrEmpty(failure.v2))
            Reg.PlatformAPI.ShowToast(failure.v2);
        Reg.PlatformAPI.ReportRealTimeEvent("sku_click", failure.v1.Price, "failure");
    }
}
