namespace Joinery.Game;

/// <summary>A switch or a checkbox: a click flips it, fading its on picture and sliding its knob, if it has one.</summary>
public sealed class Toggle(Image onPicture, Node? knob = null) : Component, IClickable
{
    private const float KnobTravel = 40;
    private const float SlideTime = 0.15f;

    private bool isOn;
    private Tween? slide;

    /// <summary>Raised by the player's clicks only.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            slide?.Kill();
            Show(value ? 1 : 0);
        }
    }

    public void OnClick(PointerEvent e)
    {
        isOn = !isOn;
        slide?.Kill();
        slide = Tweens.Value(this, onPicture.Alpha, isOn ? 1 : 0, SlideTime, Show).Unscaled();
        Changed?.Invoke(isOn);
        Sounds.Click();
    }

    protected override void OnEnable() => IsOn = isOn;

    private void Show(float share)
    {
        onPicture.Alpha = share;
        knob?.X = float.Lerp(-KnobTravel, KnobTravel, share);
    }
}
