namespace Joinery.Game;

/// <summary>The home page's way into the daily run. Until the next run may start it shows how long is left.</summary>
public sealed class DailyHomeEntry : Component
{
    public Label titleTxt = null!;
    public AnimatedButton btn = null!;
    public int totalTime;

    private Routine? countdown;

    /// <summary>A red side button with a stopwatch and its title, or the time left, under it.</summary>
    public static DailyHomeEntry Build(Node parent)
    {
        var root = parent.Child("DailyHomeEntry").Sized(128, 138);
        var button = root.AddBlankButton(Hue.Red, 128, 138);
        button.Face.AddPicture("Rewards/stopwatch", 112).At(0, 4);
        var title = root.AddLabel(Theme.OnWood with { Size = 34 }, 220, 46).At(0, -94);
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
