/*
 * While enabled, copies the bool of GUIDE_INTERACTABLE events to the button; GuideDialog sends
 * false when it starts and true when it is destroyed.
 */
namespace Joinery.Game;

/// <summary>Makes its button unusable while a tutorial shows.</summary>
public sealed class GuideInteractable : Component
{
    public Button? button;

    /// <summary>
    /// A button assigned before waking is kept; otherwise the one on this node is used.
    /// </summary>
    protected override void OnWake() => button ??= Node.Get<Button>();

    protected override void OnEnable() => Reg.EventDispatcher.AddEventListener(AppEventType.GUIDE_INTERACTABLE, OnGuide);

    protected override void OnDisable() => Reg.EventDispatcher.RemoveEventListener(AppEventType.GUIDE_INTERACTABLE, OnGuide);

    private void OnGuide(AppEvent e) => button?.Interactable = e.GetValue<bool>();
}
