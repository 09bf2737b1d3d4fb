namespace Joinery.Game;

/// <summary>A panel that explains an element; its close button destroys it and calls back.</summary>
public partial class ElementTipPanel : Component
{
    protected Action? onClose;
    protected Rect boardRect;

    public virtual void Setup(Action? onClose, Rect boardRect) => (this.onClose, this.boardRect) = (onClose, boardRect);

    public void OnCloseClick()
    {
        Node.Destroy();
        onClose?.Invoke();
    }
}
