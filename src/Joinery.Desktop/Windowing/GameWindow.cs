/*
 * Starts SDL's video, opens a hidden window and settles how to draw on it: with OpenGL if
 * GlPresenter can be made, otherwise on a second, plain window with CpuPresenter. Draw takes a
 * canvas from the chosen presenter, has the renderer fill it and presents the result. The window
 * stays unseen until Show, which leaves time to set its icon. Dispose shuts down SDL as a whole,
 * so whatever else uses SDL must be disposed before the window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>The one window, with the best way of drawing on it that this machine has.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int SmallestSide = 180;

    private const string Title = "Joinery";
    private const float ShareOfDisplay = 0.9f;
    private const float IconPixels = 128;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IPresenter presenter;

    /// <param name="size">Without one, the tallest 9:16 window that sits comfortably on the display.</param>
    public GameWindow((int Width, int Height)? size)
    {
        StartVideo();
        var (width, height) = size ?? FitDisplay();
        GlPresenter.RequestFormat();
        Handle = SDL_CreateWindow(Title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlPresenter.TryCreate(Handle) is { } gl)
        {
            presenter = gl;
        }
        else
        {
            // The first window was made for OpenGL, so drawing without it starts over with a new
            // one.
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(Title, width, height, Style);
            if (Handle is null) throw new StartupException($"The display refused a window: {SDL_GetError()}");
            presenter = new CpuPresenter(Handle);
        }
        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
    }

    public SDL_Window* Handle { get; }

    public bool UsesOpenGl => presenter is GlPresenter;

    /// <summary>
    /// A hidden window counts as minimised too, and the frame loop pauses the app for either, so
    /// Show has to come before the loop.
    /// </summary>
    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // Kept to at least 1 each way, because the presenters cannot make a drawing surface
            // with an empty side.
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels per unit of the coordinates that the system uses for the pointer.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public void Show() => SDL_ShowWindow(Handle);

    public void Draw(Renderer renderer)
    {
        // Uses the size that EventPump last stored instead of asking the window, so a resize takes
        // effect here once its event has been handled.
        renderer.Draw(presenter.BeginFrame(new SKSizeI((int)Screen.Size.X, (int)Screen.Size.Y)));
        presenter.Present();
    }

    public void SetIcon(Sprite icon)
    {
        // The factor brings the width to 128 pixels: an icon 64 units wide gets 128 / 64 = 2.
        var image = icon.ImageAt(IconPixels / icon.Size.X);
        // SDL takes straight alpha, and its ARGB8888 has the byte order of Skia's BGRA on a
        // little-endian machine.
        using var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        // The surface borrows the bitmap's memory, so the bitmap has to outlive it.
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        // The presenter goes first, since it draws through the window that is destroyed next.
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, "joinery");
        // QuitSignals already catches these signals, and SDL's own handlers would compete with it.
        // Like the other hints here, this is set before SDL_Init so that it is in place when video
        // starts.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // The click that brings the window to the front also reaches the game as a press.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Says that the app shows the text being composed itself, while the candidate list is left
        // to the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");

            // X11 takes plain pixels; SDL would otherwise try OpenGL again for the window that is meant to do without.
            if (!hasWayland) SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static (int Width, int Height) FitDisplay()
    {
        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)) return (540, 960);

        // Whole steps keep the shape at exactly 9:16. A free area of 1920x1040 gives min(213.3,
        // 65) * 0.9 = 58.5, cut to 58, and so a window of 522x928.
        var step = Math.Max(1, (int)(Math.Min(free.w / 9f, free.h / 16f) * ShareOfDisplay));
        return (9 * step, 16 * step);
    }
}
