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
    /// The lines that a board rolling chosen lines lists: the given ones where they tear nothing. Else a run of adjacent
    /// given lines moves one line over, as a band of rows slides to take a basket whole (on a board mirrored across the
    /// lines, its mirror run moves the other way with it, so the board stays mirrored as it rolls); where no such move
    /// tears nothing, the set of as many lines that keeps most of the given ones. Of those, the ones that roll whole what
    /// the given lines tore come first. Where nothing tears nothing, the given lines, which the lint then refuses.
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
            var across = level.MoveType == BoardMoveType.Horizontal;
            var mirrored = lines.TrueForAll(line => lines.Contains(side - 1 - line)) && IsMirrored(level, across);
            bool Keeps(List<int> set)
            {
                level.RollingIndexList = set;
                return !Tears(level);
            }

            int Whole(List<int> set) => torn.Count(block => AreaOf(block).TrueForAll(cell => set.Contains(across ? cell.Y : cell.X)));
            var moved = Moves(lines, side, mirrored).Where(Keeps).OrderByDescending(Whole);
            var kept = Sets(side, lines.Count, mirrored).Where(Keeps).OrderByDescending(set => set.Intersect(lines).Count()).ThenByDescending(Whole);
            return moved.Concat(kept).FirstOrDefault() ?? lines;
        }
        finally
        {
            level.RollingIndexList = listed;
        }
    }

    /// <summary>The given lines with one run of adjacent ones moved a line over, and its mirror run the other way.</summary>
    private static IEnumerable<List<int>> Moves(List<int> lines, int side, bool mirrored)
    {
        var sorted = lines.Order().ToList();
        var runs = sorted.GroupBy(line => line - sorted.IndexOf(line)).Select(run => run.ToList()).ToList();
        foreach (var run in runs)
        {
            foreach (var step in new[] { 1, -1 })
            {
                var mirror = run.ConvertAll(line => side - 1 - line);
                if (mirrored && mirror.Contains(run[0]))
                    continue;
                var rest = sorted.Except(run).Except(mirrored ? mirror : []).ToList();
                List<int> moved = [.. run.Select(line => line + step), .. mirrored ? mirror.Select(line => line - step) : []];
                if (moved.TrueForAll(line => line >= 0 && line < side && !rest.Contains(line)) && moved.Distinct().Count() == moved.Count)
                    yield return [.. rest.Concat(moved).Order()];
            }
        }
    }

    /// <summary>Whether the blocks on the board mirror each other across the middle of the lines that roll.</summary>
    private static bool IsMirrored(MainGameLevelData level, bool rows)
    {
        var side = level.Width;
        var cells = level.AllBlock.SelectMany(block => AreaOf(block).Select(cell => (Cell: cell, What: $"{block.Type}{block.CoverType}{block.CoverLayers}"))).ToHashSet();
        return cells.All(entry => cells.Contains((rows ? entry.Cell with { Y = side - 1 - entry.Cell.Y } : entry.Cell with { X = side - 1 - entry.Cell.X }, entry.What)));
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
