namespace Joinery.Game;

/// <summary>
/// The daily run's 90 seconds. It marks the day as played when it starts, runs while the game runs, and opens the result
/// when the time is up. Every dialog that pauses the run stops it at its next tick.
/// </summary>
public sealed class GameCountDown : Component
{
    private static readonly AppLocal<GameCountDown?> instance = new();

    public Label text = null!;
    public int totalTime = DailyChallengeManager.RunSeconds;
    public bool isPause;

    private Routine? ticking;

    public static GameCountDown? Instance => instance.Value;

    public static GameCountDown Build(Node parent)
    {
        var plate = parent.AddSurface("Ui/pill", 230, 84).Named("GameCountDown");
        plate.AddIcon("Icons/clock", 54, Theme.Cream).Anchored(Anchor.Left).At(40, 2);
        var label = plate.AddLabel(Theme.OnDark with { Size = 50 }, 130, 64).Anchored(Anchor.Left).At(140, 2);
        return plate.Add(new GameCountDown { text = label });
    }

    protected override void OnWake() => instance.Value = this;

    protected override void OnStart()
    {
        DailyChallengeManager.Instance.SetTodayPlayed();
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_PAUSE, OnPause);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_RESUME, OnResume);
        Show();
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_PAUSE, OnPause);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_RESUME, OnResume);
        if (instance.Value == this)
            instance.Value = null;
    }

    private void OnPause(AppEvent e) => isPause = true;

    private void OnResume(AppEvent e)
    {
        isPause = false;
        if (ticking is not { IsRunning: true })
            ticking = Run(Tick());
    }

    /// <summary>Shows the time, then each second counts one down, until the time is up or the run pauses.</summary>
    private IEnumerator<Wait> Tick()
    {
        Show();
        yield return Wait.Seconds(1);
        while (true)
        {
            // The second that passed is shown before anything else: at the end the clock stands at 0, and a run paused
            // after counting a second shows the time it really has left.
            totalTime--;
            Show();
            if (totalTime <= 0)
                DailyChallengeDialog.ShowDialog(false, Scoreboard.Instance.TmpScore, DailyChallengeDialog.TimeUp, false);
            if (totalTime < 0 || isPause)
                yield break;
            yield return Wait.Seconds(1);
        }
    }

    private void Show() => text.Text = LocalizedText.Format("daily_seconds", Math.Max(totalTime, 0));
}
