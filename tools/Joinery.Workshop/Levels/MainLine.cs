namespace Joinery.Workshop;

/// <summary>The plan of one generated main level: what it is about, how it looks and how hard it should play.</summary>
/// <param name="Apart">A kind laid besides the chosen ones, so that the level differs from the one before it.</param>
/// <param name="Lasting">A goal that lasts, laid besides the chosen ones where they alone are won in a handful of pieces.</param>
public sealed record LevelPlan(int Id, int Side, List<Kind> Kinds, int Drawing, int Variation, int Salt, double Target, Kind? Apart = null, Kind? Lasting = null)
{
    public bool IsBoss => Id >= MainLine.FirstBoss && Id % 10 == 0;

    public override string ToString() => $"level {Id}";
}

/// <summary>
/// The main line after the hand-made levels: which kinds each level uses, its boss rolling, its drawing, and the share of
/// casual games it should be won in. The curve rises in waves of ten: an easy level after each boss, then harder ones.
/// </summary>
public static class MainLine
{
    public const int FirstBoss = 30;

    /// <summary>Levels that tell the player about something new are made by hand, like the first thirty.</summary>
    public static readonly int[] Tutorials = [1, 5, 10, 11, 12, 30, 31, 64, 104, 151, 180, 201, 207, 213, 217, 233, 270, 281, 303, 307, 311, 351, 364, 401, 411, 434, 576, 776, 1501];

    /// <summary>The retries after which a level that is still unfair is made smaller.</summary>
    private const int SimplerAfter = 5;

    /// <summary>How long a newly met kind stays in every level.</summary>
    private const int FeatureRun = 5;

    public static bool IsHandMade(int id) => id <= HandMade.Count || Array.IndexOf(Tutorials, id) >= 0;

    /// <summary>The share of casual games that a level should be won in.</summary>
    public static double Target(int id)
    {
        if (id <= 20)
            return 0.95;

        // A kind that no tutorial shows comes in easier than the level before it, so the player meets it at ease.
        if (IsFirstUntaught(id))
            return Math.Min(0.97, Target(id - 1) + 0.05);

        // From 90% after the first twenty, through 75% at level 100, to 50% over the last three hundred.
        var baseline = id switch
        {
            <= 100 => Lerp(0.88, 0.76, (id - 20) / 80.0),
            <= 1350 => Lerp(0.76, 0.52, (id - 100) / 1250.0),
            _ => 0.5,
        };
        var wave = (id % 10) switch
        {
            0 => -0.2,
            1 => 0.12,
            var step => 0.06 - 0.02 * (step - 2),
        };
        return Math.Clamp(baseline + (id < FirstBoss && id % 10 == 0 ? 0 : wave), 0.25, 0.97);
    }

    /// <summary>The first level that holds a kind which no tutorial shows.</summary>
    public static bool IsFirstUntaught(int id) => Kinds.All.Any(kind => kind.Intro + 1 == id && !IsHandMade(kind.Intro));

    /// <summary>The plans of every generated level; the same seed gives the same plans.</summary>
    public static List<LevelPlan> Plans(int seed)
    {
        var random = new Random(seed);
        var used = All.ToDictionary(kind => kind, _ => 0);
        List<LevelPlan> plans = [];
        List<Kind> previous = [];
        for (var id = 1; id <= LevelFile.MainCount; id++)
        {
            var side = random.Next(100) < 58 ? 10 : 8;
            var kinds = IsHandMade(id) ? [] : Choose(id, random, used, previous);
            kinds.ForEach(kind => used[kind]++);
            if (!IsHandMade(id))
                previous = kinds;
            plans.Add(new LevelPlan(id, side, kinds, random.Next(BoardArt.Count), random.Next(64), random.Next(), Target(id)));
        }

        return SetApart(plans).ConvertAll(plan => IsRace(plan) ? plan with { Lasting = Longer(plan) } : plan);
    }

    /// <summary>
    /// Goals that race a fuse: an ice bomb is cleared within its few moves or not at all, so a level that asks for
    /// nothing else is won in a handful of pieces or lost. Such a level gets a goal that lasts besides.
    /// </summary>
    private static readonly string[] racing = ["IceBomb"];

    private static bool IsRace(LevelPlan plan) =>
        plan.Kinds.Exists(kind => kind.HasGoal) && plan.Kinds.Where(kind => kind.HasGoal).All(kind => racing.Contains(kind.Name));

