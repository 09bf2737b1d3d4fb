/*
 * Keeps a table that ties each action id to rule variables, storage keys and ways of counting.
 * EvalUtil first calls Count, which raises the action's rows in KVStorage, then uses GetVariables
 * to find the events to test, and the rules read the counters back through GetVariableValue. That
 * order lets a rule see the action that triggered it.
 */
namespace Joinery.Game;

/// <summary>The player actions that event rules know, and the stored counters that each raises.</summary>
public static class ActionType
{
    public const int ACTION_LOGIN = 1;
    public const int ACTION_LEVEL = 2;
    public const int ACTION_IAP = 3;
    public const int ACTION_AD_IMP = 4;
    public const int ACTION_AD_CLICK = 5;
    public const int ACTION_AD_LTV = 6;
    public const int ACTION_COIN_SPEND = 7;
    public const int ACTION_PLAY_LEVEL_COUNT = 8;
    public const int ACTION_CHALLENGE_COUNT = 9;
    public const int ACTION_LEVEL_FAIL = 11;

    /// <summary>
    /// Written at each login by RecordLogin, and read there to tell whether a day has passed.
    /// </summary>
    private const string LastLoginKey = "last_login_time";

    /// <summary>An action's events are looked up in the order of its rows.</summary>
    private static readonly Counter[] Counters =
    [
        new(ACTION_LOGIN, "login_day", "login_days", Counting.Days),
        new(ACTION_LOGIN, "login_cnt", "login_count", Counting.Times),
        new(ACTION_LEVEL, "levels", "max_level", Counting.LastWhole),
        new(ACTION_IAP, "iap_cnt", "iap_cnt", Counting.Times),
        new(ACTION_IAP, "iap_now", "iap_now", Counting.Last),
        new(ACTION_IAP, "ltv_iap", "iap_ltv", Counting.Sum),
        new(ACTION_AD_IMP, "reward_video_imp", "rwd_vd_imp", Counting.Times),
        new(ACTION_AD_CLICK, "reward_video_clk", "rwd_vd_clk", Counting.Times),
        new(ACTION_AD_LTV, "ltv_ads", "ltv_advl", Counting.Sum),
        new(ACTION_AD_LTV, AdAction.PeriodVariable, AdAction.PeriodKey, Counting.Sum),
        new(ACTION_COIN_SPEND, "coin_spent", "coin_spent_amount", Counting.Times),
        new(ACTION_PLAY_LEVEL_COUNT, "plays", "play_levels_count", Counting.Times),
        new(ACTION_CHALLENGE_COUNT, "challenge_cnt", "challenge_cnt", Counting.Times),
        new(ACTION_LEVEL_FAIL, "level_fails", "level_fail_cnt", Counting.Times),
    ];

    /// <summary>
    /// Times adds one and ignores the value; Days adds one on a new day. LastWhole and Last
    /// overwrite, and Sum adds the value up.
    /// </summary>
    private enum Counting { Times, Days, LastWhole, Last, Sum }

    /// <summary>The rule variables that the action can change.</summary>
    public static IEnumerable<string> GetVariables(int actionId) => Of(actionId).Select(counter => counter.Variable);

    /// <summary>A name that no action raises reads 0.</summary>
    public static float GetVariableValue(string? variable) =>
        Array.Find(Counters, counter => counter.Variable == variable)?.Read() ?? 0;

    /// <summary>
    /// An id without rows changes no counter. Storage is flushed once, after all rows are raised.
    /// </summary>
    internal static void Count(int actionId, float value)
    {
        foreach (var counter in Of(actionId))
            counter.Raise(value);
        KVStorage.Flush();
    }

    private static IEnumerable<Counter> Of(int actionId) => Counters.Where(counter => counter.ActionId == actionId);

    /// <summary>Stores this login, and tells whether the one before it was on an earlier day.</summary>
    private static bool RecordLogin()
    {
        var now = TimeUtil.ServerTime;
        // The old time must be read before it is overwritten below. On the first login the default
        // is now, so the difference is 0 and the day is not counted as new.
        var isNewDay = TimeUtil.CalculateDays(now, KVStorage.GetDateTime(LastLoginKey, now)) > 0;
        KVStorage.SetDateTime(LastLoginKey, now);
        return isNewDay;
    }

    private sealed record Counter(int ActionId, string Variable, string Key, Counting Counting)
    {
        /// <summary>
        /// Last and Sum are stored as floats and the rest as integers, so this split must match the
        /// setters in Raise.
        /// </summary>
        public float Read() => Counting is Counting.Last or Counting.Sum ? KVStorage.GetFloat(Key) : Whole;

        /// <summary>
        /// Days starts from 1 because the first login does not raise it: the first login on a later
        /// day stores 1 + 1 = 2.
        /// </summary>
        private int Whole => Counting == Counting.Days ? KVStorage.GetInt(Key, 1) : KVStorage.GetInt(Key);

        public void Raise(float value)
        {
            switch (Counting)
            {
                case Counting.Times:
                // The guard runs for Days only and stores the login time as it answers. A second
                // Days row for the same action would therefore see no new day. When it is false,
                // nothing is stored here.
                case Counting.Days when RecordLogin():
                    KVStorage.SetInt(Key, Whole + 1);
                    break;
                case Counting.LastWhole:
                    // The fraction is cut off, and a lower value replaces a higher one: 12
                    // followed by 5 leaves 5.
                    KVStorage.SetInt(Key, (int)value);
                    break;
                case Counting.Last:
                    KVStorage.SetFloat(Key, value);
                    break;
                case Counting.Sum:
                    // A stored 1.5 and a value of 0.25 give 1.75.
                    KVStorage.SetFloat(Key, Read() + value);
                    break;
            }
        }
    }
}
