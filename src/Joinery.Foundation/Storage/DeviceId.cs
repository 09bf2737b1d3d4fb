using System.Security.Cryptography;
using System.Text;

namespace Joinery.Foundation;

/// <summary>
/// This installation's identifier. It lives in the data folder, so the folder can move between machines, and is kept twice:
/// the progress store's key is made from it, so an identifier that was lost or damaged would take the store with it.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>The second copy, which carries a check of the identifier, so that it can tell which of the two is damaged.</summary>
    public const string CopyName = "device-id.copy";

    private const int CheckLength = 8;

    private static readonly AppLocal<Known> id = new(() => new Known(Read()));

    public static string Value => id.Value.Text;

    /// <summary>
    /// The identifiers that data may be keyed by, the likelier first: an intact copy that differs from the file shows the
    /// file to be damaged, even where both would open the store.
    /// </summary>
    public static IReadOnlyList<string> Candidates => ReadCopy() is { } copy && copy != Value ? [copy, Value] : [Value];

    /// <summary>Tries again where a save failed: what is keyed by an identifier that was lost can never be read.</summary>
    public static bool EnsureSaved() => Value is var value
        && (DataFolder.Exists(FileName) || DataFolder.Save(FileName, value))
        && (ReadCopy() == value || SaveCopy(value));

    /// <summary>
    /// Keeps the identifier that the player's data turned out to be keyed by. Where the file said otherwise it was damaged:
    /// it is set aside and written again, and a damaged copy is mended too.
    /// </summary>
    public static void Confirm(string found)
    {
        if (found != Value)
        {
            DataFolder.SetAside(FileName, "its identifier opens none of the player's data, and its copy's does");
            DataFolder.Save(FileName, found);
            id.Value.Text = found;
        }

        if (ReadCopy() != found)
            SaveCopy(found);
    }

    /// <summary>The identifier, from its copy where the file was unreadable or gone, which is then written again.</summary>
    private static string Read()
    {
        if ((DataFolder.Load(FileName, Parse) ?? ReadCopy()) is not { } found)
            return Create();
        if (!DataFolder.Exists(FileName))
            DataFolder.Save(FileName, found);
        return found;
    }

    /// <summary>The copy's identifier; none where it is absent or fails its check.</summary>
    private static string? ReadCopy() =>
        DataFolder.ReadText(CopyName)?.Split('\n') is [var copy, var check, ..] && check == Check(copy) && Parse(copy) == copy ? copy : null;

    /// <summary>Writes the copy; a damaged one is set aside first, as every unreadable file is.</summary>
    private static bool SaveCopy(string value)
    {
        if (DataFolder.Exists(CopyName) && ReadCopy() is null)
            DataFolder.SetAside(CopyName, "it fails its check");
        return DataFolder.Save(CopyName, $"{value}\n{Check(value)}\n");
    }

    private static string Check(string value) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)))[..CheckLength];

    private static string? Parse(string text) => text.Trim() is { Length: > 0 } trimmed ? trimmed : null;

    private static string Create()
    {
        string created = Guid.NewGuid().ToString("N");
        DataFolder.Save(FileName, created);
        SaveCopy(created);
        return created;
    }

    private sealed class Known(string text)
    {
        public string Text = text;
    }
}
