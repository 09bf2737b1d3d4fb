namespace Joinery.Game;

/// <summary>The home page's way into the daily run. Until the next run may start it shows how long is left.</summary>
public sealed class DailyHomeEntry : Component
{
    public Label titleTxt = null!;
    public AnimatedButton btn = null!;
    public int totalTime;

    private Routine? countdown;

    /// <summary>A round red button with a stopwatch and its title under it, as the home page's side buttons are.</summary>
    public static DailyHomeEntry Build(Node parent)
    {
        var root = parent.Child("DailyHomeEntry").Sized(180, 200);
        var button = root.AddIconButton("Icons/clock", Hue.Red, 130).At(0, 30);
        var title = root.AddLabel(Theme.OnWood with { Size = 40 }, 240, 56).At(0, -66);
        return root.Add(new DailyHomeEntry { btn = button, titleTxt = title });
    }

    protected override void OnStart()
    {
        btn.Clicked += OnClick;
        if (DailyChallengeManager.Instance.SecondsToNextRun() <= 0)
        {
            Activation();
            return;
        }

        btn.Interactable = false;
        totalTime = DailyChallengeManager.Instance.SecondsToNextRun();
        countdown = Run(CountDown());
    }

    protected override void OnDestroy()
    {
        btn.Clicked -= OnClick;
        countdown?.Stop();
    }

    public void Activation()
    {
        btn.Interactable = true;
        string title = LanguageManager.Instance.Get("challenge");
        titleTxt.Text = title.Length > 0 ? title : "Challenge";
    }

    private void OnClick()
    {
        DailyChallengeDialog.ShowDialog(false, 0, 0, true);
        Sounds.Click();
        Reg.PlatformAPI.ReportRealTimeEvent("daily", "entry_clk", "");
    }

    private IEnumerator<Wait> CountDown()
    {
        while (totalTime > 0)
        {
            titleTxt.Text = TimeUtil.TimeFormatInHrsMinSec(totalTime);
            totalTime--;
            yield return Wait.Seconds(1);
        }

        Activation();
        titleTxt.Text = TimeUtil.TimeFormatInHrsMinSec(0);
        yield return Wait.Seconds(1);
        Activation();
    }
}
