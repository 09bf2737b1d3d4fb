namespace Joinery.Workshop;

/// <summary>
/// What the main line holds as a whole: how often each element, cover, decor and goal type turns up, the board sizes, the
/// bosses and their rolling, where each thing is first met, and the rules between neighbouring and earlier boards. Each
/// figure is one line, marked "short" where the line misses what it should keep to.
/// </summary>
public sealed class LevelCensus(IReadOnlyList<MainGameLevelData> levels)
{
    public const int LeastLevelsOfAKind = 15;
    public const int LeastLevelsOfAGoal = 10;

    /// <summary>What comes in without a tutorial level of its own, one at a time, in this stretch of the line.</summary>
    public static readonly string[] Untaught = ["BubbleMachine", "SpringBlock", "CandyBox", "SurpriseBox", "FlowerPot", "Pearl"];
    public const int UntaughtFrom = 800;
    public const int UntaughtTo = 1500;

    /// <summary>
    /// What is never a goal: plain blocks, what the rules never count (stone, springs), the jigsaw line's own, and special
    /// bombs, which a goal would take before they reach the sculptures they are dealt for.
    /// </summary>
    private static readonly BlockType[] neverGoals =
    [
        BlockType.None, BlockType.Normal, BlockType.FixedBlock, BlockType.SpringBlock, BlockType.PuzzleBorder, BlockType.PuzzleShape, BlockType.GrannyAndWC,
        BlockType.SpecialBomb,
    ];

    private static readonly string[] rollings = ["rows", "columns", "chosen rows", "chosen columns", "paths"];

    /// <summary>The elements, covers and decors of a level by name: on its board, or carried by its pieces.</summary>
    public static SortedSet<string> Things(MainGameLevelData level)
    {
        SortedSet<string> things = [];
        foreach (var block in level.AllBlock)
        {
            if (block.Type is not (BlockType.Normal or BlockType.None))
                things.Add(block.Type.ToString());
            if (block.CoverType != CoverType.None && block.CoverLayers > 0)
                things.Add(block.CoverType.ToString());
        }

        things.UnionWith(level.AllDecors.Where(decor => decor.Type != DecorType.None).Select(decor => decor.Type.ToString()));
        if (level.ElementInterval.Count > 0)
            things.UnionWith(level.ElementTypes.Where(type => type != BlockType.Normal).Select(type => type.ToString()));
        return things;
    }

    /// <summary>The goals of a level without their totals, as a player tells two levels apart.</summary>
    public static string GoalsOf(MainGameLevelData level) =>
        string.Join(", ", level.Goals.Select(goal => $"{goal.type}{Colour(goal)}").Order(StringComparer.Ordinal));

    /// <summary>How a boss board rolls: one of <see cref="rollings"/>, and which way round.</summary>
    public static (string Kind, bool Backwards)? Rolling(MainGameLevelData level) => level.MoveType switch
    {
        BoardMoveType.None => null,
        BoardMoveType.CustomShapeRolling => ("paths", level.CustomRollingDataLis.Count > 0 && !IsClockwise(level.CustomRollingDataLis[0].RollingList, level.Width)),
        var way => ((way == BoardMoveType.Horizontal ? "rows" : "columns") is var lines && level.RollingType == BoardRollingType.CustomRolling
            ? "chosen " + lines : lines, level.isOpposite),
    };

