using System.Diagnostics;
using Joinery.Host;

namespace Joinery.Workshop;

/// <summary>The level map scrolled from the first level to the last, frame by frame, on both road maps.</summary>
public sealed class ProgressionBenchmark : IBenchmark
{
    private const float StepPerFrame = 420;
    private const double MostUpdateMs = 8;
    private const int MostActivePieces = 5;
    private const double MostMaskMs = 100;

    public string Name => "progression";

    public IEnumerable<Figure> Run()
    {
        // Once through first, so that the figures leave out the compiler's first visit to the code.
        ScrollWholeMap(1);
        ScrollWholeMap(2);
        foreach (var mapType in (int[])[1, 2])
        {
            var (slowest, mostActive) = ScrollWholeMap(mapType);
            yield return Figure.TimeAtMost($"map {mapType}: slowest frame update, level 1 to 1650", slowest, "ms", MostUpdateMs);
            yield return Figure.AtMost($"map {mapType}: most pieces active at once", mostActive, "pieces", MostActivePieces);
        }

        var (level, pieces, masks, ms) = BuildLargestLevelMasks();
        yield return Figure.TimeAtMost($"all {masks} masks of jigsaw level {level} ({pieces} pieces)", ms, "ms", MostMaskMs);
    }

    /// <summary>
    /// Builds the board's and every piece's mask of the shipped jigsaw level with the most pieces (of those, the one with
    /// the most different shapes, since a shape repeated in a level shares its mask), as the side line's dialog does.
    /// </summary>
    private static (int Level, int Pieces, int Masks, double Ms) BuildLargestLevelMasks()
    {
        using var host = new HeadlessHost();
        JoineryGame.Boot(host.App, new BootOptions { LoadsFirstScene = false });
        var (level, pieces, shapes) = Enumerable.Range(1, GameDefine.JIGSAW_GAME_MAX_LEVEL)
            .Select(number => (Number: number, Info: InitLevelHelper.Instance.ReadLevelInfo(number, BranchType.Puzzle)))
            .Select(read => (read.Number, read.Info.FixedWidgets.Count, read.Info.FixedWidgets.Select(JIgsawBlockMaskImagePool.PieceKey).Distinct().Count()))
            .MaxBy(read => (read.Item2, read.Item3));
        var pool = JIgsawBlockMaskImagePool.Instance;
        pool.PreCacheMaskImage(BranchType.Puzzle, level);
        pool.ClearAll();
        long start = Stopwatch.GetTimestamp();
        pool.PreCacheMaskImage(BranchType.Puzzle, level);
        return (level, pieces, shapes + 1, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private static (double Slowest, int MostActive) ScrollWholeMap(int mapType)
    {
        using var host = new HeadlessHost();
        JoineryGame.Boot(host.App, new BootOptions { LoadsFirstScene = false });
        KVStorage.SetInt("test_map_mode", mapType);
        UserData.Instance.ForceSetCurrentLevel(1);
        var map = MainLevelMap.Create(Scenes.Root);
        map.Init();
        map.Activation(TranslateType.Init);
        host.Step(3);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var content = map.rollContent;
        float top = map.scrollRect.Node.Size.Y - content.Size.Y;
        var (slowest, mostActive) = (0.0, 0);
        while (content.AnchoredPosition.Y > top)
        {
            content.AnchoredPosition -= new Vector2(0, StepPerFrame);
            long start = Stopwatch.GetTimestamp();
            host.App.Frame(host.FrameSeconds);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            slowest = Math.Max(slowest, ms);
            mostActive = Math.Max(mostActive, map.ActivePieces.Count());
        }

        return (slowest, mostActive);
    }
}
