using SkiaSharp;

namespace Joinery.Desktop;

/// <summary>Gets what is drawn on a canvas onto a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for the next frame, at the window's size in pixels.</summary>
    SKCanvas BeginFrame(SKSizeI size);

    void Present();
}
