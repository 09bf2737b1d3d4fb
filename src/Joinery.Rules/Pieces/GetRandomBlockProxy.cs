namespace Zentrik.Core;

/// <summary>Chooses shapes: harder ones as a level nears its end, easier ones for a player who keeps failing.</summary>
/// <remarks>Levels draw from ranges of the ids 1 to 30, which run from the smallest piece to the largest.</remarks>
public sealed class GetRandomBlockProxy
{
    private const int FirstHardId = 24;
    private const int LastSimpleId = 8;
    private const int OrdinaryPercent = 81;
    private const int FailuresBeforeEasing = 3;
    private const double EarlyProgress = 0.3;
    private const double LateProgress = 0.7;

    private static readonly int[] ordinaryId = [1, 2, 3, 5, 9, 10, 13, 16, 17, 20, 33, 61, 65];
    private static readonly int[] hardId = [24, 26, 30, 31, 32, 36, 40, 44, 48, 49, 53, 57, 67, 71, 73, 77];

    private static readonly Band[] early = [new(75, 1, 13), new(95, 9, 30), new(100, 24, 31)];
    private static readonly Band[] middle = [new(50, 1, 13), new(95, 9, 30), new(100, 24, 31)];
    private static readonly Band[] lateDifficult = [new(30, 1, 24), new(100, 24, 31)];
    private static readonly Band[] lateGentle = [new(70, 1, 13), new(97, 9, 30), new(100, 24, 31)];

    public int GetWidgetId(bool isSimple, int i, int difficultWidgetPos, float curProgress)
    {
        if (isSimple)
            return GetSimpleWidgetId();

        // The variants differ only in levels, so the other modes are spared reading the flag.
        var testId = GameDefine.GAME_TYPE == GameModeType.Levels ? TestHelper.GetWidgetsRatesTestId() : 0;
        return testId switch
        {
            3 => GetWidgetId3(i, difficultWidgetPos, curProgress, testId),
            2 => GetWidgetId2(i, difficultWidgetPos, curProgress, testId),
            _ => GetWidgetId1(i, difficultWidgetPos, curProgress, testId),
        };
    }

    public int GetSimpleWidgetId() => Rng.Range(1, LastSimpleId + 1);

    /// <summary>Late in a level, one slot of each set is mostly a hard piece.</summary>
    public int GetWidgetId1(int i, int difficultWidgetPos, float curProgress, int testId) =>
        Draw(curProgress, i == difficultWidgetPos ? lateDifficult : middle, testId);

    /// <summary>Late in a level, the pieces get smaller again.</summary>
    public int GetWidgetId2(int i, int difficultWidgetPos, float curProgress, int testId) => Draw(curProgress, lateGentle, testId);

    /// <summary>The first variant, until the player has failed a few times; then the second.</summary>
    public int GetWidgetId3(int i, int difficultWidgetPos, float curProgress, int testId) =>
        UserGamePlayRecord.Instance.FailTimes < FailuresBeforeEasing
            ? GetWidgetId1(i, difficultWidgetPos, curProgress, testId)
            : GetWidgetId2(i, difficultWidgetPos, curProgress, testId);

    /// <summary>Draws an id from <paramref name="start"/> up to, not including, <paramref name="end"/>.</summary>
    public int RandomWidget(int start, int end, int testId) => end > FirstHardId && IsRemoveHardWidgets(testId)
        ? Rng.Range(Math.Min(start, FirstHardId - 1), FirstHardId)
        : Rng.Range(start, end);

    public bool IsRemoveHardWidgets(int testId)
    {
        var record = UserGamePlayRecord.Instance;
        return GameDefine.GAME_TYPE == GameModeType.Levels && testId >= 1 && record.WidgetGroupsCount >= 1
            && (record.IsRevive || (testId is 1 or 2 && record.FailTimes >= FailuresBeforeEasing));
    }

    private int Draw(double progress, Band[] late, int testId)
    {
        var percent = Rng.Range(0, 100);
        if (GameDefine.GAME_TYPE != GameModeType.Levels)
            return CollectionHelper.GetRandomItem(percent < OrdinaryPercent ? ordinaryId : hardId);

        // The progress of a level without goals is not a number, and so counts as late.
        var bands = progress <= EarlyProgress ? early : progress <= LateProgress ? middle : late;
        var band = Array.Find(bands, band => percent < band.BelowPercent);
        return RandomWidget(band.Start, band.End, testId);
    }

    /// <summary>The ids to draw from when a draw in 0 to 99 is below a bound, and above that of the band before.</summary>
    private readonly record struct Band(int BelowPercent, int Start, int End);
}
