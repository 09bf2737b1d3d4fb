namespace Joinery.Game;

/// <summary>Knows which line of levels is being played, or is about to be.</summary>
public sealed class BranchPlayManager : Singleton<BranchPlayManager>
{
    public BranchType branchType;
}
