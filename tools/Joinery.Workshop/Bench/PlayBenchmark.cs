using System.Diagnostics;
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>
/// The game as it is played, headless: the busiest frames, a piece held within one cell, the first frames of a dialog and
/// of a level, and the managed memory after many levels. Frames are drawn by Skia on the CPU at 540 × 960.
/// </summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const int Level = 20;
    private const int Side = 10;
    private const int LineShape = 24;
    private const int MeasuredFrames = 180;

    /// <summary>The busiest moment is played this many times, and the best taken, so that another program's burst is left out.</summary>
    private const int Runs = 3;
    private const double MostUpdateMs = 2;
    private const double FrameBudgetMs = 16.7;
    private const double MostStallMs = 50;
    private const double MostGrowth = 1.1;

    public string Name => "play";

    public IEnumerable<Figure> Run()
    {
        // The memory and the first draws first, before the other parts' pictures and games have come and gone in this process.
        List<Figure> figures = [];
        var ((heapAtTen, heapAtHundred), (residentAtTen, residentAtHundred)) = Growth();
        figures.Add(Figure.AtMost($"managed heap, 100 levels to 10: {Mb(heapAtHundred)} to {Mb(heapAtTen)} MB", (double)heapAtHundred / heapAtTen,
            "times", MostGrowth));
        figures.Add(Figure.AtMost($"resident, 100 levels to 10: {Mb(residentAtHundred)} to {Mb(residentAtTen)} MB",
            (double)residentAtHundred / residentAtTen, "times", MostGrowth));

        figures.AddRange(FirstUse());

        // Once through first, so that the figures leave out the compiler's first visit to the code.
        using (var warm = StartOnFullBoard())
            Busiest(warm);

        var (slowestUpdate, p99) = (double.MaxValue, double.MaxValue);
        for (var run = 0; run < Runs; run++)
        {
            using var player = StartOnFullBoard();
            if (run == 0)
                figures.Add(Figure.AtMost("allocated by 60 frames of a drag within a cell", HeldWithinCell(player), "bytes", 0));
            var (update, frame) = Busiest(player);
            slowestUpdate = Math.Min(slowestUpdate, update.Max());
            p99 = Math.Min(p99, Percentile(frame, 0.99));
        }

        figures.Add(Figure.AtMost("five lines clear: slowest frame update", slowestUpdate, "ms", MostUpdateMs));
        figures.Add(Figure.AtMost("five lines clear: p99 whole frame, CPU Skia", p99, "ms", FrameBudgetMs));
        return figures;
    }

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

    private static (double[] Update, double[] Frame) Busiest(Player player)
    {
        var move = player.LegalMoves().Find(move => player.Read(() => player.Controller!.widgets[move.Slot].widgetDataModel.Id) == LineShape);
        var (_, pointer) = player.Carry(move.Slot, move.Centre);
        using var frames = new TimedFrames(player.Host);
        Input.QueueRelease(pointer);
        frames.Run(MeasuredFrames);
        int empty = player.Read(() => player.Controller!.GameCore!.gameBoard.placeHolders.Count(holder => holder.IsEmpty));
        if (empty != (Side * 5) + 1)
            throw new InvalidOperationException($"The line of five left {empty} empty cells, not {(Side * 5) + 1}.");
        return (frames.Updates.ToArray(), frames.Wholes.ToArray());
    }

    /// <summary>The piece of the first slot carried over the board and moved to and fro inside one cell, drawn every frame.</summary>
    private static long HeldWithinCell(Player player)
    {
        var move = player.LegalMoves()[0];
        var (_, pointer) = player.Carry(move.Slot, move.Centre);
        using var frames = new TimedFrames(player.Host);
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
    private static IEnumerable<Figure> FirstUse()
    {
        using var player = Player.Boot(prepare: () => UserData.Instance.ForceSetCurrentLevel(2));
        using var frames = new TimedFrames(player.Host);
        frames.Run(120);
        var list = player.Read(() => Scenes.FindNode("LevelButton")!.CanvasRect.Centre);
        yield return Figure.AtMost("first level list: slowest frame", SlowestAfterTap(frames, list, 60), "ms", MostStallMs);

        var play = player.Read(() => ((SelectLevelDialog)Dialog.OpenDialogs[^1]).playBtn.Node.CanvasRect.Centre);
        yield return Figure.AtMost("first level opening: slowest frame", SlowestAfterTap(frames, play, 150), "ms", MostStallMs);
    }

    private static double SlowestAfterTap(TimedFrames frames, Vector2 at, int count)
    {
        frames.Clear();
        Input.QueuePress(at);
        frames.Run(1);
        Input.QueueRelease(at);
        frames.Run(count);
        return frames.Wholes.Max();
    }

    /// <summary>Levels opened and left by the pause dialog's home button, in one game; the heap after ten against after a hundred.</summary>
    private static ((long AtTen, long AtHundred) Heap, (long AtTen, long AtHundred) Resident) Growth()
    {
        using var player = Player.Start(2);
        var (heapAtTen, residentAtTen) = (0L, 0L);
        for (var level = 1; level <= 100; level++)
        {
            player.PressBack();
            player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
            player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !LoadSceneUtil.IsLoading, 10);
            player.Run(1);
            player.EnterLevel();
            if (level == 10)
                (heapAtTen, residentAtTen) = (SettledHeap(), Environment.WorkingSet);
        }

        return ((heapAtTen, SettledHeap()), (residentAtTen, Environment.WorkingSet));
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

    /// <summary>Runs frames on the host's clock and draws each one, timing the update and the whole frame apart.</summary>
    /// <remarks>It allocates nothing per frame of its own, so that what a frame allocates is the game's.</remarks>
    private sealed class TimedFrames : IDisposable
    {
        private const int MostFrames = 1024;

        private readonly HeadlessHost host;
        private readonly SKBitmap pixels = new((int)Screen.Size.X, (int)Screen.Size.Y);
        private readonly SKCanvas canvas;
        private readonly Renderer renderer = new();
        private readonly Action draw;
        private long drawTicks;

        public TimedFrames(HeadlessHost host)
        {
            this.host = host;
            canvas = new SKCanvas(pixels);
            draw = Draw;
        }

        public List<double> Updates { get; } = new(MostFrames);

        public List<double> Wholes { get; } = new(MostFrames);

        public void Run(int count)
        {
            for (var i = 0; i < count; i++)
                Next();
        }

        public void Clear()
        {
            Updates.Clear();
            Wholes.Clear();
        }

        public void Next()
        {
            host.Clock.Advance(TimeSpan.FromSeconds(host.FrameSeconds));
            long start = Stopwatch.GetTimestamp();
            host.App.Frame(host.FrameSeconds, draw);
            long whole = Stopwatch.GetTimestamp() - start;
            Wholes.Add(Stopwatch.GetElapsedTime(0, whole).TotalMilliseconds);
            Updates.Add(Stopwatch.GetElapsedTime(0, whole - drawTicks).TotalMilliseconds);
        }

        public void Dispose()
        {
            canvas.Dispose();
            renderer.Dispose();
            pixels.Dispose();
        }

        private void Draw()
        {
            long start = Stopwatch.GetTimestamp();
            renderer.Draw(canvas);
            drawTicks = Stopwatch.GetTimestamp() - start;
        }
    }
}
