namespace Joinery.Game;

// The view side of a boss board's roll: the model has rolled already; the views slide one cell the same way, and what
// leaves one end stands at the other at once. Decors stay where they are.
public sealed partial class BoardZone
{
    private const float SlideTime = 0.5f;
    private const float ArrowFadeTime = 0.25f;
    private const float ArrowBright = 0.2f;
    private const float ArrowDim = 0.05f;
    private const float ArrowFlashLife = 1;

    /// <param name="isRow">Only the rows that the level lists.</param>
    public void HorizontalRollingRight(bool isRow, Action? onComplete, bool needCheckBoard) =>
        RollLines(isRow, onComplete, needCheckBoard, line => [.. Enumerable.Range(0, Width).Select(x => new Cell(x, line))]);

    public void HorizontalRollingLeft(bool isRow, Action? onComplete, bool needCheckBoard) =>
        RollLines(isRow, onComplete, needCheckBoard, line => [.. Enumerable.Range(0, Width).Reverse().Select(x => new Cell(x, line))]);

    /// <param name="isClo">Only the columns that the level lists.</param>
    public void VerticalRollingBottom(bool isClo, Action? onComplete, bool needCheckBoard) =>
        RollLines(isClo, onComplete, needCheckBoard, line => [.. Enumerable.Range(0, Width).Select(y => new Cell(line, y))]);

    public void VerticalRollingTop(bool isClo, Action? onComplete, bool needCheckBoard) =>
        RollLines(isClo, onComplete, needCheckBoard, line => [.. Enumerable.Range(0, Width).Reverse().Select(y => new Cell(line, y))]);

    /// <summary>One step along every custom path of the level; nothing at all when it has none.</summary>
    public void CustomRolling(Action? onComplete, bool needCheckBoard)
    {
        if (levelInfo?.CustomRollingDataLis is not { Count: > 0 } paths)
            return;
        isRolling = true;
        RollingAni();
        foreach (var path in paths)
            CustomRolling(path.RollingList);
        RollingBlocksEnd(onComplete, needCheckBoard);
    }

    /// <summary>One step along a path of cell indexes: each cell's views go to the next cell, the last one's to the first.</summary>
    public void CustomRolling(List<int> rollingLis) =>
        Roll([.. rollingLis.Select(index => new Cell(index % Width, index / Width))]);

    /// <summary>The HUD's direction arrows flash once.</summary>
    public void RollingAni()
    {
        var arrows = mainGameUIController?.arrowMoveDataLis ?? [];
        if (arrows.Count == 0)
            return;
        var flash = Tweens.Sequence(this);
        foreach (var arrow in arrows)
        {
            flash.Insert(0, arrow.TweenAlpha(ArrowBright, ArrowFadeTime));
            flash.Insert(ArrowFadeTime, arrow.TweenAlpha(ArrowDim, ArrowFadeTime));
        }

        After(ArrowFlashLife, flash.Kill);
    }

    /// <summary>The end of a roll: shadows, listeners and the end check at once; the flag and the re-check as the slides end.</summary>
    public void RollingBlocksEnd(Action? onComplete, bool needCheckBoard)
    {
        CheckBlockShadows();
        OnBoardMove?.Invoke(gameCore?.isGameWin ?? false);
        Controller?.CheckGameEndAndShowDialog();
        After(SlideTime, () =>
        {
            onComplete?.Invoke();
            isRolling = false;
            if (!needCheckBoard || gameCore is not { } core)
                return;
            List<BoardPlaceHolder> cells = [];
            foreach (var view in allBlock)
            {
                if (view is { IsDestroyed: false, blockData: { } data } && core.gameBoard.GetPlaceholder(data.X, data.Y) is { } holder)
                    cells.Add(holder);
            }

            CheckAndEliminate(cells, out _, null, isRollEnd: true);
        });
    }

    private void RollLines(bool listedOnly, Action? onComplete, bool needCheckBoard, Func<int, List<Cell>> line)
    {
        isRolling = true;
        RollingAni();
        var lines = listedOnly ? levelInfo?.RollingIndexList ?? [] : [.. Enumerable.Range(0, Width)];
        foreach (var index in lines)
            Roll(line(index));
        RollingBlocksEnd(onComplete, needCheckBoard);
    }

    /// <summary>Moves the block and cover views of each cell to the next cell of the path; the last cell's go to the first.</summary>
    private void Roll(List<Cell> path)
    {
        if (path.Count < 2 || !path.TrueForAll(cell => IsCell(cell.X, cell.Y)))
            return;
        int Slot(Cell cell) => cell.X + cell.Y * Width;
        var (heldBlock, heldCover) = (allBlock[Slot(path[^1])], allBlockCovers[Slot(path[^1])]);
        for (var i = path.Count - 1; i >= 1; i--)
        {
            int to = Slot(path[i]), from = Slot(path[i - 1]);
            (allBlock[to], allBlockCovers[to]) = (allBlock[from], allBlockCovers[from]);
            MoveView(allBlock[to], path[i], slide: true);
            allBlockCovers[to]?.SetLocalPositionWithTween(WoodPosArr[path[i].X, path[i].Y]);
        }

        int first = Slot(path[0]);
        (allBlock[first], allBlockCovers[first]) = (heldBlock, heldCover);
        MoveView(heldBlock, path[0], slide: false);
        heldCover?.SetLocalPosition(WoodPosArr[path[0].X, path[0].Y]);
    }

    /// <summary>
    /// Takes a block view to the cell it has rolled into. A larger element stands in each of its cells but goes by its
    /// master cell alone, which the model has rolled already, to the centre of the area it covers from there. A cell of a
    /// piece that is still on its way down leaves the piece where it stands and rolls with the board: moved in the
    /// piece's space, it would land that far off its cell.
    /// </summary>
    private void MoveView(BaseBlock? view, Cell cell, bool slide)
    {
        if (view is null)
            return;
        if (view.Node.Parent != woodParentRect && view.Node.GetInParents<WidgetBase>() is not null)
            view.Node.SetParent(woodParentRect, stayInPlace: true);
        var target = WoodPosArr[cell.X, cell.Y];
        if (view is MatrixBaseBlock large)
        {
            if (large.blockData?.Cell != cell || large.AreaCentre() is not { } centre)
                return;
            target = centre;
        }

        if (slide)
            view.SetLocalPositionWithTween(target);
        else
            view.SetLocalPosition(target);
    }
}
