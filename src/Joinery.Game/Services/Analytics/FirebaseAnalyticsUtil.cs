using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>
/// Builds the named analytics events, whose parameters are "info" and "ext". All but the prop events and
/// <see cref="SendEvent"/> are sent only while the host allows behaviour logging.
/// </summary>
public static class FirebaseAnalyticsUtil
{
    public static void SendEvent(string eventName, string? json) => Reg.PlatformAPI.ReportEventByFireBase(eventName, json);

    public static void SendUserEvent(string eventName) => SendUserEvent(eventName, UserData.Instance.GetCurrentLevel());

    public static void SendUserEvent(string eventName, int level) => SendGated(eventName, GetLabelInfo(), LevelText(level));

    public static void SendUserEventCustom(string eventName, string? additional) =>
        SendGated(eventName, GetLabelInfo(), string.IsNullOrEmpty(additional) ? null : additional);

    /// <param name="passWidgetGroupsCount">Trays played out.</param>
    /// <param name="remainWidgets">Shape ids of the pieces left in the tray.</param>
    /// <param name="progress">How much of the goals was reached, 0 to 1.</param>
    public static void SendLevelFailEvent(int passWidgetGroupsCount, IEnumerable<int> remainWidgets, float progress) => SendGated(
        "level_fail_record",
        $"{passWidgetGroupsCount}_({string.Join(',', remainWidgets)})_{Math.Round(progress, 1)}",
        LevelText(UserData.Instance.GetCurrentLevel()));

    public static void RecordLevelFail(string eventName, int level, float currentProgress, int rewardCoin, bool isShowAdButton) =>
        SendGated(
            eventName,
            GetLabelInfo(),
            $"{LevelText(level)}@{(int)MathF.Round(currentProgress * 100)}@{rewardCoin}@{isShowAdButton}");

    public static void RecordRefresh(string ext) => Send("refresh", GetLabelInfo(), ext);
    public static void RecordRotate(string ext) => Send("rotate", GetLabelInfo(), ext);
    public static void RecordUndo(string ext) => Send("undo", GetLabelInfo(), ext);

    /// <summary>"level@coins@0"; a value that is not above 0 stands for the player's own.</summary>
    public static string GetLabelInfo(int level = 0, int realTotalCoins = 0) =>
        $"{(level > 0 ? level : StoredLevel.Current)}@{(realTotalCoins > 0 ? realTotalCoins : UserData.Instance.Coins)}@0";

    /// <summary>How every event names a level: "L0007_0007".</summary>
    public static string LevelText(int level) => $"L{level:0000}_{level:0000}";

    private static void SendGated(string eventName, string info, string? ext)
    {
        if (Reg.PlatformAPI.IsUserBehaviorLogEnable())
            Send(eventName, info, ext);
    }

    private static void Send(string eventName, string info, string? ext)
    {
        var parameters = new JsonObject { ["info"] = info };
        if (ext is not null)
            parameters["ext"] = ext;
        SendEvent(eventName, parameters.ToJsonString());
    }
}
