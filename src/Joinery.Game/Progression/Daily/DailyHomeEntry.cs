namespace Joinery.Game;

/// <summary>The home page's way into the daily run. Until the next run may start it shows how long is left.</summary>
public sealed class DailyHomeEntry : Component
{
    public Label titleTxt = null!;
    public AnimatedButton btn = null!;
    public int totalTime;

    private Routine? countdown;

    /// <summary>The label shows the title rather than the time left, and so follows a change of language.</summary>
    private bool showsTitle;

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
        Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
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
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
        countdown?.Stop();
    }

    public void Activation()
    {
        btn.Interactable = true;
        showsTitle = true;
        string title = LanguageManager.Instance.Get("challenge");
        titleTxt.Text = title.Length > 0 ? title : "Challenge";
    }

    private void OnLanguageChanged(AppEvent evt)
    {
        if (showsTitle)
            Activation();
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
            ShowTimeLeft(totalTime);
            totalTime--;
            yield return Wait.Seconds(1);
        }

        Activation();
        ShowTimeLeft(0);
        yield return Wait.Seconds(1);
        Activation();
    }

    private void ShowTimeLeft(int seconds)
    {
        showsTitle = false;
        titleTxt.Text = TimeUtil.TimeFormatInHrsMinSec(seconds);
    }
}
