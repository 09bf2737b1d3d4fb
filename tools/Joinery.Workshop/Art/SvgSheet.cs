/*
 * Turns a sheet into self-contained SVG documents that can be rendered one at a time. Read expands
 * the variants in the shared file and the sheet, indexes the parts by id, and has ToPicture build
 * a document for each symbol. PartsUsedBy follows the references from a drawing, so that its
 * document carries the definitions it leads to.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Joinery.Workshop;

/// <summary>Splits an SVG sheet into one document for each of its top-level symbols.</summary>
public static partial class SvgSheet
{
    /// <summary>Keeps the names of pictures apart from those of gradients and parts.</summary>
    private const string PicturePrefix = "pic-";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static List<SvgPicture> Read(string sheetPath, string sharedPath)
    {
        var sheet = XElement.Load(sheetPath);
        var shared = XElement.Load(sharedPath);
        // The sheet's tables come last, and the last one with a given id wins, so a sheet can
        // override a shared table.
        var variants = new SvgVariants([.. shared.Descendants(Svg + "metadata"), .. sheet.Descendants(Svg + "metadata")]);
        // Expansion replaces elements with copies, so it has to precede the search for symbols and
        // parts.
        variants.Expand(shared);
        variants.Expand(sheet);

        var symbols = sheet.Elements(Svg + "symbol").ToList();
        var parts = new Dictionary<string, XElement>();
        // Later entries overwrite earlier ones with the same id, so the sheet's parts beat the
        // shared ones. Symbols join as groups, which lets one picture draw another through its
        // prefixed id.
        foreach (var part in new[] { shared, sheet }.Elements(Svg + "defs").Descendants().Concat(symbols.Select(AsGroup)))
        {
            if (part.Attribute("id") is { } id)
                parts[id.Value] = part;
        }

        return [.. symbols.Select(symbol => ToPicture(symbol, parts))];
    }

    private static XElement AsGroup(XElement symbol) => new(
        Svg + "g",
        new XAttribute("id", PicturePrefix + symbol.Attribute("id")?.Value),
        symbol.Attributes().Where(attribute => attribute.Name != "id" && attribute.Name != "viewBox"),
        symbol.Nodes());

    private static SvgPicture ToPicture(XElement symbol, Dictionary<string, XElement> parts)
    {
        var name = symbol.Attribute("id")?.Value ?? throw new InvalidDataException("A picture has no id.");
        var box = Numbers(symbol.Attribute("viewBox"));
        var border = Numbers(symbol.Attribute("data-border"));
        if (box.Length != 4 || border.Length is not (0 or 4))
            throw new InvalidDataException($"{name}: viewBox and data-border take four numbers.");

        // The group stands in for the symbol here, because a symbol draws nothing until something
        // uses it.
        var drawing = parts[PicturePrefix + name];
        var document = new XElement(
            Svg + "svg", symbol.Attribute("viewBox"), new XElement(Svg + "defs", PartsUsedBy(drawing, parts, name)), drawing);
        var isWebp = symbol.Attribute("data-format")?.Value == "webp";
        return new SvgPicture(name, box[2], box[3], border, isWebp, document.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>The renderer draws nothing for a reference that leads nowhere, so those are caught here.</summary>
    private static List<XElement> PartsUsedBy(XElement drawing, Dictionary<string, XElement> parts, string name)
    {
        List<XElement> used = [drawing];
        // The list grows as the loop runs. If the drawing uses a, and a uses b, it becomes
        // drawing, a, b, and the method returns a and b. Parts already listed are skipped, so
        // circular references come to an end.
        for (var i = 0; i < used.Count; i++)
        {
            var subtree = used[i].DescendantsAndSelf().ToList();
            // A reference to an id inside the same subtree needs no separate copy.
            var ownIds = subtree.Attributes("id").Select(id => id.Value);
            foreach (var id in subtree.Attributes().SelectMany(References).Except(ownIds))
            {
                var part = parts.GetValueOrDefault(id) ?? throw new InvalidDataException($"{name}: #{id} is not defined.");
                if (!used.Contains(part))
                    used.Add(part);
            }
        }

        return used[1..];
    }

    private static IEnumerable<string> References(XAttribute attribute) => attribute.Name.LocalName == "href"
        ? attribute.Value.StartsWith('#') ? [attribute.Value[1..]] : []
        : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value);

    private static float[] Numbers(XAttribute? attribute) =>
    [
        .. (attribute?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
