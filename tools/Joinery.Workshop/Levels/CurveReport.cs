/*
 * Turns measured levels into lines of text and a PNG chart, two separate paths over the same list.
 * Summary is an iterator, so its figures are worked out when a caller enumerates it, while Draw
 * renders to an in-memory surface and writes the file at once. Both rest on the list's order: it
 * must run by level from 1 without gaps, because Summary finds a boss's successor by index and
 * Draw averages over list neighbours.
 */
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>The measured difficulty curve: the figures the design asks about, and a chart of the win share by level.</summary>
public sealed class CurveReport(IReadOnlyList<LevelMeasure> measures)
{
    private const int Width = 1600;
    private const int Height = 640;
    private const float Margin = 64;
    /// <summary>
    /// Levels taken on each side of a point, so a full window is 2 * 25 + 1 = 51; the chart's
    /// caption spells out that 51 and must change with it.
    /// </summary>
    private const int Smoothing = 25;

    private static readonly SKColor Paper = new(0xF6, 0xEE, 0xDF);
    private static readonly SKColor Ink = new(0x4A, 0x2E, 0x1A);
    private static readonly SKColor Level = new(0xC9, 0x8A, 0x4B, 0x90);
    private static readonly SKColor Boss = new(0xB0, 0x30, 0x2A);
    private static readonly SKColor Trend = new(0x2F, 0x6B, 0x3A);

    public IEnumerable<string> Summary()
    {
        // Average throws on an empty sequence, so the list must reach into each of the three
        // ranges below.
        double Share(IEnumerable<LevelMeasure> some) => some.Average(measure => measure.WinShare);
        var first = measures.Where(m => m.Id <= 20);
        var hundred = measures.Where(m => m.Id is >= 90 and <= 110);
        var last = measures.Where(m => m.Id > LevelFile.MainCount - 300);
        var bosses = measures.Where(m => m.IsBoss).ToList();
        var bossGap = bosses.Average(boss => NeighbourShare(boss.Id) - boss.WinShare);
        // Ids start at 1 and indexes at 0, so measures[boss.Id] is the level after the boss: for
        // boss 30, index 30 holds level 31 and index 29 the boss. A boss on the last level has no
        // successor and is left out; an equal share counts as easier.
        var afterBoss = bosses.Where(boss => boss.Id < LevelFile.MainCount)
            .Count(boss => measures[boss.Id].WinShare >= measures[boss.Id - 1].WinShare);
        var medians = measures.Where(m => m.Id > 20 && m.Wins > 0).Select(m => m.MedianWinPieces).ToList();
        yield return $"wins over levels 1-20: {Share(first):P0}; around level 100: {Share(hundred):P0}; over the last 300: {Share(last):P0}";
        yield return $"bosses: {bosses.Count}, on average {bossGap * 100:F0} points below their neighbours; " +
            $"the level after a boss is easier {afterBoss} times of {bosses.Count}";
        yield return $"lowest level: {measures.Min(m => m.WinShare):P0} (level {measures.MinBy(m => m.WinShare)!.Id}); " +
            $"levels under 15%: {measures.Count(m => m.WinShare < 0.15)}";
        yield return $"past level 20 the median win takes {medians.Min():F0} to {medians.Max():F0} pieces; " +
            $"outside 8 to 80: {medians.Count(m => m is < 8 or > 80)}";
        var uncredited = measures.SelectMany(m => m.Goals.Except(m.Credited).Select(type => $"{m.Id}:{type}")).ToList();
        yield return $"goals that no game credited: {uncredited.Count} {string.Join(' ', uncredited.Take(20))}";
    }

    public void Draw(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var face = SKTypeface.FromFile(Repository.PathOf("assets", "Fonts", "Latin.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(face, 18);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true, StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke };
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        var plot = new SKRect(Margin, Margin / 2, Width - Margin / 2, Height - Margin);
        // Level 1 falls on the left edge and the last main level on the right. Canvas y grows
        // downwards, so the share is taken off the bottom: with the plot from 32 to 576, a share
        // of 0.5 lands at 576 - 272 = 304.
        SKPoint At(double id, double share) =>
            new(plot.Left + (float)((id - 1) / (LevelFile.MainCount - 1)) * plot.Width, plot.Bottom - (float)share * plot.Height);

        using (var grid = new SKPaint { Color = Ink.WithAlpha(40), StrokeWidth = 1 })
        {
            for (var share = 0; share <= 100; share += 25)
            {
                canvas.DrawLine(At(1, share / 100.0), At(LevelFile.MainCount, share / 100.0), grid);
                canvas.DrawText($"{share}%", At(1, share / 100.0) + new SKPoint(-8, 6), SKTextAlign.Right, font, text);
            }

            // Id 0 is drawn as level 1, so the marks read 1, 150, 300 and so on.
            for (var id = 0; id <= LevelFile.MainCount; id += 150)
            {
                canvas.DrawLine(At(Math.Max(id, 1), 0), At(Math.Max(id, 1), 1), grid);
                canvas.DrawText($"{Math.Max(id, 1)}", At(Math.Max(id, 1), 0) + new SKPoint(0, 24), SKTextAlign.Center, font, text);
            }
        }

        using var dot = new SKPaint { Color = Level, IsAntialias = true };
        using var bossDot = new SKPaint { Color = Boss, IsAntialias = true };
        foreach (var measure in measures)
            canvas.DrawCircle(At(measure.Id, measure.WinShare), measure.IsBoss ? 3.2f : 1.8f, measure.IsBoss ? bossDot : dot);

        using var trend = new SKPaint { Color = Trend, IsAntialias = true, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        // The window is cut short only at the end, where the last point averages 26 levels. At the
        // start Skip stops at 0 while Take still asks for 51, so the first 26 points share one
        // average.
        var points = measures.Select((measure, i) =>
            At(measure.Id, measures.Skip(Math.Max(0, i - Smoothing)).Take(2 * Smoothing + 1).Average(m => m.WinShare))).ToArray();
        canvas.DrawPoints(SKPointMode.Polygon, points, trend);
        canvas.DrawRect(plot, ink);
        canvas.DrawText("Share of casual games won, by level (dots: levels, red: bosses, green: average over 51 levels)",
            new SKPoint(plot.Left + 12, plot.Top + 26), SKTextAlign.Left, font, text);
        // GetFullPath gives a bare file name a folder too, so there is a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>The average share of the four levels around a boss that are no bosses.</summary>
    private double NeighbourShare(int id) =>
        measures.Where(m => Math.Abs(m.Id - id) is >= 1 and <= 2 && !m.IsBoss).Select(m => m.WinShare).DefaultIfEmpty(1).Average();
}
