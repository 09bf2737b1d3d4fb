/*
 * Forwards the game's platform calls to static methods on host classes, which Initialize looks up
 * once and keeps as handles in fields. Until it has run, or where a class was not found, the field
 * is null: commands without a result do nothing, leaving the caller no sign of it, and questions
 * give their fallback. Questions that return a string go through Text and those that return a
 * boolean or number through Value, and the two treat an unusable answer differently. Arguments are
 * reduced to simple types before they cross, so a flag may travel as 1 or 0 or as text.
 */
using System.Globalization;

namespace Joinery.Game;

/// <summary>
/// The platform interface over the host layer. Each operation makes one static call on one host class, and answers a fixed
/// fallback while that class is not bound.
/// </summary>
public sealed class AndroidAPI(IHostLayer? host) : IPlatformAPI
{
    private const int FrameRate = 60;

    /// <summary>The host's purchase call takes a payload beside the product id; the game has none to give.</summary>
    private const string PurchasePayload = "";

    /// <summary>
    /// A handle is null until its class is bound. Because binding stops at the first gap, a null
    /// here can also mean that an earlier class in the chain is missing.
    /// </summary>
    private IHostClass? activity;
    private IHostClass? utility;
    private IHostClass? analytics;
    private IHostClass? eventAnalytics;
    private IHostClass? notifications;
    private IHostClass? remoteConfig;

    /// <summary>Binds the host classes in a fixed order, stopping at the first that is missing.</summary>
    public void Initialize()
    {
        // Set before the binding, so the frame rate applies even when no host is present.
        App.Current.TargetFrameRate = FrameRate;
        // The && chain makes the order matter. If Analytics is missing on the first run, the event
        // analytics, notification and remote config handles stay null too, even where the host has
        // those classes, and GetAdLimitTime then answers 14400. Moving a class within the chain
        // changes what still works after a gap.
        var isComplete = TryBind(HostClassNames.Activity, out activity)
            && TryBind(HostClassNames.Utility, out utility)
            && TryBind(HostClassNames.Analytics, out analytics)
            && TryBind(HostClassNames.EventAnalytics, out eventAnalytics)
            && TryBind(HostClassNames.UserNotifications, out notifications)
            && TryBind(HostClassNames.RemoteConfig, out remoteConfig)
            && TryBind(HostClassNames.AdBridge, out _)
            && TryBind(HostClassNames.NotificationUtility, out _);
        // The last two classes are bound only to check that they exist, and their handles are
        // dropped. If one of them is missing the warning is logged, but the six fields above are
        // already set and keep working.
        if (!isComplete)
            Log.Warning("API initialize failed!");
    }

    // The device and the application
    public void HidePlatformSplash() => activity?.CallStatic("hideAndroidSplash");
    public string? GetHttpHeader() => Text(utility, null, "getHttpHeader");
    /// <summary>
    /// The empty text stands in only for an unbound class. A bound host that answers null gives
    /// null, so callers have to expect both.
    /// </summary>
    public string? GetReferKeyword() => Text(activity, "", "getUserKeyword");
    public string? GetVersionName() => Text(activity, App.Version, "getVersionName");
    public void ShowToast(string message) => activity?.CallStatic("showToast", message);
    public void PerformHapticFeedback() => activity?.CallStatic("performHapticFeedback");
    public string? GetLaunchUrlString() => Text(activity, null, "getLaunchURLString");
    public void SyncTime() => activity?.CallStatic("syncTimestamp");
    public bool IsFuncSwitchOn(string name) => Value(utility, false, "isFuncSwitchOn", name);

    // Sharing, rating and feedback
    public void ShareGame() => activity?.CallStatic("shareApp");
    public void ContactUs() => activity?.CallStatic("sendFeedback");
    public void RateUs() => activity?.CallStatic("rateUs");

    // The store
    public string? GetSkuPrice(string sku) => Text(activity, null, "getSkuPrice", sku);
    public void MakePurchase(string sku) => activity?.CallStatic("buyCredits", sku, PurchasePayload);
    public void BuySubscription(string sku) => activity?.CallStatic("startSubscription", sku);

