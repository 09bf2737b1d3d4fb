/*
 * Sends house-ad steps through two private helpers. Report raises a named event and a real-time
 * event, and Track writes to the host's log. Clicks on an offer use both helpers, as does showing
 * an interstitial; installs and claims use Report alone. An entry click has no offer, so it calls
 * the two event services directly.
 */
namespace Joinery.Game;

/// <summary>Reports each step of a house ad: as a named event, as a real-time event and to the host's tracking log.</summary>
public static class TrfAdLog
{
    public const string CATE = "trf_ad";
    public const string ACT_HOME_ENTRY = "home_entry";
    public const string ACT_SHOP_ENTRY = "shop_entry";
    public const string ACT_ITEM_CLICK = "item_click";
    public const string ACT_AD_ITEM_INSTALL = "item_install";
    public const string ACT_AD_ITEM_REWARD_CLAIM = "item_reward_claim";
    public const string ACT_INTERSTIAL_SHOW = "ints_show";
    public const string ACT_INTERSTIAL_CLICK = "ints_click";
    public const string ACT_INTERSTIAL_INSTALL = "ints_install";
    public const int TYPE_HOME_ENTRY = 1;
    public const int TYPE_SHOP_ENTRY = 2;

    /// <summary>
    /// The list and the interstitial share the log types "imp" and "clk", and this number tells
    /// them apart.
    /// </summary>
    private const int ListPlace = 201;
    private const int InterstitialPlace = 202;
    private const string Impression = "imp";
    private const string Click = "clk";

    public static void LogTrfRwdAdEntryClick(int type)
    {
        // Any type other than the shop's is reported as the home entry.
        var isShop = type == TYPE_SHOP_ENTRY;
        FirebaseAnalyticsUtil.SendUserEvent(isShop ? "trfad_shop_entry_clk" : "trfad_home_entry_clk");
        Reg.PlatformAPI.ReportRealTimeEvent(CATE, isShop ? ACT_SHOP_ENTRY : ACT_HOME_ENTRY, "");
    }

    /// <summary>
    /// Tracked only, with no named or real-time event, unlike the interstitial's showing.
    /// </summary>
    public static void LogTrfRwdAdShow(AdContent offer) => Track(Impression, ListPlace, offer);

    public static void LogTrfRwdAdInstallClick(AdContent offer)
    {
        Report("trfad_install_clk", ACT_ITEM_CLICK, offer);
        Track(Click, ListPlace, offer);
    }

    public static void LogTrfRwdAdRewardClaim(AdContent offer) =>
        Report("trfad_item_reward_claim", ACT_AD_ITEM_REWARD_CLAIM, offer);

    /// <summary>
    /// Handed to the record keeper as a callback, so it runs only when the list had the later
    /// click. The offer it gets is the stored record, which has ids but no title or link.
    /// </summary>
    public static void LogTrfAdPkgInstall(AdContent offer) => Report("trfad_item_pkg_install", ACT_AD_ITEM_INSTALL, offer);

    public static void LogTrfIntsAdShow(AdContent offer, int style)
    {
        // The style reaches the named event only: appId 7, id 12 and style 2 give "7@12@2" there
        // and "7_12" in the real-time event.
        Report("trfad_ints_show", ACT_INTERSTIAL_SHOW, offer, $"@{style}");
        Track(Impression, InterstitialPlace, offer);
    }

    public static void LogTrfIntsAdClick(AdContent offer, int style)
    {
        Report("trfad_ints_clk", ACT_INTERSTIAL_CLICK, offer, $"@{style}");
        Track(Click, InterstitialPlace, offer);
    }

    public static void LogTrfIntsAdPkgInstall(AdContent offer) => Report("trfad_ints_pkg_install", ACT_INTERSTIAL_INSTALL, offer);

    /// <summary>
    /// The two events join the same ids differently, with "@" in the first and "_" in the second.
    /// </summary>
    private static void Report(string eventName, string action, AdContent offer, string suffix = "")
    {
        FirebaseAnalyticsUtil.SendUserEventCustom(eventName, $"{offer.appId}@{offer.id}{suffix}");
        Reg.PlatformAPI.ReportRealTimeEvent(CATE, action, $"{offer.appId}_{offer.id}");
    }

    private static void Track(string logType, int place, AdContent offer) =>
        Reg.PlatformAPI.SendTrfMtLog(logType, place, offer.id.ToString(), offer.pkg);
}
