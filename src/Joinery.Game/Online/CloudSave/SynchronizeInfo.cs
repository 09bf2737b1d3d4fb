using System.Globalization;
using System.Text.Json;

namespace Joinery.Game;

/// <summary>The progress that is kept in the cloud.</summary>
public sealed record SynchronizeInfo
{
    /// <summary>The highest level reached.</summary>
    public int curNormalLevel { get; init; } = -1;

    public int coinCount { get; init; } = -1;

    public int refreshCount { get; init; } = -1;

    public int rotateCount { get; init; } = -1;

    public int highestScore { get; init; } = -1;

    public int curJigsawMaxLevel { get; init; } = 1;

    /// <summary>When the shop's daily free coins were last taken.</summary>
    public DateTime freeCoinsTime { get; init; }

    public string ConvertToJson() => WireJson.Write(new
    {
        curNormalLevel,
        coinCount,
        refreshCount,
        rotateCount,
        highestScore,
        curJigsawMaxLevel,
        freeCoinsTime = freeCoinsTime.ToString("G", CultureInfo.InvariantCulture),
    });

    /// <summary>Reads a snapshot. Null when there is none, or when it is not one that a game could have written.</summary>
    public static SynchronizeInfo? Parse(JsonElement? json)
    {
        string heroes = json.Member("unlockHeroes").AsText();
        if (heroes.Length > 0 && !heroes.Split(',').All(hero => int.TryParse(hero, CultureInfo.InvariantCulture, out _)))
            return null;

        var snapshot = new SynchronizeInfo
        {
            curNormalLevel = Count("curNormalLevel"),
            coinCount = Count("coinCount"),
            refreshCount = Count("refreshCount"),
            rotateCount = Count("rotateCount"),
            highestScore = Count("highestScore"),
            // A snapshot from before the jigsaw line has no level for it.
            curJigsawMaxLevel = Count("curJigsawMaxLevel", absent: 1),
            freeCoinsTime = DateTime.TryParse(json.Member("freeCoinsTime").AsText(), CultureInfo.InvariantCulture, out var date)
                ? date
                : DateTime.MinValue,
        };
        bool isSound = snapshot is { curNormalLevel: >= 1, curJigsawMaxLevel: >= 1 }
            and { coinCount: >= 0, refreshCount: >= 0, rotateCount: >= 0, highestScore: >= 0 };
        return isSound ? snapshot : null;

        int Count(string key, int absent = 0) =>
            json.Member(key) is null ? absent : int.TryParse(json.Member(key).AsText(), CultureInfo.InvariantCulture, out int count) ? count : -1;
    }
}
