namespace Joinery.Workshop;

/// <summary>
/// The lines and paths that a boss board rolls must keep its wide elements whole. The board rolls cell by cell, so an
/// element whose area lies partly on cells that roll and partly on cells that stay is torn apart for good: its picture
/// comes to cover empty cells that take pieces, and other blocks are drawn over it. A roll of every line only parts one
/// for a while, as it wraps round the edge, and is left alone.
/// </summary>
public static class RollingLines
{
    /// <summary>One line for each wide element that the level's rolling tears apart.</summary>
    public static IEnumerable<string> Faults(MainGameLevelData level)
    {
        foreach (var (block, i, area, rolls) in Torn(level))
        {
            var what = $"AllBlock[{i}], the {block.Type} at {block.X},{block.Y}, is torn apart by the roll:";
            if (level.MoveType == BoardMoveType.CustomShapeRolling)
            {
                yield return $"{what} {area.Count(rolls)} of its {area.Count} cells lie on a rolling path";
                continue;
            }

            var name = level.MoveType == BoardMoveType.Horizontal ? "row" : "column";
            var lines = area.GroupBy(cell => name == "row" ? cell.Y : cell.X).OrderBy(line => line.Key).ToList();
            string Lines(bool rolled) => string.Join(", ", lines.Where(line => rolls(line.First()) == rolled).Select(line => $"{name} {line.Key}"));
            yield return $"{what} {Lines(true)} rolls and {Lines(false)} stays";
        }
    }

    /// <summary>Whether the level's rolling tears any wide element apart.</summary>
    public static bool Tears(MainGameLevelData level) => Torn(level).Any();

    /// <summary>
    /// The lines that a board rolling chosen lines lists: the given ones where they tear nothing, else the set of as many
    /// lines (mirrored about the middle, where the given ones are) that keeps most of the given ones and rolls whole the
    /// elements that they tore. Where no such set tears nothing, the given lines, which the lint then refuses.
    /// </summary>
    public static List<int> Uncut(MainGameLevelData level, List<int> lines)
    {
        var listed = level.RollingIndexList;
        try
        {
            level.RollingIndexList = lines;
            var torn = Torn(level).Select(entry => entry.Block).ToList();
            if (torn.Count == 0)
                return lines;

            var side = level.Width;
            var mirrored = lines.TrueForAll(line => lines.Contains(side - 1 - line));
            List<int> LinesOf(BlockData block) => [.. AreaOf(block).Select(cell => level.MoveType == BoardMoveType.Horizontal ? cell.Y : cell.X).Distinct()];
            var choice = Sets(side, lines.Count, mirrored).Where(set =>
                {
                    level.RollingIndexList = set;
                    return !Tears(level);
                })
                .OrderByDescending(set => set.Intersect(lines).Count())
                .ThenByDescending(set => torn.Count(block => LinesOf(block).TrueForAll(set.Contains)))
                .FirstOrDefault();
            return choice ?? lines;
        }
        finally
        {
            level.RollingIndexList = listed;
        }
    }

    /// <summary>Which cells roll; null where nothing can be torn, because nothing rolls or every line does.</summary>
    private static Func<Cell, bool>? Rolls(MainGameLevelData level)
    {
        var listed = level.RollingIndexList.ToHashSet();
        return level.MoveType switch
        {
            BoardMoveType.Horizontal when level.RollingType == BoardRollingType.CustomRolling => cell => listed.Contains(cell.Y),
            BoardMoveType.Vertical when level.RollingType == BoardRollingType.CustomRolling => cell => listed.Contains(cell.X),

            // A path of fewer than two cells moves nothing.
            BoardMoveType.CustomShapeRolling => level.CustomRollingDataLis.Where(path => path.RollingList.Count > 1)
                .SelectMany(path => path.RollingList).ToHashSet() is var paths ? cell => paths.Contains(cell.X + cell.Y * level.Width) : null,
            _ => null,
        };
    }

    /// <summary>The elements that lie partly on cells that roll and partly on cells that stay.</summary>
    private static IEnumerable<(BlockData Block, int Index, List<Cell> Area, Func<Cell, bool> Rolls)> Torn(MainGameLevelData level)
    {
        if (Rolls(level) is not { } rolls)
            yield break;
        foreach (var (block, i) in level.AllBlock.Select((block, i) => (block, i)))
        {
            var area = AreaOf(block);
            if (area.Exists(cell => rolls(cell)) && !area.TrueForAll(cell => rolls(cell)))
                yield return (block, i, area, rolls);
        }
    }

    /// <summary>The cells of an element, from its master cell to the right and down.</summary>
    private static List<Cell> AreaOf(BlockData block) =>
        [.. Enumerable.Range(0, Math.Max(block.SizeW, 1) * Math.Max(block.SizeH, 1))
            .Select(i => new Cell(block.X + i % Math.Max(block.SizeW, 1), block.Y + i / Math.Max(block.SizeW, 1)))];

    /// <summary>Every set of so many lines of a board, in order; mirrored ones are made of whole pairs about the middle.</summary>
    private static IEnumerable<List<int>> Sets(int side, int count, bool mirrored)
    {
        var (units, take) = mirrored ? (side / 2, count / 2) : (side, count);
        return Choose(units, take).Select(set => mirrored ? set.SelectMany(pair => new[] { pair, side - 1 - pair }).Order().ToList() : set);
    }

    private static IEnumerable<List<int>> Choose(int units, int take, int from = 0)
    {
        if (take == 0)
        {
            yield return [];
            yield break;
        }

        for (var first = from; first <= units - take; first++)
        {
            foreach (var rest in Choose(units, take - 1, first + 1))
                yield return [first, .. rest];
        }
    }
}
