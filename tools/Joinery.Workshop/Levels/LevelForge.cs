namespace Joinery.Workshop;

/// <summary>
/// Makes every level: the hand-made ones with their tutorial cells found, the generated ones tuned with the casual player
/// until it wins them about as often as the curve asks, then the jigsaw line. Tuning plays its own seeds, never those
/// that the report and the proof play.
/// </summary>
public static class LevelForge
{
    private const int TuningGames = 24;
    private const int TuningSteps = 5;
    private const double MostAmount = 3.0;

    /// <summary>Tuning keeps the amount that its own seeds liked best, so it aims a little above the curve.</summary>
    private const double Margin = 0.08;

    /// <summary>A level whose easiest form falls this far short of the curve is laid out afresh.</summary>
    private const double Shortfall = 0.12;

    /// <summary>How far below the curve the check games may fall before tuning backs off to less work.</summary>
    private const double CheckShortfall = 0.2;

    /// <summary>Past the first levels, a win should take at least this many pieces.</summary>
    private const int LeastPieces = 8;
    private const int QuickLevels = 20;

    /// <summary>Even the first levels take this many pieces to win: the tutorial's drop alone never ends one.</summary>
    private const int FewestEarlyPieces = 4;

    /// <summary>
    /// The median win over the check and tuning seeds together, kept inside 8 to 80 pieces with room to spare: a median
    /// over a dozen wins or so moves a lot from one set of seeds to the next.
    /// </summary>
    private const int QuickestMedian = 9;

    /// <summary>A level that passes with a median win under this takes larger totals where it stays fair with them.</summary>
    private const int RoomyMedian = 11;
    private const int SlowestMedian = 60;

    /// <summary>Backing off halves the amount down to this, then tries none at all.</summary>
    private const double LeastBackOff = 0.2;

    /// <summary>The shares of the goals that a hand-made level tries, from its drawn totals downwards.</summary>
    private static readonly double[] handScales = [1, 0.85, 0.7, 0.55, 0.45, 0.35, 0.25];
    private const int MaxRetries = 12;
    private const int QuickRetries = 3;

    /// <summary>A level that tuning cannot bring above this share even at its easiest is laid out afresh, whatever the curve says.</summary>
    private const double LeastShare = 0.25;

    /// <summary>
    /// The least share of check games, whatever the curve says. It stands well above the fewest wins any level may have,
    /// so that a level which only just passes on these seeds is not lost on the next ones.
    /// </summary>
    private const double LeastCheckShare = 0.33;

    /// <summary>The seeds that tuning plays. The report's seeds, <see cref="TestSeed"/>, lie far from them.</summary>
    public static int TuningSeed(int id, int game) => 5_000_000 + id * 64 + game;

    public static int TestSeed(int id, int game) => 9_000_000 + id * 64 + game;

    /// <summary>The seeds that choose between the layouts of a level that no retry made fair.</summary>
    private static int FallbackSeed(int id, int game) => 7_000_000 + id * 64 + game;

