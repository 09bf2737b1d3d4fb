namespace Zentrik.Core;

/// <summary>How a level line decides that a game is over.</summary>
public interface IBranchRule
{
    bool CheckGameWin();

    bool CheckGameEnd();
}
