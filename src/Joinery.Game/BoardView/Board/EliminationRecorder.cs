namespace Joinery.Game;

/// <summary>What one resolution played: for each kind of match, when its first one played and how many there were.</summary>
public sealed class EliminationRecorder
{
    public float maxDelayTime;

    /// <summary>In the order in which the kinds were first recorded.</summary>
    public readonly OrderedDictionary<MatchType, EliminationData> eliminationDict = [];

    public void AddContext(MatchType type, float delay)
    {
        maxDelayTime = Math.Max(maxDelayTime, delay);
        if (eliminationDict.TryGetValue(type, out var data))
            data.strength++;
        else
            eliminationDict[type] = new EliminationData(delay);
    }
}

/// <summary>The delay of the first match of a kind, and the number of matches of that kind.</summary>
public sealed class EliminationData(float delay)
{
    public float delay = delay;
    public int strength = 1;
}
