using System.Text.Json;
using System.Text.Json.Nodes;

namespace Joinery.Host;

/// <summary>What a phone's host would fetch from remote services, read from the operator's settings.</summary>
internal static class HostSettings
{
    /// <summary>The first road map, and music on.</summary>
    private static readonly (string Flag, int Value)[] DefaultFlags = [("test_map_mode", 1), ("bgm", 2)];

    public static string? AppConfig => Root.Raw("appConfig");

    /// <summary>The operator's A/B flags over the defaults, as one JSON object.</summary>
    public static string Flags
    {
        get
        {
            var section = Root.Section("flags");
            var defaults = DefaultFlags.ToDictionary(entry => entry.Flag, entry => entry.Value);
            var flags = new JsonObject();
            foreach (var name in defaults.Keys.Union(section.Names))
                flags[name] = section.Get(name, defaults.GetValueOrDefault(name));
            return flags.ToJsonString();
        }
    }

    public static string? HouseAds => Root.Raw("houseAds") is { } offers ? $$"""{"offers":{{offers}}}""" : null;

    public static string[] InstalledPackages =>
        Root.Get<string[]>("installedPackages", [], packages => !packages.Any(string.IsNullOrEmpty));

    public static bool IsBannerOn => Root.Section("ads").Get("banner", false);
    public static bool IsInterstitialOn => Root.Section("ads").Get("interstitial", false);

    /// <summary>Whether an interstitial is announced by the game's short loading dialog.</summary>
    public static bool IsLoadingDialogOn => Root.Section("ads").Get("loadingDialog", false);

    public static bool IsAnalyticsOn => Root.Get("analytics", true);

    private static SettingsSection Root => OperatorSettings.Root;
    private static SettingsSection Remote => Root.Section("remoteKeys");

    public static bool IsSwitchOn(string name) => Root.Section("switches").Get(name, false);

    // Remote keys that the operator leaves out answer as the built-in event rules do.
    public static bool IsRemoteKeyOn(string key) => Remote.Get(key, true);
    public static int RemoteNumber(string key) => Remote.Get(key, 0);

    public static string RemoteText(string key) => LooseJson.Parse(Remote.Raw(key)) switch
    {
        null => Test.GetStringByRemoteKey(key),
        { ValueKind: JsonValueKind.String } text => text.GetString()!,
        { } json => json.GetRawText(),
    };
}
