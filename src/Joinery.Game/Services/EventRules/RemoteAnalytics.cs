/*
 * Gives each player action a named call that passes its id to EvalUtil, which counts it and then
 * sends the events whose rules hold.
 */
namespace Joinery.Game;

/// <summary>One call for each player action that the event rules count.</summary>
public static class RemoteAnalytics
{
    public static void LogLoginCount() => TriggerAction(ActionType.ACTION_LOGIN);
    public static void OnLevelFinish(int level) => TriggerAction(ActionType.ACTION_LEVEL, level);
    public static void LogVideoAdShow() => TriggerAction(ActionType.ACTION_AD_IMP);
    public static void LogConsumeCoin(int count) => TriggerAction(ActionType.ACTION_COIN_SPEND, count);
    public static void OnPlayLevel() => TriggerAction(ActionType.ACTION_PLAY_LEVEL_COUNT);
    public static void LogChallenge() => TriggerAction(ActionType.ACTION_CHALLENGE_COUNT);
    public static void LogFailure() => TriggerAction(ActionType.ACTION_LEVEL_FAIL);
    /// <summary>
    /// The value is a whole number; the calls that leave it at 0 raise only counters that ignore
    /// it.
    /// </summary>
    public static void TriggerAction(int actionId, int value = 0) => EvalUtil.TriggerAction(actionId, value);
}
