namespace Joinery.Game;

// Gift codes, whether typed in or carried by the link that launched the game.
public sealed partial class ApplicationStart
{
    private const string GiftSafeCode = "GiftSafeCode";

    private bool hasChecked;

    /// <summary>Acts on the launch link. One link is looked at in a run, whether or not it is of any use.</summary>
    public void CheckGiftCode()
    {
        if (hasChecked || Reg.PlatformAPI.GetLaunchUrlString() is not { Length: > 0 } link)
            return;

        hasChecked = true;
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Host == "giftcode"
            && GiftCodeUtils.ParseQueryParameters(uri)?.GetValueOrDefault("code") is { } code)
            TryVerifyGiftCode(code, null);
    }

    /// <summary>Sends a code, and shows either its gifts or why there are none.</summary>
    /// <param name="onAccepted">Runs just before the gifts are shown.</param>
    public void TryVerifyGiftCode(string code, Action? onAccepted)
    {
        LoadingDialog.StartLoading(false);
        new RedeemApi(Node) { OnSuccess = reply => OnGiftSuccess(reply, code, onAccepted), OnError = OnGiftFail }
            .RequestGift(WireJson.Write(new { requestId = RenewRequestId(), cdkey = code }));
    }

    private static void OnGiftSuccess(string reply, string cdKey, Action? onAccepted)
    {
        LoadingDialog.EndLoading(false);
        var envelope = LooseJson.Parse(Reg.PlatformAPI.eud(reply));
        var data = envelope.Member("data");
        int code = envelope.Member("code").AsInt();
        FirebaseAnalyticsUtil.SendUserEventCustom("gift_code", $"{code}_{cdKey}");

        if (data.Member("requestId").AsText() != KVStorage.GetString(GiftSafeCode, ""))
        {
            ErrorShowTip(ApiError.GiftUsed);
        }
        else if (code != 0)
        {
            ErrorShowTip(code);
        }
        else
        {
            onAccepted?.Invoke();
            RewardsDialog.ShowDialogGift(data.Member("configs"));
            RenewRequestId();
        }
    }

    private static void OnGiftFail(string message, int code)
    {
        LoadingDialog.EndLoading(false);
        ErrorShowTip(code);
    }

    // A reply counts only while it echoes the stored id, so the same reply cannot be accepted twice.
    private static string RenewRequestId()
    {
        string id = Rng.Range(100_000, 999_999).ToString();
        KVStorage.SetString(GiftSafeCode, id);
        KVStorage.Flush();
        return id;
    }

    // Every other message of the game is in the player's language, so these are too; in English they read as they always did.
    private static void ErrorShowTip(int code)
    {
        string message = code switch
        {
            ApiError.GiftUsed or ApiError.GiftClaimed => LocalizedText.Text("gift_used"),
            ApiError.GiftUnknown => LocalizedText.Text("gift_unknown"),
            ApiError.GiftExpired => LocalizedText.Text("gift_expired"),
            _ => LocalizedText.Text("network_error"),
        };
        CommonMsgDialog.ShowDialog(LocalizedText.Text("warning"), message, LocalizedText.Text("ok"), null, null);
    }
}
