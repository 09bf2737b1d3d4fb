namespace Joinery.Workshop;

/// <summary>
/// The figures of <see cref="PlayBenchmark"/> with every frame drawn in the game's own window, as a player sees it,. Run it under Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for the figures on software GL.
/// </summary>
public sealed class WindowBenchmark : PlayBenchmark
{
    public override string Name => "window";

    protected override bool DrawsGrowth => true;

    protected override bool JudgesByTheClock => true;

    protected override bool JudgesRestingDialogs => true;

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
}
