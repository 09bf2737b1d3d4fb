namespace Joinery.Game;

/// <summary>One comparison of a rule: the variable <paramref name="Name"/> against <paramref name="Value"/>.</summary>
public readonly record struct RuleItem(string Name, string Symbol, float Value);

/// <summary>When a remotely configured event is sent, and under which names.</summary>
/// <param name="fbName">The social network's event name; empty for none.</param>
/// <param name="adwName">The analytics event name; empty for none.</param>
/// <param name="repeated">False sends the event once per installation.</param>
/// <param name="rules">The condition: it holds when every comparison of some group does.</param>
public sealed record EventRule(string fbName, string adwName, bool repeated, RuleItem[][] rules)
{
    /// <summary>Null for an empty or unreadable text.</summary>
    public static EventRule? Parse(string? text)
    {
        var rule = LooseJson.Parse(text);
        return rule is null ? null : new EventRule(
            rule.Member("fb_name").AsText(),
            rule.Member("aw_name").AsText(),
            rule.Member("repeated").AsInt() == 1,
            RemoteAnalyticsManager.ParseGroups(rule.Member("rules")));
    }
}