    /// <summary>
    /// Makes every level. With <paramref name="mend"/> the committed files of the generated levels are kept wherever they
    /// still pass every rule, and only the others are laid out again, the way a full run would lay them out. With
    /// <paramref name="only"/> just those generated levels are laid out again, beside the committed files of all the
    /// others: a level that a full run settled without a clash comes out byte for byte as that run wrote it.
    /// </summary>
    public static (List<MainGameLevelData> Main, List<MainGameLevelData> Jigsaw) Generate(int seed, Action<string> log, bool mend = false, IReadOnlyCollection<int>? only = null)
    {
        var hand = HandLevels().ToDictionary(level => level.Id);
        log($"{hand.Count} hand-made levels laid out");

        var plans = MainLine.Plans(seed).FindAll(plan => !hand.ContainsKey(plan.Id)).ToDictionary(plan => plan.Id);
        Dictionary<int, (MainGameLevelData Level, double Share)> made = [];
        var fresh = plans.Values.ToList();
        if (only != null)
        {
            fresh = fresh.FindAll(plan => only.Contains(plan.Id));
            var committed = LevelPlay.OnAllCores([.. plans.Values.Except(fresh)], plan => LevelFile.Read(plan.Id, BranchType.Main));
            made = committed.ToDictionary(level => level.Id, level => (level, 1.0));
            log($"{fresh.Count} generated levels laid out again beside {made.Count} committed ones");
        }
        else if (mend)
        {
            var kept = LevelPlay.OnAllCores(fresh, plan => Kept(plan, hand));
            fresh = fresh.Where((_, i) => kept[i] == null).ToList();
            made = kept.OfType<(MainGameLevelData Level, double Share)>().ToDictionary(tuned => tuned.Level.Id);
            made = Settled(made, plans, hand, fresh);
            log($"{made.Count} levels kept; {fresh.Count} laid out again: {string.Join(' ', fresh.Select(plan => plan.Id))}");
        }

        foreach (var tuned in LevelPlay.OnAllCores(fresh, plan => Tune(plan, 0)))
            made[tuned.Level.Id] = tuned;
        log($"{fresh.Count} levels tuned");

        // Boards must differ from every earlier one, even turned or mirrored, and each level from the levels beside it;
        // a level that breaks a rule is laid out again.
        HashSet<string> boards = [.. hand.Values.Concat(made.Values.Where(tuned => fresh.All(plan => plan.Id != tuned.Level.Id)).Select(tuned => tuned.Level)).Select(Canonical)];
        MainGameLevelData? At(int id) => hand.TryGetValue(id, out var level) ? level : made.TryGetValue(id, out var tuned) ? tuned.Level : null;

        // Every layout tried, for a level that no retry makes fair.
        var tried = fresh.ToDictionary(plan => plan.Id, plan => new List<MainGameLevelData> { made[plan.Id].Level });
        var clashing = fresh;
        for (var retry = 0; clashing.Count > 0 && retry < MaxRetries; retry++)
        {
            List<LevelPlan> again = [];
            foreach (var plan in clashing)
            {
                var (level, share) = made[plan.Id];
                if (share < Math.Max(LeastShare, plan.Target - Shortfall) || LevelLint.Faults(level, BranchType.Main).Any())
                    again.Add(plan);
                else if (IsAlike(level, At(plan.Id - 1)) || IsAlike(level, At(plan.Id + 1)))
                    again.Add(plans[plan.Id] = plan with { Apart = MainLine.Apart(plan, []) });
                else if (!boards.Add(Canonical(level)))
                    again.Add(plan);
            }

            var attempt = retry + 1;
            foreach (var tuned in LevelPlay.OnAllCores(again, plan => Tune(plan, attempt)))
            {
                made[tuned.Level.Id] = tuned;
                tried[tuned.Level.Id].Add(tuned.Level);
            }

            clashing = again;
            if (again.Count > 0)
                log($"{again.Count} levels laid out again");
        }

        // The last round's layouts that pass stay. What no retry made fair keeps the layout that is won most often on
        // seeds that no tuning chose by, of those with a board of their own; the choice favours no lucky seed.
        bool Passes(LevelPlan plan, MainGameLevelData level) => !LevelLint.Faults(level, BranchType.Main).Any()
            && !IsAlike(level, At(plan.Id - 1)) && !IsAlike(level, At(plan.Id + 1));
        var unfair = clashing.FindAll(plan => !(made[plan.Id].Share >= Math.Max(LeastShare, plan.Target - Shortfall)
            && Passes(plan, made[plan.Id].Level) && boards.Add(Canonical(made[plan.Id].Level))));
        var ranked = LevelPlay.OnAllCores([.. unfair.SelectMany(plan => tried[plan.Id])],
            level => (Level: level, Share: WinShare(level, TuningGames, game => FallbackSeed(level.Id, game)))).ToLookup(tuned => tuned.Level.Id);
        foreach (var plan in unfair)
        {
            var choice = ranked[plan.Id].OrderByDescending(tuned => tuned.Share).FirstOrDefault(tuned => Passes(plan, tuned.Level) && boards.Add(Canonical(tuned.Level)));
            var placed = choice.Level != null;
            if (placed)
                made[plan.Id] = choice;
            for (var attempt = MaxRetries + 1; !placed && !boards.Add(Canonical(made[plan.Id].Level)) && attempt < 2 * MaxRetries; attempt++)
                made[plan.Id] = LevelPlay.OnAllCores([plan], again => Tune(again, attempt))[0];
        }

        if (unfair.Count > 0)
            log($"{unfair.Count} levels that no retry made fair keep their layout won most often: {string.Join(' ', unfair.Select(plan => plan.Id))}");

        // Those that even so are won too seldom ask for less, on the same board.
        foreach (var level in LevelPlay.OnAllCores([.. unfair.Select(plan => made[plan.Id].Level)], Lighten))
            made[level.Id] = (level, made[level.Id].Share);

        SetNeighboursApart(plans, made, boards, At);
        LookLast([.. fresh.Select(plan => plan.Id)], plans, made, boards, At, log);
        EaseAfterHard([.. fresh.Select(plan => plan.Id)], plans, made, boards, At, log);

        var main = hand.Values.Concat(made.Values.Select(tuned => tuned.Level)).OrderBy(level => level.Id).ToList();
        var jigsaw = JigsawLine.Levels(seed);
        log($"{jigsaw.Count} jigsaw levels tiled");
        return (main, jigsaw);
    }

