namespace Joinery.Engine;

/// <summary>The pictures of a button's face. One that is missing is stood in for by the normal one, greyed if disabled.</summary>
public sealed record ButtonLooks(Sprite Normal, Sprite? Pressed = null, Sprite? Disabled = null);

/// <summary>Makes its node clickable.</summary>
public class Button : Component, IPressable, IClickable
{
    public event Action? Clicked;

    /// <summary>A button that is not interactable still shields what lies behind it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>What the image on the button's own node shows in each state.</summary>
    public ButtonLooks? Looks
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public bool IsPressed { get; private set; }

    public void RemoveListeners() => Clicked = null;

    public virtual void OnPointerDown(PointerEvent e) => SetPressed(Interactable);

    public virtual void OnPointerUp(PointerEvent e) => SetPressed(false);

    public virtual void OnClick(PointerEvent e)
    {
        if (Interactable)
            RaiseClicked();
    }

    protected void RaiseClicked() => Clicked?.Invoke();

    protected internal override void OnEnable() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        ShowState();
    }

    private void ShowState()
    {
        if (Looks is null || Node?.Get<Image>() is not { } face)
            return;
        face.Sprite = (!Interactable ? Looks.Disabled : IsPressed ? Looks.Pressed : null) ?? Looks.Normal;
        face.Grey = Interactable || Looks.Disabled is not null ? 0 : 1;
    }
}
