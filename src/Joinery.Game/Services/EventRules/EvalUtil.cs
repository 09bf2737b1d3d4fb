using System.Globalization;

namespace Joinery.Game;

/// <summary>
/// The event-rule engine: counts a player action, then sends each remotely configured event whose rule now holds.
/// </summary>
public static class EvalUtil
{
    /// <summary>The social network's name for a purchase, which is reported with its value.</summary>
    private const string PurchaseEventName = "fb_mobile_purchase";

    /// <summary>Variable to event names. Read again at every action until it holds something.</summary>
    private static readonly AppLocal<Dictionary<string, string[]>?> eventMap = new();

    public static void TriggerAction(int actionId, int value = 0) => TriggerActionWithValue(actionId, value, null);

    public static void TriggerActionWithBundle(int actionId, float value, string? bundle) =>
        TriggerActionWithValue(actionId, value, bundle);

    /// <param name="bundle">The JSON parameter text of the events that this action sends.</param>
    public static void TriggerActionWithValue(int actionId, float value, string? bundle)
    {
        ActionType.Count(actionId, value);
        foreach (var eventName in GetEventNameList(actionId))
            SendLog(eventName, value, bundle);
    }

    /// <summary>Whether a condition, given as the JSON text of its groups, holds now.</summary>
    public static bool IsHitRule(string? rules) =>
        RemoteAnalyticsManager.RuleFunction(RemoteAnalyticsManager.ParseGroups(LooseJson.Parse(rules)));

    private static List<string> GetEventNameList(int actionId)
    {
        if (eventMap.Value is not { Count: > 0 } map)
            eventMap.Value = map = UpdateEventMaps();
        return [.. ActionType.GetVariables(actionId).SelectMany(variable => map.GetValueOrDefault(variable, [])).Distinct()];
    }

    /// <summary>A member that is not an array ends the reading; those before it stay.</summary>
    private static Dictionary<string, string[]> UpdateEventMaps()
    {
        var map = new Dictionary<string, string[]>();
        var members = LooseJson.Parse(Reg.PlatformAPI.GetStringByRemoteKey(EvalConstants.EventMapKey)).Members();
        foreach (var (variable, eventNames) in members.TakeWhile(member => member.Value.IsArray()))
            map[variable] = [.. eventNames.Items().Select(name => name.AsText())];
        return map;
    }

    private static void SendLog(string eventName, float value, string? bundle)
    {
        var platform = Reg.PlatformAPI;
        if (eventName.Length == 0 || !platform.IsFucEnableByRemoteKey(EvalConstants.SwitchKey(eventName)))
            return;
        if (EventRule.Parse(platform.GetStringByRemoteKey(EvalConstants.RuleKey(eventName))) is not { } rule)
            return;

        var sentMark = EvalConstants.SentMarkKey(eventName);
        if ((!rule.repeated && KVStorage.GetBool(sentMark, false)) || !RemoteAnalyticsManager.RuleFunction(rule.rules))
            return;

        if (!rule.repeated)
        {
            KVStorage.SetBool(sentMark, true);
            KVStorage.Flush();
        }

        Report(rule, value, bundle);
    }

    private static void Report(EventRule rule, float value, string? bundle)
    {
        if (rule.fbName == PurchaseEventName)
            Reg.PlatformAPI.RecordPurchaseSuccess(value.ToString(CultureInfo.InvariantCulture), bundle);
        else if (rule.fbName.Length > 0)
            Reg.PlatformAPI.RecordFbAppEvent(rule.fbName);

        if (rule.adwName.Length == 0)
            return;
        FirebaseAnalyticsUtil.SendEvent(rule.adwName, bundle);
        if (rule.repeated && RemoteAnalyticsManager.IsRuleContainVariable(rule.rules, AdAction.PeriodVariable))
            AdAction.ResetPeriodLtvAdValue();
    }
}
