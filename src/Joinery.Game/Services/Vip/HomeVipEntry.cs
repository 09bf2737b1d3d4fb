/*
 * Builds the gold VIP button of the home page and keeps its visibility and red dot in step with
 * the player's level and the daily reward. OnStart subscribes to VIPEventsCenter, so a claim, a
 * purchase or a restore elsewhere ends in ShowVIPEntry, which reads both conditions afresh instead
 * of taking them from the caller. The slide and the endless highlight run only when StartShowAnim
 * or StartShadowAnim is called, and hiding the entry stops the highlight.
 */
namespace Joinery.Game;

/// <summary>The home page's VIP button. It shows from a configured level, with a red dot while the daily reward is due.</summary>
public sealed class HomeVipEntry : Component
{
    private const float SlideDelay = 0.3f;
    private const float SlideSeconds = 0.3f;
    private const float SlideTargetX = -77;
    private const float ShineTargetX = 158.6f;
    private const float ShineDelay = 0.3f;
    private const float ShineSeconds = 0.3f;
    private const float PulseGap = 0.1f;
    private const float LoopRest = 1f;

    /// <summary>
    /// Five fades, each to the given alpha over the given seconds. With the gaps, the shine and the
    /// rest, one loop lasts 3.45 + 4 x 0.1 + 0.3 + 0.3 + 1 = 5.45 seconds.
    /// </summary>
    private static readonly (float Alpha, float Seconds)[] Pulses = [(0.2f, 0.6f), (1, 0.8f), (0.2f, 0.6f), (1, 0.85f), (0.2f, 0.6f)];

    public Node flashShadow = null!;
    public Image bg = null!;
    public Node dot = null!;

    private Sequence? seq;

    public static HomeVipEntry Create(Node parent)
    {
        var entry = new HomeVipEntry();
        var holder = parent.Child(nameof(HomeVipEntry));
        entry.bg = holder.AddIcon("Ui/glow", 300, Theme.Gold);
        var button = holder.AddHomeEntry("Rewards/vip", Hue.Gold, "vip_entry", entry.OnVIPEntryClicked);
        var window = button.Face.Child("Window").Sized(110, 110);
        // Clips the shine to the button's face while it travels from -158.6 to 158.6, well past
        // the window's edges at -55 and 55.
        window.ClipsChildren = true;
        entry.flashShadow = window.AddImage("Ui/shine").At(-ShineTargetX, 0).Node;
        entry.dot = button.Node.AddDot();
        return holder.Add(entry);
    }

    public void ShowVIPEntry()
    {
        SetActive(VIPManager.IsShowVIPEntry(isFromHome: true));
        if (Node.Active)
            UpdateUI();
    }

    public void HideVIPEntry() => SetActive(false);

    public void OnVIPEntryClicked()
    {
        VIPLog.LogVipEntryClick();
        VIPDailyRewardDialog.ShowDialog();
    }

    /// <summary>Slides the button in from the right edge.</summary>
    public void StartShowAnim(bool isFlashAnimShow) =>
        Node.TweenAnchoredX(SlideTargetX, SlideSeconds).Delay(SlideDelay).Then(isFlashAnimShow ? StartShadowAnim : null);

    /// <summary>Draws the eye, without end: the highlight pulses, then a shine crosses the button.</summary>
    public void StartShadowAnim()
    {
        // A second call must end the running loop first, or two sequences would drive the same
        // alpha and shine.
        seq?.Kill();
        bg.Node.Active = flashShadow.Active = true;
        bg.Alpha = 0;
        seq = Tweens.Sequence(this);
        foreach (var (index, pulse) in Pulses.Index())
            seq.AppendInterval(index == 0 ? 0 : PulseGap).Append(bg.TweenAlpha(pulse.Alpha, pulse.Seconds));
        seq.AppendInterval(ShineDelay)
            .Append(flashShadow.TweenX(ShineTargetX, ShineSeconds).From(-ShineTargetX))
            .AppendInterval(LoopRest)
            .Loops(-1)
            .Unscaled();
    }

    protected override void OnStart()
    {
        // The events outlive this component and replay nothing, so the direct call below sets the
        // first state. OnDestroy must remove all three handlers, or they would still be called on
        // a destroyed entry.
        VIPEventsCenter.UpdateVIPEntryStatus += ShowVIPEntry;
        VIPEventsCenter.ShowVIPEntry += ShowVIPEntry;
        VIPEventsCenter.HideVIPEntry += HideVIPEntry;
        ShowVIPEntry();
    }

    protected override void OnDestroy()
    {
        VIPEventsCenter.UpdateVIPEntryStatus -= ShowVIPEntry;
        VIPEventsCenter.ShowVIPEntry -= ShowVIPEntry;
        VIPEventsCenter.HideVIPEntry -= HideVIPEntry;
    }

    private void SetActive(bool active)
    {
        if (!active)
        {
            seq?.Kill();
            seq = null;
        }

        Node.Active = active;
    }

    private void UpdateUI()
    {
        dot.Active = VIPManager.IsVIPRewardEnable();
        bg.Node.Active = flashShadow.Active = false;
    }
}