    /// <summary>
    /// A level that ends up just like the one before it, or like a hand-made one after it, as a best layout kept for want
    /// of a fair one can, takes another kind and is laid out again until it differs: fair where it can be, in any case
    /// on a board of its own.
    /// </summary>
    private static void SetNeighboursApart(Dictionary<int, LevelPlan> plans, Dictionary<int, (MainGameLevelData Level, double Share)> made,
        HashSet<string> boards, Func<int, MainGameLevelData?> at)
    {
        bool IsApart(MainGameLevelData level) => !IsAlike(level, at(level.Id - 1)) && !IsAlike(level, at(level.Id + 1));
        for (var round = 0; round < MaxRetries; round++)
        {
            var alike = made.Keys.Order().Where(id => IsAlike(made[id].Level, at(id - 1))
                || IsAlike(made[id].Level, at(id + 1)) && !made.ContainsKey(id + 1)).ToList();
            if (alike.Count == 0)
                return;

            alike.ForEach(id => plans[id] = plans[id] with { Apart = MainLine.Apart(plans[id], []) });
            var attempt = 2 * MaxRetries + round;
            foreach (var (level, share) in LevelPlay.OnAllCores([.. alike.Select(id => plans[id])], plan => Tune(plan, attempt)))
            {
                var fair = share >= Math.Max(LeastShare, plans[level.Id].Target - Shortfall) || round >= MaxRetries / 2;
                if (fair && IsApart(level) && !LevelLint.Faults(level, BranchType.Main).Any() && boards.Add(Canonical(level)))
                    made[level.Id] = (level, share);
            }
        }
    }

    /// <summary>
    /// The seeds of the last look at every generated level: 64 of its own, which nothing else plays, and the pair seeds
    /// besides, since one set of seeds can lie ten points from the next.
    /// </summary>
    private static int LastSeed(int id, int game) => game < PairGames ? 8_000_000 + id * 64 + game : PairSeed(id, game - PairGames);

    private const int LastGames = 2 * PairGames;

    /// <summary>
    /// A median over two dozen games moves a lot where some wins take a handful of pieces and others many, so the last
    /// look asks more of the wins themselves: at most this share of them may take fewer than 8 pieces, or more than 70.
    /// </summary>
    private const double OffShare = 0.25;
    private const int MostPieces = 70;

    /// <summary>A boss that the last look wins this far more often than it need be won asks for more.</summary>
    private const double BossSlack = 0.15;

    /// <summary>The least share of last games that a boss asks for more down to.</summary>
    private const double LeastLastBoss = 0.4;

    /// <summary>
    /// A boss asks for more only down to the curve and stays well above the floor, since two sets of seeds can lie ten
    /// points apart on a moving board.
    /// </summary>
    private static double LeastBoss(LevelPlan plan) => Math.Max(LeastLastBoss, plan.Target);

    /// <summary>The layouts tried afresh for a level whose totals alone cannot settle it, every other one with a goal that lasts.</summary>
    private const int LastLayouts = 6;

    /// <summary>How a level's wins fall: the share of games won, and the shares of the wins that take too few or too many pieces.</summary>
    private sealed record Look(double Share, double Quick, double Slow, int Median)
    {
        public bool IsQuick => Share > 0 && Quick > OffShare;

        public bool IsSlow => Share > 0 && Slow > OffShare;

        public bool IsOff => IsQuick || IsSlow;
    }

    private static Look LookAt(MainGameLevelData level, Func<int, int, int> seed, int games = 0)
    {
        games = games > 0 ? games : LastGames;
        var wins = Enumerable.Range(0, games).Select(game => LevelPlay.Play(level, seed(level.Id, game))).Where(outcome => outcome.Won)
            .Select(outcome => outcome.Pieces).ToList();
        wins.Sort();
        return wins.Count == 0 ? new Look(0, 0, 0, 0)
            : new Look((double)wins.Count / games, (double)wins.Count(pieces => pieces < LeastPieces) / wins.Count,
                (double)wins.Count(pieces => pieces > MostPieces) / wins.Count, wins[wins.Count / 2]);
    }

    /// <summary>
    /// The last look at every generated level past the first ones, on seeds of its own, once all are laid out: a boss won
    /// far more often than the curve says asks for more, and a level whose wins too often take a handful of pieces, or
    /// very many, takes other totals, all alike, on the same board. Where totals cannot settle one, it is laid out afresh,
    /// a quick one with a goal that lasts, and keeps the first layout that is fair, settled and apart from its neighbours.
    /// </summary>
    private static void LookLast(List<int> laid, Dictionary<int, LevelPlan> plans, Dictionary<int, (MainGameLevelData Level, double Share)> made,
        HashSet<string> boards, Func<int, MainGameLevelData?> at, Action<string> log)
    {
        var ids = laid.FindAll(id => id > QuickLevels);
        var bounds = ids.ToDictionary(id => id, id => Bounds(plans[id]));
        var looks = LevelPlay.OnAllCores(ids, id => LookAt(made[id].Level, LastSeed));
        var off = ids.Where((id, i) => !Within(looks[i], bounds[id])).ToList();
        var (afresh, left) = Settled(off, plans, made, boards, at, bounds, LastSeed);
        log($"last look: {off.Count} levels took other totals or layouts; laid out afresh {afresh.Count}: {string.Join(' ', afresh)}; " +
            $"unsettled {left.Count}: {string.Join(' ', left)}");
    }

