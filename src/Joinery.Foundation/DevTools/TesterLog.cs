namespace Varnholt;

/// <summary>Reports a tester's way through the levels as it happens. Other players send nothing.</summary>
public static class TesterLog
{
    public static bool IsTester() => Reg.PlatformAPI.IsFuncSwitchOn("is_tester");

    public static string GetLevelFormatString(int level) => $"L{level:D4}_{level:D4}";

    public static void SendLevelStart(int level) => Send("level_start", level);

    public static void SendLevelFail(int level) => Send("level_fail", level);

    public static void SendLevelSuccess(int level) => Send("level_up", level);

    private static void Send(string category, int level)
    {
        if (IsTester())
            Reg.PlatformAPI.ReportRealTimeEvent(category, GetLevelFormatString(level), BuildInfo.BuildCode);
    }
}
