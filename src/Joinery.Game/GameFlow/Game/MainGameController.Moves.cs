namespace Joinery.Game;

// The road of one move: from the drop of a piece to the moment the next move can begin.
public sealed partial class MainGameController
{
    private const float EndCheckDelay = 0.3f;
    private const float RollDelay = 0.3f;
    private const float RefillWait = 0.2f;
    private const float RefillScale = 0.3f;
    private const float PutDownVolume = 0.6f;

    /// <summary>The drop decision for a tray piece released at an anchor position in the root canvas.</summary>
    public bool TryCombineWidget(WoodyWidget widget, Vector2 anchorPosition)
    {
        var cell = board.GetHintWood(widget, anchorPosition);
        if (cell.X < 0 || cell.Y < 0)
            return false;

        var platform = Reg.PlatformAPI;
        platform.PrintLog($"TryCombineWidget  hint wood pos:{cell}");
        if (!GuidePanel.TryHandleGuideByCombineWidget(widget, cell))
            return false;

        var gameBoard = gameCore.gameBoard;
        if (!gameBoard.IsOneWidgetCanCombine(widget.widgetDataModel, gameBoard.GetPlaceholder(cell.X, cell.Y), out var covered))
            return false;

        platform.PrintLog($"TryCombineWidget  hint wood placeholder:{cell.X},{cell.Y}");

        // The covered cells go on in the piece's grid order, top row first: the lines clear in that order, and the coins
        // or points rise from its last cell. The board's list follows the order in which the piece's views were built.
        board.CombineWidget(widget, cell, _ => HandleCombinedComplete(covered));
        AudioController.Instance.PlayIntervalSound(SoundConstants.Put_Success, PutDownVolume);

        isChangeWidgetState = false;
        mainGameBottomUI.OnTransWidgetCompleted();
        mainGameBottomUI.UpdateTransWidgetState(false);
        mainGameUIController.HideAllRotateBg();
        return true;
    }

    /// <summary>Runs when a placed piece has arrived on the board.</summary>
    public void HandleCombinedComplete(List<BoardPlaceHolder> placed)
    {
        board.OnWidgetCombinedComplete();
        RaiseWidgetFall(gameCore.isGameWin);
        if (IsJigsawBoard)
        {
            CheckGameEndAndShowDialog();
            CheckGameWin();
        }
        else
        {
            bool eliminated = board.CheckAndEliminate(placed, out var matches);
            CheckChallengeOnPutDown(placed.Count);
            board.OnAllMatchesAndEliminateDone(eliminated, matches);
            if (!CheckCanAddNewWidgets())
                CheckGameEndAndShowDialog();
        }

        levelAnalyticsData.widgetsCombined++;
    }

    /// <summary>Deals a new set when the last piece of one has gone; a fresh set always holds a piece that fits.</summary>
    public bool CheckCanAddNewWidgets()
    {
        if (widgets.Count > 0 || gameCore.gameState == MGameState.End)
            return false;

        return RemoveAndAddBottomWidget(RefillWait, RefillScale, false, true);
    }

