namespace Joinery.Engine;

/// <summary>
/// Loops a local video file, without its sound, as the picture of an image. A file that cannot be played is never prepared
/// and leaves the image as it was.
/// </summary>
public sealed class VideoPlayer : Component
{
    private IVideoDecoder? decoder;
    private VideoFrame shown;
    private float shownFor;

    /// <summary>Raised when the first picture is on the target.</summary>
    public event Action? Prepared;

    public Image? Target { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Opens a file. A film is fitted into so many pixels; an animated picture keeps its own size.</summary>
    public void Prepare(string path, int width = 360, int height = 360)
    {
        Close();
        if (File.Exists(path)) decoder = (IVideoDecoder?)AnimatedImageDecoder.Open(path) ?? FfmpegDecoder.Open(path, width, height);
        if (decoder is null) Log.Info("A video cannot be played here.");
    }

    /// <summary>Plays on, or as soon as the video is prepared.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected internal override void OnFrame()
    {
        if (decoder is null || (IsPrepared && (!IsPlaying || (shownFor += Time.RealDelta) < shown.Duration))) return;

        if (decoder.TryRead(out var next))
        {
            Show(next);
        }
        else if (decoder.HasEnded)
        {
            Log.Info("A video could not be decoded.");
            decoder.Dispose();
            decoder = null;
        }
    }

    protected internal override void OnDestroy() => Close();

    private void Show(VideoFrame frame)
    {
        Target?.Sprite = Sprite.FromImage(frame.Picture);
        shown.Picture?.Dispose();

        // After a stall the video goes on from where it was rather than racing to catch up.
        shownFor = Math.Clamp(shownFor - shown.Duration, 0, frame.Duration);
        shown = frame;
        if (IsPrepared) return;

        IsPrepared = true;
        Prepared?.Invoke();
    }

    private void Close()
    {
        if (IsPrepared) Target?.Sprite = null;
        shown.Picture?.Dispose();
        decoder?.Dispose();
        (decoder, shown, shownFor, IsPrepared) = (null, default, 0, false);
    }
}
