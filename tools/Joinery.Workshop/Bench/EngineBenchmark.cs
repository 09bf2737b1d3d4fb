/*
 * Measures the engine's overhead as a ratio, by drawing the same moving scene twice per frame on
 * one canvas: once through the headless host and the renderer, once with direct Skia calls.
 * BuildScene fills the engine's scene with nodes that Mover places each frame, while DirectScene
 * prepares its images and texts in its constructor. Both take positions from PlaceOf and the same
 * clock, so their work stays comparable. Run reports the ratio of the median times and the memory
 * allocated by the engine's frames.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>What the engine adds to Skia: a scene of moving sprites and labels against the same draws made by hand.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Sprites = 500;
    private const int Labels = 20;
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 400;
    private const float SpriteSize = 64;
    private const float FontSize = 56;

    private static readonly string[] Pictures = ["Blocks/wood", "Blocks/red", "Blocks/green", "Blocks/blue", "Blocks/yellow"];

    public string Name => "engine";

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var pixels = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(pixels);
        using var renderer = new Renderer();
        using var byHand = new DirectScene();
        // Made once outside the loop, so that no new delegate per frame adds to the bytes counted
        // against the engine.
        var draw = () => renderer.Draw(canvas);
        BuildScene();

        // The two take turns, so that whatever else the machine is doing slows both alike.
        var engine = new double[MeasuredFrames];
        var direct = new double[MeasuredFrames];
        long allocated = 0;
        // Frames -200 to -1 run in full but are not recorded, which leaves compilation and
        // first-time caching out of the figures; 0 to 399 index the arrays.
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            host.App.Frame(host.FrameSeconds, draw);
            // One timestamp ends the engine's turn and starts the direct one. The bytes are read
            // before the direct draw, so only the engine's allocations on this thread are counted.
            var (bytesAfter, between) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            byHand.Draw(canvas, (float)Time.Now);
            if (frame < 0) continue;

            direct[frame] = Stopwatch.GetElapsedTime(between).TotalMilliseconds;
            engine[frame] = Stopwatch.GetElapsedTime(start, between).TotalMilliseconds;
            allocated += bytesAfter - bytes;
        }

        var (ours, theirs) = (Median(engine), Median(direct));
        return
        [
            Figure.AtMost($"Frame time: {ours:0.00} ms to bare Skia's {theirs:0.00} ms", ours / theirs, "times", 1.3),
            Figure.AtMost("Allocated per steady frame", (double)allocated / MeasuredFrames, "bytes", 0),
        ];
    }

    private static void BuildScene()
    {
        // The index picks one of the five pictures in rotation, and gives each sprite its own
        // phase of movement.
        for (var i = 0; i < Sprites; i++)
            Scenes.Persistent.AddImage(Pictures[i % Pictures.Length]).Sized(SpriteSize, SpriteSize).Node.Add(new Mover(i));
        for (var i = 0; i < Labels; i++)
        {
            var label = new Label { Text = TextOf(i), FontSize = FontSize, Outline = Color.Black };
            // Labels take the indices from 500 on, after the sprites; DirectScene.Draw must use
            // the same numbering to put its texts in the same places.
            Scenes.Persistent.Child("Label").Sized(400, 80).Add(label).Node.Add(new Mover(Sprites + i));
        }
    }

    private static string TextOf(int label) => $"Level {100 + label}";

    /// <summary>
    /// Gives a place relative to the centre of the screen, within 400 units across and 880 up or
    /// down. Index 0 at time 0 lands at (0, 880).
    /// </summary>
    private static Vector2 PlaceOf(int index, float time) =>
        new(400 * MathF.Sin(time + (index * 1.7f)), 880 * MathF.Cos((time / 2) + (index * 0.9f)));

    /// <summary>
    /// The median keeps a few slow frames from moving the result. With 400 values it takes the one
    /// at index 200, the upper of the middle two.
    /// </summary>
    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private sealed class Mover(int index) : Component
    {
        protected override void OnFrame() => Node.Position = PlaceOf(index, (float)Time.Now);
    }

    /// <summary>The same picture with nothing but Skia calls, everything prepared ahead.</summary>
    private sealed class DirectScene : IDisposable
    {
        private readonly float scale = Screen.PixelsPerUnit;
        private readonly Vector2 centre = Screen.Size / 2;
        private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
        private readonly SKPaint fill = new() { Color = SKColors.White, IsAntialias = true };
        private readonly SKPaint outline = new()
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 0.17f * FontSize,
            StrokeJoin = SKStrokeJoin.Round,
        };

        private readonly SKImage[] images;
        private readonly SKTextBlob[] texts;

        public DirectScene()
        {
            // Asks for each image at the size it will have on screen: a sprite 128 units wide,
            // drawn at 64, is requested at half the screen's scale.
            images = [.. Pictures.Select(Sprite.Get).Select(sprite => sprite.ImageAt(scale * SpriteSize / sprite.Size.X))];
            using var face = SKTypeface.FromFile(Assets.FindFile("Fonts/Latin", ".ttf"));
            using var font = new SKFont(face, FontSize) { Hinting = SKFontHinting.None };
            // Shifting each text left by half its measured width centres it on the position that
            // Draw passes in.
            texts = [.. Enumerable.Range(0, Labels).Select(i => SKTextBlob.Create(TextOf(i), font, new(-font.MeasureText(TextOf(i)) / 2, 20))!)];
        }

        public void Draw(SKCanvas canvas, float time)
        {
            canvas.Clear(SKColors.Black);
            canvas.Save();
            // Moves the origin to the middle of the screen and scales units to pixels, so that the
            // positions from PlaceOf can be used directly.
            canvas.Translate(centre.X, centre.Y);
            canvas.Scale(scale);
            for (var i = 0; i < Sprites; i++)
            {
                var at = PlaceOf(i, time);
                // Skia's y axis points down while the scene's points up, hence the minus sign;
                // half the size is taken off because the rectangle starts at its corner.
                var area = SKRect.Create(at.X - (SpriteSize / 2), -at.Y - (SpriteSize / 2), SpriteSize, SpriteSize);
                canvas.DrawImage(images[i % images.Length], area, sampling);
            }
            for (var i = 0; i < Labels; i++)
            {
                var at = PlaceOf(Sprites + i, time);
                // The order makes the layers: first an outline 0.06 × 56 = 3.36 units lower, then
                // the outline in place, then the white fill on top.
                canvas.DrawText(texts[i], at.X, -at.Y + (0.06f * FontSize), outline);
                canvas.DrawText(texts[i], at.X, -at.Y, outline);
                canvas.DrawText(texts[i], at.X, -at.Y, fill);
            }
            canvas.Restore();
        }

        public void Dispose()
        {
            foreach (var text in texts) text.Dispose();
            fill.Dispose();
            outline.Dispose();
        }
    }
}
