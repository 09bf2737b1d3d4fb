/*
 * Brings one folder of rendered sprites in line with its SVG sheets. Render reads the sheets,
 * renders the pictures in parallel, writes a JSON index of their sizes and borders, then clears
 * out whatever other files lie in the target folder. WriteContactSheets reads the sheets again but
 * draws the rendered files on disk, so Render has to come first.
 */
using System.Globalization;

namespace Joinery.Workshop;

/// <summary>One folder of pictures: its sheets under art/Sprites and its results under assets/Sprites.</summary>
public sealed class SpriteFolder(string name)
{
    private const string IndexFile = "index.json";
    private const int SmallestCell = 47;

    public string Name => name;

    private string Source => Repository.PathOf("art", "Sprites", name);

    private string Target => Repository.PathOf("assets", "Sprites", name);

    public static IEnumerable<SpriteFolder> All() =>
        Directory.GetDirectories(Repository.PathOf("art", "Sprites"))
            .Order(StringComparer.Ordinal)
            .Select(path => new SpriteFolder(Path.GetFileName(path)));

    /// <summary>Renders every picture, writes the index and deletes results that have no source. Returns the count.</summary>
    public int Render()
    {
        var pictures = ReadPictures();
        Directory.CreateDirectory(Target);
        // ReadPictures has refused duplicate names, so no two threads write the same file.
        Parallel.ForEach(pictures, picture => File.WriteAllBytes(PathOf(picture), SvgRenderer.Render(picture)));

        var entries = pictures.OrderBy(picture => picture.Name, StringComparer.Ordinal).Select(IndexEntry);
        File.WriteAllText(Path.Combine(Target, IndexFile), $"{{\n{string.Join(",\n", entries)}\n}}\n");

        // The index counts as current too, or the loop would delete it. When a picture changes
        // from PNG to WebP, its old .png is not in this list and goes.
        var current = pictures.Select(PathOf).Append(Path.Combine(Target, IndexFile));
        foreach (var stale in Directory.GetFiles(Target).Except(current))
            File.Delete(stale);
        return pictures.Count;
    }

    /// <summary>Writes the rendered pictures side by side: large, as small as a cell ever gets, and that small in grey.</summary>
    public void WriteContactSheets(string folder)
    {
        var pictures = ReadPictures().Select(picture => (picture.Name, PathOf(picture))).ToList();
        new ContactSheet().Write(pictures, Path.Combine(folder, $"{name}.png"));
        var small = new ContactSheet { PictureSize = SmallestCell, Columns = 16 };
        small.Write(pictures, Path.Combine(folder, $"{name}-small.png"));
        (small with { Grey = true }).Write(pictures, Path.Combine(folder, $"{name}-grey.png"));
    }

    private List<SvgPicture> ReadPictures()
    {
        var pictures = Directory.GetFiles(Source, "*.svg")
            .Order(StringComparer.Ordinal)
            .SelectMany(sheet => SvgSheet.Read(sheet, Repository.PathOf("art", "defs.svg")))
            .ToList();
        // Without duplicates FirstOrDefault gives a default pair whose Key is null, and the
        // pattern fails. Names must be unique across the folder's sheets, whatever the format,
        // since the index is keyed by name alone.
        if (pictures.CountBy(picture => picture.Name).FirstOrDefault(count => count.Value > 1).Key is { } twice)
            throw new InvalidDataException($"{name}/{twice} is drawn twice.");
        return pictures;
    }

    private string PathOf(SvgPicture picture) => Path.Combine(Target, picture.Name + (picture.IsWebp ? ".webp" : ".png"));

    private static string IndexEntry(SvgPicture picture)
    {
        // The invariant culture writes 1.5 with a point; a decimal comma would split it into two
        // JSON numbers.
        var border = picture.Border.Count == 0
            ? ""
            : $", \"border\": [{string.Join(", ", picture.Border.Select(side => side.ToString(CultureInfo.InvariantCulture)))}]";
        return FormattableString.Invariant(
            $"  \"{picture.Name}\": {{\"width\": {picture.Width}, \"height\": {picture.Height}{border}}}");
    }
}
