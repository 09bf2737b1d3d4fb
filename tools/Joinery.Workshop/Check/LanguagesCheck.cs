/*
 * Compares the language files with the English one, with the languages the picker offers and with
 * the keys the source code uses. Run first reads each file into a table, then compares each table
 * with English, and last looks for English keys without a use and for uses without an English key.
 * Faults gather in one list instead of stopping the run, except that nothing can be compared
 * without English. The root folder and the offered languages can be handed in, so the same rules
 * run on another tree.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Joinery.Workshop;

/// <summary>
/// `check languages`: every language has every English key and no other, keeps the English placeholders, and uses only
/// characters that a shipped font draws; and every key is used by the game.
/// </summary>
public sealed partial class LanguagesCheck : ICheck
{
    private const string English = "en";

    private readonly string root;
    /// <summary>
    /// Lazy because the default list starts a headless host, which is only worth doing once Run
    /// needs it.
    /// </summary>
    private readonly Lazy<IReadOnlyList<string>> offered;

    public LanguagesCheck()
    {
        root = Repository.Root;
        offered = new(OfferedLanguages);
    }

    /// <summary>Checks another tree laid out as the game's, whose picker offers <paramref name="offeredLanguages"/>.</summary>
    public LanguagesCheck(string root, IReadOnlyList<string> offeredLanguages)
    {
        this.root = root;
        offered = new(offeredLanguages);
    }

    public string Name => "languages";

    public IEnumerable<string> Run()
    {
        var folder = Path.Combine(root, "assets", "Languages");
        var faults = new List<string>();
        var tables = new SortedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var code = Path.GetFileNameWithoutExtension(file);
            // A file that cannot be read as an object leaves its fault in the list and stays out
            // of the tables, so it is not compared as well.
            if (Read(file, faults) is { } table)
                tables[code] = table;
        }

        // Asks for the file, not the table, so that a file with broken JSON is not also reported
        // as absent.
        foreach (var code in offered.Value.Where(code => !File.Exists(Path.Combine(folder, code + ".json"))))
            faults.Add($"Languages/{code}: the picker offers it, but there is no such file");
        foreach (var code in tables.Keys.Except(offered.Value))
            faults.Add($"Languages/{code}: the picker does not offer this language");

        // Also reached when the English file exists but could not be parsed; the faults found so
        // far are still returned.
        if (!tables.TryGetValue(English, out var english))
            return [.. faults, $"Languages/{English}: missing, and every other language follows it"];

        // English is compared with itself too, which finds its own empty texts, invalid formats
        // and characters without a font.
        foreach (var (code, table) in tables)
            faults.AddRange(Compare(code, table, english));
        faults.AddRange(UnusedKeys(english.Keys));
        faults.AddRange(UnknownKeys(english.Keys));
        return faults;
    }

    /// <summary>
    /// The keys that the code builds at run time, such as <c>$"tip_{n}"</c> or <c>"boss_" + name</c>, as patterns. Only a
    /// literal start that ends in an underscore counts, so that a sentence put together from words is not taken for one.
    /// </summary>
    internal static IEnumerable<Regex> BuiltKeys(string source) =>
        from match in KeyTemplate().Matches(source).Concat(KeyConcatenation().Matches(source))
        let start = match.Groups["start"].Value
        let end = match.Groups["end"].Success ? match.Groups["end"].Value : ""
        select new Regex($"^{Regex.Escape(start)}[a-z0-9_]+{Regex.Escape(end)}$", RegexOptions.CultureInvariant);

    /// <summary>The texts of the keys in the order written, so that a key given twice, of which one silently wins, is seen.</summary>
    private static Dictionary<string, string>? Read(string file, List<string> faults)
    {
        var where = $"Languages/{Path.GetFileNameWithoutExtension(file)}";
        try
        {
            // JsonDocument keeps repeated properties, where reading into a dictionary would hide
            // them. The first text of a repeated key stays in the table and is the one compared
            // later.
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"{where}: not one object of keys and texts");
                return null;
            }

            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    faults.Add($"{where}: \"{entry.Name}\" is not a text");
                else if (!table.TryAdd(entry.Name, entry.Value.GetString()!))
                    faults.Add($"{where}: \"{entry.Name}\" is given twice");
            }
            return table;
        }
        catch (JsonException error)
        {
            faults.Add($"{where}: {error.Message}");
            return null;
        }
    }

    private static IEnumerable<string> Compare(string code, Dictionary<string, string> table, Dictionary<string, string> english)
    {
        var where = $"Languages/{code}";
        foreach (var key in english.Keys.Where(key => !table.ContainsKey(key)).Order(StringComparer.Ordinal))
            yield return $"{where}: \"{key}\" is missing";

        foreach (var (key, text) in table.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (!english.TryGetValue(key, out var original))
            {
                yield return $"{where}: \"{key}\" is not an English key";
                continue;
            }

            if (text.Trim().Length == 0)
                yield return $"{where}: \"{key}\" is empty";
            // Placeholders are compared only when the text is a valid format, so one broken brace
            // gives one fault, not two. The fonts are checked either way.
            if (!Formats(text))
                yield return $"{where}: \"{key}\" is not a valid format: {text}";
            else if (!Placeholders(text).SequenceEqual(Placeholders(original)))
                yield return $"{where}: \"{key}\" has {Shown(Placeholders(text))} where English has {Shown(Placeholders(original))}";
            if (Fonts.MissingFrom(text) is { Length: > 0 } missing)
                yield return $"{where}: \"{key}\" has characters that no font draws: {Shown(missing)}";
        }
    }

    private IEnumerable<string> UnusedKeys(IEnumerable<string> keys)
    {
        var sources = GameSources().ToList();
        // Any quoted word equal to the key counts as a use, whether or not it is passed to a
        // look-up, because keys also travel through variables and data files.
        var literals = sources.SelectMany(source => QuotedKey().Matches(source).Select(match => match.Groups["key"].Value))
            .ToHashSet(StringComparer.Ordinal);
        var built = sources.SelectMany(BuiltKeys).ToList();
        return from key in keys
               where !literals.Contains(key) && !built.Any(pattern => pattern.IsMatch(key))
               orderby key
               select $"Languages/{English}: \"{key}\" is used nowhere in the game";
    }

    /// <summary>Keys that the code looks up by name but English does not have: the player would see an empty text.</summary>
    private IEnumerable<string> UnknownKeys(IEnumerable<string> keys)
    {
        // A key is reported once per source file, however often that file asks for it.
        var known = keys.ToHashSet(StringComparer.Ordinal);
        return GameSourceFiles()
            .SelectMany(file => LookUp().Matches(File.ReadAllText(file)).Select(match => (file, key: match.Groups["key"].Value)))
            .Where(use => !known.Contains(use.key))
            .Select(use => $"{Path.GetRelativePath(root, use.file)}: \"{use.key}\" is not in Languages/{English}")
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    private IEnumerable<string> GameSourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Intersect(["bin", "obj"]).Any());

    /// <summary>The code without its comments, and the data files that ship beside the texts.</summary>
    private IEnumerable<string> GameSources()
    {
        foreach (var file in GameSourceFiles())
            yield return string.Join('\n', File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

        var assets = Path.Combine(root, "assets");
        var languages = Path.Combine(assets, "Languages");
        foreach (var file in Directory.EnumerateFiles(assets, "*.*", SearchOption.AllDirectories))
        {
            // The language files must stay out: each key stands quoted in them, so no key could
            // ever be found unused.
            if (!file.StartsWith(languages, StringComparison.Ordinal) && Path.GetExtension(file) is ".json" or ".txt")
                yield return File.ReadAllText(file);
        }
    }

    private static IReadOnlyList<string> OfferedLanguages()
    {
        // The names are copied into a new list before the host is disposed at the end of the
        // method.
        using var host = new HeadlessHost();
        return [.. LanguageManager.Instance.ConfigLanguage];
    }

    private static bool Formats(string text)
    {
        try
        {
            // Ten empty arguments allow the indexes 0 to 9; "{10}" or a lone brace throws and
            // makes the text invalid.
            _ = string.Format(text, new object?[10]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Doubled braces are literal, so they go first and "{{0}}" has no placeholder. Repeats and
    /// order do not matter: "{1} of {0}" equals "{0} of {1}", but "{0:N0}" differs from "{0}"
    /// because the whole placeholder is compared.
    /// </summary>
    private static List<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text.Replace("{{", "").Replace("}}", "")).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)];

    private static string Shown(IEnumerable<string> placeholders) =>
        placeholders.Any() ? string.Join(" ", placeholders) : "no placeholder";

    /// <summary>
    /// Goes by runes, so that a character made of two UTF-16 units is shown as one, with at least
    /// four hex digits, such as 'é' U+00E9.
    /// </summary>
    private static string Shown(string characters) =>
        string.Join(" ", characters.EnumerateRunes().Select(rune => $"'{rune}' U+{rune.Value:X4}"));

    [GeneratedRegex("""\{\d+(?:,-?\d+)?(?::[^}]*)?\}""")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Interpolated strings and literals followed by "+" are left out, since they hold only part of
    /// a key; the next two patterns take those.
    /// </summary>
    [GeneratedRegex("""(?<!\$@?)"(?<key>[a-z][a-z0-9_]*)"(?!\s*\+)""")]
    private static partial Regex QuotedKey();

    /// <summary>
    /// Takes exactly one hole: $"tip_{n}_text" gives the start "tip_" and the end "_text", which
    /// BuiltKeys turns into ^tip_[a-z0-9_]+_text$.
    /// </summary>
    [GeneratedRegex("""\$@?"(?<start>[a-z][a-z0-9_]*_)\{[^}"]+\}(?<end>[a-z0-9_]*)"(?!\s*\+)""")]
    private static partial Regex KeyTemplate();

    /// <summary>
    /// The second literal is optional: "boss_" + name gives no end, and "boss_" + name + "_title"
    /// gives "_title".
    /// </summary>
    [GeneratedRegex("""(?<![\w$])"(?<start>[a-z][a-z0-9_]*_)"\s*\+\s*[\w.()\[\]]+(?:\s*\+\s*"(?<end>[a-z0-9_]*)")?""")]
    private static partial Regex KeyConcatenation();

    /// <summary>
    /// Accepts any characters in the key, unlike the patterns above, so that a key misspelt with a
    /// capital or a space is still caught as unknown.
    /// </summary>
    [GeneratedRegex(""""(?:LocalizedText\.(?:Text|Format)|SetKey)\(\s*"(?<key>[^"]+)"(?!\s*\+)|localizedKey\s*=\s*"(?<key>[^"]+)"(?!\s*\+)"""")]
    private static partial Regex LookUp();
}