    public IEnumerable<string> Summary(IReadOnlyList<LevelMeasure>? measures = null)
    {
        var things = levels.Select(Things).ToList();
        var kinds = things.SelectMany(set => set).Distinct().ToList();
        kinds.AddRange(Enum.GetNames<CoverType>().Skip(1).Concat(Enum.GetNames<DecorType>().Skip(1)).Except(kinds));
        var rare = kinds.Select(kind => (kind, Count: things.Count(set => set.Contains(kind)))).Where(entry => entry.Count < LeastLevelsOfAKind).ToList();
        yield return Mark(rare.Count == 0, $"{kinds.Count} elements, covers and decors, the rarest in " +
            $"{kinds.Min(kind => things.Count(set => set.Contains(kind)))} levels; under {LeastLevelsOfAKind}: {List(rare.Select(r => $"{r.kind} {r.Count}"))}");

        var goalTypes = Enum.GetValues<BlockType>().Except(neverGoals).ToList();
        var goalCounts = goalTypes.ToDictionary(type => type, type => levels.Count(level => level.Goals.Exists(goal => goal.type == type)));
        var fewGoals = goalCounts.Where(entry => entry.Value < LeastLevelsOfAGoal).OrderBy(entry => entry.Value).ToList();
        yield return Mark(fewGoals.Count == 0, $"{goalTypes.Count} goal types that the rules credit; a goal in under {LeastLevelsOfAGoal} levels: " +
            List(fewGoals.Select(entry => $"{entry.Key} {entry.Value}")));

        var goalsPerLevel = levels.GroupBy(level => level.Goals.Count).OrderBy(group => group.Key).Select(group => $"{group.Key} goals {group.Count()}");
        yield return Mark(levels.All(level => level.Goals.Count is >= 1 and <= 3), $"goals a level: {string.Join(", ", goalsPerLevel)}");
        var sides = levels.GroupBy(level => level.Width).OrderBy(group => group.Key).Select(group => (Side: group.Key, Count: group.Count())).ToList();
        yield return Mark(sides.Count == 2 && sides.Min(side => side.Count) >= levels.Count / 4,
            $"board sizes: {string.Join(", ", sides.Select(side => $"{side.Side} wide {side.Count}"))}");

        foreach (var line in Bosses(measures))
            yield return line;
        foreach (var line in FirstMet(measures))
            yield return line;

        // Until a second kind is met, the first levels can differ only in their boards and totals.
        var alike = Enumerable.Range(1, levels.Count - 1).Where(i => GoalsOf(levels[i]) == GoalsOf(levels[i - 1]) && things[i].SetEquals(things[i - 1]))
            .Select(i => (Before: levels[i - 1].Id, After: levels[i].Id)).ToList();
        var (opening, late) = (alike.FindAll(pair => Kinds.All.Count(kind => kind.Intro <= pair.After) == 1), alike.FindAll(pair => Kinds.All.Count(kind => kind.Intro <= pair.After) > 1));
        yield return Mark(late.Count == 0, $"neighbours with the same goals and the same elements: {late.Count} {List(late.Select(pair => $"{pair.Before}-{pair.After}"))}" +
            (opening.Count == 0 ? "" : $"; before a second kind is met: {List(opening.Select(pair => $"{pair.Before}-{pair.After}"))}"));

        var boards = SharedBoards();
        yield return Mark(boards.Count == 0, $"starting boards shared, even turned or mirrored: {boards.Count} {List(boards)}");
        var full = levels.Where(level => LevelLint.FullLine(level) != null).Select(level => $"{level.Id}").ToList();
        yield return Mark(full.Count == 0, $"levels that start with a full line: {full.Count} {List(full)}");
    }

    /// <summary>The levels that start on one board, even turned or mirrored, as "12=345".</summary>
    public List<string> SharedBoards() =>
        [.. levels.GroupBy(LevelForge.Canonical).Where(group => group.Count() > 1).Select(group => string.Join("=", group.Select(level => level.Id)))];

    /// <summary>Each thing met first on a level that does not teach it, as "Barrel at 4".</summary>
    public List<string> MetEarly() =>
        [.. FirstLevels().Where(entry => Array.IndexOf(MainLine.Tutorials, entry.Value) < 0 && !Untaught.Contains(entry.Key)).Select(entry => $"{entry.Key} at {entry.Value}")];

    /// <summary>The level on which each thing is first met.</summary>
    private Dictionary<string, int> FirstLevels()
    {
        Dictionary<string, int> first = [];
        foreach (var level in levels)
        {
            foreach (var thing in Things(level))
                first.TryAdd(thing, level.Id);
        }

        return first;
    }

