using System.Text.Json;

namespace Joinery.Game;

/// <summary>
/// Reads the host's app config. Nothing is cached, so a new text takes effect at the next question; never ask per frame.
/// Defaults apply per object: a member missing from an object that is present reads 0.
/// </summary>
public static class ConfigController
{
    public const string InterstitialNode = "interstial";
    private const string HouseAdNode = "trf_ad";
    private const string VipNode = "vip";

    /// <summary>A top-level member, or null when it or a readable config is missing.</summary>
    public static JsonElement? GetTrigger(string key) => LooseJson.Parse(Reg.PlatformAPI.GetConfigString(false)).Member(key);

    public static bool IsDebugMode() => GetTrigger("is_debug_mode").AsInt() > 0;
    public static int GetInterstialInterval() => Number(InterstitialNode, "interval", 60);
    public static int GetInterstialIntervalEnable() => Number(InterstitialNode, "interval_enable", 1);
    public static bool IsTrfAdHomeEntryEnable() => Number(HouseAdNode, "home_entry", 0) > 0;
    public static bool IsTrfAdShopEntryEnable() => Number(HouseAdNode, "shop_entry", 0) > 0;
    public static bool IsTrfIntsAdEnable() => Number(HouseAdNode, InterstitialNode, 0) > 0;
    public static int GetVIPShopEntryShowLevel() => Number(VipNode, "shop_entry_lv", 1);
    public static int GetVIPHomeEntryShowLevel() => Number(VipNode, "home_entry_lv", 6);

    private static int Number(string key, string member, int withoutObject) =>
        GetTrigger(key) is { } node ? LooseJson.Member(node, member).AsInt() : withoutObject;
}