    /// <summary>
    /// True means only that the code was handed to the host, not that it is valid; no verdict comes
    /// back from this call. A null or empty code, or an unbound class, gives false and nothing is
    /// sent.
    /// </summary>
    public bool TryVerifyGiftCode(string? giftCode)
    {
        if (activity is null || string.IsNullOrEmpty(giftCode))
            return false;
        activity.CallStatic("verifyGiftCode", giftCode);
        return true;
    }

    // The payload codec of the web API. Plain text crosses the bridge as Base64.
    public string? eud(string str) => Text(activity, null, "EUD", EngineUtil.Base64Encode(str));
    /// <summary>
    /// The reverse direction of eud: the text goes out as it is and the host's answer is decoded
    /// from Base64. A null answer is returned as null and does not reach the decoder.
    /// </summary>
    public string? eudd(string str) => Text(activity, null, "EUDD", str) is { } answer ? EngineUtil.Base64Decode(answer) : null;

    // Advertising
    public string? GetViewConfig(int viewId) => Text(activity, null, "getViewConfig", viewId);
    public void ShowBanner() => activity?.CallStatic("showBanner");
    public void HideBanner() => activity?.CallStatic("hideBanner");
    public bool IsAppInstalled(string appStoreId) => Value(utility, false, "isAppInstalled", appStoreId);
    public bool OpenInMarket(string appStoreId) => Value(utility, false, "openInMarket", appStoreId);

    public void SendTrfMtLog(string logType, int place, string key, string pkg) =>
        utility?.CallStatic("sendTrfMtLog", logType, place.ToString(), key, pkg);

    // Analytics
    public void ReportEvent(string category, object? action, object? label) =>
        analytics?.CallStatic("sendEvents", category, TextOf(action), TextOf(label));

    /// <summary>
    /// The label is passed on unchanged and may be null, whereas ReportEvent turns a null label
    /// into an empty text.
    /// </summary>
    public void ReportRealTimeEvent(string category, object? action, string? label) =>
        analytics?.CallStatic("sendRealTimeEvents", category, TextOf(action), label);

    public bool IsUserBehaviorLogEnable() => Value(activity, false, "isUserBehaviorLogEnable");

    public void ReportEventByFireBase(string eventName, string? paramsJson) =>
        eventAnalytics?.CallStatic("sendEvent", eventName, paramsJson);

    public void RecordFbAppEvent(string name) => activity?.CallStatic("logEvent", name);

    /// <summary>
    /// Uses the same host method name as the overload above, with three arguments in place of one,
    /// so the host has to accept both forms.
    /// </summary>
    public void RecordFbAppEvent(string name, string valueToSumString, string? paramsString) =>
        activity?.CallStatic("logEvent", name, valueToSumString, paramsString);

    public void RecordPurchaseSuccess(string valueToSumString, string? paramsString) =>
        activity?.CallStatic("purchaseSuccess", valueToSumString, paramsString);

    public void QureyUserGroup(int level, int error, int hint) => activity?.CallStatic("qureyUserGroup", level, error, hint);

    // Remote configuration and A/B tests
    public string? GetConfigString(bool force) => Text(activity, null, "getConfigString", force ? "True" : "False");
    public string? GetTestConfig() => Text(activity, "", "getConfig");
    public bool IsFucEnableByRemoteKey(string key) => Value(remoteConfig, false, "isKeyEnable", key);
    /// <summary>
    /// The caller's default applies when the class is unbound or the answer is not a 32-bit
    /// integer. An integer that the host gives for an unknown key is returned as it is.
    /// </summary>
    public int GetValueByRemoteKey(string key, int defaultValue) => Value(remoteConfig, defaultValue, "getValueByKey", key);
    public string? GetStringByRemoteKey(string key) => Text(remoteConfig, "", "getStringByKey", key);
    public int GetAdLimitTestType() => Value(remoteConfig, 1, "getAdTestType");
    public int GetAdLimitCount() => Value(remoteConfig, 10, "getAdLimitCount");
    public int GetAdLimitTime() => Value(remoteConfig, 14400, "getAdLimitTime");
    public int GetIAPGuideTestType() => Value(remoteConfig, 1, "getIapGuideTestType");
    public int GetPurchasedGuideTestType() => Value(remoteConfig, 1, "getPurchasedGuideTestType");
    public string? GetLevelConfig() => Text(remoteConfig, "", "getLevelConfig");
    public int GetAdChestTestType() => Value(remoteConfig, 1, "getAdChestTestType");
    public bool IsLevelDiffInterferenceFucEnable() => Value(remoteConfig, false, "isLvDfItfFucEnable");
    /// <summary>
    /// The answer has to be a double. An integer 1 from the host would not match, and 0.4 would be
    /// returned.
    /// </summary>
    public double GetAvgUsedPropRatio() => Value(remoteConfig, 0.4, "getAvgUsedPropRatio");

