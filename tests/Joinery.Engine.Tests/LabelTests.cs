/*
 * Checks text from line breaking to pixels: where lines split, how type shrinks to its box, which
 * scripts have glyphs, and how outlines and alignment are drawn. Add places a label in a box at
 * the middle of the canvas, and tests then read the label's own results, such as Lines, Overflows
 * and FittedFontSize, or call Ink to measure what was really drawn. The picture is 540 by 960
 * pixels for a canvas of 1080 by 1920, so pixel bounds are half the size of the boxes.
 */
using SkiaSharp;

namespace Joinery.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A bar marks a break. Han characters are as wide as the type is high, so at size 100 four fit
    /// into 400 units; a full stop may not open a line and takes the character before it along.
    /// Brackets stay with their content, and a price stays whole. A word too long for its line is
    /// split and counts as overflowing, but a consonant and its vowel sign stay together even in a
    /// box of 10.
    /// </summary>
    [Theory]
    [InlineData("one two three", 450, "one two|three", false)]
    [InlineData("one\n\ntwo  ", 900, "one||two", false)]
    [InlineData("well-made", 350, "well-|made", false)]
    [InlineData("000000", 250, "0000|00", true)]
    [InlineData("消除整行整列", 400, "消除整行|整列", false)]
    [InlineData("消除整行。整列", 400, "消除整|行。整列", false)]
    [InlineData("あいう「え」", 400, "あいう|「え」", false)]
    [InlineData("ここに「ＯＫ」と出ます", 500, "ここに|「ＯＫ」と|出ます", false)]
    [InlineData("毎週 $6.99 が請求されます", 580, "毎週|$6.99 が|請求されます", false)]
    [InlineData("いまからログインします", 500, "いまから|ログインし|ます", false)]
    [InlineData("データを読み込みますか？", 900, "データを|読み込みますか？", false)]
    [InlineData("最初はひびが入るだけです。", 600, "最初はひびが|入るだけ|です。", false)]
    [InlineData("블록을 놓으세요", 550, "블록을|놓으세요", false)]
    [InlineData("किकि", 10, "कि|कि", true)]
    public void Lines_break_where_a_reader_expects(string text, float width, string lines, bool overflows)
    {
        // The box is tall enough for these lines, so an overflow here comes from the width.
        var label = Add(new Label { Text = text, FontSize = 100, Wrap = true }, width, 1000);

        Assert.Equal(lines, string.Join('|', label.Lines));
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void A_text_shrinks_no_more_than_it_must_and_reports_when_that_is_not_enough()
    {
        var label = Add(new Label { Text = "Tagesaufgabe geschafft", FontSize = 90, MinFontSize = 20, Wrap = true }, 400, 200);
        Assert.Equal(["Tagesaufgabe", "geschafft"], label.Lines);
        Assert.False(label.Overflows);

        (label.FontSize, label.MinFontSize) = (label.FittedFontSize + 1, 0);
        // One size larger, with shrinking turned off, must fail; this shows that the fitted size
        // was about the largest possible.
        Assert.True(label.Overflows);

        // The preferred height belongs to the current type size, so the text fits once the box is
        // wide enough.
        label.Node.Size = label.PreferredSize with { X = 900 };
        Assert.False(label.Overflows);

        (label.Wrap, label.Node.Size) = (false, new Vector2(300, 100));
        Assert.True(label.Overflows);

        label.Ellipsis = true;
        Assert.False(label.Overflows);
        // The box is 300 units, or 150 pixels, wide: the shortened text must fill most of it
        // without leaving it.
        Assert.InRange(Ink().Width, 120, 150);
    }

    [Fact]
    public void A_Japanese_text_shrinks_a_little_rather_than_split_a_phrase()
    {
        var label = Add(new Label { Text = "データを読み込みますか？", FontSize = 100, MinFontSize = 45, Wrap = true }, 700, 400);
        Assert.Equal(["データを", "読み込みますか？"], label.Lines);
        // The longer phrase has eight full-width characters, and 700 / 8 = 87.5.
        Assert.InRange(label.FittedFontSize, 85, 95);

        // Where whole phrases would need the type much smaller, a phrase splits first.
        label.Node.Size = new Vector2(300, 1000);
        Assert.Equal(["データを", "読み込み", "ますか？"], label.Lines);
        // Keeping eight characters together in 300 units would need size 37.5, below the minimum
        // of 45. Split after four, the phrase fits at 300 / 4 = 75.
        Assert.InRange(label.FittedFontSize, 70, 80);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void Hindi_is_shaped_the_same_after_Latin_text()
    {
        float Width(string text) => Add(new Label { Text = text }).PreferredSize.X;

        // Equal sums show that the Latin run before it does not change how the Hindi run is
        // shaped.
        Assert.Equal(Width("Level 5") + Width("क्षत्रिय"), Width("Level 5क्षत्रिय"), tolerance: 0.01f);
        Assert.True(Width("क्ष") < Width("क") + (Width("ष") / 2), "The conjunct is one narrow glyph.");
    }

    [Fact]
    public void Every_script_has_a_font_and_Han_follows_the_language()
    {
        // The answer lists each character without a font once, though the Thai letter occurs
        // twice, and leaves out spaces and line breaks.
        Assert.Equal("ก🙂", Fonts.MissingFrom("Größe ñçã ё №€ 한국어 繁體 简体 日本語カな हिन्दी\n…• กก🙂"));

        Add(new Label { Text = "直骨", FontSize = 200 });
        // The same two characters are rendered under each language, and the pictures must differ
        // because the Han forms do. The list is built at once, so each render happens while its
        // language is set.
        var pictures = new[] { "zh", "jp" }.Select(language =>
        {
            Fonts.Language = language;
            using var picture = host.Render();
            return picture.Bytes;
        }).ToList();
        Assert.False(pictures[0].SequenceEqual(pictures[1]));
    }

    /// <summary>
    /// The rows include a letter followed by a separate combining mark, rare Hangul syllables,
    /// half-width kana, and Han characters that take two UTF-16 units. Thai is the one script here
    /// expected to show boxes, in line with the missing letter in the font test above.
    /// </summary>
    [Theory]
    [InlineData("Oliver Bennett-Hughes", false)]
    [InlineData("Iñaki Muñoz Peña", false)]
    [InlineData("Zoe\u0308 Lefèvre", false)]
    [InlineData("João Conceição", false)]
    [InlineData("Алёна Щербакова", false)]
    [InlineData("Jürgen Großmann", false)]
    [InlineData("김서연", false)]
    [InlineData("똠뷁 쌰퓌", false)]
    [InlineData("金炅旼", false)]
    [InlineData("陳怡君", false)]
    [InlineData("林堃翊 邱韡", false)]
    [InlineData("王晓明", false)]
    [InlineData("王喆 刘䶮 赟", false)]
    [InlineData("佐藤ゆい・ｻｸﾗ", false)]
    [InlineData("𠮷田 髙橋 﨑", false)]
    [InlineData("अंजलि श्रीवास्तव", false)]
    [InlineData("Léa 김 王 ゆい क्षमा", false)]
    [InlineData("สมชาย", true)]
    public void Player_names_in_every_script_draw_without_empty_boxes(string name, bool hasBoxes)
    {
        // Tall enough for Devanagari, whose marks reach furthest above and below the line.
        var label = Add(new Label { Text = name, FontSize = 60, Ellipsis = true }, 260, 84);

        Assert.Equal(hasBoxes, label.HasMissingGlyphs);
        Assert.False(label.Overflows);
        if (!hasBoxes)
            Assert.InRange(Ink().Width, 30, 131); // The box is 130 pixels wide on this screen.
    }

    [Fact]
    public void An_overflowing_text_is_reported_only_where_it_is_seen()
    {
        var seen = new List<string>();
        Label.OverflowDrawn = label => seen.Add(label.Text);
        Add(new Label { Text = "Tagesaufgabe" }, 100, 60);
        Add(new Label { Text = "fits" }, 400, 60);
        // The canvas ends 540 units from its centre, so a label at 2000 is out of sight.
        Add(new Label { Text = "Abgeschnitten" }, 100, 60).Node.At(2000, 0);
        Add(new Label { Text = "Unsichtbar" }, 100, 60).Node.Alpha = 0;

        using var picture = host.Render();
        // Three of the four texts are too wide for their boxes, but one is off the screen and one
        // is fully transparent, which leaves a single report.
        Assert.Equal(["Tagesaufgabe"], seen);
    }

    /// <summary>
    /// The box of 800 by 400 units spans pixels 70 to 470 across and 380 to 580 down. The expected
    /// middle of the letter is 20 pixels in from the side and 25 from the top or bottom, or the
    /// centre of the screen.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 90, 405)]
    [InlineData(TextAlign.Center, 270, 480)]
    [InlineData(TextAlign.BottomRight, 450, 555)]
    public void The_text_is_drawn_where_it_is_aligned(TextAlign align, int x, int y)
    {
        Add(new Label { Text = "H", FontSize = 100, Align = align }, 800, 400);

        Assert.InRange(Ink().MidX, x - 2, x + 2);
        Assert.InRange(Ink().MidY, y - 2, y + 2);
    }

    [Theory]
    [InlineData("मुफ़्त सिक्के", 100)]
    [InlineData("Level 5 हिन्दी", 100)]
    [InlineData("दूसरे गेम\nसिक्के पाएँ", 200)]
    public void Devanagari_keeps_its_marks_above_and_below_inside_its_box(string text, int height)
    {
        // The box is at the middle of the screen, and the picture has half a pixel per unit.
        var label = Add(new Label { Text = text, FontSize = 100, MinFontSize = 10, Wrap = true }, 1000, height);
        var ink = Ink();

        Assert.False(label.Overflows);
        // Half the box's height at half a pixel per unit is height / 4: a height of 100 allows ink
        // from 455 to 505, with one pixel to spare for soft edges.
        Assert.InRange(ink.Top, 480 - (height / 4) - 1, 480);
        Assert.InRange(ink.Bottom, 480, 480 + (height / 4) + 1);
    }

    [Fact]
    public void An_outlined_text_fades_as_one()
    {
        Add(new Label { Text = "I", FontSize = 400, Color = Color.Hex(0x00FF00, 0.5f), Outline = Color.Hex(0xFF0000) });
        var ink = Ink();
        using var picture = host.Render();

        // The middle of the letter is fill, and five pixels in from its left edge is still
        // outline.
        var (inside, contour) = (picture.GetPixel(ink.MidX, ink.MidY), picture.GetPixel(ink.Left + 5, ink.MidY));
        // No red in the fill means that the outline does not shine through the half-transparent
        // letter. The outline itself has to fade with the fill, to about 127.
        Assert.True(inside is { Red: 0, Green: > 120 and < 135 }, $"The fill is {inside}.");
        Assert.True(contour is { Red: > 120 and < 135, Green: 0 }, $"The outline is {contour}.");
    }

    [Fact]
    public void An_outline_stands_off_by_its_distance_and_a_second_one_fills_in_within_it()
    {
        float WidthWith(Vector2 distance, Vector2? second)
        {
            var label = Add(new Label { Text = "I", FontSize = 200, Outline = Color.White, OutlineDistance = distance, SecondOutline = second });
            var width = Ink().Width;
            // Removes the label, so that the next measurement sees only its own ink.
            label.Node.Destroy();
            return width;
        }

        // The picture has half a pixel per canvas unit.
        var plain = WidthWith(Vector2.Zero, null);
        // Six units on both sides add 12 units, or 6 pixels.
        Assert.InRange(WidthWith(new Vector2(6, -6), null) - plain, 5, 7);
        // The sign of the distance makes no difference, and a second outline nearer to the letter
        // adds no width.
        Assert.Equal(WidthWith(new Vector2(6, -6), null), WidthWith(new Vector2(-6, 6), new Vector2(1, -1)));
        Assert.InRange(WidthWith(new Vector2(2, -2), new Vector2(1, -1)) - plain, 1, 3);
    }

    [Fact]
    public void Apps_on_many_threads_draw_the_same_text()
    {
        var pictures = new byte[8][];
        Parallel.For(0, pictures.Length, i =>
        {
            using var own = new HeadlessHost();
            Add(new Label { Text = "Level हिन्दी 한국어 繁體", Outline = Color.Hex(0x27631A) });
            using var picture = own.Render();
            // Each pass writes only its own slot, so the array needs no lock.
            pictures[i] = picture.Bytes;
        });

        Assert.All(pictures, picture => Assert.True(picture.SequenceEqual(pictures[0])));
    }

    /// <summary>
    /// The default box is large enough for tests that care only about the text; the others give
    /// their own size.
    /// </summary>
    private static Label Add(Label label, float width = 1000, float height = 500) =>
        Scenes.Persistent.Child("Label").Sized(width, height).Add(label);

    /// <summary>The bounds of the pixels that are not black.</summary>
    private SKRectI Ink()
    {
        using var picture = host.Render();
        var width = picture.Width;
        // Needs at least one lit pixel, since Min and Max throw on an empty list.
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => pixel.Index).ToList();
        // Pixels come row by row, so the first and last lit ones give the top and bottom, while
        // the sides need the smallest and largest column. In a picture 540 wide, index 1085 is row
        // 2, column 5. The added 1 makes the right and bottom edges exclusive, so Width counts
        // pixels.
        return new SKRectI(lit.Min(i => i % width), lit[0] / width, lit.Max(i => i % width) + 1, (lit[^1] / width) + 1);
    }
}
