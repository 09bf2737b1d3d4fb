/*
 * Passes the current game's level, tray counts and coins to each dialog, so the end and start
 * sequences only choose which one opens and what runs after it. The guide helpers tolerate a scene
 * without a guide panel.
 */
namespace Joinery.Game;

// Where the game hands over to the dialogs and tutorials around it. Each dialog runs exactly one of the continuations
// that it is given.
public sealed partial class MainGameController
{
    private bool IsLevelTutorialRunning => guidePanel?.isLevelsModelGuide == true;

    private void OpenEndlessRevive(int score, Action decline, Action revive) => GameOverAdDialog.ShowDialog(score, decline, revive);

    private void OpenLevelRevive(int revivesLeft, Action decline, Action revive, bool hard) =>
        LevelBackLifeDialog.ShowDialog(levelInfo, revivesLeft, decline, revive, levelReviveTimes, hard);

    private void OpenLevelGameOver() => LevelGameOverDialog.ShowDialog(levelInfo, mainGameBottomUI.BackoutCount,
        mainGameBottomUI.RefreshCount, mainGameUIController.CoinCount, levelReviveTimes);

    private static void OpenNewRecord(Action onClose) => NewRecordDialog.ShowDialog(onClose);

    /// <summary>
    /// The won level comes as an argument because CheckGameWin moves curLevel on right after
    /// GameWin, possibly before this dialog opens.
    /// </summary>
    private void OpenWinDialog(int wonLevel) => MainGameWinDialog.ShowDialog(mainGameBottomUI.BackoutCount,
        mainGameBottomUI.RefreshCount, mainGameUIController.CoinCount, levelReviveTimes, wonLevel);

    /// <summary>The daily result, never twice.</summary>
    private static void OpenDailyResult(bool won, int points, int failedType) =>
        DailyChallengeDialog.ShowDialog(won, points, failedType, isFromHome: false);

    private void OpenDailyGoal() => DailyChallengeGoalDialog.ShowDialog(DailyLevelStart);

    /// <summary>
    /// Without a board container, the board node's own rectangle is used.
    /// </summary>
    private void OpenLevelTutorial(Action onComplete) =>
        GuideDialog.ShowDialog(levelInfo, gameCore, woodBuilder, (woodParentRect ?? board.Node).CanvasRect, onComplete);

    private void EndLevelTutorial() => guidePanel?.isLevelsModelGuide = false;

    /// <summary>
    /// Runs at each set-up, before the blocks are created, because InitLevel has just replaced
    /// gameCore.
    /// </summary>
    private void InitGuidePanel() => guidePanel?.Init(levelInfo, gameCore, woodBuilder);

    private void InitChallengeGuideLevel()
    {
        // With no panel to run the tutorial, the flag must drop: while it is set,
        // RemoveAndAddBottomWidget returns false and the tray never refills.
        if (guidePanel is null)
            needGuide4Challenge = false;
        else
            guidePanel.InitChallengeGuideLevel();
    }
}