    // Notifications
    public bool IsNotificationOn() => Value(notifications, true, "isNotificationOn");
    public void SetIsNotificationOn(bool isOn) => notifications?.CallStatic("setIsNotificationOn", Flag(isOn));
    public void RecordMaxPassedLevel(int level) => notifications?.CallStatic("recordMaxPassedLevel", level);

    public void RefreshDailyChallengeStatus(int isNotifyEnable) =>
        notifications?.CallStatic("refreshDailyChallengeStatus", isNotifyEnable);

    public void RefreshDailyRewardStatus(int isCanClaimFreeCoins) =>
        notifications?.CallStatic("refreshDailyRewardStatus", isCanClaimFreeCoins);

    public void RecordMissionProgress(int id, int progress, int goal) =>
        notifications?.CallStatic("recordMissionProgress", id, progress, goal);

    public void RecordMissionFuncEnable(bool enable) => notifications?.CallStatic("recordMissionFuncEnable", Flag(enable));
    public void RecordLevelFinish(bool isLevelFinish) => notifications?.CallStatic("recordLevelFinish", Flag(isLevelFinish));
    public void UpdateCoinValue(int coin) => notifications?.CallStatic("updateCoinValue", coin);
    public bool IsLaunchFromNotification() => Value(notifications, false, "isFromNotification");
    /// <summary>
    /// -1 is the answer when the class is unbound or the host returns no integer.
    /// </summary>
    public int GetNotifyType() => Value(activity, -1, "getNotifyType");
    public bool IsFromDailyChallengeNotify() => Value(activity, false, "isFromDailyChallengeNotify");
    public bool IsFromMissionNotify() => Value(activity, false, "isFromMissionNotify");
    public bool IsFromInstantWakeNotify() => Value(activity, false, "isFromInstantWakeNotify");
    public bool IsLevelFinish() => Value(activity, false, "isLevelFinish");

    // The host has no counterpart for these. Restored purchases arrive by themselves, through PaymentRestore.
    public string? GetTestGroup() => "";
    /// <summary>
    /// The calls below do nothing, so a caller can't wait for any effect or answer from them.
    /// </summary>
    public void PrintLog(string msg) { }
    public void ShowFAQ() { }
    public void RequestNotification() { }
    public void RestorePurchases() { }
    public void recordUserId(string str) { }

    /// <summary>
    /// With no host the handle is null and the name is not even looked up. The out parameter is
    /// written on failure too, so a failed bind clears the field it was given.
    /// </summary>
    private bool TryBind(string shortName, out IHostClass? handle)
    {
        handle = host?.Bind(Reg.GetJavaClassName(shortName));
        return handle is not null;
    }

    /// <summary>
    /// The host's notification methods take these switches as integers.
    /// </summary>
    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>Analytics read a price as 4.99 whatever the player's own number format.</summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// The fallback replaces a missing handle only. When the class is bound, a null or non-string
    /// answer becomes null: GetVersionName gives App.Version without a host, but null if the host
    /// answers null.
    /// </summary>
    private static string? Text(IHostClass? handle, string? fallback, string method, params object?[] arguments) =>
        handle is null ? fallback : handle.CallStatic(method, arguments) as string;

    /// <summary>
    /// Unlike Text, this also falls back when a bound class answers null or another type. The type
    /// must match exactly: a 64-bit 5 is not an int, so GetAdLimitCount would return 10.
    /// </summary>
    private static T Value<T>(IHostClass? handle, T fallback, string method, params object?[] arguments) where T : struct =>
        handle?.CallStatic(method, arguments) is T answer ? answer : fallback;
}