    /// <summary>The points for the cells of a placed piece: endless and daily only.</summary>
    public void CheckChallengeOnPutDown(int count)
    {
        var score = gameCore.scoreboard;
        if (Mode == GameModeType.Challenge)
        {
            score.CalculateScore(count);
            int storedBest = EnginePrefs.GetInt(GameDefine.HIGHER_SCORE);
            if (score.score >= score.higherScore)
            {
                mainGameUIController.UpdateScore(score.score, score.higherScore);
                EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, score.score);
                if (storedBest > 0 && isFirstNewRecord)
                {
                    isFirstNewRecord = false;
                    mainGameUIController.CreateNewRecordEffect();
                }
            }

            if (needGuide4Challenge)
                InitChallengeGuideLevel();
            mainGameUIController.UpdateScore(score.score);
        }
        else if (Mode == GameModeType.Daily)
        {
            score.AddTmpScore(count);
            OnScoreChanged();
        }
    }

    /// <summary>The daily run's points changed: shown, and a run that reaches the target is won.</summary>
    public void OnScoreChanged()
    {
        int points = gameCore.scoreboard.TmpScore;
        mainGameUIController.UpdateScore(points, points);
        CheckDailyChallengeWin();
    }

    public void CheckDailyChallengeWin()
    {
        if (gameCore.scoreboard.TmpScore < DailyChallengeManager.GOAL)
            return;

        gameCore.GameWin();
        OpenDailyResult(won: true, gameCore.scoreboard.TmpScore, failedType: 0);
    }

    /// <summary>Rolls a boss board 0.3 s later, unless it rolls already, the tray holds pieces or the level has no roll.</summary>
    public void RollGameBoard(bool needCheckBoard)
    {
        if (board.isRolling || !levelInfo.IsBoss || widgets.Count > 0 || levelInfo.MoveType == BoardMoveType.None)
            return;

        Timer.Schedule(RollDelay, () => Roll(needCheckBoard), this);
    }

    /// <summary>Adds to the HUD count of the level goals of a type that a block credits, and checks for the win.</summary>
    public void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType)
    {
        var goals = levelInfo.LevelGoals;
        if (reduceCount <= 0 || !levelInfo.IsContainsTarget(blockType))
            return;

        bool shown = false;
        for (int i = 0; i < goals.Count; i++)
        {
            var goal = goals[i];
            if (goal.type != blockType)
                continue;

            if (!IsOtherColour(goal, block))
            {
                UpdateTargetText(i, goal, reduceCount);
                shown = true;
            }

            CheckGameWin();
        }

        // A block may change its colour between its clear and its icon's landing: the goal that it counted for is then the
        // one whose count on the bar lags behind the rules' count.
        for (int i = 0; i < goals.Count && !shown; i++)
        {
            if (goals[i].type == blockType && mainGameUIController.ShownGoalCount(i) != Math.Max(goals[i].total - goals[i].currentCount, 0))
                UpdateTargetText(i, goals[i], reduceCount);
        }
    }

    /// <summary>A coloured goal counts blocks of its own colour; a candy counts whatever its colour, as the rules count it.</summary>
    private static bool IsOtherColour(Goal goal, BaseBlock? block) => goal.type switch
    {
        BlockType.ColorChange or BlockType.RandomColor => goal.blockColor != block?.blockData?.currentColor,
        BlockType.PaintCan => goal.paintColor != block?.blockData?.RandomPaintColor,
        _ => false,
    };

    public void UpdateTargetText(int index, Goal goal, int reduceCount)
    {
        bool coloured = goal.type is BlockType.ColorChange or BlockType.RandomColor or BlockType.Candy;
        mainGameUIController.UpdateLevelTargetText(index, goal.total - goal.currentCount, goal.total, goal.type, reduceCount,
            coloured ? goal.blockColor : (BlockColor)1, goal.type == BlockType.PaintCan ? goal.paintColor : 0);
    }

    /// <summary>The world position of the HUD slot of the first goal of a type; zero when there is none.</summary>
    public Vector2 GetGoalPosition(BlockType goalType)
    {
        int index = levelInfo.LevelGoals.FindIndex(goal => goal.type == goalType);
        var row = mainGameUIController.levelTargetImage;
        return index >= 0 && index < row.Children.Count ? row.Children[index].WorldPosition : Vector2.Zero;
    }

    /// <summary>A goal was credited during a resolution: the level ends won as soon as its last goal is complete.</summary>
    public void OnGoalCollected(BlockType type, int count) => gameCore.CheckGameWinOrNot(true);

    /// <summary>After a move: unless the line's own rule ended the game, a tray that fits nowhere ends it 0.3 s later.</summary>
    public void CheckGameEndAndShowDialog()
    {
        if (CheckBranchGameEnd())
            return;

        if (CheckGameEnd())
            Timer.Schedule(EndCheckDelay, GameEnd, this);
    }

    /// <summary>The line's rule; true when it ended the game itself.</summary>
    public bool CheckBranchGameEnd()
    {
        if (gameCore.isGameWin)
            return false;

        var result = gameCore.CheckBranchGameWinOrNot(branchPlay);
        if (result == CheckGameResult.Win)
            mainGameUIController.branchPlayUi?.GameWin();
        return result == CheckGameResult.Fail;
    }

    /// <summary>True when no tray piece fits anywhere; also greys the ones that fit nowhere.</summary>
    public bool CheckGameEnd()
    {
        if (IsJigsawBoard || widgets.Count == 0 || gameCore.isGameWin)
            return false;

        bool anyFits = board.CheckAllWidgetsCanCombine(widgets);
        gameCore.CheckGameWinOrNot(anyFits);
        if (!anyFits)
            SetGameMask(true);
        return !anyFits;
    }

    /// <summary>A won game starts its win sequence once; the main line then stores the next level.</summary>
    public void CheckGameWin()
    {
        if (!gameCore.isGameWin || IsEndDialogShown)
            return;

        IsEndDialogShown = true;
        SetGameMask(true);
        GameWin(curLevel);
        if (levelInfo.branchType == BranchType.Main)
            curLevel = GameDataSave.MoveToNextLevel(curLevel);
        else
            RecordBranchLevel();
    }

    public void MoveToNextLevel() => curLevel = GameDataSave.MoveToNextLevel(curLevel);

    public bool WinOrOver() => gameCore is { } core && (core.gameState == MGameState.End || core.isGameWin);

    public void AddChangeWidgetDic(int slot, RotationBlockType record, WoodyWidget widget)
    {
        backWidgetDict ??= [];
        if (backWidgetDict.TryGetValue(slot, out var first))
            first.widget = widget;
        else
            backWidgetDict[slot] = record;
    }

    /// <summary>Rotate mode was switched off: every turned piece goes back to how it lay before.</summary>
    public void RetractWidget()
    {
        if (backWidgetDict is not { Count: > 0 })
            return;

        foreach (var record in backWidgetDict.Values)
            (record.widget as WoodyWidget)?.RetractWidget(record, null);
        backWidgetDict.Clear();
    }

    public void ClearBackWidget() => backWidgetDict?.Clear();

    public void OnChangeWidget(bool on)
    {
        isChangeWidgetState = on;
        if (on)
            mainGameUIController.UpdateRotateBg();
        else
            mainGameUIController.HideAllRotateBg();
    }

    public WoodyWidget? ChangeWidget(int slot, WidgetDataModel model, BlockType type, int column, int row, BlockColor color,
        PaintColorType paintColor, BombDirector bombDirector, ArrowDirector arrowDirector, Action? onComplete)
    {
        var carried = new BlockTypeStruct
        {
            blockType = type,
            posX = column,
            posY = row,
            blockColor = color,
            paintColor = paintColor,
            bombDir = bombDirector,
            jigsawPuzzleDir = arrowDirector,
        };
        WoodyWidget? piece = null;
        piece = woodBuilder.CreatNewWidget(model, carried, slot, gameModel, 0, 0, () =>
        {
            if (piece is not null)
                board.CheckOneWidgetCombine(piece);
            onComplete?.Invoke();
        });
        if (piece is not null)
            woodBuilder.widgetGenerator.AddWidget(piece);
        mainGameBottomUI.transWidgetHeightLightImage?.Active = false;
        return piece;
    }

    public void RemoveWidgetInWidgets(WoodyWidget widget) => woodBuilder.widgetGenerator.RemoveWidget(widget, false);

    public void ClearEliminateBlocks() => woodBuilder.ClearEliminateBlocks();

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData record, int id, int i) =>
        guidePanel?.LoadChallengeSavedData_HandleGuide(record, id, i);

    public void PauseGuide() => guidePanel?.PauseGuide();

    public void ContinueGuide() => guidePanel?.ContinueGuide();

    private void Roll(bool needCheckBoard)
    {
        var model = gameCore.gameBoard;
        bool lines = levelInfo.RollingType != 0;
        switch (levelInfo.MoveType)
        {
            case BoardMoveType.Horizontal when levelInfo.IsOpposite:
                model.RollBlocksToLeft(lines);
                board.HorizontalRollingLeft(lines, null, needCheckBoard);
                break;
            case BoardMoveType.Horizontal:
                model.RollBlocksToRight(lines);
                board.HorizontalRollingRight(lines, null, needCheckBoard);
                break;
            case BoardMoveType.Vertical when levelInfo.IsOpposite:
                model.RollingBlocksToTop(lines);
                board.VerticalRollingTop(lines, null, needCheckBoard);
                break;
            case BoardMoveType.Vertical:
                model.RollingBlocksToBottom(lines);
                board.VerticalRollingBottom(lines, null, needCheckBoard);
                break;
            case BoardMoveType.CustomShapeRolling:
                model.CustomRolling();
                board.CustomRolling(null, needCheckBoard);
                break;
        }
    }
}
