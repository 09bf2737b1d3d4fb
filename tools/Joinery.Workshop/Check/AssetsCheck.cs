/*
 * Searches the game's source text for names of pictures, clips and dialogs, and reports those for
 * which no asset or template exists. Run reads the sources once and hands them to three searches,
 * then adds the check of the total size. The patterns at the end pull the names out of the text,
 * while Pictures and TemplatePaths list what there is to find. Names are only seen where they
 * stand as literals or interpolated strings in the forms those patterns accept.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Joinery.Host;

namespace Joinery.Workshop;

/// <summary>
/// Finds what the game's code asks for and the assets do not hold: pictures named as "Folder/name", clips of
/// <see cref="SoundConstants"/> or passed to the audio controller by name, and dialogs opened by name without a template;
/// and assets that weigh too much.
/// </summary>
public sealed partial class AssetsCheck : ICheck
{
    private const string SpriteRoot = "Sprites";

    /// <summary>What the game may weigh, so that it stays a quick download.</summary>
    private const long MostBytes = 40L << 20;

    /// <summary>Resource paths under these name data, not pictures, even before the folder exists.</summary>
    private static readonly string[] DataRoots = [SpriteRoot, "DataFile", "ChallengeGuide", "Languages", "Sounds", "Fonts"];

    public string Name => "assets";

    public IEnumerable<string> Run()
    {
        var code = SourceFile.All();
        return MissingPictures(code).Concat(MissingClips(code)).Concat(MissingTemplates(code)).Concat(Weight());
    }

    private static IEnumerable<string> Weight()
    {
        // The limit is 40 × 1,048,576 = 41,943,040 bytes over all files under assets; a total of
        // exactly that still passes.
        long bytes = new DirectoryInfo(Repository.PathOf("assets")).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        if (bytes > MostBytes)
            yield return $"assets: {bytes / (1 << 20)} MB, more than the {MostBytes >> 20} MB the game may weigh.";
    }

    /// <summary>
    /// Plain literals must match a picture exactly or, when they end in an underscore, begin one.
    /// Interpolated names become patterns that at least one picture has to fit.
    /// </summary>
    private static IEnumerable<string> MissingPictures(IReadOnlyList<SourceFile> code)
    {
        var pictures = Pictures();
        // First path segments that belong to other resources: the folders of assets, the data
        // roots and the starts of template paths, so "Dialogs/Shop" would add "Dialogs". Only
        // interpolated names are filtered by this set, as their form alone does not tell a picture
        // from another resource.
        var otherRoots = Directory.GetDirectories(Repository.PathOf("assets")).Select(Path.GetFileName).ToHashSet();
        otherRoots.UnionWith(DataRoots);
        otherRoots.UnionWith(TemplatePaths().Where(path => path.Contains('/')).Select(path => path[..path.IndexOf('/')]));

        foreach (var file in code)
        {
            foreach (Match asked in PictureName().Matches(file.Text))
            {
                // A name that ends in "_" is the start of several, such as "Ui/digit_gold_" for the ten digits.
                var name = asked.Groups["name"].Value;
                var prefix = name.EndsWith('_');
                if (prefix ? !pictures.Any(picture => picture.StartsWith(name, StringComparison.Ordinal)) : !pictures.Contains(name))
                    yield return $"{file.At(asked)}: there is no picture \"{name}{(prefix ? "..." : "")}\".";
            }

            foreach (Match asked in BuiltPictureName().Matches(file.Text))
            {
                var folder = asked.Groups["folder"].Value;
                if (otherRoots.Contains(folder))
                    continue;
                // Each hole stands for one or more lowercase letters, digits or underscores, and
                // the text between holes is escaped. For example, "Ui/star_{n}_on" becomes
                // ^Ui/star_[a-z0-9_]+_on$, which "Ui/star_3_on" fits and "Ui/star__on" does not.
                var pattern = new Regex($"^{string.Join("[a-z0-9_]+", Hole().Split(asked.Groups["name"].Value).Select(Regex.Escape))}$");
                if (!pictures.Any(picture => pattern.IsMatch(picture)))
                    yield return $"{file.At(asked)}: no picture is named like \"{asked.Groups["name"].Value}\".";
            }
        }
    }

    private static IEnumerable<string> MissingClips(IReadOnlyList<SourceFile> code)
    {
        // Only const fields are literal; a static readonly clip name is not looked at. Each public
        // constant of the class has to be a string, or the cast throws.
        var constants = typeof(SoundConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => ($"{nameof(SoundConstants)}.{field.Name}", (string)field.GetRawConstantValue()!));
        // Paired with the place of the call, as the constants are paired with their field name, so
        // that both kinds share one query and one message.
        var literals = code.SelectMany(file => ClipName().Matches(file.Text).Select(asked => (file.At(asked), asked.Groups["name"].Value)));
        return
            from asked in constants.Concat(literals)
            where !File.Exists(Repository.PathOf("assets", "Sounds", "Effect", asked.Item2 + ".ogg"))
            select $"{asked.Item1}: there is no clip assets/Sounds/Effect/{asked.Item2}.ogg.";
    }

    /// <summary>A dialog is opened by name, and one without a template quietly never shows.</summary>
    private static IEnumerable<string> MissingTemplates(IReadOnlyList<SourceFile> code)
    {
        // The start of a path is enough: a template whose path goes on after the dialog's name
        // counts for that dialog too.
        var paths = TemplatePaths();
        return
            from file in code
            from Match asked in OpenedDialog().Matches(file.Text)
            let name = asked.Groups["name"].Value
            where !paths.Any(path => path.StartsWith(DialogUtil.Folder + name, StringComparison.Ordinal))
            select $"{file.At(asked)}: there is no template for the dialog {name}.";
    }

    /// <summary>
    /// A picture counts only if its folder's index lists it and a .png or .webp of that name lies
    /// beside the index. A folder without an index adds nothing, so pictures in it are reported as
    /// absent when the code asks for them.
    /// </summary>
    private static HashSet<string> Pictures()
    {
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in Directory.GetDirectories(Repository.PathOf("assets", SpriteRoot)))
        {
            var index = Path.Combine(folder, "index.json");
            if (!File.Exists(index))
                continue;
            using var entries = JsonDocument.Parse(File.ReadAllBytes(index));
            foreach (var entry in entries.RootElement.EnumerateObject())
            {
                var name = $"{Path.GetFileName(folder)}/{entry.Name}";
                if (File.Exists(Path.Combine(folder, entry.Name + ".png")) || File.Exists(Path.Combine(folder, entry.Name + ".webp")))
                    pictures.Add(name);
            }
        }

        return pictures;
    }

    /// <summary>
    /// Read from the attributes on static methods, private ones included; a method with several
    /// marks gives several paths.
    /// </summary>
    private static List<string> TemplatePaths() =>
    [
        .. from assembly in GameAssemblies()
           from type in assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           from mark in method.GetCustomAttributes<TemplateAttribute>()
           select mark.Path,
    ];

    /// <summary>
    /// Each assembly is reached through one type in it. Templates in a further assembly stay unseen
    /// until it is added here, and their dialogs would be reported.
    /// </summary>
    private static Assembly[] GameAssemblies() =>
        [typeof(App).Assembly, typeof(Reg).Assembly, typeof(ApplicationStart).Assembly, typeof(JoineryGame).Assembly];

    /// <summary>
    /// Folder with a capital, one slash, then a lowercase name. Interpolated strings are left to
    /// the next pattern, and a literal followed by "+" is skipped because its full name is not
    /// known.
    /// </summary>
    [GeneratedRegex("""(?<!\$)"(?<name>[A-Z][A-Za-z]*/[a-z0-9_]+)"(?!\s*\+)""")]
    private static partial Regex PictureName();

    /// <summary>
    /// Needs a hole in the name and allows no second slash before the first hole.
    /// </summary>
    [GeneratedRegex("""\$"(?<name>(?<folder>[A-Z][A-Za-z]*)/[^"/]*\{[^"]*)"(?!\s*\+)""")]
    private static partial Regex BuiltPictureName();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();

    /// <summary>
    /// Only a literal first argument is caught; a clip passed as a constant is covered by the
    /// fields of SoundConstants.
    /// </summary>
    [GeneratedRegex("""\b(?:PlaySound|PlayIntervalSound|PlaySpecialSound|PlayBackgroundMusic)\(\s*"(?<name>[^"]+)""")]
    private static partial Regex ClipName();

    /// <summary>
    /// Accepts nameof(X) as well as "X". Both branches fill the same group, so the caller need not
    /// know which one matched.
    /// </summary>
    [GeneratedRegex("""\bDialogUtil\.(?:ShowDialog|CreateDialog|ShowDialogWithContext)(?:<[^>]*>)?\(\s*(?:nameof\((?<name>\w+)\)|"(?<name>[^"]+)")""")]
    private static partial Regex OpenedDialog();

    /// <summary>A C# file of the game, without its comments.</summary>
    private sealed partial record SourceFile(string Path, string Text)
    {
        /// <summary>
        /// Sorted by path, so that faults come out in the same order on each run.
        /// </summary>
        public static List<SourceFile> All() =>
        [
            .. Directory.EnumerateFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(path => new SourceFile(System.IO.Path.GetRelativePath(Repository.Root, path),
                    LineComment().Replace(File.ReadAllText(path), ""))),
        ];

        public string At(Match match) => $"{Path}:{Text.AsSpan(0, match.Index).Count('\n') + 1}";

        // A comment may name a picture by way of example; "//" inside a string is left alone.
        [GeneratedRegex("""^[ \t]*//.*$""", RegexOptions.Multiline)]
        private static partial Regex LineComment();
    }
}