    /// <summary>The shares of last games that a level should be won in: a boss near the curve, the others within its room.</summary>
    private static (double Least, double Most) Bounds(LevelPlan plan) =>
        plan.IsBoss ? (LeastBoss(plan), LeastBoss(plan) + BossSlack) : (Math.Max(LeastShare, plan.Target - Shortfall), 1);

    private static bool Within(Look look, (double Least, double Most) bounds) =>
        look.Share >= bounds.Least && look.Share <= bounds.Most && !look.IsOff;

    /// <summary>
    /// Settles each level within its bounds on the given seeds: first by its totals, then on layouts laid out afresh, every
    /// other one with a goal that lasts, keeping the first that settles, fits the lint, has a board of its own and differs
    /// from its neighbours. Returns the levels laid out afresh, and those that nothing settled.
    /// </summary>
    private static (List<int> Afresh, List<int> Left) Settled(List<int> ids, Dictionary<int, LevelPlan> plans,
        Dictionary<int, (MainGameLevelData Level, double Share)> made, HashSet<string> boards, Func<int, MainGameLevelData?> at,
        Dictionary<int, (double Least, double Most)> bounds, Func<int, int, int> seed)
    {
        var settled = LevelPlay.OnAllCores(ids, id => (Done: Settle(made[id].Level, bounds[id], seed), Slow: LookAt(made[id].Level, seed).IsSlow));
        var unsettled = ids.Where((_, i) => !settled[i].Done).ToList();
        var slow = ids.Where((_, i) => settled[i].Slow).ToHashSet();

        bool Fits(MainGameLevelData level) => !LevelLint.Faults(level, BranchType.Main).Any()
            && !IsAlike(level, at(level.Id - 1)) && !IsAlike(level, at(level.Id + 1)) && !boards.Contains(Canonical(level));
        var trials = unsettled.SelectMany(id => Enumerable.Range(0, LastLayouts).Select(k => (Id: id, Layout: k))).ToList();
        var fresh = LevelPlay.OnAllCores(trials, trial =>
        {
            var plan = plans[trial.Id];
            var longer = trial.Layout % 2 == 0 && !slow.Contains(trial.Id) && MainLine.Longer(plan) is { } kind
                && made[trial.Id].Level.Goals.Count < MostGoals ? kind : null;
            var tried = plan with { Lasting = longer ?? plan.Lasting };
            var (level, share) = Tune(tried, 3 * MaxRetries + trial.Layout);
            return (Plan: tried, Level: level, Share: share, Settled: Settle(level, bounds[trial.Id], seed));
        }).ToLookup(trial => trial.Level.Id);
        List<int> afresh = [];
        List<int> left = [];
        foreach (var id in unsettled)
        {
            var choice = fresh[id].FirstOrDefault(trial => trial.Settled && Fits(trial.Level));
            if (choice.Level == null)
            {
                left.Add(id);
                continue;
            }

            boards.Add(Canonical(choice.Level));
            plans[id] = choice.Plan;
            made[id] = (choice.Level, choice.Share);
            afresh.Add(id);
        }

        return (afresh, left);
    }

    /// <summary>
    /// Scales the totals of a level, all alike where the board holds them, until it is won within its bounds on the given
    /// seeds, neither quick nor slow; false when no scale does, with the totals that came nearest.
    /// </summary>
    private static bool Settle(MainGameLevelData level, (double Least, double Most) bounds, Func<int, int, int> seed)
    {
        var look = LookAt(level, seed);
        if (Within(look, bounds))
            return true;

        // Quick wins and a level won too often ask for more; slow wins and a level won too seldom for less. What is
        // quick and hard at once only a new layout mends.
        var more = look.IsQuick || look.Share > bounds.Most;
        if (more && look.Share < bounds.Least)
            return false;
        var laid = level.Goals.ConvertAll(goal => goal.total);
        var kept = laid;
        foreach (var scale in more ? longScales : handScales.Skip(1))
        {
            for (var i = 0; i < laid.Count; i++)
            {
                level.Goals[i].total = more ? Math.Max(kept[i] + 1, (int)Math.Round(laid[i] * scale)) : Math.Max(1, (int)Math.Round(laid[i] * scale));
                if (LevelLint.Faults(level, BranchType.Main).Any())
                    level.Goals[i].total = kept[i];
            }

            var totals = level.Goals.ConvertAll(goal => goal.total);
            if (totals.SequenceEqual(kept))
            {
                if (more)
                    break;
                continue;
            }

            look = LookAt(level, seed);
            if (more && (look.Share < bounds.Least || look.IsSlow || look.Median > SlowestMedian) || !more && look.IsQuick)
                break;
            kept = totals;
            if (Within(look, bounds))
                return true;
        }

        for (var i = 0; i < laid.Count; i++)
            level.Goals[i].total = kept[i];
        return false;
    }

