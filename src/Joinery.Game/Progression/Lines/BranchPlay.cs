namespace Joinery.Game;

/// <summary>The rules that a level line adds to a game: when it is won, and what a win advances.</summary>
public abstract class BranchPlay(GameCore gameCore, LevelInfo levelInfo) : IBranchRule
{
    public readonly GameCore gameCore = gameCore;
    public readonly LevelInfo levelInfo = levelInfo;
    public readonly BranchType branchType = levelInfo.branchType;

    /// <summary>The level's limit, which nothing lowers during a game.</summary>
    public int limitValue = levelInfo.branchLimitValue;

    public virtual bool CheckGameEnd() => limitValue <= 0;

    public abstract void ResetStateOnRevive();

    public abstract bool CheckGameWin();

    /// <summary>Told once per won game, after the controller's own win sequence has begun.</summary>
    public abstract void GameWin();
}

/// <summary>The main line: won when every goal is complete; the controller advances it.</summary>
public sealed class MainBranch(GameCore gameCore, LevelInfo levelInfo) : BranchPlay(gameCore, levelInfo)
{
    public override bool CheckGameWin() => levelInfo.IsAllGoalFinish();

    public override void ResetStateOnRevive() { }

    public override void GameWin() { }
}

/// <summary>The jigsaw line: won when every cell holds a block, and never lost.</summary>
public sealed class BridgeBranch(GameCore gameCore, LevelInfo levelInfo) : BranchPlay(gameCore, levelInfo)
{
    public readonly GameBoard gameBoard = gameCore.gameBoard;

    public override bool CheckGameEnd() => false;

    /// <summary>A full board counts the crossing to the door at once, so that the goal shows done when the figure arrives.</summary>
    public override bool CheckGameWin()
    {
        if (gameBoard.placeHolders.Length == 0 || Array.Exists(gameBoard.placeHolders, holder => holder is null || holder.IsEmpty))
            return false;

        if (levelInfo.FirstGoal(BlockType.GrannyAndWC) is { } goal)
            goal.currentCount++;
        return true;
    }

    public override void ResetStateOnRevive() { }

    public override void GameWin() => JigsawDataManager.Instance.GameWin();
}
