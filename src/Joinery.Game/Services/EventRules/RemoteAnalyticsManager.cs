using System.Text.Json;

namespace Joinery.Game;

/// <summary>Reads the conditions of event rules and tests them against the stored counters.</summary>
public static class RemoteAnalyticsManager
{
    /// <summary>
    /// Anything but an array of arrays, a null group included, gives no groups: a condition that never holds. A null
    /// comparison is kept, and never holds.
    /// </summary>
    public static RuleItem[][] ParseGroups(JsonElement? rules) => rules.AllItems().All(group => group.IsArray())
        ? [.. rules.AllItems().Select(group => group.AllItems().Select(ParseItem).ToArray())]
        : [];

    public static bool RuleFunction(RuleItem[][] groups) => groups.Any(group => group.All(SingleExpression));

    public static bool IsRuleContainVariable(RuleItem[][] groups, string variable) =>
        groups.Any(group => group.Any(item => item.Name == variable));

    public static bool SingleExpression(RuleItem item)
    {
        var actual = ActionType.GetVariableValue(item.Name);
        return item.Symbol switch
        {
            ">" => actual > item.Value,
            ">=" => actual >= item.Value,
            "<" => actual < item.Value,
            "<=" => actual <= item.Value,
            "==" or "=" => (int)actual == (int)item.Value,
            _ => false,
        };
    }

    private static RuleItem ParseItem(JsonElement? item) =>
        new(item.Member("name").AsText(), item.Member("comparison").AsText(), item.Member("value").AsFloat());
}