    /// <summary>How much more often than a boss, or than the level before a kind met untaught, the next level is won.</summary>
    private const double EasierBy = 0.2;

    /// <summary>The least share of pair games that a boss keeps, well above the floor that no level may fall under.</summary>
    private const double LeastBossShare = 0.3;

    /// <summary>The seeds that judge a boss against the level after it; nothing else plays them.</summary>
    private static int PairSeed(int id, int game) => 6_000_000 + id * 64 + game;

    private const int PairGames = 64;

    /// <summary>
    /// Judges each boss, and the level before a kind met untaught, against the level after it on seeds of their own, once
    /// every level is laid out: a boss won too seldom asks for less, and the level after it asks for less until it is won
    /// clearly more often, and nearly as often as its curve says, as long as its wins do not grow quick. A boss that is
    /// still not plainly the harder one then asks for more.
    /// </summary>
    private static void EaseAfterHard(List<int> laid, Dictionary<int, LevelPlan> plans, Dictionary<int, (MainGameLevelData Level, double Share)> made,
        HashSet<string> boards, Func<int, MainGameLevelData?> at, Action<string> log)
    {
        var bosses = laid.FindAll(id => at(id) is { IsBoss: true });
        foreach (var level in LevelPlay.OnAllCores([.. bosses.Select(id => made[id].Level)], boss => EaseToShare(boss, _ => LeastBossShare, PairSeed, PairGames)))
            made[level.Id] = (level, made[level.Id].Share);

        var after = laid.FindAll(id => at(id - 1) is { IsBoss: true } || MainLine.IsFirstUntaught(id));
        var before = LevelPlay.OnAllCores(after, id => LookAt(at(id - 1)!, LastSeed).Share);
        var eased = LevelPlay.OnAllCores([.. after.Select((id, i) => (Level: made[id].Level, Least: Math.Max(before[i] + EasierBy, MainLine.Target(id) - OwnShortfall)))],
            pair => EaseToShare(pair.Level, _ => pair.Least, LastSeed, LastGames));
        foreach (var level in eased)
            made[level.Id] = (level, made[level.Id].Share);

        // A level after a boss that is still not plainly the easier one, as one whose wins would grow quick can be, leaves
        // the boss to ask for more: by its totals, or on a layout of its own.
        var judged = laid.FindAll(id => plans[id].IsBoss && at(id + 1) != null);
        var pairs = LevelPlay.OnAllCores(judged, id => (Boss: LookAt(at(id)!, LastSeed).Share, After: LookAt(at(id + 1)!, LastSeed).Share));
        var bounds = judged.Select((id, i) => (Id: id, Boss: pairs[i].Boss, Least: LeastPairBoss, Most: pairs[i].After - BossApart))
            .Where(pair => pair.Boss > pair.Most && pair.Most > pair.Least).ToDictionary(pair => pair.Id, pair => (pair.Least, pair.Most));
        var (afresh, left) = Settled([.. bounds.Keys], plans, made, boards, at, bounds, LastSeed);
        log($"{bounds.Count} bosses asked for more beside the level after them; laid out afresh {afresh.Count}: {string.Join(' ', afresh)}; " +
            $"unsettled {left.Count}: {string.Join(' ', left)}");
    }

    /// <summary>How far below its own curve the level after a boss may stay, as the level that is eased after hard ones.</summary>
    private const double OwnShortfall = 0.05;

    /// <summary>The least share of last games that a boss asks for more down to beside the level after it.</summary>
    private const double LeastPairBoss = 0.35;

    /// <summary>How much more often than its boss the level after it is won on the last seeds, at the least.</summary>
    private const double BossApart = 0.2;

    /// <summary>
    /// Lowers the totals of a level, all alike, until it is won at least as often as asked on the given seeds, but never
    /// so far that its wins too often take a handful of pieces; the board stays as it is.
    /// </summary>
    private static MainGameLevelData EaseToShare(MainGameLevelData level, Func<int, double> least, Func<int, int, int> seed, int games)
    {
        var drawn = level.Goals.ConvertAll(goal => goal.total);
        var kept = drawn;
        foreach (var scale in handScales)
        {
            var totals = drawn.ConvertAll(total => Math.Max(1, (int)Math.Round(total * scale)));
            if (scale < 1 && totals.SequenceEqual(kept))
                continue;
            for (var i = 0; i < drawn.Count; i++)
                level.Goals[i].total = totals[i];
            var look = LookAt(level, seed, games);
            if (scale < 1 && look.IsQuick)
                break;
            kept = totals;
            if (look.Share >= least(level.Id))
                break;
        }

        for (var i = 0; i < drawn.Count; i++)
            level.Goals[i].total = kept[i];
        return level;
    }

