using System.Text;

namespace Joinery.Engine;

/// <summary>The player's files. Nothing here throws: a failure is logged and answered with false or none.</summary>
public static class DataFolder
{
    private const string Temporary = ".tmp";
    private const string LastGood = ".bak";
    private const string Unreadable = ".unreadable";

    /// <summary>The game writes only UTF-8: bytes that are not are damage, not text to read around.</summary>
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static IFileStore Files => App.Current.Setup.Files;

    public static bool Exists(string name) => Files.Exists(name);

    public static byte[]? ReadBytes(string name)
    {
        byte[]? bytes = null;
        if (Exists(name))
            Attempt(App.Current.Setup, $"read {name}", files => bytes = files.Read(name));
        return bytes;
    }

    public static string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    public static IReadOnlyList<StoredFile> List()
    {
        IReadOnlyList<StoredFile> found = [];
        Attempt(App.Current.Setup, "list the data folder", files => found = files.List());
        return found;
    }

    /// <summary>For logs, where a torn last line does no harm.</summary>
    public static bool Append(string name, byte[] bytes) => Attempt(App.Current.Setup, $"add to {name}", files => files.Append(name, bytes));

    public static bool Move(string from, string to) => Attempt(App.Current.Setup, $"rename {from}", files => files.Move(from, to));

    /// <summary>
    /// Reads and parses a file. One that <paramref name="parse"/> refuses, by answering none or by throwing, is set aside,
    /// and its last good copy, if one was kept, is tried instead.
    /// </summary>
    public static T? Load<T>(string name, Func<string, T?> parse)
        where T : class
    {
        if (LoadOne(name, parse) is not { } value)
            return LoadOne(name + LastGood, parse);

        // A last good copy that cannot even be read would stop the next save from keeping one.
        if (Exists(name + LastGood) && ReadBytes(name + LastGood) is null)
            SetAside(name + LastGood, "it cannot be read");
        return value;
    }

    public static bool Save(string name, string text, bool keepLastGood = false) => Save(name, Encoding.UTF8.GetBytes(text), keepLastGood);

    /// <summary>The one way to save: whatever fails, and whenever, <see cref="Load"/> finds the old content or the new.</summary>
    public static bool Save(string name, byte[] bytes, bool keepLastGood = false) => Save(App.Current.Setup, name, bytes, keepLastGood);

    /// <summary>Deletes a file together with its last good copy.</summary>
    public static bool Delete(string name) => Attempt(App.Current.Setup, $"delete {name}", files =>
    {
        files.Delete(name + LastGood);
        files.Delete(name);
    });

    /// <summary>Renames an unreadable file so that no later save overwrites it.</summary>
    public static void SetAside(string name, string reason)
    {
        string target = name + Unreadable;
        for (int n = 2; Exists(target); n++)
            target = $"{name}{Unreadable}-{n}";
        if (Attempt(App.Current.Setup, $"set {name} aside", files => files.Move(name, target)))
            Log.Warning($"{name} is unreadable ({reason}) and was set aside as {target}.");
    }

    /// <summary>The form of <see cref="Save(string, byte[], bool)"/> that a worker thread can call.</summary>
    internal static bool Save(AppSetup setup, string name, byte[] bytes, bool keepLastGood) => Attempt(setup, $"save {name}", files =>
    {
        files.Write(name + Temporary, bytes);
        if (keepLastGood && files.Exists(name))
            files.Move(name, name + LastGood);
        files.Move(name + Temporary, name);
    });

    private static T? LoadOne<T>(string name, Func<string, T?> parse)
        where T : class
    {
        if (!Exists(name))
            return null;
        string reason = "its content is not valid";
        try
        {
            if (ReadBytes(name) is { } bytes && parse(Strict.GetString(bytes).TrimStart('\uFEFF')) is { } value)
                return value;
        }
        catch (DecoderFallbackException)
        {
            reason = "it is not UTF-8 text";
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        SetAside(name, reason);
        return null;
    }

    private static bool Attempt(AppSetup setup, string what, Action<IFileStore> operation)
    {
        try
        {
            operation(setup.Files);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            setup.Log(LogLevel.Error, $"Could not {what}: {error.Message}");
            return false;
        }
    }
}
