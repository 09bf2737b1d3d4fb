using SkiaSharp;

namespace Joinery.Engine;

/// <summary>Plays an animated WebP or GIF.</summary>
internal sealed class AnimatedImageDecoder : IVideoDecoder
{
    private const int LargestSide = 2048;
    private const float ShortestFrame = 1 / 60f;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly SKBitmap canvas;
    private int index;

    private AnimatedImageDecoder(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        canvas = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        HasEnded = frames.Length == 0;
    }

    public bool HasEnded { get; private set; }

    /// <summary>Null if the file is no picture, or too large a one to play.</summary>
    public static AnimatedImageDecoder? Open(string path)
    {
        var codec = SKCodec.Create(path);
        if (codec is { Info: { Width: <= LargestSide, Height: <= LargestSide } }) return new AnimatedImageDecoder(codec);

        codec?.Dispose();
        return null;
    }

    public bool TryRead(out VideoFrame frame)
    {
        frame = default;
        if (HasEnded) return false;

        // A frame is usually a patch over the one before it, which the canvas still holds.
        var buildsOnCanvas = index > 0 && frames[index].RequiredFrame == index - 1;
        var options = buildsOnCanvas ? new SKCodecOptions(index, index - 1) : new SKCodecOptions(index);
        HasEnded = codec.GetPixels(canvas.Info, canvas.GetPixels(), options) != SKCodecResult.Success;
        if (HasEnded) return false;

        var picture = SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels());
        frame = new VideoFrame(picture, Math.Max(frames[index].Duration / 1000f, ShortestFrame));
        index = (index + 1) % frames.Length;
        return true;
    }

    public void Dispose()
    {
        canvas.Dispose();
        codec.Dispose();
    }
}
