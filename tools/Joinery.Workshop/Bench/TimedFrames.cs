using System.Diagnostics;

namespace Joinery.Workshop;

/// <summary>
/// Takes over a headless game's frames while it lives: each one is run as the window's loop runs it, drawn onto a target
/// when something changed, and its update and whole time are kept. Every way of stepping the host goes through it.
/// </summary>
/// <remarks>It allocates nothing per frame of its own, so that what a frame allocates is the game's.</remarks>
public sealed class TimedFrames : IDisposable
{
    private const int MostFrames = 4096;

    private readonly HeadlessHost host;
    private readonly FrameTarget target;
    private readonly Renderer renderer = new();
    private readonly Action draw;
    private long drawTicks;
    private long leadInStart;
    private int count;

    public TimedFrames(HeadlessHost host, FrameTarget target)
    {
        this.host = host;
        this.target = target;
        draw = Draw;
        host.FrameRunner = RunFrame;
    }

    /// <summary>Draws one frame of so many, where only what is drawn matters and not how long it takes.</summary>
    public int DrawsEvery { get; init; } = 1;

    public List<double> Updates { get; } = new(MostFrames);

    public List<double> Wholes { get; } = new(MostFrames);

    public void Run(int count) => host.Step(count);

    public void Next() => host.Step();

    /// <summary>
    /// Counts the time from now to the next frame as part of that frame, as though what runs in between, such as a call
    /// that opens a dialog, ran inside it, where a tap would have run it.
    /// </summary>
    public void StartLeadIn() => leadInStart = Stopwatch.GetTimestamp();

    public void Clear()
    {
        Updates.Clear();
        Wholes.Clear();
    }

    public void Dispose()
    {
        host.FrameRunner = null;
        renderer.Dispose();
    }

    private void RunFrame(double seconds)
    {
        drawTicks = 0;
        long start = Stopwatch.GetTimestamp();
        host.App.Frame(seconds, draw);
        long whole = Stopwatch.GetTimestamp() - (leadInStart > 0 ? leadInStart : start);
        leadInStart = 0;
        if (Wholes.Count == MostFrames)
            Clear();
        Wholes.Add(Stopwatch.GetElapsedTime(0, whole).TotalMilliseconds);
        Updates.Add(Stopwatch.GetElapsedTime(0, whole - drawTicks).TotalMilliseconds);
    }

    private void Draw()
    {
        if (!host.App.NeedsRedraw || ++count % DrawsEvery != 0)
            return;
        long start = Stopwatch.GetTimestamp();
        target.Draw(renderer);
        drawTicks = Stopwatch.GetTimestamp() - start;
    }
}
