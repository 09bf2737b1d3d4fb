/*
 * Runs LanguagesCheck on a small source tree in a temporary folder and checks the faults it
 * reports. The fields hold a sound tree in memory: two languages and a piece of code that uses
 * their keys. A test spoils one of them, and only then does Write put the tree on disk for the
 * check to read.
 */
using System.Text.Json;

namespace Joinery.Game.Tests;

/// <summary>The workshop's lint of the language files, run on a small tree of its own.</summary>
public sealed class LanguagesCheckTests : IDisposable
{
    /// <summary>
    /// Uses both keys, one through localizedKey and one through a call, so the unspoilt tree has no
    /// unused key and no unknown one.
    /// </summary>
    private const string Code = """
        label.Node.Add(new LocalizedText { localizedKey = "title" });
        var line = LocalizedText.Format("greeting", name);
        """;

    /// <summary>
    /// A folder of its own for each test, because xUnit makes a new instance for each; Dispose
    /// deletes it with all it holds.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("languages-").FullName;

    private readonly Dictionary<string, string> english = new() { ["greeting"] = "Hello, {0}!", ["title"] = "Settings" };
    private readonly Dictionary<string, string> german = new() { ["greeting"] = "Hallo, {0}!", ["title"] = "Einstellungen" };
    private string code = Code;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Pairs the words a report must contain with the change that causes it. Member data is static
    /// and is made without a test instance, so each change takes the instance to spoil as its
    /// argument.
    /// </summary>
    public static TheoryData<string, Action<LanguagesCheckTests>> Faults => new()
    {
        { "Languages/de: \"title\" is missing", tree => tree.german.Remove("title") },
        { "Languages/de: \"subtitle\" is not an English key", tree => tree.german["subtitle"] = "Untertitel" },
        { "Languages/de: \"title\" is empty", tree => tree.german["title"] = " " },
        { "Languages/de: \"greeting\" has no placeholder where English has {0}", tree => tree.german["greeting"] = "Hallo!" },
        { "Languages/de: \"greeting\" has {1} where English has {0}", tree => tree.german["greeting"] = "Hallo, {1}!" },
        { "Languages/de: \"greeting\" is not a valid format", tree => tree.german["greeting"] = "Hallo, {0!" },
        { "Languages/de: \"title\" has characters that no font draws: 'ก' U+0E01", tree => tree.german["title"] = "กก" },
        { "Languages/en: \"title\" is used nowhere in the game", tree => tree.code = Code.Replace("\"title\"", "\"heading\"") },
        { "\"farewell\" is not in Languages/en", tree => tree.code += "\nLocalizedText.Text(\"farewell\");" },
    };

    /// <summary>
    /// Guards the other tests: a fault found here would show up in all of them, whatever they
    /// spoil.
    /// </summary>
    [Fact]
    public void A_sound_tree_has_no_fault() => Assert.Empty(Check());

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_is_named(string fault, Action<LanguagesCheckTests> spoil)
    {
        spoil(this);
        var found = Check();

        // Other lines may be reported as well: renaming "title" to "heading" in the code leaves
        // one key unused and asks for another that English lacks.
        Assert.Contains(found, line => line.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_that_the_picker_does_not_match_is_named()
    {
        // The files are en and de while the picker offers en and fr, so one mismatch is found in
        // each direction. The whole list is compared, so nothing else may be reported and the
        // order counts.
        var found = new LanguagesCheck(Write(), ["en", "fr"]).Run().ToList();

        Assert.Equal(["Languages/fr: the picker offers it, but there is no such file", "Languages/de: the picker does not offer this language"], found);
    }

    private List<string> Check() => [.. new LanguagesCheck(Write(), ["en", "de"]).Run()];

    /// <summary>
    /// Writes the fields as they are at the moment of the call, so a change made afterwards is not
    /// seen by the check. Returns the root, under which the languages lie in assets/Languages and
    /// the code in src.
    /// </summary>
    private string Write()
    {
        var languages = Directory.CreateDirectory(Path.Combine(root, "assets", "Languages")).FullName;
        File.WriteAllText(Path.Combine(languages, "en.json"), JsonSerializer.Serialize(english));
        File.WriteAllText(Path.Combine(languages, "de.json"), JsonSerializer.Serialize(german));
        var source = Directory.CreateDirectory(Path.Combine(root, "src")).FullName;
        File.WriteAllText(Path.Combine(source, "Screen.cs"), code);
        return root;
    }
}