    private IEnumerable<string> Bosses(IReadOnlyList<LevelMeasure>? measures)
    {
        var bosses = levels.Where(level => level.IsBoss).ToList();
        // A tutorial stands where a boss would, and the next boss comes ten levels on.
        var gaps = bosses.Zip(bosses.Skip(1), (a, b) => b.Id - a.Id).ToList();
        var skipped = bosses.Zip(bosses.Skip(1), (a, b) => b.Id - a.Id == 10 || b.Id - a.Id == 20 && Array.IndexOf(MainLine.Tutorials, a.Id + 10) >= 0);
        yield return Mark(bosses.Count > 0 && bosses[0].Id >= MainLine.FirstBoss && skipped.All(fits => fits),
            $"bosses: {bosses.Count}, from level {bosses.FirstOrDefault()?.Id}, {(gaps.Count == 0 ? 0 : gaps.Min())} to {(gaps.Count == 0 ? 0 : gaps.Max())} levels apart");

        var rolled = bosses.Select(Rolling).OfType<(string Kind, bool Backwards)>().ToList();
        var ways = rollings.Select(kind => (kind, Forwards: rolled.Count(r => r.Kind == kind && !r.Backwards), Backwards: rolled.Count(r => r.Kind == kind && r.Backwards))).ToList();
        yield return Mark(ways.All(way => way.Forwards > 0 && way.Backwards > 0),
            "boss rolling (one way / the other): " + string.Join(", ", ways.Select(way => $"{way.kind} {way.Forwards}/{way.Backwards}")));

        if (measures == null)
            yield break;
        var harder = bosses.Where(boss => boss.Id < levels.Count && measures[boss.Id].WinShare <= measures[boss.Id - 1].WinShare)
            .Select(boss => $"{boss.Id + 1}").ToList();
        yield return Mark(harder.Count <= bosses.Count / 10,
            $"the level after a boss is won more often than the boss {bosses.Count - harder.Count} times of {bosses.Count}; not: {List(harder)}");
    }

    /// <summary>Where each thing is first met: on its tutorial level, or for those without one, alone on an easy level.</summary>
    private IEnumerable<string> FirstMet(IReadOnlyList<LevelMeasure>? measures)
    {
        var first = FirstLevels();
        var early = MetEarly();
        yield return Mark(early.Count == 0, $"things met first on a level that is no tutorial: {early.Count} {List(early)}");

        var untaught = Untaught.Select(name => (Name: name, Level: first.GetValueOrDefault(name))).ToList();
        var faults = untaught.Where(entry => entry.Level is < UntaughtFrom or > UntaughtTo
            || first.Count(other => other.Value == entry.Level) > 1
            || measures != null && entry.Level > 1 && measures[entry.Level - 1].WinShare < measures[entry.Level - 2].WinShare).ToList();
        yield return Mark(faults.Count == 0, "met without a tutorial: " + string.Join(", ", untaught.Select(entry =>
            $"{entry.Name} at {entry.Level}" + (measures == null || entry.Level == 0 ? "" : $" ({measures[entry.Level - 1].WinShare:P0})"))));
    }

    private static bool IsClockwise(List<int> cells, int side) =>
        cells.Count > 1 && cells[1] % side > cells[0] % side && cells[1] / side == cells[0] / side;

    private static string Colour(Goal goal) =>
        goal.blockColor != BlockColor.None ? $":{goal.blockColor}" : goal.paintColor != PaintColorType.None ? $":{goal.paintColor}" : "";

    private static string Mark(bool holds, string line) => (holds ? "ok     " : "SHORT  ") + line;

    private static string List(IEnumerable<string> items)
    {
        var all = items.ToList();
        return all.Count == 0 ? "none" : string.Join(" ", all.Take(24)) + (all.Count > 24 ? " ..." : "");
    }
}
