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

    /// <summary>Past the first levels, a win should take at least this many pieces.</summary>
    private const int LeastPieces = 8;
    private const int QuickLevels = 20;

    /// <summary>The shares of the goals that a hand-made level tries, from its drawn totals downwards.</summary>
    private static readonly double[] handScales = [1, 0.85, 0.7, 0.55, 0.45, 0.35, 0.25];
    private const int MaxRetries = 12;
    private const int QuickRetries = 3;

    /// <summary>A level that tuning cannot bring above this share even at its easiest is laid out afresh, whatever the curve says.</summary>
    private const double LeastShare = 0.25;

    /// <summary>The seeds that tuning plays. The report's seeds, <see cref="TestSeed"/>, lie far from them.</summary>
    public static int TuningSeed(int id, int game) => 5_000_000 + id * 64 + game;

    public static int TestSeed(int id, int game) => 9_000_000 + id * 64 + game;

    public static (List<MainGameLevelData> Main, List<MainGameLevelData> Jigsaw) Generate(int seed, Action<string> log)
    {
        var hand = HandLevels().ToDictionary(level => level.Id);
        log($"{hand.Count} hand-made levels laid out");

        var plans = MainLine.Plans(seed).FindAll(plan => !hand.ContainsKey(plan.Id));
        var made = LevelPlay.OnAllCores(plans, plan => Tune(plan, 0)).ToDictionary(tuned => tuned.Level.Id);
        log($"{made.Count} levels tuned");

        // Boards must differ from every earlier one, even turned or mirrored; a clash is laid out again.
        HashSet<string> boards = [.. hand.Values.Select(Canonical)];
        var retry = 0;
        for (var clashing = plans; clashing.Count > 0 && retry < MaxRetries; retry++)
        {
            List<LevelPlan> again = [];
            foreach (var plan in clashing)
            {
                var (level, share) = made[plan.Id];
                if (share < Math.Max(LeastShare, plan.Target - Shortfall) || LevelLint.Faults(level, BranchType.Main).Any() || !boards.Add(Canonical(level)))
                    again.Add(plan);
            }

            var attempt = retry + 1;
            foreach (var tuned in LevelPlay.OnAllCores(again, plan => Tune(plan, attempt)))
                made[tuned.Level.Id] = tuned;
            clashing = again;
            if (again.Count > 0)
                log($"{again.Count} levels laid out again");
        }

        var main = hand.Values.Concat(made.Values.Select(tuned => tuned.Level)).OrderBy(level => level.Id).ToList();
        var jigsaw = JigsawLine.Levels(seed);
        log($"{jigsaw.Count} jigsaw levels tiled");
        return (main, jigsaw);
    }

    /// <summary>The hand-made levels with their tutorial cells found and their totals eased; they depend on no seed.</summary>
    public static List<MainGameLevelData> HandLevels() => [.. LevelPlay.OnAllCores([.. HandMade.Levels()], level => Ease(FindGuideCell(level)))];

    /// <summary>The board as the same text whichever way it is turned or mirrored.</summary>
    public static string Canonical(MainGameLevelData level)
    {
        var side = level.Width;
        List<(Cell Cell, string What)> cells = [];
        foreach (var block in level.AllBlock)
        {
            var what = $"{block.Type}{block.CoverType}{block.CoverLayers}{block.RandomColor}{block.RandomPaintColor}";
            for (var dx = 0; dx < Math.Max(block.SizeW, 1); dx++)
            {
                for (var dy = 0; dy < Math.Max(block.SizeH, 1); dy++)
                    cells.Add((new Cell(block.X + dx, block.Y + dy), what));
            }
        }

        cells.AddRange(level.AllDecors.SelectMany(decor => Enumerable.Range(0, Math.Max(decor.SizeH, 1))
            .Select(dy => (new Cell(decor.X, decor.Y + dy), $"{decor.Type}"))));
        return Enumerable.Range(0, 8).Select(way => $"{side}:" + string.Join(";", cells
                .Select(entry => (Cell: BoardArt.Transform(entry.Cell, side, way), entry.What))
                .OrderBy(entry => (entry.Cell.Y, entry.Cell.X, entry.What)).Select(entry => $"{entry.Cell.X},{entry.Cell.Y}{entry.What}")))
            .Min(StringComparer.Ordinal)!;
    }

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
    private static (MainGameLevelData Level, double Share) Tune(LevelPlan plan, int retry)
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

        var level = MainLine.Build(plan, easy, retry);
        var (final, pieces) = Trial(level, TuningGames, game => TuningSeed(plan.Id, game));

        // A level won in a handful of pieces is laid out again a few times, in the hope of a fuller board.
        return (level, pieces < LeastPieces && retry < QuickRetries ? 0 : final);
    }

    /// <summary>Lowers the drawn totals of a hand-made level, all alike, until the casual player wins it as often as the curve says.</summary>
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

            // Past the first levels a win should take a while; a level that gets that quick keeps its last totals.
            if (level.Id > QuickLevels && pieces < LeastPieces)
                break;
            kept = totals;
            if (share >= MainLine.Target(level.Id) + Margin)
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