    /// <summary>
    /// A level that would hold just what the level before it holds, as a newly met kind does in the levels after its
    /// tutorial, gets one more kind. This draws nothing from the plans' random source, so no other plan changes.
    /// </summary>
    private static List<LevelPlan> SetApart(List<LevelPlan> plans)
    {
        for (var i = 1; i < plans.Count; i++)
        {
            var plan = plans[i];
            var before = plans[i - 1];
            if (IsHandMade(plan.Id))
                continue;

            List<Kind> held = IsHandMade(before.Id) ? [.. All.Where(kind => kind.Intro == before.Id)] : [.. before.Kinds, .. before.Apart is { } apart ? [apart] : Array.Empty<Kind>()];
            if (plan.Kinds.ToHashSet().SetEquals(held))
                plans[i] = plan with { Apart = Apart(plan, held) };
        }

        return plans;
    }

    /// <summary>
    /// A kind met before a level, that neither it nor the given ones hold: an obstacle where one has been met, or else a
    /// goal. Which one follows from the plan's salt.
    /// </summary>
    public static Kind? Apart(LevelPlan plan, IEnumerable<Kind> besides)
    {
        var taken = plan.Kinds.Concat(besides).ToHashSet();
        var met = All.Where(kind => kind.Intro < plan.Id && !taken.Contains(kind) && kind != plan.Apart && kind != plan.Lasting).ToList();
        var obstacles = met.FindAll(kind => !kind.HasGoal);
        var from = obstacles.Count > 0 ? obstacles : met;
        return from.Count == 0 ? null : from[(int)((uint)plan.Salt % from.Count)];
    }

    /// <summary>Lays out a planned level with an amount of work to do; the same plan and amount give the same level.</summary>
    public static MainGameLevelData Build(LevelPlan plan, double amount, int retry = 0)
    {
        // A level laid out again and again without becoming fair is made smaller: the big board, and fewer goals.
        var random = new Random(plan.Salt + retry * 7919);
        var side = retry >= SimplerAfter ? 10 : plan.Side;
        HashSet<Cell> art;

        // A drawing that thinning leaves in crumbs gives way to the next one.
        for (var next = 0; ; next++)
        {
            art = BoardArt.Draw(side, (plan.Drawing + retry * 5 + next) % BoardArt.Count, plan.Variation + retry);
            Thin(art, plan with { Side = side }, random);
            if (!BoardArt.IsScattered(art) || next == BoardArt.Count - 1)
                break;
        }

        var sketch = new LevelSketch(plan.Id, side, art, random);
        var kinds = retry < SimplerAfter ? plan.Kinds : plan.Kinds.Where(kind => kind.HasGoal).Take(retry < SimplerAfter + 3 ? 2 : 1);
        foreach (var kind in kinds.Append(plan.Apart).Append(plan.Lasting).OfType<Kind>().Distinct())
            kind.Lay(sketch, amount);

        var level = sketch.Finish();
        level.Goals = level.Goals.Take(3).ToList();
        if (plan.IsBoss)
            Roll(level, plan.Id / 10 - FirstBoss / 10);
        return level;
    }

    private static IEnumerable<Kind> All => Kinds.All;

    /// <summary>Kinds whose goal grows with the amount, whatever the board holds: they make a quick level last.</summary>
    private static readonly string[] lasting = ["Star", "Magnet", "ColorChange", "TimerBomb", "Dice", "Random", "RandomColor", "MagicHatStars", "JigsawPuzzle", "BubbleMachine", "CandyBox"];

    /// <summary>A lasting kind met before the level that it does not hold yet, chosen by the plan's salt; null when there is none.</summary>
    public static Kind? Longer(LevelPlan plan)
    {
        var held = plan.Kinds.Append(plan.Apart).Append(plan.Lasting).ToHashSet();
        var kinds = lasting.Select(Kinds.Named).Where(kind => kind.Intro < plan.Id && !held.Contains(kind)).ToList();
        return kinds.Count == 0 ? null : kinds[(int)((uint)plan.Salt / 7 % kinds.Count)];
    }

    /// <summary>Keeps early boards light and lets later ones grow fuller, taking away whole mirror pairs.</summary>
    private static void Thin(HashSet<Cell> art, LevelPlan plan, Random random)
    {
        var most = plan.Side * plan.Side * Lerp(0.22, 0.4, Math.Min(plan.Id / 1200.0, 1));
        var pairs = BoardArt.Pairs(art, plan.Side);
        while (art.Count > most && pairs.Count > 0)
        {
            // Thin from the middle outwards, so the outline of the drawing stays.
            var pair = pairs[pairs.Count / 2 + random.Next(-1, 2) * (pairs.Count / 4)];
            pairs.Remove(pair);
            art.ExceptWith(pair);
        }
    }

