namespace Zentrik.Core;

// The rolling of boss boards. Only the block layer moves; decors stay where they are.
public sealed partial class GameBoard
{
    /// <summary>Rolls the board by one cell, the way its level says.</summary>
    public void Roll()
    {
        var level = gameCore.levelInfo;
        var listedOnly = level.RollingType == BoardRollingType.CustomRolling;
        if (level.MoveType == BoardMoveType.CustomShapeRolling)
            CustomRolling();
        else if (level.MoveType != BoardMoveType.None)
            RollLines(level.MoveType == BoardMoveType.Horizontal, level.IsOpposite, listedOnly);
    }

    /// <param name="isRow">Roll only the rows that the level lists.</param>
    public void RollBlocksToRight(bool isRow) => RollLines(rows: true, backwards: false, isRow);

    /// <inheritdoc cref="RollBlocksToRight"/>
    public void RollBlocksToLeft(bool isRow) => RollLines(rows: true, backwards: true, isRow);

    /// <param name="isClo">Roll only the columns that the level lists.</param>
    public void RollingBlocksToBottom(bool isClo) => RollLines(rows: false, backwards: false, isClo);

    /// <inheritdoc cref="RollingBlocksToBottom"/>
    public void RollingBlocksToTop(bool isClo) => RollLines(rows: false, backwards: true, isClo);

    /// <summary>Rolls every cycle of the level.</summary>
    public void CustomRolling()
    {
        foreach (var cycle in gameCore.levelInfo.CustomRollingDataLis)
            CustomRolling(cycle.RollingList);
    }

    /// <summary>Moves what each listed cell holds on to the next one, and what the last holds to the first.</summary>
    public void CustomRolling(List<int> cells)
    {
        if (cells.Count == 0)
            return;

        var travelling = placeHolders[cells[^1]];
        foreach (var index in cells)
        {
            travelling.MovePosition(index % boardSize, index / boardSize);
            (placeHolders[index], travelling) = (travelling, placeHolders[index]);
        }
    }

    private void RollLines(bool rows, bool backwards, bool listedOnly)
    {
        var steps = Enumerable.Range(0, boardSize);
        foreach (var line in listedOnly ? gameCore.levelInfo.RollingIndexList : steps)
        {
            List<int> cells = [.. steps.Select(step => rows ? IndexOf(step, line) : IndexOf(line, step))];
            if (backwards)
                cells.Reverse();
            CustomRolling(cells);
        }
    }
}
