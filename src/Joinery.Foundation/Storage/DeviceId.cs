namespace Joinery.Foundation;

/// <summary>
/// This installation's identifier. It lives in the data folder, so the folder can move between machines, and is kept twice:
/// the progress store's key is made from it, so an identifier that was lost or damaged would take the store with it.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>The second copy, under the name that <see cref="DataFolder.Load"/> falls back to.</summary>
    public const string CopyName = FileName + DataFolder.LastGood;

    private static readonly AppLocal<Known> id = new(() => new Known(Read()));

    public static string Value => id.Value.Text;

    /// <summary>The identifiers that data may be keyed by: this one, then its copy where the two differ.</summary>
    public static IReadOnlyList<string> Candidates => ReadCopy() is { } copy && copy != Value ? [Value, copy] : [Value];

    /// <summary>Tries again where a save failed: what is keyed by an identifier that was lost can never be read.</summary>
    public static bool EnsureSaved() => Value is var value
        && (DataFolder.Exists(FileName) || DataFolder.Save(FileName, value))
        && (DataFolder.Exists(CopyName) || DataFolder.Save(CopyName, value));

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
            DataFolder.Save(CopyName, found);
    }

    /// <summary>The identifier, from its copy where the file was unreadable or gone, which is then written again.</summary>
    private static string Read()
    {
        if (DataFolder.Load(FileName, Parse) is not { } found)
            return Create();
        if (!DataFolder.Exists(FileName))
            DataFolder.Save(FileName, found);
        return found;
    }

    private static string? ReadCopy() => DataFolder.ReadText(CopyName) is { } text ? Parse(text) : null;

    private static string? Parse(string text) => text.Trim() is { Length: > 0 } trimmed ? trimmed : null;

    private static string Create()
    {
        string created = Guid.NewGuid().ToString("N");
        DataFolder.Save(FileName, created);
        DataFolder.Save(CopyName, created);
        return created;
    }

    private sealed class Known(string text)
    {
        public string Text = text;
    }
}
