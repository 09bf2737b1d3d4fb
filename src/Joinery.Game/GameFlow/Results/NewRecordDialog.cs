/*
 * Shows the best score as a row of digit images and offers two ways out. Show attaches the
 * handlers, starts the pops, has the controller save the score and then fills the row; OnDisable
 * detaches the handlers. NewGame and ClosePanel share one flag, so only the first exit taken
 * closes the dialog and loads a scene.
 */
namespace Joinery.Game;

public sealed class NewRecordDialogtext : DialogContext
{
    /// <summary>The controller's end of the game, run before a new game starts.</summary>
    public Action? gameEnd;
}

/// <summary>Closes an endless game that beat the best score: the new best with a flourish, then a new game or home.</summary>
public sealed partial class NewRecordDialog : Dialog<NewRecordDialogtext>
{
    public const string DigitTemplate = "Prefabs/UI/Count/ScoreNum";

    /// <summary>
    /// The title pops from 0.3 to 0.5 s, and the star starts at 0.5 s, just as the title settles.
    /// </summary>
    private const float TitleDelay = 0.3f;
    private const float StarDelay = 0.5f;
    private const float PopTime = 0.2f;

    /// <summary>Starts a new game.</summary>
    public Button closeBtn = null!;

    /// <summary>Goes home.</summary>
    public Button closePanelBtn = null!;

    public Node titleTxt = null!;
    public Node star = null!;

    /// <summary>The row of best-score digits.</summary>
    public Node scoreText = null!;

    private bool isLeaving;

    public static void ShowDialog(Action? gameEnd) =>
        DialogUtil.ShowDialogWithContext(nameof(NewRecordDialog), new NewRecordDialogtext { gameEnd = gameEnd }, true);

    public override void Show()
    {
        closeBtn.Clicked += NewGame;
        closePanelBtn.Clicked += ClosePanel;
        base.Show();
        Sounds.Appear();
        titleTxt.SetScale(0);
        star.SetScale(0);
        titleTxt.TweenScale(1, PopTime).Delay(TitleDelay).Ease(Ease.OutBack);
        star.TweenScale(1, PopTime).Delay(StarDelay);
        // Comes before the digits are read below, so that a best score stored by this call is the
        // one shown.
        MainGameController.Instance?.SaveHigherScore();

        scoreText.DestroyChildren();
        // Without the digit template the row stays empty, but both buttons already work.
        if (Templates.Find(DigitTemplate) is not { } template)
            return;
        foreach (var digit in EnginePrefs.GetInt(GameDefine.HIGHER_SCORE).ToString())
        {
            var image = template.Instantiate(scoreText).Require<Image>();
            // Subtracting '0' turns a character into its index, '7' into 7, so 1050 gives the
            // images 1, 0, 5, 0. A null catalog entry falls back to the cream digit.
            image.Sprite = SpritesVars.Instance.ScoreSprite[digit - '0'] ?? ResultKit.CreamDigit(digit - '0');
            image.UseSpriteSize();
        }
    }

    /// <summary>Home, without the controller's end of the game.</summary>
    public void ClosePanel()
    {
        Sounds.Click();
        if (isLeaving)
            return;

        isLeaving = true;
        Close(() => LoadSceneUtil.GoToHome(TranslateType.Back), true);
    }

    public override bool HandleBackEvent()
    {
        ClosePanel();
        return true;
    }

    protected override void OnDisable()
    {
        closeBtn.Clicked -= NewGame;
        closePanelBtn.Clicked -= ClosePanel;
    }

    private void NewGame()
    {
        if (isLeaving)
            return;

        isLeaving = true;
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        Sounds.Click();
        // The running score is cleared before the close starts, ahead of both gameEnd and the
        // scene load.
        EnginePrefs.SetInt(GameDefine.RECORD_SCORE, 0);
        Close(() =>
        {
            dialogContext.gameEnd?.Invoke();
            LoadSceneUtil.LoadScene(LoadSceneUtil.normalSceneName, 1);
        }, true);
    }
}
