using Joinery.Host;
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>The headless game that a <see cref="Shot"/> is staged in, and the camera in front of it.</summary>
public sealed class Studio : IDisposable
{
    /// <summary>Long enough for a dialog to slide in.</summary>
    private const double SettleTime = 0.8;

    /// <summary>A text drawn smaller than this share of its size wants shorter words or a wider box.</summary>
    private const float SmallestComfortableShare = 0.8f;

    private const int FramesPerRow = 6;
    private const int Gap = 6;

    private readonly List<SKBitmap> frames = [];
    private readonly SortedSet<string> textFaults = new(StringComparer.Ordinal);

    private readonly string shotName;

    internal Studio(Shot shot, string language)
    {
        shotName = shot.Name;
        Host = new HeadlessHost(shot.Seed);
        Label.OverflowDrawn = label => textFaults.Add(
            $"\"{label.Text.ReplaceLineEndings(" ")}\" does not fit its {label.Node.Size.X:0} x {label.Node.Size.Y:0} box in {label.Node}");
        LanguageManager.Instance.SelectLang(language);
        shot.Prepare?.Invoke();
        JoineryGame.Boot(Host.App, new BootOptions { LoadsFirstScene = shot.WholeGame });
        if (!shot.WholeGame)
            Scenes.Root.AddWood();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>The texts that had to shrink below a comfortable size, with the share of their size that they kept.</summary>
    internal SortedSet<(float Share, string Text)> Shrunk { get; } = [];

    /// <summary>Runs the game until a component of that kind is on screen.</summary>
    public T WaitFor<T>()
        where T : Component => Host.RunUntil(() => Scenes.Find<T>() is not null)
        ? Scenes.Find<T>()!
        : throw new TimeoutException($"No {typeof(T).Name} appeared.");

    /// <summary>Takes a picture now. Several make a strip; a shot that takes none gets one after things have settled.</summary>
    public void Snap()
    {
        frames.Add(Host.Render());
        var keysWithoutText = Scenes.FindAll<LocalizedText>()
            .Where(text => text.localizedKey.Length > 0 && LocalizedText.Text(text.localizedKey).Length == 0);
        foreach (var text in keysWithoutText)
            textFaults.Add($"\"{text.localizedKey}\" has no text in {text.Node}");

        // A name that a player chose is cut short on purpose, and a number is no word that a translator could shorten.
        // A label that shares its size with others counts from the size it was given.
        var given = Scenes.FindAll<SharedTextSize>().SelectMany(group => group.Members).ToDictionary();
        foreach (var label in Scenes.FindAll<Label>().Where(label => !label.Ellipsis && label.Text.Any(char.IsLetter)))
        {
            var share = label.FittedFontSize / given.GetValueOrDefault(label, label.FontSize);
            if (share < SmallestComfortableShare)
                Shrunk.Add((share, $"\"{label.Text.ReplaceLineEndings(" ")}\" in its {label.Node.Size.X:0} x {label.Node.Size.Y:0} box"));
        }

        if (IdleButtons.AreChecked(shotName))
        {
            foreach (var button in IdleButtons.Under(Scenes.Root).Concat(IdleButtons.Under(Scenes.Persistent)))
                textFaults.Add($"{button} is a button that does nothing");
        }
    }

    /// <summary>Takes a picture after each of so many intervals.</summary>
    public void Film(int count, double interval)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Run(interval);
            Snap();
        }
    }

    public void Dispose()
    {
        frames.ForEach(frame => frame.Dispose());
        Host.Dispose();
    }

    /// <summary>Writes the pictures, and then fails if any of them showed a text that overflows its box or has none.</summary>
    internal void Save(string path)
    {
        if (frames.Count == 0)
            Film(1, SettleTime);

        var columns = Math.Min(frames.Count, FramesPerRow);
        var rows = (frames.Count + columns - 1) / columns;
        var (width, height) = (frames[0].Width + Gap, frames[0].Height + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(columns * width - Gap, rows * height - Gap));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (i, frame) in frames.Index())
        {
            using var picture = SKImage.FromBitmap(frame);
            surface.Canvas.DrawImage(picture, i % columns * width, i / columns * height, SKSamplingOptions.Default);
        }

        using var strip = surface.Snapshot();
        using var png = strip.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.AsSpan());
        if (textFaults.Count > 0)
            throw new TextFaultException(textFaults);
    }
}

/// <summary>A picture showed texts that do not fit their boxes, or keys without a text.</summary>
public sealed class TextFaultException(IEnumerable<string> faults)
    : Exception(string.Join(Environment.NewLine + "  ", ["texts at fault:", .. faults]));
