/*
 * Holds a daily run still for 1.5 seconds while the player reads the score to reach. ShowDialog
 * sends GAME_PAUSE, Show starts the timer, and Close sends the GAME_RESUME on which GameCountDown
 * begins to tick, as its own start does not set it going.
 */
namespace Joinery.Game;

public sealed class DailyChallengeGoalDialogContext : DialogContext
{
    public Action? onClose;
}

/// <summary>The goal card at the start of a daily run. It closes by itself, and the 90 seconds start then.</summary>
public sealed partial class DailyChallengeGoalDialog : Dialog<DailyChallengeGoalDialogContext>
{
    private const float ShowTime = 1.5f;

    public Label tips = null!;

    public static void ShowDialog(Action? onClose)
    {
        DialogUtil.ShowDialogWithContext(nameof(DailyChallengeGoalDialog), new DailyChallengeGoalDialogContext { onClose = onClose });
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
    }

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        tips.Text = LocalizedText.Format("reach_score", DailyChallengeManager.GOAL);
        Timer.Schedule(ShowTime, Close, this);
    }

    public override void Close()
    {
        // A repeated call ends here, so onClose runs once and GAME_RESUME is not sent again.
        if (isClosed)
            return;
        isClosed = true;
        base.Close();
        // Runs before GAME_RESUME, so the callback still finds the countdown paused.
        dialogContext.onClose?.Invoke();
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
        Sounds.Play(SoundConstants.Target_Lose);
    }

    protected override void ShowAppearance() => ShowAppearance(Ease.OutBack, Easing.DefaultOvershoot);

    protected override void PlayCloseAnim(Action? onComplete) => PlayCloseAnim(onComplete, Ease.InBack, Easing.DefaultOvershoot);
}
