namespace Joinery.Workshop;

/// <summary>
/// The figures of <see cref="PlayBenchmark"/> with every frame drawn in the game's own window, as a player sees it, and
/// the first opening of every dialog. Run it under Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for the figures on software GL.
/// </summary>
public sealed class WindowBenchmark : PlayBenchmark
{
    /// <summary>After the gallery's staging, long enough for what it opened to settle.</summary>
    private const int SettleFrames = 30;

    public override string Name => "window";

    protected override bool DrawsGrowth => true;

    public override IEnumerable<Figure> Run()
    {
        if (!WindowTarget.HasDisplay)
        {
            Console.WriteLine("  left out: there is no display (run it under xvfb-run)");
            return [];
        }

        return base.Run();
    }

    protected override FrameTarget NewTarget() => new WindowTarget();

    protected override IEnumerable<Figure> FirstUse() => [.. base.FirstUse(), DialogsOpened()];

    /// <summary>
    /// The gallery's pictures that end with a dialog open, each staged as the gallery stages it, in a game of its own, one
    /// after the other in this process: each pays for what is its own, and the first for what all share, as when a player
    /// comes upon them one by one. The slowest frame of each counts the call that opened the dialog.
    /// </summary>
    private Figure DialogsOpened()
    {
        List<(string Name, double Slowest)> opened = [];
        foreach (var shot in GalleryCommand.AllShots().Where(shot => !shot.WholeGame))
        {
            using var studio = new Studio(shot, "en");

            // A player's game has passed the splash, which warms what every level and dialog uses.
            GameAssetLoader.Preload();
            using var frames = new TimedFrames(studio.Host, Target);
            frames.StartLeadIn();
            shot.Stage(studio);
            frames.Run(SettleFrames);
            if (Dialog.OpenDialogs.Count > 0)
                opened.Add((shot.Name, frames.Wholes.Max()));
        }

        var slowest = opened.OrderByDescending(dialog => dialog.Slowest).ToList();
        Console.WriteLine($"  slowest first openings: {string.Join(", ", slowest.Take(5).Select(dialog => $"{dialog.Name} {dialog.Slowest:0.0} ms"))}");
        return Figure.AtMost($"first opening of {opened.Count} dialogs: slowest frame", slowest[0].Slowest, "ms", MostStallMs);
    }
}