    /// <summary>Two levels that a player cannot tell apart by their goals and what lies on their boards.</summary>
    public static bool IsAlike(MainGameLevelData level, MainGameLevelData? other) =>
        other != null && LevelCensus.GoalsOf(level) == LevelCensus.GoalsOf(other) && LevelCensus.Things(level).SetEquals(LevelCensus.Things(other));

    /// <summary>A committed generated level with its tuning share, when tuning would still choose it; null when it would not.</summary>
    private static (MainGameLevelData Level, double Share)? Kept(LevelPlan plan, Dictionary<int, MainGameLevelData> hand)
    {
        var level = LevelFile.Read(plan.Id, BranchType.Main);
        var (share, fault, _) = Check(plan, level);
        var fair = plan.Apart == null && fault == null && share >= Math.Max(LeastShare, plan.Target - Shortfall);

        // A level that holds a helper which it should ask for, and does not, is laid out again.
        var things = LevelCensus.Things(level);
        var changed = Kinds.Helpers.Any(helper => things.Contains(helper.ToString())
            && Kinds.AsksForHelper(plan.Id, helper) != level.Goals.Exists(goal => goal.type == helper) && level.Goals.Count < MostGoals)
            || Asks(BlockType.Key) && Asks(BlockType.LockBlock) || Asks(BlockType.PigmentBlock) && Asks(BlockType.PaintCan);
        bool Asks(BlockType type) => level.Goals.Exists(goal => goal.type == type);
        return fair && !changed && !LevelLint.Faults(level, BranchType.Main).Any() && !IsAlike(level, hand.GetValueOrDefault(plan.Id - 1)) ? (level, share) : null;
    }

    /// <summary>
    /// Of two kept neighbours that look alike, and of two kept levels on one board, the later one is laid out again, as
    /// a full run would do.
    /// </summary>
    private static Dictionary<int, (MainGameLevelData Level, double Share)> Settled(
        Dictionary<int, (MainGameLevelData Level, double Share)> kept, Dictionary<int, LevelPlan> plans, Dictionary<int, MainGameLevelData> hand, List<LevelPlan> fresh)
    {
        HashSet<string> boards = [.. hand.Values.Select(Canonical)];
        foreach (var id in kept.Keys.Order().ToList())
        {
            var before = hand.GetValueOrDefault(id - 1) ?? (kept.TryGetValue(id - 1, out var tuned) ? tuned.Level : null);
            if (IsAlike(kept[id].Level, before) || hand.TryGetValue(id + 1, out var after) && IsAlike(kept[id].Level, after)
                || !boards.Add(Canonical(kept[id].Level)))
            {
                kept.Remove(id);
                fresh.Add(plans[id]);
            }
        }

        fresh.Sort((a, b) => a.Id.CompareTo(b.Id));
        return kept;
    }

    /// <summary>The hand-made levels with their tutorial cells found and their totals eased; they depend on no seed.</summary>
    public static List<MainGameLevelData> HandLevels() => [.. LevelPlay.OnAllCores([.. HandMade.Levels()], level => Ease(FindGuideCell(level)))];

    /// <summary>
    /// The board as the same text whichever way it is turned or mirrored. How thick a cover is and how far down a curtain
    /// hangs are the level's amount of work, as a total is: a cover counts by its kind, and a curtain by the line it hangs
    /// in, since a board with the same blocks, covers and curtains in the same places looks the same board to a player.
    /// </summary>
    public static string Canonical(MainGameLevelData level)
    {
        var side = level.Width;
        List<(Cell Cell, string What)> cells = [];
        foreach (var block in level.AllBlock)
        {
            var what = $"{block.Type}{(block.CoverLayers > 0 ? block.CoverType : CoverType.None)}{block.RandomColor}{block.RandomPaintColor}";
            cells.AddRange(Area(block.X, block.Y, block.SizeW, block.SizeH).Select(cell => (cell, what)));
        }

        foreach (var decor in level.AllDecors)
        {
            if (decor.Type != DecorType.Curtain)
            {
                cells.AddRange(Area(decor.X, decor.Y, decor.SizeW, decor.SizeH).Select(cell => (cell, $"{decor.Type}")));
                continue;
            }

            // A curtain hangs down a column; one turned on its side lies along a row.
            var across = decor.SizeW > Math.Max(decor.SizeH, 1);
            var lines = across ? Enumerable.Range(decor.Y, Math.Max(decor.SizeH, 1)) : Enumerable.Range(decor.X, Math.Max(decor.SizeW, 1));
            cells.AddRange(lines.SelectMany(line => Enumerable.Range(0, side).Select(along => (across ? new Cell(along, line) : new Cell(line, along), "Curtain"))));
        }

        return Enumerable.Range(0, 8).Select(way => $"{side}:" + string.Join(";", cells.Distinct()
                .Select(entry => (Cell: BoardArt.Transform(entry.Cell, side, way), entry.What))
                .OrderBy(entry => (entry.Cell.Y, entry.Cell.X, entry.What)).Select(entry => $"{entry.Cell.X},{entry.Cell.Y}{entry.What}")))
            .Min(StringComparer.Ordinal)!;
    }

