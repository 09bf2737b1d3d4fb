using System.Diagnostics;
using Joinery.Host;

namespace Joinery.Workshop;

/// <summary>The level map scrolled from the first level to the last, frame by frame, on both road maps.</summary>
public sealed class ProgressionBenchmark : IBenchmark
{
    private const float StepPerFrame = 420;
    private const double MostUpdateMs = 8;
    private const int MostActivePieces = 5;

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
