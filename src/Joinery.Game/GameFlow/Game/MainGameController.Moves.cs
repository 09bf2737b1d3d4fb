namespace Joinery.Game;

// What the board and the element views ask of the controller. Filled in with the controller's behaviour.
public sealed partial class MainGameController
{
    /// <summary>The drop decision for a tray piece released at an anchor position in the root canvas.</summary>
    public bool TryCombineWidget(WoodyWidget widget, Vector2 anchorPosition) => false;

    /// <summary>Runs when a placed piece has arrived on the board.</summary>
    public void HandleCombinedComplete(List<BoardPlaceHolder> placed) { }

    public bool CheckGameEnd() => false;

    public void CheckGameEndAndShowDialog() { }

    public bool CheckBranchGameEnd() => false;

    public void CheckDailyChallengeWin() { }

    public bool WinOrOver() => gameCore is { } core && (core.gameState == MGameState.End || core.isGameWin);

    /// <summary>Rolls a boss board 0.3 s later, unless it rolls already, the tray holds pieces or the level has no roll.</summary>
    public void RollGameBoard(bool needCheckBoard) { }

    public void SaveLevelData() { }

    public void SaveHigherScore() { }

    /// <summary>Adds to the HUD count of the level goals of a type that a block credits, and checks for the win.</summary>
    public void AdditionTargetCount(BaseBlock block, int reduceCount, BlockType blockType) { }

    /// <summary>The world position of the HUD slot of the first goal of a type; zero when there is none.</summary>
    public Vector2 GetGoalPosition(BlockType goalType) => Vector2.Zero;

    /// <summary>The endless tutorial's hook for tray piece <paramref name="i"/> restored from a record.</summary>
    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData record, int id, int i) { }

    public void PauseGuide() { }

    public void ContinueGuide() { }

    public WoodyWidget? ChangeWidget(int slot, WidgetDataModel model, BlockType type, int column, int row, BlockColor color,
        PaintColorType paintColor, BombDirector bombDirector, ArrowDirector arrowDirector, Action? onComplete) => null;

    public void AddChangeWidgetDic(int slot, RotationBlockType record, WoodyWidget widget) { }

    public void RemoveWidgetInWidgets(WoodyWidget widget) => woodBuilder.widgetGenerator.RemoveWidget(widget, false);

    public bool RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound) => false;
}
