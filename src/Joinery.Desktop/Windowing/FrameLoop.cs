using System.Diagnostics;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>Runs an app's frames at its target rate, drawing only those that differ, and none while minimised.</summary>
internal sealed class FrameLoop(App app, GameWindow window, Renderer renderer, Speaker speaker)
{
    /// <summary>How soon a minimised game notices a signal.</summary>
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(200);

    public void RunUntil(Func<bool> interrupted)
    {
        var events = new EventPump(app, window);
        var clock = Stopwatch.StartNew();
        TimeSpan previous = default, due = default;
        var draw = DrawIfChanged;
        window.Show();
        while (!app.IsQuitRequested && !interrupted())
        {
            events.Pump();
            SetPaused(window.IsMinimised);
            if (app.IsPaused)
            {
                EventPump.Wait(IdleWait);
                continue;
            }

            var now = clock.Elapsed;
            app.Frame((now - previous).TotalSeconds, draw);
            previous = now;

            // Counting from the last deadline keeps the rate exact; a late frame moves the beat instead of hurrying the next.
            due += TimeSpan.FromSeconds(1.0 / app.TargetFrameRate);
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero) SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else due = clock.Elapsed;
        }
    }

    private void DrawIfChanged()
    {
        if (app.NeedsRedraw) window.Draw(renderer);
    }

    private void SetPaused(bool paused)
    {
        if (app.IsPaused == paused) return;

        speaker.SetPaused(paused);
        app.SetPaused(paused);
        app.NeedsRedraw = true;
    }
}
