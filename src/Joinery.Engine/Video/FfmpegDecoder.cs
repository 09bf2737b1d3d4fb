using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Channels;
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>Plays a video file through an <c>ffmpeg</c> found on the PATH, which pipes raw frames of a fixed size.</summary>
internal sealed class FfmpegDecoder : IVideoDecoder
{
    private const int FramesPerSecond = 30;
    private const int FramesAhead = 3;

    private readonly Channel<SKImage> pictures = Channel.CreateBounded<SKImage>(FramesAhead);
    private readonly Process process;

    private FfmpegDecoder(Process process, SKImageInfo format)
    {
        this.process = process;
        var pipe = process.StandardOutput.BaseStream;
        _ = Task.Run(() => PumpAsync(pipe, format));
    }

    public bool HasEnded => pictures.Reader.Completion.IsCompleted;

    /// <summary>Null where there is no ffmpeg.</summary>
    public static FfmpegDecoder? Open(string path, int width, int height)
    {
        // The file comes from outside. Playlist formats and network protocols would let it make ffmpeg read other things,
        // so only self-contained formats from a plain file are allowed.
        string[] arguments =
        [
            "-nostdin", "-loglevel", "quiet", "-threads", "2",
            "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska,avi,flv,ogg",
            "-stream_loop", "-1", "-i", "file:" + Path.GetFullPath(path), "-an",
            "-vf", $"fps={FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:-1:-1",
            "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
        ];
        try
        {
            var start = new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, CreateNoWindow = true };
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            return Process.Start(start) is { } process ? new FfmpegDecoder(process, format) : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public bool TryRead(out VideoFrame frame)
    {
        var ready = pictures.Reader.TryRead(out var picture);
        frame = new VideoFrame(picture!, 1f / FramesPerSecond);
        return ready;
    }

    public void Dispose()
    {
        pictures.Writer.TryComplete();
        while (pictures.Reader.TryRead(out var picture)) picture.Dispose();
        process.Kill();
        process.Dispose();
    }

    private async Task PumpAsync(Stream pipe, SKImageInfo format)
    {
        var pixels = new byte[format.BytesSize];
        try
        {
            while (await pictures.Writer.WaitToWriteAsync())
            {
                await pipe.ReadExactlyAsync(pixels);
                var picture = SKImage.FromPixelCopy(format, pixels);
                if (!pictures.Writer.TryWrite(picture)) picture.Dispose();
            }
        }
        catch (IOException)
        {
            // The pipe closed: ffmpeg could not read the file, or has been ended.
            pictures.Writer.TryComplete();
        }
        finally
        {
            await pipe.DisposeAsync();
        }
    }
}
