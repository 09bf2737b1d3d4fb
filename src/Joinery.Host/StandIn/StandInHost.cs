/*
 * Answers the calls that the game makes to its host by class name, method name and number of
 * arguments. The constructor builds one table of delegates for each host class; Bind hands a table
 * out, and CallStatic on it runs the matching entry. Plain questions return their value at once,
 * while the outcome of a sale and the clock's time come back later as posted HostCallbacks
 * messages. The tables share one store and one ads object, and the ads are built on that same
 * store. Greet belongs after the game has started, because its messages go to named scene objects.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Joinery.Host;

/// <summary>
/// Stands in for a phone's host layer: a store that charges nothing, placeholder ads, configuration from the operator's
/// settings and analytics in a local file.
/// </summary>
public sealed class StandInHost : IHostLayer
{
    /// <summary>
    /// Both notification entries use this preference key, so changing it would forget the choice a
    /// player has already made.
    /// </summary>
    private const string NotificationKey = "local_notification_on";

    /// <summary>
    /// Keyed by the names that Reg.GetJavaClassName returns, not by the HostClassNames constants.
    /// </summary>
    private readonly Dictionary<string, HostClass> classes;
    private readonly StandInStore store = new();
    private readonly StandInAds ads;

    /// <param name="launchLink">The link that opened the game, if any.</param>
    /// <param name="notifyType">The type of the notification that opened it, or -1.</param>
    public StandInHost(string? launchLink, int notifyType)
    {
        // Has to precede the tables: Activity and AdBridge bind methods of this object while they
        // are being built.
        ads = new StandInAds(store);
        // The keys are translated at the end, and two that translated to the same name would make
        // ToDictionary throw. The empty table for NotificationUtility lets that class bind, though
        // a call to any method on it throws MissingMethodException.
        classes = new Dictionary<string, HostClass>
        {
            [HostClassNames.Activity] = Activity(launchLink, notifyType),
            [HostClassNames.Utility] = Utility(),
            [HostClassNames.Analytics] = Analytics(),
            [HostClassNames.EventAnalytics] =
                EventAnalytics(),
            [HostClassNames.UserNotifications] = Notifications(notifyType),
            [HostClassNames.RemoteConfig] = RemoteConfig(),
            [HostClassNames.AdBridge] = AdBridge(),
            [HostClassNames.NotificationUtility] = [],
        }.ToDictionary(entry => Reg.GetJavaClassName(entry.Key), entry => entry.Value);
    }

    public string ApplicationId => Reg.PackageName;

    /// <summary>
    /// Gives null for a class without a table, so an unknown class shows up here and an unknown
    /// method only when it is called.
    /// </summary>
    public IHostClass? Bind(string className) => classes.GetValueOrDefault(className);

    /// <summary>
    /// Tells a game that has just started what it has missed: its subscription, and applications installed meanwhile.
    /// </summary>
    public void Greet()
    {
        // Posts a message only if the subscription is owned. It is queued ahead of the package
        // reports, and posted messages arrive in order.
        store.RestoreSubscription();
        // Also stores the current list, so a second call reports nothing unless the settings have
        // changed in between.
        InstalledPackages.ReportNew();
    }

    /// <summary>
    /// Entries are matched by name and parameter count, which is why "logEvent" can stand here
    /// twice, with one and with three parameters. A discarded parameter still counts: without the
    /// unused one in "buyCredits", a call with two arguments would find no entry. The same name
    /// with the same count twice would throw while the table is built. The launch link and
    /// notification type are captured, so they stay the same for the whole run.
    /// </summary>
    private HostClass Activity(string? launchLink, int notifyType) => new()
    {
        { "getVersionName", () => App.Version },
        { "getLaunchURLString", () => launchLink },
        { "getNotifyType", () => notifyType },
        { "isFromDailyChallengeNotify", () => notifyType == BootOptions.DailyChallengeNotification },
        { "showToast", (string text) => TipController.Instance.ShowTip(StandInStore.Explain(text)) },
        { "syncTimestamp", () => HostCallbacks.ToClock("OnTimestampSynced", TimeUtil.GetCurrentUnixTimeStamp().ToString()) },
        { "EUD", (string base64) => PayloadScrambler.eud(EngineUtil.Base64Decode(base64)) },
        { "EUDD", (string text) => EngineUtil.Base64Encode(PayloadScrambler.eudd(text)) },
        { "getConfigString", (string _) => HostSettings.AppConfig },
        { "getConfig", () => HostSettings.Flags },

        { "getSkuPrice", StandInStore.PriceOf },
        { "buyCredits", (string sku, string _) => store.Sell(sku) },
        { "startSubscription", store.Sell },
        { "showBanner", ads.ShowBanner },
        { "hideBanner", ads.HideBanner },

        { "shareApp", () => Links.OpenSetting(Links.Share) },
        { "sendFeedback", () => Links.OpenSetting(Links.Feedback) },
        { "rateUs", () => Links.OpenSetting(Links.Rate) },

        { "isUserBehaviorLogEnable", () => HostSettings.IsAnalyticsOn },
        { "logEvent", (string name) => AnalyticsFile.Write("social", name) },
        { "logEvent", (string name, string value, string? json) => AnalyticsFile.Write("social", name, value, json) },
        { "purchaseSuccess", (string value, string? json) => AnalyticsFile.Write("purchase", value, json) },
        { "qureyUserGroup", (int level, int error, int hint) => AnalyticsFile.Write("group", $"{level}", $"{error}", $"{hint}") },

        // A desktop has no native splash, vibration, install referrer or missions, and the game checks gift codes itself.
        { "hideAndroidSplash", () => { } },
        { "performHapticFeedback", () => { } },
        { "verifyGiftCode", (string _) => { } },
        { "getUserKeyword", () => "" },
        { "getViewConfig", (int _) => "" },
        { "isFromMissionNotify", () => false },
        { "isFromInstantWakeNotify", () => false },
        { "isLevelFinish", () => false },
    };

    /// <summary>
    /// Needs neither the store nor the ads, so it is static. A switch that the settings leave out
    /// reads as off.
    /// </summary>
    private static HostClass Utility() => new()
    {
        { "getHttpHeader", ClientHeader },
        { "isFuncSwitchOn", HostSettings.IsSwitchOn },
        { "isAppInstalled", InstalledPackages.Contains },
        { "openInMarket", Links.Open },
        { "sendTrfMtLog", (string type, string place, string key, string pkg) => AnalyticsFile.Write("tracking", type, place, key, pkg) },
    };

    /// <summary>
    /// The first argument to Write is the kind, which keeps events from the different senders apart
    /// in their one shared log. With analytics switched off the entries still exist and accept
    /// calls, but Write returns without storing anything.
    /// </summary>
    private static HostClass Analytics() => new()
    {
        { "sendEvents", (string category, string action, string label) => AnalyticsFile.Write("plain", category, action, label) },
        { "sendRealTimeEvents", (string topic, string action, string? label) => AnalyticsFile.Write("realtime", topic, action, label) },
    };

    /// <summary>
    /// The JSON is logged as a single string field, not merged into the record.
    /// </summary>
    private static HostClass EventAnalytics() => new()
    {
        { "sendEvent", (string name, string? json) => AnalyticsFile.Write("named", name, json) },
    };

    /// <summary>The switch is kept. No notifications are posted, so the progress that would word them is not.</summary>
    private static HostClass Notifications(int notifyType) => new()
    {
        { "isNotificationOn", () => EnginePrefs.GetBool(NotificationKey, true) },
        { "setIsNotificationOn", (int isOn) => EnginePrefs.SetInt(NotificationKey, isOn) },
        { "isFromNotification", () => notifyType != BootOptions.NoNotification },
        { "recordMaxPassedLevel", (int _) => { } },
        { "refreshDailyChallengeStatus", (int _) => { } },
        { "refreshDailyRewardStatus", (int _) => { } },
        { "recordMissionProgress", (int _, int _, int _) => { } },
        { "recordMissionFuncEnable", (int _) => { } },
        { "recordLevelFinish", (int _) => { } },
        { "updateCoinValue", (int _) => { } },
    };

    /// <summary>The fixed test values are those of a game without remote configuration.</summary>
    private static HostClass RemoteConfig()
    {
        // One instance without a host class supplies the fixed answers. Its methods are entered
        // directly, so their own parameter counts become part of the lookup key, and changing a
        // signature there changes which calls match here.
        var unbound = new AndroidAPI(null);
        return new HostClass
        {
            { "isKeyEnable", HostSettings.IsRemoteKeyOn },
            { "getValueByKey", HostSettings.RemoteNumber },
            { "getStringByKey", HostSettings.RemoteText },
            { "getAdTestType", unbound.GetAdLimitTestType },
            { "getAdLimitCount", unbound.GetAdLimitCount },
            { "getAdLimitTime", unbound.GetAdLimitTime },
            { "getIapGuideTestType", unbound.GetIAPGuideTestType },
            { "getPurchasedGuideTestType", unbound.GetPurchasedGuideTestType },
            { "getLevelConfig", unbound.GetLevelConfig },
            { "getAdChestTestType", unbound.GetAdChestTestType },
            { "isLvDfItfFucEnable", unbound.IsLevelDiffInterferenceFucEnable },
            { "getAvgUsedPropRatio", unbound.GetAvgUsedPropRatio },
        };
    }

    /// <summary>
    /// Both readiness questions get the same answer from the ads object. The ignored int parameters
    /// keep the count that callers pass.
    /// </summary>
    private HostClass AdBridge() => new()
    {
        { "loadAd", ads.Load },
        { "showAd", ads.Show },
        { "isAdLoaded", ads.IsReady },
        { "isAdLoadedWhenShow", ads.IsReady },
        { "isShowLoading", (int _) => HostSettings.IsLoadingDialogOn },
        { "isLoadAdOnVideoClose", (int _) => true },
        { "getTransferFlowAds", () => HostSettings.HouseAds },
    };

    /// <summary>
    /// Built anew on each call, so a change of language or network shows in the next header. On
    /// 64-bit Linux on an Intel or AMD processor the second field is "linux x64".
    /// </summary>
    private static string ClientHeader() => new ClientInfo(
        Environment.OSVersion.Version.Major,
        $"{OperatingSystemName()} {RuntimeInformation.OSArchitecture}".ToLowerInvariant(),
        NetworkKind(),
        LanguageManager.Instance.CurrentLang).ToHeader();

    private static string OperatingSystemName() =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "desktop";

    /// <summary>"wifi" or "ethernet" by the interfaces that are up, "none" without any, empty when the system will not say.</summary>
    private static string NetworkKind()
    {
        try
        {
            // Loopback is left out because it is normally up even without a network, which would
            // hide the "none" case.
            var up = NetworkInterface.GetAllNetworkInterfaces()
                .Where(card => card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .Select(card => card.NetworkInterfaceType)
                .ToList();
            // Wi-Fi wins when several kinds are up: Ethernet with Wireless80211 gives "wifi". Any
            // other kind, a tunnel for example, counts as "ethernet".
            return up.Count == 0 ? "none" : up.Contains(NetworkInterfaceType.Wireless80211) ? "wifi" : "ethernet";
        }
        catch (NetworkInformationException)
        {
            // An empty kind lets the header be built all the same; other exceptions would reach
            // the caller of "getHttpHeader".
            return "";
        }
    }
}
