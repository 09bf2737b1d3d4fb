/*
 * Decides whether progress has moved far enough since the last recorded upload to be worth sending
 * again. One table pairs each storage key with the way to read its value and the test for its
 * change; IsOutdatedBy and Write both walk that table, so a new entry is compared and stored
 * alike.
 */
namespace Joinery.Game;

/// <summary>What the last throttled upload held, against which the next one is judged.</summary>
internal static class UploadRecord
{
    private const int LevelStep = 5;
    private const int CoinStep = 25;

    /// <summary>
    /// Exists relies on the level being the first entry.
    /// </summary>
    private static readonly Field[] Fields =
    [
        new("cloudData_curNormalLevel", s => s.curNormalLevel, change => change >= LevelStep),
        new("cloudData_coinCount", s => s.coinCount, change => Math.Abs(change) >= CoinStep),
        new("cloudData_refreshCount", s => s.refreshCount, change => change != 0),
        new("cloudData_rotateCount", s => s.rotateCount, change => change != 0),
        new("cloudData_highestScore", s => s.highestScore, change => change != 0),
        new("cloudData_curJigsawMaxLevel", s => s.curJigsawMaxLevel, change => change >= LevelStep),
    ];

    public static bool Exists => KVStorage.GetInt(Fields[0].Key) > 0;

    /// <summary>
    /// One field is enough: from a stored level of 10, 14 does not count but 15 does. Subtracting
    /// as long keeps extreme values from overflowing.
    /// </summary>
    public static bool IsOutdatedBy(SynchronizeInfo now) =>
        Fields.Any(field => field.IsWorthUploading((long)field.Read(now) - KVStorage.GetInt(field.Key)));

    public static void Write(SynchronizeInfo snapshot)
    {
        foreach (var field in Fields)
            KVStorage.SetInt(field.Key, field.Read(snapshot));
        KVStorage.Flush();
    }

    private sealed record Field(string Key, Func<SynchronizeInfo, int> Read, Predicate<long> IsWorthUploading);
}
