using System.Collections.Concurrent;

namespace Joinery.Engine;

/// <summary>
/// One running game. Everything "process-wide" really belongs to an app (see <see cref="AppLocal{T}"/>), so any number
/// can run side by side, one at a time per thread, and disposing one leaves nothing behind.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>How long a quit waits for web requests in flight, such as the upload that the pause before it has started.</summary>
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1);

    [ThreadStatic]
    private static App? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private bool isDisposed;

    /// <summary>Starts an empty app and makes it this thread's current one.</summary>
    public App(AppSetup setup)
    {
        Setup = setup;
        MakeCurrent();
        Stage = new Stage();
    }

    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    /// <summary>The game's version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Raised once, after the components heard of the quit and before the stored settings are written.</summary>
    public event Action? Quitting;

    public AppSetup Setup { get; }

    /// <summary>Set by every visible change and cleared by drawing: a host skips frames while it is false.</summary>
    public bool NeedsRedraw { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The game asked its host to close it.</summary>
    public bool IsQuitRequested { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether <see cref="ReleaseMemory"/> really collects. Off by default: a collection stops every app in the process,
    /// and tests run many side by side. A window that runs one game turns it on.
    /// </summary>
    public bool ReleasesMemory { get; set; }

    internal Stage Stage { get; }

    internal ComponentSchedule Components { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal object?[] Locals { get; set; } = new object?[256];

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame. <paramref name="draw"/> is called at the point where the picture is complete.</summary>
    public void Frame(double realSeconds, Action? draw = null)
    {
        MakeCurrent();
        Time.Advance(realSeconds);
        Http.Deliver();
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard(action);
        Scenes.ApplyRequestedLoad();
        Components.StartNewcomers();
        Input.Dispatch();
        Components.StartNewcomers();
        Components.Frame();
        Routines.Advance();
        Tweens.Advance();
        Components.StartNewcomers();
        Components.LateFrame();
        draw?.Invoke();
        Routines.EndFrame();
        Prefs.SaveIfDue();
    }

    /// <summary>Runs an action on the game's thread at the start of the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs a callback of the game so that its failure is reported and the frame goes on.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Reports a programming error: logged in the window, fatal under the headless host.</summary>
    public void Report(Exception error)
    {
        Setup.Log(LogLevel.Error, error.ToString());
        Setup.Failed?.Invoke(error);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        MakeCurrent();
        IsPaused = paused;
        Notify(component => component.OnPause(paused));
        Prefs.Save();
    }

    public void SetFocused(bool focused)
    {
        MakeCurrent();
        Notify(component => component.OnFocus(focused));
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Collects all garbage and gives freed memory back to the system, if <see cref="ReleasesMemory"/>. It takes a few
    /// milliseconds: the game calls it where that goes unseen, such as while one level gives way to the next.
    /// </summary>
    public void ReleaseMemory()
    {
        if (ReleasesMemory)
            MemoryRelease.Run();
    }

    /// <summary>Quits: the game is paused, told of the quit and torn down, and its settings are written.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        MakeCurrent();
        SetPaused(true);
        Notify(component => component.OnQuit());
        Stage.Root.Destroy();
        if (Setup.UsesWorkers)
            Http.AwaitReplies(QuitGrace);
        Guard(Quitting);
        Prefs.Save();
        Abandon();
    }

    /// <summary>Ends the app as a crash would: nobody is told and nothing more is written.</summary>
    public void Abandon()
    {
        MakeCurrent();
        isDisposed = true;
        Http.CancelAll();
        current = null;
    }

    private void Notify(Action<Component> notice)
    {
        foreach (var component in Stage.Root.GetAllInChildren<Component>())
        {
            if (component.IsAwake && component.Node.IsLive)
                Guard(() => notice(component));
        }
    }
}
