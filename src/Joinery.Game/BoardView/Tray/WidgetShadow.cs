namespace Joinery.Game;

/// <summary>The drop shadow of a held piece: its cells' outline, which the board moves to the cell where it would land.</summary>
public sealed class WidgetShadow : WidgetBase
{
    /// <summary>The images of the shadow's tiles.</summary>
    public List<Image> childs = [];
    public bool isShow;

    public void Setup(Vector2 position, Vector2 size)
    {
        Node.AnchoredPosition = position;
        Node.Size = size;
    }

    public void CollectTiles() => childs = Node.GetAllInChildren<Image>();

    /// <summary>Under a parent at once, with its anchor cell at <paramref name="position"/>; nothing without either.</summary>
    public override void SetPosition(Node parent, Vector2 position)
    {
        if (IsDestroyed || parent is not { IsDestroyed: false })
            return;
        Node.SetParent(parent);
        Node.AnchoredPosition = position - boxCentrePosition;
    }

    public void Move(Vector2 position) => Node.AnchoredPosition = position;

    public void ShowSelf(float duration) => Fade(true, duration);

    public void HideSelf(float duration) => Fade(false, duration);

    public override void OnPointerDown(PointerEvent e)
    {
    }

    public override void OnDrag(PointerEvent e)
    {
    }

    private void Fade(bool show, float duration)
    {
        if (isShow == show)
            return;
        isShow = show;
        Node.Alpha = 1;
        foreach (var image in childs)
            image.TweenAlpha(show ? 1 : 0, duration);
    }
}

/// <summary>The pale piece that shows where a hint would put it.</summary>
public sealed class WidgetHint : WidgetBase
{
    public void ShowSelf() => Node.Active = true;

    public void HideSelf() => Node.Active = false;

    public override void OnPointerDown(PointerEvent e)
    {
    }
}
