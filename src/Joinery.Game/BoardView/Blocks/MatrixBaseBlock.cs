namespace Joinery.Game;

/// <summary>An element that covers several cells, listed once at its top-left cell.</summary>
public abstract class MatrixBaseBlock : BaseBlock
{
    /// <summary>A finished element drops off the board below the tray.</summary>
    protected const float FallSpeed = 1000;

    private const float PopScale = 0.4f, PopTime = 0.25f, FallStart = 0.5f, FallTo = -2000;

    /// <summary>
    /// The larger elements' scales are told for a view drawn at the larger board's cell, where 0.8 makes four cells of the
    /// smaller board; ours are built at the smaller board's cell, as every view is, and so stand this much larger.
    /// </summary>
    protected const float ArtCellScale = CellLook.Art / CellLook.Cell;

    /// <summary>Takes the scale that the element has on this board, counted for a view drawn at the larger board's cell.</summary>
    protected void SetScale(float onEight, float onTen)
    {
        normalScale = (board?.gameBoardType == GameModel.Eight ? onEight : onTen) * ArtCellScale;
        Node.SetScale(normalScale);
    }

    /// <summary>A multi-cell element never breaks into a cube.</summary>
    public override void EliminateBody()
    {
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        EliminateDown();
    }

    public virtual void EliminateDown()
    {
    }

    /// <summary>On the centre of its area: half a cell right of and below its master cell for a 2 x 2 element.</summary>
    public override void SetLocalPosition()
    {
        if (AreaCentre() is { } centre)
            SetLocalPosition(centre);
    }

    /// <summary>
    /// The centre of the cells that the element covers from its master cell; none while it has no place on the board. A
    /// roll can carry the master cell into the last column or row while the rest of the element comes round at the other
    /// side: the picture then stands on the last cells of the board rather than hang over its edge.
    /// </summary>
    public Vector2? AreaCentre()
    {
        if (board is not { } zone || blockData is not { SizeW: > 0, SizeH: > 0 } data || !zone.IsCell(data.X, data.Y))
            return null;
        int cell = (int)zone.woodyWidth;
        int x = Math.Clamp(data.X, 0, Math.Max(zone.Width - data.SizeW, 0)), y = Math.Clamp(data.Y, 0, Math.Max(zone.Width - data.SizeH, 0));
        var master = zone.WoodPosArr[x, y];
        return new Vector2(master.X + cell / data.SizeW, master.Y - cell / data.SizeH);
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Pops up, then falls straight down out of sight; <paramref name="onLanded"/> runs when it is gone.</summary>
    public static void FallAway(BaseBlock view, Action? onLanded)
    {
        if (Controller?.moveRectTransform is { IsDestroyed: false } overlay)
            view.Node.SetParent(overlay, stayInPlace: true);
        var scale = view.Node.Scale;
        var start = view.Node.AnchoredPosition;
        float fall = MathF.Abs(start.Y - FallTo) / FallSpeed;
        var sequence = Tweens.Sequence(view.Node);
        sequence.Append(view.Node.TweenScale(scale + new Vector2(PopScale), PopTime));
        sequence.Append(view.Node.TweenScale(scale, PopTime));
        sequence.Insert(FallStart, view.Node.TweenAnchoredPosition(new Vector2(start.X, FallTo), fall).Ease(Ease.Linear));
        sequence.Then(onLanded);
    }
}
