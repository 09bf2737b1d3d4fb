using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>What timed frames are drawn on: a picture in memory, drawn by Skia on the CPU, or the game's real window.</summary>
public abstract class FrameTarget : IDisposable
{
    /// <summary>In pixels: the headless host's screen, half the canvas.</summary>
    public static Vector2 Size => Screen.CanvasSize / 2;

    /// <summary>How it draws, as the figures name it.</summary>
    public abstract string Describe { get; }

    public abstract void Draw(Renderer renderer);

    public abstract void Dispose();

    /// <summary>A picture in memory, drawn on the CPU.</summary>
    public sealed class Cpu : FrameTarget
    {
        private readonly SKBitmap pixels = new((int)Size.X, (int)Size.Y);
        private readonly SKCanvas canvas;

        public Cpu() => canvas = new SKCanvas(pixels);

        public override string Describe => "CPU Skia";

        public override void Draw(Renderer renderer) => renderer.Draw(canvas);

        public override void Dispose()
        {
            canvas.Dispose();
            pixels.Dispose();
        }
    }
}
