/*
 * Checks what reaches the screen: how images look under colour, fill, clip and mask settings, when
 * drawing can be skipped, and how pictures are scaled and prepared ahead of use. Most tests build
 * a small scene, render it through the headless host and compare single pixels read with At. Where
 * the question is whether something was drawn, a CountedDraws graphic counts its calls instead.
 * The theories take their cases from Looks and Covers, whose actions change the scene before it is
 * rendered.
 */
using SkiaSharp;

namespace Joinery.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// One pixel stretched to size gives the same red everywhere, so a sample differs only through
    /// the setting under test.
    /// </summary>
    private static readonly Sprite Red = Sprite.FromPixels(1, 1, [255, 0, 0, 255]);

    private readonly HeadlessHost host = new();

    /// <summary>
    /// Each row gives the colours expected at (-100, 100) and (100, -100) over black. A tint or
    /// alpha of 0.2 leaves 255 * 0.2 = 51, or 0x33, and full grey turns pure red into its
    /// brightness, 0.299 * 255 = 76, or 0x4C. The half-filled clock covers the right side, so there
    /// the lower sample is the red one.
    /// </summary>
    public static TheoryData<string, Action<Image>, uint, uint> Looks => new()
    {
        { "plain", image => { }, 0xFF0000, 0xFF0000 },
        { "tinted", image => image.Color = new Color(0.2f, 1, 1), 0x330000, 0x330000 },
        { "greyed", image => image.Grey = 1, 0x4C4C4C, 0x4C4C4C },
        { "faded by its parent", image => Scenes.Root.Alpha = 0.2f, 0x330000, 0x330000 },
        { "filled from the top", image => (image.FillFrom, image.FillAmount) = (FillFrom.Top, 0.5f), 0xFF0000, 0 },
        { "filled like a clock", image => (image.FillFrom, image.FillAmount) = (FillFrom.Clock, 0.5f), 0, 0xFF0000 },
        { "under a spotlight", AddSpotlight, 0xFF0000, 0 },
        { "masked", PutInMask, 0, 0xFF0000 },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_image_shows(string look, Action<Image> arrange, uint topLeft, uint bottomRight)
    {
        arrange(Scenes.Root.AddImage(Red).Sized(400, 400));
        using var picture = host.Render();
        // The name of the look stands on both sides only so that a failure says which row broke.
        Assert.Equal((look, topLeft, bottomRight), (look, At(picture, -100, 100), At(picture, 100, -100)));
    }

    [Theory]
    [InlineData(0, 0xFF0000)]
    [InlineData(100, 0)]
    public void A_clip_may_round_its_corners(float radius, uint corner)
    {
        var window = Scenes.Root.Child("window").Sized(400, 400);
        (window.ClipsChildren, window.ClipCornerRadius) = (true, radius);
        // The child reaches 300 from the centre and the window 200, so red at -210 would mean that
        // clipping failed.
        window.AddImage(Red).Sized(600, 600);
        using var picture = host.Render();
        // With radius 100 the corner's circle is centred on (-100, 100). The point (-190, 190)
        // lies about 127 from there and is cut off, while (-120, 120) lies about 28 away and
        // stays.
        Assert.Equal((corner, 0xFF0000u, 0u), (At(picture, -190, 190), At(picture, -120, 120), At(picture, -210, 0)));
    }

    /// <summary>
    /// The flag tells whether the graphic behind must still be drawn. Only the first row lets it be
    /// skipped; each of the others breaks one condition, such as a height of 1900 that leaves 10
    /// units open at the top and bottom.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Covers => new()
    {
        { "whole and opaque", cover => { }, false },
        { "fading in", cover => cover.Node.Alpha = 0.9f, true },
        { "short of the screen", cover => cover.Node.Sized(1080, 1900), true },
        { "turned", cover => cover.Node.Rotation = 1, true },
        { "sorted behind", cover => cover.Node.Sorted(SortLayer.Background), true },
        { "not declared opaque", cover => cover.HidesWhatIsBehind = false, true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_picture_over_the_whole_screen_hides_what_is_behind(string cover, Action<Image> arrange, bool behindDrawn)
    {
        var behind = Scenes.Root.Child("behind").Add(new CountedDraws());
        var page = Scenes.Root.AddImage(Red).Sized(1080, 1920);
        page.HidesWhatIsBehind = true;
        var inFront = page.Node.Child("in front").Add(new CountedDraws());
        // Runs after the page is declared opaque, so that the last case can take the declaration
        // back.
        arrange(page);
        host.Render().Dispose();
        Assert.Equal((cover, behindDrawn, 1), (cover, behind.Count == 1, inFront.Count));
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_new_frame()
    {
        var shown = Scenes.Root.AddImage(Red);
        var hidden = Scenes.Root.AddImage(Red).Hidden();
        // Adding images asks for a frame by itself; rendering first settles that request.
        host.Render().Dispose();

        hidden.Node.X = 5;
        // The node is at 0 already, and setting an equal value must not count as a change.
        shown.Node.X = 0;
        host.Step(3);
        Assert.False(host.App.NeedsRedraw);

        shown.Grey = 1;
        Assert.True(host.App.NeedsRedraw);
    }

    [Fact]
    public void A_picture_drawn_smaller_averages_its_pixels()
    {
        // Black and white columns, shown at a quarter: sampling would give one of them, averaging gives grey.
        byte[] rgba = [.. Enumerable.Range(0, 5 * 4).SelectMany(i => i % 2 == 0 ? new byte[] { 0, 0, 0, 255 } : [255, 255, 255, 255])];
        // Twenty alternating pixels in rows of five make half of them white. A quarter of 5 by 4
        // is 1.25 by 1, which is rounded up to 2 by 1.
        var striped = Sprite.FromPixels(5, 4, rgba);

        using var quarter = SKBitmap.FromImage(striped.ImageAt(0.25f));
        Assert.Equal((2, 1), (quarter.Width, quarter.Height));
        Assert.InRange(quarter.GetPixel(0, 0).Red, 100, 155);
        Assert.Equal(5, striped.ImageAt(1).Width);
    }

    [Fact]
    public void Warming_pictures_stops_at_its_budget_and_skips_what_is_ready()
    {
        var sprites = Enumerable.Range(0, 3).Select(_ => Sprite.FromPixels(8, 8, new byte[8 * 8 * 4])).ToList();
        long each = sprites[0].BytesAt(0.5f);

        // The spare byte does not pay for a third picture, so two are warmed. The next call skips
        // those two and spends a budget of exactly one picture on the last.
        Assert.Equal((2, 2 * each), Counted(SpriteWarmer.WarmNow(sprites, 0.5f, (2 * each) + 1)));
        Assert.False(sprites[2].IsReadyAt(0.5f));
        Assert.Equal((1, each), Counted(SpriteWarmer.WarmNow(sprites, 0.5f, each)));
        Assert.True(sprites.TrueForAll(sprite => sprite.IsReadyAt(0.5f)));

        static (int, long) Counted(WarmedPictures warmed) => (warmed.Count, warmed.Bytes);
    }

    /// <summary>
    /// The cover is added after the image and so lies over it, with a hole of radius 60 around the
    /// upper left sample point.
    /// </summary>
    private static void AddSpotlight(Image image) =>
        Scenes.Root.Child("cover").Stretched().Add(new Spotlight { Color = Color.Black, Centre = new Vector2(-100, 100), Radius = 60 });

    private static void PutInMask(Image image)
    {
        // Only the last two of the four pixels have alpha, so the mask lets the right half of its
        // child through.
        var rightHalf = Sprite.FromPixels(4, 1, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 0, 0, 0, 255]);
        var mask = Scenes.Root.AddImage(rightHalf).Sized(400, 400);
        mask.MasksChildren = true;
        image.Node.SetParent(mask.Node);
    }

    private sealed class CountedDraws : Graphic
    {
        public int Count { get; private set; }

        /// <summary>
        /// Counts instead of painting, so it cannot disturb the picture.
        /// </summary>
        protected override void Draw(Painter painter) => Count++;
    }

    private static uint At(SKBitmap picture, float x, float y)
    {
        var pixel = Screen.ToPixel(new Vector2(x, y));
        // Drops the alpha byte, so colours compare as plain RRGGBB.
        return (uint)picture.GetPixel((int)pixel.X, (int)pixel.Y) & 0xFFFFFF;
    }
}
