namespace Joinery.Workshop;

/// <summary>
/// The game as it is played, on the headless host at 540 × 960: the first frames of the level list and of a level, the
/// busiest frames, a piece held within one cell, and the memory after many levels. Frames are drawn by Skia on the CPU;
/// <see cref="WindowBenchmark"/> draws the same in the game's window.
/// </summary>
public class PlayBenchmark : IBenchmark
{
    private const int Level = 20;
    private const int Side = 10;
    private const int LineShape = 24;
    private const int MeasuredFrames = 180;

    /// <summary>The busiest moment is played this many times, and the best taken, so that another program's burst is left out.</summary>
    private const int Runs = 3;
    private const double MostUpdateMs = 2;
    private const double FrameBudgetMs = 16.7;
    protected const double MostStallMs = 50;
    private const double MostGrowth = 1.1;

    /// <summary>After the gallery's staging, long enough for what it opened to settle.</summary>
    private const int SettleFrames = 30;

    /// <summary>Frames of a settled dialog, where only what keeps moving is drawn, such as turning rays.</summary>
    private const int RestFrames = 30;

    /// <summary>The share of those frames judged at rest: the slowest few may be another program's burst.</summary>
    private const double RestShare = 0.9;

    /// <summary>The processor time of warming the pictures ahead; resting, the warm-up takes about twice as long.</summary>
    private const double MostWarmUpMs = 1000;

    public virtual string Name => "play";

    /// <summary>Whether the levels of the memory figures are drawn. Drawing every frame of a hundred levels on the CPU takes minutes.</summary>
    protected virtual bool DrawsGrowth => false;

    /// <summary>In the memory figures, one frame of so many is drawn: enough for every screen, and a hundred levels in a minute.</summary>
    private const int GrowthDrawsEvery = 6;

    /// <summary>
    /// Whether the slowest frames of first uses (the level list, a level, the dialogs) and the busiest frames are judged by
    /// the clock as well as by the game thread's processor time. On the CPU the thread draws too, so its time is the frame's work, and the
    /// clock only adds the waits of a loaded machine.
    /// </summary>
    protected virtual bool JudgesByTheClock => false;

    /// <summary>
    /// Whether the frames of dialogs at rest are judged. Skia on the CPU, where GL fails, tints a picture at a quarter
    /// of its speed untinted, so large tinted rays cost it a few milliseconds a frame; they are judged where they are
    /// seen, in the window.
    /// </summary>
    protected virtual bool JudgesRestingDialogs => false;

    private FrameTarget? target;

    /// <summary>What this run draws on.</summary>
    protected FrameTarget Target => target ?? throw new InvalidOperationException("The benchmark is not running.");

    public virtual IEnumerable<Figure> Run()
    {
        using var shared = target = NewTarget();

        // The first draws first, before any other screen's pictures have been decoded in this process.
        List<Figure> figures = [.. FirstUse()];

        // Once through first, so that the figures leave out the compiler's first visit to the code.
        using (var warm = StartOnFullBoard())
        using (var frames = Timed(warm))
            Busiest(warm, frames);

        // Best of the runs, by the clock and by the game thread's processor time: the update, and the whole frame's 99th percentile.
        var (update, p99, updateCpu, p99Cpu) = (double.MaxValue, double.MaxValue, double.MaxValue, double.MaxValue);
        for (var run = 0; run < Runs; run++)
        {
            using var player = StartOnFullBoard();
            using var frames = Timed(player);
            if (run == 0)
                figures.Add(Figure.AtMost("allocated by 60 frames of a drag within a cell", HeldWithinCell(player, frames), "bytes", 0));
            Busiest(player, frames);
            update = Math.Min(update, frames.Updates.Max());
            p99 = Math.Min(p99, Percentile([.. frames.Wholes], 0.99));
            updateCpu = Math.Min(updateCpu, frames.UpdateCpus.Max());
            p99Cpu = Math.Min(p99Cpu, Percentile([.. frames.Cpus], 0.99));
        }

        // The processor time is judged: the clock adds whatever another program took of the core meanwhile.
        figures.Add(Figure.TimeAtMost("five lines clear: slowest update, game thread's processor time", updateCpu, "ms", MostUpdateMs));
        figures.Add(Figure.TimeAtMost($"five lines clear: p99 whole frame, {Target.Describe}, processor time", p99Cpu, "ms", FrameBudgetMs));
        if (JudgesByTheClock)
        {
            figures.Add(Figure.TimeAtMost("the same by the clock: slowest update", update, "ms", MostUpdateMs));
            figures.Add(Figure.TimeAtMost("the same by the clock: p99 whole frame", p99, "ms", FrameBudgetMs));
        }
        else
        {
            Console.WriteLine($"  five lines clear by the clock: slowest frame update {update:0.00} ms, p99 whole frame {p99:0.0} ms");
        }

        var ((heapAtTen, heapAtHundred), (residentAtTen, residentAtHundred)) = Growth();
        var drawing = DrawsGrowth ? $"one frame in {GrowthDrawsEvery} drawn" : "undrawn";
        figures.Add(Figure.AtMost($"managed heap, 100 levels to 10: {Mb(heapAtHundred)} to {Mb(heapAtTen)} MB", (double)heapAtHundred / heapAtTen,
            "times", MostGrowth));
        figures.Add(Figure.AtMost($"resident, 100 levels to 10, {drawing}: {Mb(residentAtHundred)} to {Mb(residentAtTen)} MB",
            (double)residentAtHundred / residentAtTen, "times", MostGrowth));
        return figures;
    }

