namespace Joinery.Game;

/// <summary>Knows which line of levels is being played, or is about to be, and makes its rules for a game.</summary>
public sealed class BranchPlayManager : Singleton<BranchPlayManager>
{
    public BranchType branchType;

    private LevelInfo? branchLevelInfo;

    /// <summary>The line's rules for a game; none outside the level mode.</summary>
    public static BranchPlay? CreateBranchPlay(GameCore gameCore, LevelInfo levelInfo, GameModeType mode) =>
        mode != GameModeType.Levels ? null : levelInfo.branchType switch
        {
            BranchType.Puzzle => new BridgeBranch(gameCore, levelInfo),
            BranchType.Main => new MainBranch(gameCore, levelInfo),
            _ => null,
        };

    public void ConsignNodeType(BranchType type) => branchType = type;

    public BranchType TryGetConsignNodeType() => branchType;

    public void ConsignBranchLevelInfo(LevelInfo info) => branchLevelInfo = info;

    public LevelInfo? TryGetConsignInfo() => branchLevelInfo;
}
