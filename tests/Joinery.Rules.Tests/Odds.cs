namespace Joinery.Rules.Tests;

/// <summary>Compares how often outcomes are drawn with how often they should be.</summary>
public static class Odds
{
    /// <summary>Allows four standard deviations, and no outcome that is not listed.</summary>
    public static void AreNear<T>(Dictionary<T, double> percents, Func<T> draw, int draws = 40_000) where T : notnull
    {
        var counts = Enumerable.Range(0, draws).CountBy(_ => draw()).ToDictionary();
        Assert.Equal(percents.Keys.Order(), counts.Keys.Order());
        foreach (var (outcome, percent) in percents)
        {
            var tolerance = 4 * Math.Sqrt(percent * (100 - percent) / draws);
            Assert.InRange(100.0 * counts[outcome] / draws, percent - tolerance, percent + tolerance);
        }
    }
}
