/*
 * Plays small test videos through a VideoPlayer and recognises each picture by its colour.
 * Decoding takes real time while the host's clock is simulated, so tests step frames through
 * WaitUntil instead of running for a fixed time. A player that gives up is recognised by a log
 * line that mentions video.
 */
using SkiaSharp;

namespace Joinery.Engine.Tests;

public sealed class VideoTests : IDisposable
{
    /// <summary>
    /// Each frame sleeps for a millisecond or more, so a stuck video fails after at least twenty
    /// seconds or so.
    /// </summary>
    private const double FramesOfPatience = 20_000;

    private readonly HeadlessHost host = new();
    private readonly Image view = Scenes.Persistent.Child("View").Sized(100, 100).Add(new Image());
    private readonly VideoPlayer player;

    public VideoTests() => player = view.Node.Add(new VideoPlayer { Target = view });

    private static bool HasFfmpeg => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg")));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("red-green-blue.webp", false)]
    [InlineData("red-green-blue.mp4", true)]
    public void A_video_waits_on_its_first_picture_then_loops(string name, bool needsFfmpeg)
    {
        Prepare(name);
        // Without ffmpeg on the PATH, the mp4 case checks instead that the player reports failure
        // straight away.
        if (needsFfmpeg && !HasFfmpeg)
        {
            Assert.True(HasGivenUp());
            return;
        }

        WaitUntil(() => player.IsPrepared);
        // A prepared video must stay on its first picture for as long as Play has not been called.
        host.Run(0.15);
        Assert.Equal('R', Shown());

        player.Play();
        // Red is already showing, so the second R proves that the video looped.
        foreach (var colour in "GBRG") WaitUntil(() => Shown() == colour);

        player.Pause();
        host.Run(0.15);
        Assert.Equal('G', Shown());
    }

    [Theory]
    [InlineData("playlist.txt")]
    [InlineData("missing.mp4")]
    public void A_file_that_is_no_video_or_points_to_another_is_not_played(string name)
    {
        Prepare(name);
        // Also ends if the file is wrongly accepted, so that the assertion fails at once instead
        // of after the full wait.
        WaitUntil(() => HasGivenUp() || player.IsPrepared);

        Assert.Null(view.Sprite);
    }

    private void Prepare(string name) => player.Prepare(Path.Combine(AppContext.BaseDirectory, "Videos", name), 16, 16);

    private bool HasGivenUp() => host.LogLines.Any(line => line.Contains("video"));

    private char Shown()
    {
        using var picture = SKBitmap.FromImage(view.Sprite!.ImageAt(1));
        // Samples the middle of the 16 by 16 picture; the threshold allows for colours that
        // compression has shifted.
        return picture.GetPixel(8, 8) switch { { Red: > 200 } => 'R', { Green: > 200 } => 'G', { Blue: > 200 } => 'B', _ => '?' };
    }

    /// <summary>ffmpeg works in real time, so these frames must let some pass.</summary>
    private void WaitUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < FramesOfPatience, "The video did not get there.");
            System.Threading.Thread.Sleep(1);
            host.Step();
        }
    }
}