    private static IEnumerable<Cell> Area(int x, int y, int width, int height) =>
        from dx in Enumerable.Range(0, Math.Max(width, 1)) from dy in Enumerable.Range(0, Math.Max(height, 1)) select new Cell(x + dx, y + dy);

    /// <summary>The share of tuning games that the casual player wins.</summary>
    public static double WinShare(MainGameLevelData level, int games, Func<int, int> seed) => Trial(level, games, seed).Share;

    /// <summary>The share of games won, and the median number of pieces that a win takes (0 without wins).</summary>
    public static (double Share, double Pieces) Trial(MainGameLevelData level, int games, Func<int, int> seed)
    {
        var wins = Enumerable.Range(0, games).Select(game => LevelPlay.Play(level, seed(game))).Where(outcome => outcome.Won)
            .Select(outcome => outcome.Pieces).Order().ToList();
        return ((double)wins.Count / games, wins.Count == 0 ? 0 : wins[wins.Count / 2]);
    }

    /// <summary>
    /// The most work a level can ask while the casual player still wins it as often as the curve says, and the share of
    /// tuning games won with it.
    /// </summary>
    private static (MainGameLevelData Level, double Share) Tune(LevelPlan plan, int retry, bool lengthened = false)
    {
        var (easy, hard) = (0.0, MostAmount);
        for (var step = 0; step < TuningSteps; step++)
        {
            var middle = (easy + hard) / 2;
            var share = WinShare(MainLine.Build(plan, middle, retry), TuningGames, game => TuningSeed(plan.Id, game));
            if (share >= plan.Target + Margin)
                easy = middle;
            else
                hard = middle;
        }

        // The search kept the amount that its own seeds liked best; seeds that it did not choose by must agree, or it
        // backs off to less work.
        for (var amount = easy; ; amount = amount > LeastBackOff ? amount / 2 : 0)
        {
            var level = MainLine.Build(plan, amount, retry);
            var (share, fault, median) = Check(plan, level);

            // A level won in a handful of pieces is laid out again a few times, in the hope of a fuller board, and then
            // gets a goal that lasts longer, where it has room for one more.
            if (fault == Quick && retry >= QuickRetries && !lengthened && level.Goals.Count < MostGoals && MainLine.Longer(plan) is { } longer)
                return Tune(plan with { Lasting = longer }, retry, lengthened: true);
            if (fault == Quick && retry >= QuickRetries || fault == null && median < RoomyMedian)
                return (Lengthen(plan, level), share);
            if (fault == null || fault is TooEasy && retry >= QuickRetries)
                return (level, share);
            if (fault is Quick or TooEasy || amount == 0)
                return (level, 0);
        }
    }

    private const string Quick = "quick";

    /// <summary>The check games of a boss; they stay within the seeds that tuning owns.</summary>
    private const int BossCheckGames = 2 * TuningGames;
    private const int MostGoals = 3;
    private const string TooEasy = "easy";

    /// <summary>A boss that the check games win this far above the curve, even at the most work, is laid out again.</summary>
    private const double BossExcess = 0.25;

    /// <summary>
    /// The share of tuning games won, and what is wrong with the level over those and as many check games:
    /// <see cref="Quick"/> or "slow" for a median win outside the pieces a level should take, "unfair" for a share of
    /// check games well below the curve, <see cref="TooEasy"/> for a boss far above it; null when nothing is.
    /// </summary>
    private static (double Share, string? Fault, int Median) Check(LevelPlan plan, MainGameLevelData level)
    {
        // A boss lies nearest the floor, so it is judged on more games: a dozen seeds more or less move its share a lot.
        var checks = plan.IsBoss ? BossCheckGames : TuningGames;
        var outcomes = Enumerable.Range(0, TuningGames + checks).Select(game => LevelPlay.Play(level, TuningSeed(plan.Id, game))).ToList();
        int[] Wins(IEnumerable<Outcome> games) => [.. games.Where(outcome => outcome.Won).Select(outcome => outcome.Pieces).Order()];
        var (tuning, all) = (Wins(outcomes.Take(TuningGames)), Wins(outcomes));
        var share = (double)tuning.Length / TuningGames;
        if (tuning.Length == 0 || tuning[tuning.Length / 2] < LeastPieces)
            return (share, Quick, 0);
        var checkShare = (double)(all.Length - tuning.Length) / checks;
        if (checkShare < Math.Max(LeastCheckShare, plan.Target - CheckShortfall))
            return (share, "unfair", 0);
        if (plan.IsBoss && checkShare > plan.Target + BossExcess)
            return (share, TooEasy, 0);
        var median = all[all.Length / 2];
        return (share, median < QuickestMedian ? Quick : median > SlowestMedian ? "slow" : null, median);
    }

