using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Joinery.Workshop;

/// <summary>
/// Takes over a headless game's frames while it lives: each one is run as the window's loop runs it, drawn onto a target
/// when something changed, and its update and whole time are kept. Every way of stepping the host goes through it.
/// </summary>
/// <remarks>It allocates nothing per frame of its own, so that what a frame allocates is the game's.</remarks>
public sealed class TimedFrames : IDisposable
{
    private const int ThreadCpuClock = 3;

    private static readonly ClockGetTime? clockGetTime = FindClock();

    private const int MostFrames = 4096;

    private readonly HeadlessHost host;
    private readonly FrameTarget target;
    private readonly Renderer renderer = new();
    private readonly Action draw;
    private long drawTicks;
    private double drawCpu;
    private long leadInStart;
    private double leadInCpu;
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

    /// <summary>
    /// The processor time that the game's thread spent on each frame: what it worked, less what it waited for the CPU
    /// or for software GL's own threads, so it hardly grows with the machine's load. Where it cannot be read, the whole time.
    /// </summary>
    public List<double> Cpus { get; } = new(MostFrames);

    /// <summary>The same for each frame's update alone, its drawing left out.</summary>
    public List<double> UpdateCpus { get; } = new(MostFrames);

    public void Run(int count) => host.Step(count);

    public void Next() => host.Step();

    /// <summary>
    /// Counts the time from now to the next frame as part of that frame, as though what runs in between, such as a call
    /// that opens a dialog, ran inside it, where a tap would have run it.
    /// </summary>
    public void StartLeadIn() => (leadInStart, leadInCpu) = (Stopwatch.GetTimestamp(), ThreadCpuMs());

    public void Clear()
    {
        Updates.Clear();
        Wholes.Clear();
        Cpus.Clear();
        UpdateCpus.Clear();
    }

    public void Dispose()
    {
        host.FrameRunner = null;
        renderer.Dispose();
    }

    private void RunFrame(double seconds)
    {
        drawTicks = 0;
        drawCpu = 0;
        long start = Stopwatch.GetTimestamp();
        double cpu = leadInStart > 0 ? leadInCpu : ThreadCpuMs();
        host.App.Frame(seconds, draw);
        cpu = ThreadCpuMs() - cpu;
        long whole = Stopwatch.GetTimestamp() - (leadInStart > 0 ? leadInStart : start);
        leadInStart = 0;
        if (Wholes.Count == MostFrames)
            Clear();
        Wholes.Add(Stopwatch.GetElapsedTime(0, whole).TotalMilliseconds);
        Updates.Add(Stopwatch.GetElapsedTime(0, whole - drawTicks).TotalMilliseconds);
        Cpus.Add(clockGetTime is null ? Wholes[^1] : cpu);
        UpdateCpus.Add(clockGetTime is null ? Updates[^1] : cpu - drawCpu);
    }

    /// <summary>The processor time that this thread has spent, in milliseconds; zero where it cannot be read.</summary>
    public static double ThreadCpuMs() =>
        clockGetTime?.Invoke(ThreadCpuClock, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : 0;

    private static ClockGetTime? FindClock() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "clock_gettime", out var clock)
            ? Marshal.GetDelegateForFunctionPointer<ClockGetTime>(clock)
            : null;

    private delegate int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private void Draw()
    {
        if (!host.App.NeedsRedraw || ++count % DrawsEvery != 0)
            return;
        long start = Stopwatch.GetTimestamp();
        double cpu = ThreadCpuMs();
        target.Draw(renderer);
        drawCpu = ThreadCpuMs() - cpu;
        drawTicks = Stopwatch.GetTimestamp() - start;
    }
}
