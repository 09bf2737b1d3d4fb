namespace Joinery.Game;

/// <summary>The remote keys of the event rules, and the stored mark of an event that is sent only once.</summary>
public static class EvalConstants
{
    /// <summary>A JSON object from variable name to the names of the events that depend on it.</summary>
    public const string EventMapKey = "evt_maps";

    public static string SwitchKey(string eventName) => $"evt_{eventName.ToLowerInvariant()}_on";
    public static string RuleKey(string eventName) => $"evt_{eventName.ToLowerInvariant()}_rule";
    public static string SentMarkKey(string eventName) => $"is_log_{eventName.ToLowerInvariant()}";
}
