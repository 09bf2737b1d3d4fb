namespace Joinery.Engine;

/// <summary>The read-only files that ship with the game, by resource path: no extension, forward slashes.</summary>
public static class Assets
{
    private static readonly AppLocal<Dictionary<string, string?>> substitutes = new(() => []);

    /// <summary>The assets folder beside the program, or that of the checkout it was built in.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The file of a resource under the first of the extensions that exists.</summary>
    public static string? FindFile(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (string extension in extensions)
        {
            string file = Path.Combine(Root, path + extension);
            if (File.Exists(file))
                return file;
        }

        return null;
    }

    public static string? Text(string path)
    {
        if (substitutes.Value.TryGetValue(path, out string? text))
            return text;
        return FindFile(path, ".json", ".txt") is { } file ? File.ReadAllText(file) : null;
    }

    public static byte[]? Bytes(string path) => FindFile(path, ".bytes", "") is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>Makes this app read another text for a resource, or none. For tests and tools.</summary>
    public static void Substitute(string path, string? text) => substitutes.Value[path] = text;

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
