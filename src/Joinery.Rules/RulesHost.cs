namespace Zentrik.Core;

/// <summary>
/// Where the application plugs in what the rules need of it. Left alone, the rules play the main line and tell nobody.
/// </summary>
public static class RulesHost
{
    private static readonly AppLocal<ILevelLines> levelLines = new(() => new MainLineOnly());
    private static readonly AppLocal<IRulesReports?> reports = new();

    public static ref ILevelLines LevelLines => ref levelLines.Value;

    public static ref IRulesReports? Reports => ref reports.Value;

    private sealed class MainLineOnly : ILevelLines
    {
        public BranchType Branch => BranchType.Main;

        public int GetCurrentLevel(BranchType branch) =>
            Math.Min(Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1), GameDefine.MAIN_GAME_MAX_LEVEL);

        public void HideJigsawMasks() { }

        public void ResumeUnfinished(LevelInfo level) { }
    }
}
