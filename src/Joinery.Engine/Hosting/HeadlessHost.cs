using System.Net.Http;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>
/// Runs an app without a window, as fast as it will go: a virtual clock, seeded randomness, injected input, and no drawing
/// unless a picture is asked for. An exception that the app caught is thrown again from the call that ran the frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    private readonly List<string> log = [];
    private Exception? failure;
    private Renderer? renderer;

    /// <param name="files">Pass the same store to a second host to start the game again; by default an empty one in memory.</param>
    /// <param name="http">Carries web requests; the real network when absent.</param>
    public HeadlessHost(int seed = 1, IFileStore? files = null, VirtualClock? clock = null, HttpMessageHandler? http = null)
    {
        Clock = clock ?? new VirtualClock();
        Files = files ?? new MemoryFiles();
        App = new App(new AppSetup
        {
            Files = Files,
            Clock = Clock,
            Seed = seed,
            HttpHandler = http,
            Audio = Audio,
            PickFolder = (_, answer) => Pick(answer),
            UsesWorkers = false,
            Log = (level, line) => Record($"{level}: {line}"),
            Failed = error => failure ??= error,
        });
        Screen.Size = Screen.CanvasSize / 2;
    }

    public App App { get; }

    public VirtualClock Clock { get; }

    public IFileStore Files { get; }

    public RecordingAudioOutput Audio { get; } = new();

    /// <summary>What the player chooses in the folder picker; without it the picker is cancelled.</summary>
    public string? FolderToPick { get; set; }

    public IReadOnlyList<string> LogLines => log;

    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>
    /// Runs each frame in the host's place, as a window's loop would: it calls <see cref="App.Frame"/> with the seconds
    /// given, and may draw and time it. Without one, frames run undrawn.
    /// </summary>
    public Action<double>? FrameRunner { get; set; }

    /// <summary>Whether each frame waits for the replies in flight. Off, the virtual clock runs on to their time-outs.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    public void Step(int frames = 1)
    {
        App.MakeCurrent();
        ThrowIfFailed();
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForNetwork)
                Http.AwaitReplies(NetworkPatience);
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            if (FrameRunner is { } run)
                run(FrameSeconds);
            else
                App.Frame(FrameSeconds);
            ThrowIfFailed();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; false if it still does not after so many seconds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        App.MakeCurrent();
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Step();
        }

        return true;
    }

    public void Press(Vector2 point) => Inject(point, Input.QueuePress);

    public void MoveTo(Vector2 point) => Inject(point, Input.QueueMove);

    public void Release(Vector2 point) => Inject(point, Input.QueueRelease);

    public void Wheel(Vector2 point, float notches) => Inject(point, at => Input.QueueWheel(at, notches));

    public void PressKey(Key key) => Inject(key, Input.QueueKey);

    public void Type(string text) => Inject(text, Input.QueueText);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Taps the middle of a node, whatever covers it.</summary>
    public void Tap(Node node) => Tap(node.CanvasRect.Centre);

    /// <summary>Presses, moves in a straight line over so many frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }

    /// <summary>Draws the present state at <see cref="Screen.Size"/>.</summary>
    public SKBitmap Render()
    {
        App.MakeCurrent();
        var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        (renderer ??= new Renderer()).Draw(canvas);
        ThrowIfFailed();
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Quits the app as closing its window would.</summary>
    public void Dispose()
    {
        App.Dispose();
        renderer?.Dispose();
        ThrowIfFailed();
    }

    private void Inject<T>(T value, Action<T> queue)
    {
        App.MakeCurrent();
        queue(value);
        Step();
    }

    private void Pick(Action<string> answer)
    {
        if (FolderToPick is not null)
            answer(FolderToPick);
    }

    private void Record(string line)
    {
        lock (log)
            log.Add(line);
    }

    private void ThrowIfFailed()
    {
        var error = failure;
        failure = null;
        if (error is not null)
            ExceptionDispatchInfo.Throw(error);
    }
}
