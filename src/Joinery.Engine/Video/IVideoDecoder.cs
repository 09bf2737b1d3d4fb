using SkiaSharp;

namespace Joinery.Engine;

/// <summary>A picture of a video and the seconds it stays on screen. Whoever takes the frame owns the picture.</summary>
internal readonly record struct VideoFrame(SKImage Picture, float Duration);

/// <summary>Decodes a video round and round.</summary>
internal interface IVideoDecoder : IDisposable
{
    /// <summary>True once it is clear that no more frames will come.</summary>
    bool HasEnded { get; }

    /// <summary>Takes the next frame if it is ready; never waits for one.</summary>
    bool TryRead(out VideoFrame frame);
}
