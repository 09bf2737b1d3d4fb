namespace Joinery.Game;

/// <summary>The in-game tutorial panel of a level: its hand, its spotlight and the one drop it allows.</summary>
public sealed partial class GuidePanel : Component
{
    private static readonly AppLocal<GuidePanel?> instance = new();

    public static GuidePanel? Instance => instance.Value;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>False when the tutorial refuses a drop at that cell.</summary>
    public static bool TryHandleGuideByCombineWidget(WoodyWidget widget, Cell cell) => true;

    public void PauseGuide() { }

    public void ContinueGuide() { }
}