    /// <summary>Where the timed frames are drawn: one for the whole benchmark, as one window serves the whole game.</summary>
    protected virtual FrameTarget NewTarget() => new FrameTarget.Cpu();

    /// <summary>The game's frames, timed and drawn as the window draws them, until disposed.</summary>
    protected TimedFrames Timed(Player player, int drawsEvery = 1) => new(player.Host, Target) { DrawsEvery = drawsEvery };

    /// <summary>Level <see cref="Level"/> made a full board but for the first five cells of the top row and its last, so that a line of five clears five columns.</summary>
    private static Player StartOnFullBoard()
    {
        var level = new MainGameLevelData
        {
            Id = Level,
            Width = Side,
            Goals = [new Goal(BlockType.Star, 99)],
            IsFixedWidget = true,
            FixedWidgets = [new WidgetDataModel(LineShape, 0, 0, 0), new WidgetDataModel(1, 1, 0, 0), new WidgetDataModel(1, 2, 0, 0)],
        };
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                if (!(y == 0 && (x < 5 || x == Side - 1)))
                    level.AllBlock.Add(new BlockData(x, y, BlockType.Normal));
            }
        }

        var record = FileUtils.ParseToJson(level);
        var player = Player.Start(Level, prepare: () => Assets.Substitute(GameDataSave.LevelPath(Level, BranchType.Main), record));
        player.Run(1);
        return player;
    }

    private static void Busiest(Player player, TimedFrames frames)
    {
        var move = player.LegalMoves().Find(move => player.Read(() => player.Controller!.widgets[move.Slot].widgetDataModel.Id) == LineShape);
        var (_, pointer) = player.Carry(move.Slot, move.Centre);
        frames.Clear();
        Input.QueueRelease(pointer);
        frames.Run(MeasuredFrames);
        int empty = player.Read(() => player.Controller!.GameCore!.gameBoard.placeHolders.Count(holder => holder.IsEmpty));
        if (empty != (Side * 5) + 1)
            throw new InvalidOperationException($"The line of five left {empty} empty cells, not {(Side * 5) + 1}.");
    }

    /// <summary>The piece of the first slot carried over the board and moved to and fro inside one cell, drawn every frame.</summary>
    private static long HeldWithinCell(Player player, TimedFrames frames)
    {
        var move = player.LegalMoves()[0];
        var (_, pointer) = player.Carry(move.Slot, move.Centre);
        for (var i = 0; i < 30; i++)
        {
            Input.QueueMove(pointer + new Vector2(i % 2 == 0 ? 3 : -3, 0));
            frames.Next();
        }

        frames.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Input.QueueMove(pointer + new Vector2(MathF.Sin(i) * 8, MathF.Cos(i) * 8));
            frames.Next();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Input.QueueMove(new Vector2(pointer.X, pointer.Y + 2000));
        Input.QueueRelease(new Vector2(pointer.X, pointer.Y + 2000));
        player.Run(1.5);
        return allocated;
    }

    /// <summary>
    /// The slowest drawn frame as the level list opens for the first time, and as its level opens. The home page is drawn
    /// first, so that what the renderer keeps of it is there, as in the window.
    /// </summary>
    protected virtual IEnumerable<Figure> FirstUse()
    {
        using var player = Player.Boot(prepare: () => UserData.Instance.ForceSetCurrentLevel(2));
        using var frames = Timed(player);
        frames.Run(120);
        var list = player.Read(() => Scenes.FindNode("LevelButton")!.CanvasRect.Centre);
        foreach (var figure in Stall("first level list", SlowestAfterTap(frames, list, 60)))
            yield return figure;

        var play = player.Read(() => ((SelectLevelDialog)Dialog.OpenDialogs[^1]).playBtn.Node.CanvasRect.Centre);
        foreach (var figure in Stall("first level opening", SlowestAfterTap(frames, play, 150)))
            yield return figure;
        foreach (var figure in DialogsOpened())
            yield return figure;
    }

    /// <summary>
    /// Dialogs that a player may open within the first second of a game, before the idle warm-up has come to their
    /// pictures, in the order a player may meet them: each finds decoded only what start-up, the dialogs' common
    /// pictures decoded first by the warm-up, and the ones before it drew.
    /// </summary>
    private static readonly string[] earlyShots =
        ["dialogs/level-start", "results/pause", "results/win-level-1", "results/settings", "store/shop", "results/win-next"];

    /// <summary>
    /// The gallery's pictures that end with a dialog open, each staged as the gallery stages it, in a game of its own, one
    /// after the other in this process: each pays for its own code, and the first for what all share, as when a player
    /// comes upon them one by one. A few are opened first with their pictures cold, as in the first second of a game; the
    /// rest have their pictures warmed first, as the game warms them once its first screen is playable. The slowest
    /// frame of each counts the call that opened the dialog.
    /// </summary>
    private IEnumerable<Figure> DialogsOpened()
    {
        var shots = GalleryCommand.AllShots().Where(shot => !shot.WholeGame).ToList();
        var early = earlyShots.Select(name => OpenedFirst(shots.Single(shot => shot.Name == name), early: true)).OfType<Opening>().ToList();
        var warmed = WarmedOnThisThread();
        var opened = shots.Select(shot => OpenedFirst(shot)).OfType<Opening>().ToList();

        var slowest = opened.OrderByDescending(dialog => dialog.Cpu).ToList();
        Console.WriteLine($"  slowest first openings: {Listed(slowest.Take(5))}");
        Console.WriteLine($"  before the warm-up: {Listed(early.OrderByDescending(dialog => dialog.Cpu))}");
        var ((count, bytes, took), cpu) = warmed;
        foreach (var figure in Stall($"first opening of {early.Count} dialogs before the warm-up", (early.Max(dialog => dialog.Slowest), early.Max(dialog => dialog.Cpu))))
            yield return figure;
        yield return Figure.TimeAtMost($"warming {count} pictures, {bytes >> 20} MB, in {took.TotalMilliseconds:0} ms: processor time", cpu, "ms", MostWarmUpMs);
        foreach (var figure in Stall($"first opening of {opened.Count} dialogs", (opened.Max(dialog => dialog.Slowest), slowest[0].Cpu)))
            yield return figure;
        var restless = opened.MaxBy(dialog => dialog.AtRest)!;
        Console.WriteLine($"  slowest at rest: {string.Join(", ", opened.OrderByDescending(dialog => dialog.AtRest).Take(5).Select(dialog => $"{dialog.Name} {dialog.AtRest:0.0} ms"))}");
        var atRest = $"dialogs at rest, p{RestShare * 100:0} frame, {Target.Describe} ({restless.Name})";
        if (JudgesRestingDialogs)
            yield return Figure.TimeAtMost(atRest, restless.AtRest, "ms", FrameBudgetMs);
        else
            Console.WriteLine($"  {atRest}: {restless.AtRest:0.0} ms");

        static string Listed(IEnumerable<Opening> dialogs) =>
            string.Join(", ", dialogs.Select(dialog => $"{dialog.Name} {dialog.Cpu:0.0} ms CPU ({dialog.Slowest:0.0} ms)"));
    }

    /// <summary>A shot staged in a game of its own, and its frames as its dialog opened and once it had settled; none if it opens no dialog.</summary>
    private Opening? OpenedFirst(Shot shot, bool early = false)
    {
        using var studio = new Studio(shot, "en");

        // A player's game has passed the splash, which warms what every level and dialog uses.
        GameAssetLoader.Preload();
        if (early)
            GameAssetLoader.WarmDialogKitNow();
        using var frames = new TimedFrames(studio.Host, Target);
        frames.StartLeadIn();
        shot.Stage(studio);
        frames.Run(SettleFrames);
        if (Dialog.OpenDialogs.Count == 0)
            return null;
        var (slowest, cpu) = (frames.Wholes.Max(), frames.Cpus.Max());
        frames.Clear();
        frames.Run(RestFrames);
        return new Opening(shot.Name, slowest, cpu, Percentile([.. frames.Wholes], RestShare));
    }

    /// <summary>The slowest frame of a dialog's opening, by the clock and by the game thread's processor time, and a slow one of its frames at rest.</summary>
    private sealed record Opening(string Name, double Slowest, double Cpu, double AtRest);

    /// <summary>The idle warm-up, run on this thread so that its processor time can be read; and that time.</summary>
    private static (WarmedPictures Pictures, double Cpu) WarmedOnThisThread()
    {
        using var host = new HeadlessHost();
        double before = TimedFrames.ThreadCpuMs();
        var warmed = GameAssetLoader.WarmPicturesNow();
        return (warmed, TimedFrames.ThreadCpuMs() - before);
    }

    /// <summary>
    /// A first use's slowest frame: judged by the game thread's processor time, and, where <see cref="JudgesByTheClock"/>,
    /// by the clock too; else the clock's figure is only shown.
    /// </summary>
    private IEnumerable<Figure> Stall(string what, (double Clock, double Cpu) slowest)
    {
        yield return Figure.TimeAtMost($"{what}: game thread's processor time", slowest.Cpu, "ms", MostStallMs);
        if (JudgesByTheClock)
            yield return Figure.TimeAtMost("the same: slowest frame", slowest.Clock, "ms", MostStallMs);
        else
            Console.WriteLine($"  {what}: slowest frame by the clock {slowest.Clock:0.0} ms");
    }

    private static (double Clock, double Cpu) SlowestAfterTap(TimedFrames frames, Vector2 at, int count)
    {
        frames.Clear();
        Input.QueuePress(at);
        frames.Run(1);
        Input.QueueRelease(at);
        frames.Run(count);
        return (frames.Wholes.Max(), frames.Cpus.Max());
    }

    /// <summary>
    /// Levels opened and left by the pause dialog's home button, in one game that gives memory back as the window's game
    /// does; the heap and the resident memory after ten against after a hundred.
    /// </summary>
    private ((long AtTen, long AtHundred) Heap, (long AtTen, long AtHundred) Resident) Growth()
    {
        using var player = Player.Start(2);
        player.Host.App.ReleasesMemory = true;
        using var frames = DrawsGrowth ? Timed(player, GrowthDrawsEvery) : null;
        var (heapAtTen, residentAtTen) = (0L, 0L);
        for (var level = 1; level <= 100; level++)
        {
            player.PressBack();
            player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
            player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !LoadSceneUtil.IsLoading, 10);
            player.Run(1);
            player.EnterLevel();
            if (level == 10)
                (residentAtTen, heapAtTen) = (Environment.WorkingSet, SettledHeap());
        }

        // The resident memory as the game left it, before the heap is measured with a collection of its own.
        long residentAtHundred = Environment.WorkingSet;
        return ((heapAtTen, SettledHeap()), (residentAtTen, residentAtHundred));
    }

    private static long Mb(long bytes) => bytes >> 20;

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Percentile(double[] values, double share) => values.Order().ElementAt((int)Math.Min(values.Length - 1, values.Length * share));
}
