/*
 * Expands a tree of SVG elements in place, so that one template can stand for many variants. For
 * each child, Copies makes a copy per table row with the row's values filled in, IsWanted drops
 * those whose condition fails, and Expand then goes into the copies that remain. Filling comes
 * first, so nested data-each and data-if attributes can use the outer row's values.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Joinery.Workshop;

/// <summary>Carries out the <c>data-each</c> and <c>data-if</c> attributes that art/README.md describes.</summary>
public sealed class SvgVariants(IReadOnlyList<XElement> tables)
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public void Expand(XElement parent)
    {
        // Loops over a snapshot, because ReplaceWith changes the children meanwhile; when no
        // copies are left, it just removes the child.
        foreach (var child in parent.Elements().ToList())
        {
            var copies = Copies(child).Where(IsWanted).ToList();
            copies.ForEach(Expand);
            child.ReplaceWith(copies);
        }
    }

    private IEnumerable<XElement> Copies(XElement element)
    {
        if (element.Attribute("data-each") is not { } each)
            return [new XElement(element)];

        each.Remove();
        if (TableText(each.Value).Split(':', 2) is not [var head, var body])
            throw new InvalidDataException($"data-each=\"{each.Value}\" has no colon after its column names.");

        var columns = Words(head);
        // With "wood w: oak 3; ash 5" the two columns cut the words into the rows oak 3 and ash 5.
        // Semicolons only help the reader: the number of columns decides where a row ends.
        return Words(body.Replace(';', ' ')).Chunk(columns.Length).Select(row => row.Length == columns.Length
            ? Fill(new XElement(element), columns, row)
            : throw new InvalidDataException($"data-each=\"{each.Value}\" has a short row."));
    }

    private string TableText(string each) => each.StartsWith('#')
        ? tables.LastOrDefault(table => table.Attribute("id")?.Value == each[1..])?.Value
            ?? throw new InvalidDataException($"There is no table {each}.")
        : each;

    private static XElement Fill(XElement copy, string[] columns, string[] row)
    {
        foreach (var attribute in copy.DescendantsAndSelf().Attributes())
        {
            foreach (var (column, value) in columns.Zip(row))
                attribute.Value = attribute.Value.Replace($"{{{column}}}", value, StringComparison.Ordinal);
        }

        return copy;
    }

    private static bool IsWanted(XElement element) => element.Attribute("data-if")?.Value is not { } test || Words(test) switch
    {
        [var value, "is", .. var choices] => choices.Contains(value),
        [var value, "not", .. var choices] => !choices.Contains(value),
        [var value, ">=", var least] =>
            float.Parse(value, CultureInfo.InvariantCulture) >= float.Parse(least, CultureInfo.InvariantCulture),
        _ => throw new InvalidDataException($"data-if=\"{test}\" is not understood."),
    };

    private static string[] Words(string text) => text.Split([' ', '\n'], Tidy);
}
