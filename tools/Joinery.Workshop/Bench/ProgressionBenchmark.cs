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

    /// <summary>Shapes of a full jigsaw level: the most pieces a 10 × 10 board's open part takes, all of them different.</summary>
    private static readonly int[] LargestLevelShapes = [30, 40, 77, 53, 26, 24, 57, 73, 36, 16, 17, 13, 20, 10, 9, 5];

    public string Name => "progression";

    public IEnumerable<Figure> Run()
    {
        // Once through first, so that the figures leave out the compiler's first visit to the code.
        ScrollWholeMap(1);
        ScrollWholeMap(2);
        foreach (var mapType in (int[])[1, 2])
        {
            var (slowest, mostActive) = ScrollWholeMap(mapType);
            yield return Figure.AtMost($"map {mapType}: slowest frame update, level 1 to 1650", slowest, "ms", MostUpdateMs);
            yield return Figure.AtMost($"map {mapType}: most pieces active at once", mostActive, "pieces", MostActivePieces);
        }

        yield return Figure.AtMost("all masks of the largest jigsaw level", BuildLargestLevelMasks(), "ms", MostMaskMs);
    }

    /// <summary>Builds the board's and every piece's mask of a full 10 × 10 jigsaw level, as the side line's dialog does.</summary>
    private static double BuildLargestLevelMasks()
    {
        using var host = new HeadlessHost();
        JoineryGame.Boot(host.App, new BootOptions { LoadsFirstScene = false });
        var level = new MainGameLevelData { Id = 1, Width = 10, branchType = BranchType.Puzzle };
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                if (y < 2 || x == 0 || x == 9 || y == 9)
                    level.AllBlock.Add(new BlockData(x, y, BlockType.PuzzleBorder));
            }
        }

        level.FixedWidgets = [.. LargestLevelShapes.Select((id, index) => new WidgetDataModel(id, index, 0, 0))];
        Assets.Substitute(GameDataSave.LevelPath(1, BranchType.Puzzle), FileUtils.ParseToJson(level));
        var pool = JIgsawBlockMaskImagePool.Instance;
        pool.PreCacheMaskImage(BranchType.Puzzle, 1);
        pool.ClearAll();
        long start = Stopwatch.GetTimestamp();
        pool.PreCacheMaskImage(BranchType.Puzzle, 1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
