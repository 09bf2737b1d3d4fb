using System.Text.Json;
using System.Text.Json.Nodes;

namespace Joinery.Foundation;

/// <summary>The A/B flags that the platform supplies. A flag that is missing or unreadable takes its default.</summary>
public static class TestHelper
{
    private const string MapModeKey = "test_map_mode";
    private const string LastPurchaseKey = "last_purchased_sku";
    private const int WidgetRateTables = 4;

    /// <summary>One member of the configuration, which is fetched anew on every call.</summary>
    public static JsonNode? GetConfig(string key)
    {
        string? text = Reg.PlatformAPI.GetTestConfig();
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            return (JsonNode.Parse(text) as JsonObject)?[key];
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>No flag has a built-in node: each one below carries its own default.</summary>
    public static JsonNode? GetDefaultConfig(string key) => null;

    public static bool IsEnergyEnable() => Flag("energy_enable") == 1;

    public static bool IsAdjustLevelEnable() => Flag("adjust_level") == 1;

    public static bool IsAdLimitTestMode()
    {
        Reg.PlatformAPI.PrintLog($"IsAdLimitTestMode json:{GetConfig("ad_limit")}");
        return Flag("ad_limit") == 1;
    }

    public static bool IsBackgroundMusicOn() => Flag("bgm") == 2;

    public static int GameBackgroundMusic() => Flag("game_bgm") ?? 0;

    public static bool IsTestGameWood() => Flag("game_wood_color") is null or 1;

    /// <summary>The map variant. Unless forced, a player keeps the variant that was first recorded for them.</summary>
    public static int GetTestMapType(bool isForce = false, bool isRecord = false)
    {
        if (!isForce && KVStorage.HasKey(MapModeKey))
            return KVStorage.GetInt(MapModeKey);

        int type = Flag(MapModeKey) ?? 0;
        if (isRecord)
            KVStorage.SetInt(MapModeKey, type);
        return type;
    }

    public static bool IsMapMode(bool isForce = false, bool isRecord = false) => GetTestMapType(isForce, isRecord) is 1 or 2;

    public static int GetWidgetsRatesTestId() => Flag("widgets_rate") is int id and < WidgetRateTables ? id : 0;

    public static bool IsGuideTestMode() => true;

    public static string? GetTestGroup() => Reg.PlatformAPI.GetTestGroup();

    public static int GetIapGuideTestMode() => Reg.PlatformAPI.GetIAPGuideTestType();

    public static int GetPurchasedTestMode() => Reg.PlatformAPI.GetPurchasedGuideTestType();

    public static void RecordPurchasedAction(string sku)
    {
        KVStorage.SetString(LastPurchaseKey, sku);
        KVStorage.Flush();
    }

    public static string GetLastPurchaseSku() => KVStorage.GetString(LastPurchaseKey, "");

    /// <summary>Null for a flag that is absent or empty, 0 for one that is not a number.</summary>
    private static int? Flag(string key)
    {
        string? text = GetConfig(key)?.ToString();
        if (string.IsNullOrEmpty(text))
            return null;
        return LooseJson.TryReadNumber(text, out double number) ? (int)number : 0;
    }
}
