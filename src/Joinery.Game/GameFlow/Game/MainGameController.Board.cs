namespace Joinery.Game;

// What the board asks of the controller beyond the common surface.
public sealed partial class MainGameController
{
    /// <summary>
    /// The roll of a boss board whose tray a resolution emptied. The roll was decided when the tray emptied, so a tray that
    /// has been dealt again since does not hold it back: the board rolls once after each emptied tray.
    /// </summary>
    public void RollGameBoardAfterEmptiedTray(bool needCheckBoard)
    {
        if (board.isRolling || !levelInfo.IsBoss || levelInfo.MoveType == BoardMoveType.None || gameCore.gameState == MGameState.End)
            return;

        Timer.Schedule(RollDelay, () => Roll(needCheckBoard), this);
    }
}
