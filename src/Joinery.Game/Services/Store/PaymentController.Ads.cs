using System.Globalization;
using System.Text.Json.Nodes;

namespace Joinery.Game;

// The ad callbacks that the host sends to the store's scene object.
public sealed partial class PaymentController
{
    /// <summary>The game controller listens while it exists, to take the banner out of its layout.</summary>
    public event Action? BannerWithdrawn;

    public void HideBanner() => BannerWithdrawn?.Invoke();

    /// <param name="bid">The revenue of one impression, in hundredths.</param>
    public void OnAdImpressionWithBid(string? bid)
    {
        if (!int.TryParse(bid, CultureInfo.InvariantCulture, out var hundredths) || hundredths <= 0)
            return;
        var revenue = hundredths / 100f;
        var bundle = new JsonObject { ["value"] = revenue + AdAction.GetPeriodLtvAdValue() };
        EvalUtil.TriggerActionWithBundle(ActionType.ACTION_AD_LTV, revenue, bundle.ToJsonString());
    }

    public void OnAdClk() => EvalUtil.TriggerAction(ActionType.ACTION_AD_CLICK);

    public void OnInterstitialAdClose(string? viewIdText)
    {
        if (!int.TryParse(viewIdText, CultureInfo.InvariantCulture, out var viewId) || viewId != AdViewIDConstants.WinPage)
            return;
        Reg.EventDispatcher.DispatchEvent(AppEventType.INTERTITIALS_AD_CLOSE);
        AppInterstialAd.LoadAd(viewId);
    }
}
