using Joinery.Desktop;
using static SDL.SDL3;

namespace Joinery.Workshop;

/// <summary>
/// The game's own window at the headless host's screen size, drawn by the same presenter as when playing: OpenGL where the
/// display has it (under Xvfb that is Mesa on the CPU), else plain pixels.
/// </summary>
public sealed class WindowTarget : FrameTarget
{
    private readonly GameWindow window;

    public WindowTarget()
    {
        window = new GameWindow(((int)Size.X, (int)Size.Y));
        window.Show();
    }

    /// <summary>Whether a window can be opened here at all.</summary>
    public static bool HasDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    public override string Describe => window.UsesOpenGl ? "OpenGL window" : "CPU window";

    public override void Draw(Renderer renderer)
    {
        // The display is answered as a player's loop answers it, so that it never takes the window for a hung one.
        SDL_PumpEvents();
        window.Draw(renderer);
    }

    public override void Dispose() => window.Dispose();
}
