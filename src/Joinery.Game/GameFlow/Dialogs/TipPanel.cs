/*
 * Asks whether to go on with a paid action, in wording chosen by game type, and grows in when
 * enabled. In the main game, OK deals a fresh tray and takes the price, while in a challenge it
 * only closes the panel. The "don't show again" button stores a setting per game type and closes
 * without dealing or charging. All three buttons end in Close.
 */
namespace Joinery.Game;

/// <summary>Asks before coins are spent on a refresh.</summary>
public sealed partial class TipPanel : Component
{
    private const int Price = 60;
    private const float ScaleTime = 0.2f;

    public GameType gameType;
    public Label tipText = null!;
    public Button okBtn = null!;
    public Button dontDisplayBtn = null!;
    public Button closeBtn = null!;
    public Node frameImage = null!;

    /// <summary>Deals the fresh tray that is paid for; the running game's own deal unless another is given.</summary>
    public Action? dealTray;

    public enum GameType
    {
        MainGame,
        Challenge,
    }

    private bool IsChallenge => gameType == GameType.Challenge;

    protected override void OnEnable()
    {
        okBtn.Clicked += OnOkClick;
        dontDisplayBtn.Clicked += OnDontDisplayClick;
        closeBtn.Clicked += Close;
        tipText.Text = IsChallenge ? LocalizedText.Text("hint_cost_notice") : LocalizedText.Text("refresh_cost_notice");
        frameImage.SetScale(0);
        frameImage.TweenScale(1, ScaleTime);
    }

    protected override void OnDisable()
    {
        okBtn.Clicked -= OnOkClick;
        dontDisplayBtn.Clicked -= OnDontDisplayClick;
        closeBtn.Clicked -= Close;
    }

    private void OnOkClick()
    {
        if (!IsChallenge)
        {
            (dealTray ?? DealFreshTray)();
            UserData.Instance.ReduceCoins(Price);
        }

        Close();
    }

    private static void DealFreshTray() => MainGameController.Instance?.RemoveAndAddBottomWidget(0.2f, 0.3f, false, true);

    private void OnDontDisplayClick()
    {
        EnginePrefs.SetInt(IsChallenge ? "ChallengeGameRefreshDontTip" : "MainGameRefreshDontTip", 1);
        Close();
    }

    private void Close()
    {
        // The panel stays alive while it shrinks, so it must stop taking clicks at once, or a
        // second OK could charge again. Killing the tweens keeps an unfinished opening from
        // working against the shrinking.
        frameImage.IgnoresPointer = true;
        frameImage.KillTweens();
        frameImage.TweenScale(0, ScaleTime).Then(Node.Destroy);
    }
}
