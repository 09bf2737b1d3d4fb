using System.Text;
using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>What an operator may set in the data folder's optional settings.json. It is read once and never written.</summary>
public static class OperatorSettings
{
    public const string FileName = "settings.json";
    public const int DefaultScramblerConstant = 23;
    public const string DefaultWebApiAddress = "http://127.0.0.1:5080/";

    private static readonly AppLocal<SettingsSection> root = new();

    /// <summary>The whole file. Each feature reads its own section from here.</summary>
    public static SettingsSection Root => root.Value ??= Load();

    /// <summary>The web API's base address, ending in a slash.</summary>
    public static string WebApiAddress => Root.Get("webApiAddress", DefaultWebApiAddress, IsWebAddress).TrimEnd('/') + "/";

    /// <summary>Whether the operator named a server. Without one, the game answers its own web calls.</summary>
    public static bool HasWebApiAddress => Root.Get("webApiAddress", "", IsWebAddress).Length > 0;

    /// <summary>The payload codec's shift. The server must use the same.</summary>
    public static int ScramblerConstant => Root.Get("scramblerConstant", DefaultScramblerConstant, k => k is >= 1 and <= 127);

    /// <summary>The first half of the store's key. A store written under another constant is set aside.</summary>
    public static string StoreKeyConstant => Root.Get("storeKeyConstant", "Jnry", text => text.Length == 4 && Ascii.IsValid(text));

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static SettingsSection Load()
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            return new SettingsSection(JsonElement.Parse(DataFolder.ReadText(FileName) ?? "{}", options), FileName);
        }
        catch (JsonException error)
        {
            Log.Warning($"{FileName} cannot be read and is ignored: {error.Message}");
            return new SettingsSection(default, FileName);
        }
    }
}