    /// <summary>
    /// Lowers the totals of a generated level, all alike, until the casual player wins it at least as often as any level
    /// should be won, on seeds that nothing chose by; the board stays as it is.
    /// </summary>
    private static MainGameLevelData Lighten(MainGameLevelData level)
    {
        var drawn = level.Goals.ConvertAll(goal => goal.total);
        foreach (var scale in handScales)
        {
            for (var i = 0; i < drawn.Count; i++)
                level.Goals[i].total = Math.Max(1, (int)Math.Round(drawn[i] * scale));
            if (WinShare(level, TuningGames, game => FallbackSeed(level.Id, LightenGames + game)) >= LeastCheckShare)
                break;
        }

        return level;
    }

    /// <summary>The shares of the goals that a level won in a handful of pieces tries, from its laid totals upwards.</summary>
    private static readonly double[] longScales = [1.35, 1.7, 2.1, 2.6, 3.2];

    /// <summary>
    /// Raises the totals of a level won in a handful of pieces, all alike where the board holds them, until a win takes
    /// a while; it keeps the last totals that the check games still win fairly, and stops where they no longer do.
    /// </summary>
    private static MainGameLevelData Lengthen(LevelPlan plan, MainGameLevelData level)
    {
        var laid = level.Goals.ConvertAll(goal => goal.total);
        var kept = laid;
        foreach (var scale in longScales)
        {
            for (var i = 0; i < laid.Count; i++)
            {
                level.Goals[i].total = Math.Max(kept[i] + 1, (int)Math.Round(laid[i] * scale));
                if (LevelLint.Faults(level, BranchType.Main).Any())
                    level.Goals[i].total = kept[i];
            }

            var totals = level.Goals.ConvertAll(goal => goal.total);
            if (totals.SequenceEqual(kept))
                break;
            // Totals that are still won in a handful of pieces may pass a step further; a level that is won seldom or
            // never (which also counts as quick) takes no more.
            var (share, fault, median) = Check(plan, level);
            if (fault is not (null or Quick) || share < Math.Max(LeastShare, plan.Target - Shortfall))
                break;
            if (fault == null)
                kept = totals;
            if (median >= RoomyMedian)
                break;
        }

        for (var i = 0; i < laid.Count; i++)
            level.Goals[i].total = kept[i];
        return level;
    }

    /// <summary>Where the seeds that lighten a level start, past those that chose its layout.</summary>
    private const int LightenGames = 32;

    /// <summary>How far below the curve a hand-made boss stops: the tutorial after the first boss is hard to make easier.</summary>
    private const double HandBossBelow = 0.2;

    /// <summary>
    /// Lowers the drawn totals of a hand-made level, all alike, until the casual player wins it as often as the curve says;
    /// a boss stops a little below the curve, so that the level after it is plainly the easier one.
    /// </summary>
    private static MainGameLevelData Ease(MainGameLevelData level)
    {
        var drawn = level.Goals.ConvertAll(goal => goal.total);
        var kept = drawn;
        foreach (var scale in handScales)
        {
            var totals = drawn.ConvertAll(total => Math.Max(1, (int)Math.Round(total * scale)));
            for (var i = 0; i < drawn.Count; i++)
                level.Goals[i].total = totals[i];
            var (share, pieces) = Trial(level, TuningGames, game => TuningSeed(level.Id, game));

            // A win should take a few drops, and past the first levels a while; a level that gets that quick keeps its last
            // totals. Early levels aim at every game won, since their curve lies too high for the margin.
            if (share > 0 && pieces < (level.Id > QuickLevels ? QuickestMedian : FewestEarlyPieces))
                break;
            kept = totals;
            if (share >= (level.IsBoss ? MainLine.Target(level.Id) - HandBossBelow : Math.Min(1, MainLine.Target(level.Id) + Margin)))
                break;
        }

        for (var i = 0; i < drawn.Count; i++)
            level.Goals[i].total = kept[i];
        return level;
    }

    /// <summary>Finds the cell nearest the middle where the tutorial's first piece fits and clears a line.</summary>
    private static MainGameLevelData FindGuideCell(MainGameLevelData level)
    {
        if (!level.IsGuide || level.Widgets.Count == 0)
            return level;

        var side = level.Width;
        var cells = Enumerable.Range(0, side * side).OrderBy(i => Math.Abs(2 * (i % side) - side + 1) + Math.Abs(2 * (i / side) - side + 1));
        foreach (var cell in cells)
        {
            level.GuidePos = cell;
            if (LevelPlay.GuideDrop(new TableGame(GameModeType.Levels, level, 1), level) == null)
                return level;
        }

        throw new InvalidDataException($"Level {level.Id}: the tutorial's piece clears nothing wherever it goes.");
    }
}
