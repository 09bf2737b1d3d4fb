namespace Joinery.Game;

/// <summary>Which tray slot a piece was built for; its tiles take the look of that slot.</summary>
public enum WidgetLocationType { None, Left, Mid, Right }

/// <summary>A tray piece: lifted, dragged, dropped on the board or sent home; turned by a tap while the rotate prop is on.</summary>
public sealed partial class WoodyWidget : WidgetBase
{
    /// <summary>A drag or a tap of this piece is in progress.</summary>
    public bool isOnDrag;
    public WidgetLocationType locationType;

    private static bool InPropMode => Controller is { } c && (c.isChangeWidgetState || c.isCrossState || c.isNineBombState);

    private static bool InRotateMode => Controller?.isChangeWidgetState == true;

    /// <summary>
    /// Dropped onto the board, and snapping onto its cells or already there: the board owns its cell views from the drop
    /// on, so no touch may lift, send home or turn it again. A jigsaw piece stays a piece on the board and may be lifted.
    /// </summary>
    private bool IsDropped => isCombined && !isPuzzleGame;

    protected override void OnEnable() => myState = 1;

    public void SetLocationType(WidgetLocationType type) => locationType = type;

    /// <summary>Decides whether the touched piece may be lifted, and lifts it.</summary>
    public override void DownCallBack()
    {
        isCanDrag = isOnDrag = false;
        if (IsWinOrOver || IsDropped)
            return;
        if (myState == 1)
        {
            if (InPropMode)
                return;
            isCanDrag = isOnDrag = true;
            Controller?.PauseGuide();
            base.DownCallBack();
        }
        else if (!InRotateMode)
        {
            TipController.Instance.ShowTip(LanguageManager.Instance.Get("not_enough_space"));
        }
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (IsDropped)
            return;
        if (IsWinOrOver)
        {
            isCanDrag = false;
            ResetPosition();
        }

        isOnDrag = true;
        if (!InRotateMode || myState != 1 || isCanDrag)
            return;
        isCanDrag = true;
        dragOffset = Node.FromCanvas(e.PressPosition);
        base.DownCallBack();
        CreateShadow();
    }

    public override void OnDrag(PointerEvent e)
    {
        if (IsWinOrOver)
        {
            if (isCanDrag)
                ResetPosition();
            isCanDrag = false;
            return;
        }

        if (!isCanDrag || lockDrag)
            return;
        Node.CanvasPosition = e.Position + dragOffset;
        if (BoardZone.Instance is { } zone)
            zone.CombineWidgetShadow(this, AnchorForBoard(zone), mainShadow);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (IsWinOrOver)
        {
            if (isCanDrag)
                ResetPosition();
            isCanDrag = isOnDrag = false;
            CloseMainShadow();
            return;
        }

        OnUp();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && isOnDrag && isCanDrag)
            OnUp();
        base.OnFocus(focused);
    }

    /// <summary>A release: a held piece is offered to the board; a tap during the rotate prop turns the piece.</summary>
    public void OnUp()
    {
        if (lockDrag || IsDropped)
            return;
        if (isOnDrag && isCanDrag)
        {
            var landed = Controller is { } controller && BoardZone.Instance is { } zone
                && controller.TryCombineWidget(this, AnchorForBoard(zone));
            if (landed)
            {
                if (GameDefine.GAME_TYPE == GameModeType.Challenge)
                    Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_WIDGET_ORDER, posIndex);
                Reg.EventDispatcher.DispatchEvent(AppEventType.CombineSuccess);
            }
            else
            {
                ResetPosition();
                BoardZone.Instance?.EndShadow();
                Reg.EventDispatcher.DispatchEvent(AppEventType.CombineFail);
            }

            isOnDrag = false;
            isCanDrag = false;
            CloseMainShadow();
            Controller?.ContinueGuide();
        }
        else if (!isOnDrag && InRotateMode)
        {
            Turn();
        }
    }

    /// <summary>A quarter turn, carrying the element on the same cell of the shape; the turn is kept for the undo.</summary>
    private void Turn()
    {
        ScaleAndRemove(0);
        (int Row, int Column) unturned = (-1, -1);
        var turned = WidgetData.GetRotationBlockType(this, ref unturned);
        var (row, column) = LastElementCell(turned);
        int before = widgetDataModel.RotationIndex;
        widgetDataModel.Rotate();
        var kept = new BlockTypeStruct
        {
            blockType = blockType,
            posX = unturned.Column,
            posY = unturned.Row,
            blockColor = currentColor,
            paintColor = paintColor,
            bombDir = bombDir,
            jigsawPuzzleDir = jigsawPuzzleDir,
        };
        var replacement = Controller?.ChangeWidget(posIndex, widgetDataModel, blockType, column, row, BlockColor.None,
            PaintColorType.None, BombDirector.None, ArrowDirector.None, null);
        var record = new RotationBlockType
        {
            originRotationIndex = before,
            widget = replacement,
            widgetDataModel = widgetDataModel,
            type = blockType,
            blockTypeStruct = kept,
        };
        Controller?.AddChangeWidgetDic(posIndex, record, replacement!);
        Controller?.RemoveWidgetInWidgets(this);
    }

    /// <summary>The last cell, row by row, that carries something other than a plain block; (-1, -1) for none.</summary>
    private static (int Row, int Column) LastElementCell(BlockType[][] grid)
    {
        var found = (-1, -1);
        for (var r = 0; r < grid.Length; r++)
        {
            for (var c = 0; c < grid[r].Length; c++)
            {
                if (grid[r][c] is not (BlockType.None or BlockType.Normal))
                    found = (r, c);
            }
        }

        return found;
    }

    /// <summary>Turns the piece back to the rotation it had before the first turn, with its element as it was.</summary>
    public void RetractWidget(RotationBlockType record, Action? onComplete)
    {
        ScaleAndRemove(0);
        widgetDataModel.Rotate(record.originRotationIndex);
        var kept = record.blockTypeStruct;
        Controller?.ChangeWidget(posIndex, widgetDataModel, record.type, kept.posX, kept.posY, kept.blockColor, kept.paintColor,
            kept.bombDir, kept.jigsawPuzzleDir, onComplete);
        Controller?.RemoveWidgetInWidgets(this);
    }

    /// <summary>Shrinks the piece away, then destroys it.</summary>
    public void ScaleAndRemove(float duration)
    {
        KillSequence();
        CloseMainShadow();
        if (duration <= 0)
        {
            Remove();
            return;
        }

        Node.TweenScale(0, duration).Ease(Ease.InBack).Then(Remove);
    }

    public void Remove() => Node.Destroy();
}