    /// <summary>
    /// Boss boards roll by rows, by columns, by chosen lines and along paths, each way round in turn. Chosen lines and
    /// paths never tear a wide element apart: they take the whole of it or none of it.
    /// </summary>
    private static void Roll(MainGameLevelData level, int boss)
    {
        var side = level.Width;
        level.IsBoss = true;
        level.isOpposite = boss / 5 % 2 == 1;
        switch (boss % 5)
        {
            case 0:
                level.MoveType = BoardMoveType.Horizontal;
                break;
            case 1:
                level.MoveType = BoardMoveType.Vertical;
                break;
            case 2:
                (level.MoveType, level.RollingType) = (BoardMoveType.Horizontal, BoardRollingType.CustomRolling);
                level.RollingIndexList = RollingLines.Uncut(level, [1, side / 2 - 1, side / 2, side - 2]);
                break;
            case 3:
                (level.MoveType, level.RollingType) = (BoardMoveType.Vertical, BoardRollingType.CustomRolling);
                level.RollingIndexList = RollingLines.Uncut(level, [0, 2, side - 3, side - 1]);
                break;
            default:
                level.MoveType = BoardMoveType.CustomShapeRolling;
                Rings(level, level.isOpposite);
                level.isOpposite = false;
                break;
        }
    }

    /// <summary>
    /// Two rings turning opposite ways: the outermost ring and the third where they tear no wide element, else the pair
    /// of rings nearest those that tears none, one ring apart where it can. Where every pair tears one, the first, which
    /// the lint refuses.
    /// </summary>
    private static void Rings(MainGameLevelData level, bool backwards)
    {
        var side = level.Width;
        var insets = Enumerable.Range(0, side / 2).SelectMany(outer => Enumerable.Range(outer + 1, side / 2 - outer - 1)
            .Select(inner => (Outer: outer, Inner: inner))).OrderBy(pair => pair.Outer + Math.Abs(pair.Inner - 2))
            .ThenBy(pair => pair.Inner - pair.Outer != 2).ThenBy(pair => pair.Outer).ThenBy(pair => pair.Inner).ToList();
        foreach (var (outer, inner) in insets.Append(insets[0]))
        {
            level.CustomRollingDataLis = [Ring(side, outer, 0, backwards), Ring(side, inner, 1, !backwards)];
            if (!RollingLines.Tears(level))
                return;
        }
    }

    /// <summary>The cells of the square ring at an inset, clockwise from the top-left, or the other way round.</summary>
    private static CustomRollingData Ring(int side, int inset, int id, bool backwards)
    {
        var (low, high) = (inset, side - 1 - inset);
        List<int> cells = [];
        for (var x = low; x < high; x++)
            cells.Add(x + low * side);
        for (var y = low; y < high; y++)
            cells.Add(high + y * side);
        for (var x = high; x > low; x--)
            cells.Add(x + high * side);
        for (var y = high; y > low; y--)
            cells.Add(low + y * side);
        if (backwards)
            cells.Reverse();
        return new CustomRollingData(id) { RollingList = cells };
    }

    /// <summary>
    /// The kinds of one level: a newly met kind alone at first, then in every level for a while; otherwise one to three kinds
    /// of those met so far, favouring recent ones and those used least, and never the same set as the level before.
    /// </summary>
    private static List<Kind> Choose(int id, Random random, Dictionary<Kind, int> used, List<Kind> previous)
    {
        var met = All.Where(kind => kind.Intro < id).ToList();
        var newest = met.Last();
        var sinceNew = id - newest.Intro;
        var goals = met.Where(kind => kind.HasGoal).ToList();
        for (var attempt = 0; ; attempt++)
        {
            List<Kind> kinds = [];
            if (sinceNew <= FeatureRun)
                kinds.Add(newest);
            var count = sinceNew <= 2 ? 1 : random.Next(100) switch { < 40 => 1, < 85 => 2, _ => 3 };
            while (kinds.Count(kind => kind.HasGoal) < count)
            {
                var pick = Weighted(goals.Except(kinds).ToList(), random, used, met.Count);
                if (pick == null)
                    break;
                kinds.Add(pick);
            }

            var obstacles = met.Where(kind => !kind.HasGoal && kind != newest).ToList();
            if (obstacles.Count > 0 && random.Next(100) < 22)
                kinds.Add(obstacles[random.Next(obstacles.Count)]);
            if (!kinds.ToHashSet().SetEquals(previous) || attempt > 20)
                return kinds;
        }
    }

    private static Kind? Weighted(List<Kind> kinds, Random random, Dictionary<Kind, int> used, int met)
    {
        if (kinds.Count == 0)
            return null;

        var weights = kinds.ConvertAll(kind =>
        {
            var rank = Array.IndexOf(Kinds.All, kind);
            var recency = 1 + 2.0 * rank / met;
            return recency / (1 + used[kind] * 0.05);
        });
        var draw = random.NextDouble() * weights.Sum();
        for (var i = 0; i < kinds.Count; i++)
        {
            draw -= weights[i];
            if (draw <= 0)
                return kinds[i];
        }

        return kinds[^1];
    }

    private static double Lerp(double from, double to, double t) => from + (to - from) * Math.Clamp(t, 0, 1);
}
