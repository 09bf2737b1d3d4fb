namespace Joinery.Game;

// Where the game hands over to the dialogs and tutorials around it. Each dialog runs exactly one of the continuations
// that it is given.
public sealed partial class MainGameController
{
    private const int DailyGoal = 200;

    private bool IsLevelTutorialRunning => guidePanel?.isLevelsModelGuide == true;

    private void OpenEndlessRevive(int score, Action decline, Action revive) => decline();

    private void OpenLevelRevive(int revivesLeft, Action decline, Action revive, bool hard) => decline();

    private void OpenLevelGameOver() { }

    private void OpenNewRecord(Action onClose) => onClose();

    private void OpenWinDialog(int wonLevel) => LoadSceneUtil.GoToGame(TranslateType.ForceEnter);

    private void OpenDailyResult(bool won, int points, int failedType) { }

    private void OpenDailyGoal() => DailyLevelStart();

    private void OpenLevelTutorial(Action onComplete) =>
        GuideDialog.ShowDialog(levelInfo, gameCore, woodBuilder, (woodParentRect ?? board.Node).CanvasRect, onComplete);

    private void EndLevelTutorial() => guidePanel?.isLevelsModelGuide = false;

    private void InitGuidePanel() => guidePanel?.Init(levelInfo, gameCore, woodBuilder);

    private void InitChallengeGuideLevel()
    {
        if (guidePanel is null)
            needGuide4Challenge = false;
        else
            guidePanel.InitChallengeGuideLevel();
    }
}
