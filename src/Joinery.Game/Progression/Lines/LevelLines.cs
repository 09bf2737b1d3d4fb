namespace Joinery.Game;

/// <summary>What the rules ask of the player's way through the level lines when they load a level.</summary>
public sealed class LevelLines : ILevelLines
{
    public BranchType Branch => BranchPlayManager.Instance.branchType;

    public int GetCurrentLevel(BranchType branch) => UserData.Instance.GetCurrentLevelByType(branch);

    public void HideJigsawMasks() => JIgsawBlockMaskImagePool.Instance.HideAll();

    public void ResumeUnfinished(LevelInfo level) => LevelCacheUtils.ParseLevelCache(level);
}
