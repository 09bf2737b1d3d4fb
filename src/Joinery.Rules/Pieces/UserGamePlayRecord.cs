namespace Zentrik.Core;

/// <summary>How the player has fared since the application started, by which the dealer eases the pieces.</summary>
public sealed class UserGamePlayRecord
{
    private static readonly AppLocal<UserGamePlayRecord> instance = new(() => new UserGamePlayRecord());

    public static UserGamePlayRecord Instance => instance.Value;

    /// <summary>The games lost, in any mode, since the last level that was won.</summary>
    public int FailTimes { get; private set; }

    public bool IsRevive { get; private set; }

    /// <summary>The sets dealt in this game.</summary>
    public int WidgetGroupsCount { get; private set; }

    public void Start() => (WidgetGroupsCount, IsRevive) = (0, false);

    public void RecordNewWidgetGroup() => WidgetGroupsCount++;

    public void OnRevive() => IsRevive = true;

    public void OnWin() => FailTimes = 0;

    public void OnFail(LevelInfo levelInfo, IReadOnlyList<WidgetDataModel> tray)
    {
        FailTimes++;
        SendFailEvent(levelInfo, tray);
    }

    public void SendFailEvent(LevelInfo levelInfo, IReadOnlyList<WidgetDataModel> tray)
    {
        if (GameDefine.GAME_TYPE != GameModeType.Levels)
            return;

        var progress = (float)levelInfo.GetCurrentTotalProgress() / levelInfo.GetTotalGoalCount();
        RulesHost.Reports?.SendLevelFailEvent(WidgetGroupsCount - 1, tray, progress);
    }
}
