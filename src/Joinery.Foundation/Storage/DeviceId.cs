namespace Joinery.Foundation;

/// <summary>This installation's identifier. It lives in the data folder, so the folder can move between machines.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    private static readonly AppLocal<string> id = new(() => DataFolder.Load(FileName, Parse) ?? Create());

    public static string Value => id.Value;

    /// <summary>Tries again where the first save failed: what is keyed by an identifier that was lost can never be read.</summary>
    public static bool EnsureSaved() => Value is var value && (DataFolder.Exists(FileName) || DataFolder.Save(FileName, value));

    private static string? Parse(string text) => text.Trim() is { Length: > 0 } trimmed ? trimmed : null;

    private static string Create()
    {
        string created = Guid.NewGuid().ToString("N");
        DataFolder.Save(FileName, created);
        return created;
    }
}
