using System.Text.Json.Nodes;

namespace Joinery.Foundation;

/// <summary>
/// What the "Basic-Info" header tells the web API about the client: Base64 of one JSON object. A desktop has no device
/// user id, install channel or advertising ids, so those members are empty; the web API reads none of them.
/// </summary>
/// <param name="SystemVersion">The major version of the operating system.</param>
/// <param name="Device">The kind of machine.</param>
/// <param name="Network">How the machine is connected, or empty when that is not known.</param>
/// <param name="Language">The game's language code.</param>
public sealed record ClientInfo(int SystemVersion, string Device, string Network, string Language)
{
    public const string Channel = "desktop";

    /// <summary>The application's version as one number: 1.2.3 is 10203.</summary>
    public static int VersionCode => Version.Parse(App.Version) is var version
        ? (version.Major * 10_000) + (version.Minor * 100) + version.Build
        : 0;

    public string ToHeader() => EngineUtil.Base64Encode(new JsonObject
    {
        ["svc"] = SystemVersion,
        ["cvc"] = VersionCode,
        ["device"] = Device,

        // The device id stays on the machine: the store's key is made from it.
        ["uid"] = "",
        ["chan"] = Channel,
        ["adid"] = "",
        ["gaid"] = "",
        ["network"] = Network,
        ["lang"] = Language,
    }.ToJsonString());
}
