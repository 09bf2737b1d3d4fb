/*
 * Keeps one bitmap as the frame, hands out its canvas and, in Present, converts its pixels to the
 * format of the window's surface. The bitmap is replaced only when the size changes, so earlier
 * drawing is still there when a frame begins.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>Draws on the CPU and copies the pixels to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (canvas is not null && pixels?.Info.Size == size) return canvas;

        Dispose();
        pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return canvas = new SKCanvas(pixels);
    }

    public void Present()
    {
        // SDL invalidates this surface when the window is resized, so the pointer is not kept
        // between frames.
        var target = SDL_GetWindowSurface(window);
        if (target is null || pixels is null) return;

        // Just after a resize the two sizes can differ. Copying the smaller width and height keeps
        // within both buffers.
        SDL_ConvertPixels(
            Math.Min(pixels.Width, target->w), Math.Min(pixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
