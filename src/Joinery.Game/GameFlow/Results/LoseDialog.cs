/*
 * Presents the score of a finished endless game and leads to a new game or home. OnEnable binds
 * the buttons, finds the digit template and writes the stored best score; Show builds the score
 * from digit pictures and asks the game controller to save a higher score. GoHome and NewGame
 * share isLeaving, so only the first of them acts.
 */
namespace Joinery.Game;

public sealed class LoseDialogContext : DialogContext
{
    public int score;
}

/// <summary>Closes an endless game: the score in big digits, the best score, and a new game or the way home.</summary>
public sealed partial class LoseDialog : Dialog<LoseDialogContext>
{
    public const string DigitTemplate = "Prefabs/UI/Count/Score";

    public Button homeButton = null!;
    public Button closeButton = null!;
    public Button retryButton = null!;
    public Label bestScoreText = null!;

    /// <summary>The row of score digits.</summary>
    public Node scoreParent = null!;

    public Label currentScore = null!;

    /// <summary>The digit template, found when the dialog is enabled.</summary>
    public Template? singleNumPre;

    private bool isLeaving;

    public static void ShowDialog(int score) =>
        DialogUtil.ShowDialogWithContext(nameof(LoseDialog), new LoseDialogContext { score = score }, true);

    public override void Show()
    {
        base.Show();
        var score = dialogContext.score;
        // Digits of an earlier showing are removed first, or the new ones would be added behind
        // them.
        scoreParent.DestroyChildren();
        // A score of 1250 gives the digits 1, 2, 5 and 0, from left to right. It must not be
        // negative, as a minus sign is no digit.
        foreach (var digit in score.ToString())
            AddDigit(digit - '0');
        currentScore.Text = score.ToString();
        MainGameController.Instance?.SaveHigherScore();
    }

    /// <summary>A new game, which a template may bind in place of the retry button's own path.</summary>
    public void Retry() => Close(() => MainGameController.Instance?.ResetGame(), true);

    public override bool HandleBackEvent()
    {
        GoHome();
        return true;
    }

    protected override void OnEnable()
    {
        ResultKit.MuteLoader();
        homeButton.Clicked += GoHome;
        closeButton.Clicked += GoHome;
        retryButton.Clicked += NewGame;
        Sounds.Appear();
        singleNumPre = Templates.Find(DigitTemplate);
        bestScoreText.Text = LocalizedText.Format("best", EnginePrefs.GetInt(GameDefine.HIGHER_SCORE));
    }

    protected override void OnDisable()
    {
        homeButton.Clicked -= GoHome;
        closeButton.Clicked -= GoHome;
        retryButton.Clicked -= NewGame;
    }

    private void AddDigit(int digit)
    {
        // Without a template, or without an Image on its root, the digit is left out.
        if (singleNumPre?.Instantiate(scoreParent).Get<Image>() is not { } image)
            return;

        // The catalog's picture comes first and the gold digit stands in where it has none; the
        // image then takes that sprite's own size.
        image.Sprite = SpritesVars.Instance.ScoreNum[digit] ?? ResultKit.GoldDigit(digit);
        image.UseSpriteSize();
    }

    private void GoHome()
    {
        Sounds.Click();
        if (isLeaving)
            return;

        isLeaving = true;
        // The way home starts at once and the dialog closes after it, while NewGame acts only once
        // the dialog has closed.
        LoadSceneUtil.GoToHome(TranslateType.Back);
        Close();
    }

    private void NewGame()
    {
        Sounds.Click();
        if (isLeaving)
            return;

        isLeaving = true;
        Close(() =>
        {
            // The game is reset and the banner shown before the scene load is asked for.
            MainGameController.Instance?.ResetGame();
            MainGameController.Instance?.ShowBanner();
            LoadSceneUtil.LoadScene(LoadSceneUtil.normalSceneName, 1);
        }, true);
    }
}
