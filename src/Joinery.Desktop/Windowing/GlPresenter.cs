/*
 * Wraps the window's own framebuffer in a Skia surface, so that drawing on its canvas becomes
 * OpenGL commands, which Present flushes before swapping buffers. RequestFormat comes first, then
 * the window, then TryCreate, which returns null if it fails so that the caller can draw another
 * way. The surface is kept until the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>Draws with OpenGL straight into the window's back buffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRgba8 = 0x8058;
    /// <summary>
    /// Asked of SDL in RequestFormat and declared to Skia in BeginFrame. The two must agree, as
    /// Skia may use the stencil for clipping.
    /// </summary>
    private const int StencilBits = 8;
    /// <summary>
    /// In bytes, 128 * 1,048,576, as the limit on Skia's cache of GPU resources.
    /// </summary>
    private const long TextureBudget = 128 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKSizeI surfaceSize;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
        context.SetResourceCacheLimit(TextureBudget);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where there is no OpenGL that Skia can use.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null) return null;

        // X11 answers with an address for any name at all, and Skia would then call into an EGL that is not there.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            // Only the context is undone here. The window stays with the caller, which destroys
            // it.
            SDL_GL_DestroyContext(gl);
            return null;
        }

        // Asks swaps to wait for the display's refresh, so Present can block.
        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, gl, context);
    }

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (canvas is not null && size == surfaceSize) return canvas;

        // The canvas belongs to its surface and goes with it, so callers must take the one
        // returned for each frame.
        surface?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        // OpenGL counts a framebuffer's rows from the bottom, and without this origin the picture
        // would be upside down.
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        surfaceSize = size;
        return canvas = surface.Canvas;
    }

    public void Present()
    {
        // Skia holds commands back, and a swap without this could show an unfinished frame.
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Skia releases its GPU resources while the OpenGL context still exists, which is why that
        // context is destroyed last.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
