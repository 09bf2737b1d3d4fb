/*
 * Validates a loaded level or endless save and returns the first fault as text, or null when there
 * is none. Each FindFault chains two lazy sequences: NullFields walks the record by reflection,
 * then Faults checks ranges and duplicates. The order matters, because Faults reads lists and
 * entries without testing them for null. FirstOrDefault stops at the first fault, so nothing after
 * it runs.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Zentrik.Core;

/// <summary>Checks that a record read from a file keeps to its board. Each check names the first field that does not.</summary>
public static class BoardBounds
{
    public static string? FindFault(MainGameLevelData level)
    {
        // Filled in before the null check, which would otherwise report a level that leaves this
        // list out. The caller's record is changed.
        level.RandomTypes ??= [];
        return NullFields(level).Concat(Faults(level)).FirstOrDefault();
    }

    public static string? FindFault(ChallengeLevelData save, GameModel model) =>
        NullFields(save).Concat(Faults(save, model == GameModel.Ten ? 10 : 8)).FirstOrDefault();

    private static IEnumerable<string> Faults(MainGameLevelData level)
    {
        var side = level.Width;
        if (side is not (8 or 10))
            yield return $"Width is {side}, not 8 or 10";
        if (!IsBelow(level.GuidePos, side * side))
            yield return "GuidePos lies outside the board";

        IEnumerable<string>[] lists =
        [
            Outside(nameof(level.AllBlock), level.AllBlock, block => IsInside(block.X, block.Y, block.SizeW, block.SizeH, side)),
            Outside(nameof(level.AllDecors), level.AllDecors, decor => IsInside(decor.X, decor.Y, decor.SizeW, decor.SizeH, side)),
            Outside(nameof(level.RollingIndexList), level.RollingIndexList, line => IsBelow(line, side)),
            Outside(nameof(level.MoleHoleList), level.MoleHoleList, cell => IsBelow(cell, side * side)),
            Outside(nameof(level.CustomRollingDataLis), level.CustomRollingDataLis,
                cycle => cycle.RollingList.TrueForAll(cell => IsBelow(cell, side * side))),
            Broken(nameof(level.CustomRollingDataLis), level.CustomRollingDataLis,
                cycle => AreDistinct(cycle.RollingList), "passes a cell twice"),
        ];
        foreach (var fault in lists.SelectMany(faults => faults))
            yield return fault;
    }

    private static IEnumerable<string> Faults(ChallengeLevelData save, int side)
    {
        // Add returns false for a slot already taken, so the piece check below changes this set
        // and its sequence must be enumerated only once.
        var slots = new HashSet<int>();
        var blocks = Outside(nameof(save.AllBlock), save.AllBlock,
            block => IsInside(block.X, block.Y, block.SizeW, block.SizeH, side));
        var pieces = Broken(nameof(save.widgets), [.. save.widgets.Take(WidgetsManager.TraySize)],
            (WidgetDataModel piece) => piece.Id > 0 && IsBelow(piece.Index, WidgetsManager.TraySize) && slots.Add(piece.Index),
            "has no shape, or no slot of its own");
        foreach (var fault in blocks.Concat(pieces))
            yield return fault;
    }

    /// <summary>The lists and list entries that the file gives as null.</summary>
    private static IEnumerable<string> NullFields(object record, string path = "")
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Value types cannot be null, and ignored fields are not read from the file.
            if (field.FieldType.IsValueType || field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;

            var value = field.GetValue(record);
            if (value == null)
                yield return $"{path}{field.Name} is null";
            // Lists of value types, such as List<int>, do not match this interface, so their
            // entries are skipped. A field that holds a single object is tested for null but not
            // walked.
            if (value is not IReadOnlyList<object?> entries)
                continue;

            for (var i = 0; i < entries.Count; i++)
            {
                // The path grows with each level of nesting, as in
                // "CustomRollingDataLis[1].RollingList is null".
                var entry = $"{path}{field.Name}[{i}]";
                foreach (var fault in entries[i] is { } nested ? NullFields(nested, entry + ".") : [entry + " is null"])
                    yield return fault;
            }
        }
    }

    private static IEnumerable<string> Outside<T>(string field, List<T> entries, Predicate<T> isInside) =>
        Broken(field, entries, isInside, "lies outside the board");

    private static IEnumerable<string> Broken<T>(string field, List<T> entries, Predicate<T> isSound, string complaint) =>
        entries.Index().Where(entry => !isSound(entry.Item)).Select(entry => $"{field}[{entry.Index}] {complaint}");

    /// <summary>
    /// On a side of 8, X 6 allows widths 0 to 2. X and Y are tested first, which keeps the
    /// subtractions from overflowing.
    /// </summary>
    private static bool IsInside(int x, int y, int width, int height, int side) =>
        IsBelow(x, side) && IsBelow(y, side) && IsBelow(width, side - x + 1) && IsBelow(height, side - y + 1);

    private static bool IsBelow(int value, int limit) => value >= 0 && value < limit;

    private static bool AreDistinct(List<int> cells) => cells.Distinct().Count() == cells.Count;
}
