/*
 * Runs the effects of a table game's board to their end without drawing anything or waiting.
 * Resolve applies a drop or roll to the core and carries out or queues what follows from it; the
 * queued steps wait until Settle drains them by due time, so the board is only at rest after
 * Settle. Steps may queue further steps, among them new matches and the roll of a boss level,
 * which comes back into Resolve. The queue, its clock and the list of handlers taken before each
 * resolution are the state that these methods share.
 */
namespace Joinery.Workshop;

/// <summary>
/// Stands in for the board view of a <see cref="TableGame"/>. The effects that follow an animation run on a clock of their own,
/// in the order in which those animations would end, without any time passing.
/// </summary>
internal sealed class TableStage(GameCore core) : EmptyStage, IBranchRule
{
    /// <summary>
    /// No real time passes, so these delays only decide which step runs before which. A change to
    /// one can reorder effects: ice trailing a close at 0.2 lands at 0.6, before paint at 1.2.
    /// </summary>
    private const float ClosingDelay = 0.2f;
    private const float MagnetDelay = 0.55f;
    private const float RollDelay = 0.3f;
    private const float RollSlide = 0.5f;
    private const float IceTrail = 0.4f;
    private const float MoleRise = 1.1f;
    private const float PaintFlight = 1.2f;
    private const float DiceFlight = 1.5f;
    private const float CrayonFlight = 1.6f;
    private const float KeyFlight = 1.775f;

    /// <summary>
    /// Ordered by due time, then by the running number, because PriorityQueue does not keep the
    /// order of entries with equal priority.
    /// </summary>
    private readonly PriorityQueue<Action, (float Time, long Order)> steps = new();
    private readonly GameBoard board = core.gameBoard;
    private float now;
    private long scheduled;

    /// <summary>The handlers that have a view. Like the views, this list outlives their removal from the board.</summary>
    private List<ElementHandler> actors = [];

    /// <summary>Runs every step that is waiting, and those that they start.</summary>
    public void Settle()
    {
        while (steps.TryDequeue(out var step, out var due))
        {
            // The clock moves before the step runs, so that what the step schedules counts from
            // its own due time: a step due at 0.55 that schedules 0.4 ahead lands at 0.95.
            now = due.Time;
            step();
        }

        // The queue is empty here, so the next operation can count from zero again.
        now = 0;
    }

    /// <summary>Resolves a drop or a roll, and starts what follows from it.</summary>
    public List<MatchInfo> Resolve(OperationInfo operation, bool isRollEnd)
    {
        // Must come before HandleEliminate, which can take elements off the board that still have
        // effects to play.
        var cast = Cast();
        var closesAfter = 0f;
        if (core.HandleEliminate(operation, isRollEnd, out var matches, out var results))
            closesAfter = PlayBack(results, cast);
        else
            Close(cast);

        // A boss level rolls once the tray is empty and the game goes on. The roll is due at 0.3
        // if nothing matched, at 0.5 after a plain match (0.2 + 0.3) and at 0.85 after a magnet
        // (0.55 + 0.3).
        if (core.levelInfo is { IsBoss: true, MoveType: not BoardMoveType.None }
            && core.widgetsManager.widgets.Count == 0 && core.gameState != MGameState.End)
            Schedule(closesAfter + RollDelay, Roll);
        return matches;
    }

    public override void Schedule(float delay, Action step) => steps.Enqueue(step, (now + delay, scheduled++));

    public override void ShowMole(BlockData mole, Action onShown) => Schedule(MoleRise, onShown);

    public override void AimKey(BlockData key, BlockData padlock) => Schedule(KeyFlight, () =>
    {
        // Looked up when the key lands, not when it leaves, so a padlock that has lost its lock
        // handler by then is passed over.
        if (board.GetElementHandler(padlock) is not EhLock handler)
            return;

        handler.CollectOpened();
        handler.ClearLock();
    });

    public override bool CheckExistMatches(Cell cell)
    {
        if (!core.HandleMatches(new OperationInfo(cell), out var matches))
            return false;

        // As in Resolve, the handlers are noted before the elimination. The end of the game is
        // then checked at once, while the closing step still waits in the queue.
        var cast = Cast();
        core.HandleEliminateWithMatchInfo(matches, out var results);
        PlayBack(results, cast);
        CheckGameEndAndShowDialog();
        return true;
    }

    public override void CheckGameEndAndShowDialog()
    {
        // Only the Levels mode hands in this stage as the rule for goals and limit; the other
        // modes pass null. The check for pieces that no longer fit follows only if the game is not
        // won, the first check found nothing and the tray still holds pieces.
        var line = GameDefine.GAME_TYPE == GameModeType.Levels ? this : null;
        if (!core.isGameWin && core.CheckBranchGameWinOrNot(line) == CheckGameResult.Normal && core.widgetsManager.widgets.Count > 0)
            core.CheckGameWinOrNot(core.IsWidgetsCanBeCombined());
    }

    bool IBranchRule.CheckGameWin() => core.levelInfo.IsAllGoalFinish();

    bool IBranchRule.CheckGameEnd() => core.levelInfo.branchLimitValue <= 0;

    /// <summary>Notes the elements on the board before a resolution takes any of them away.</summary>
    private List<ElementHandler> Cast()
    {
        // A crayon box that is eliminated but still holds a colour has a crayon to send, so it
        // stays in the list although the board may no longer have it. FindAll makes a new list,
        // which leaves the one held by steps already queued unchanged.
        actors = actors.FindAll(actor => actor is EhCrayonBox { blockData.hasEliminated: true, eliminatedColor: not BlockColor.None });
        foreach (var holder in board.placeHolders)
        {
            if (holder.blockType > BlockType.Normal && board.GetElementHandler(holder.blockData) is { } handler)
                actors.Add(handler);
        }

        return actors;
    }

    /// <summary>Plays the matches of a resolution, and returns how long that takes.</summary>
    private float PlayBack(List<HandleEliminateInfo> results, List<ElementHandler> cast)
    {
        var duration = ClosingDelay;
        foreach (var result in results)
        {
            // A magnet's match plays at 0.55 and moves the closing step there too, while other
            // matches play at once. Both are then due together, and the match goes first because
            // it was queued first.
            if (result.matchInfo.matchType == MatchType.Magnet)
                Schedule(duration = MagnetDelay, () => PlayMatch(result, cast));
            else
                PlayMatch(result, cast);
        }

        Schedule(duration, () => Close(cast));
        return duration;
    }

    private void PlayMatch(HandleEliminateInfo result, List<ElementHandler> cast)
    {
        // Runs for each match of a resolution, so a hat or a record player pops its choice once
        // per match, whereas the pearl and the pigment act only if this match touched their block.
        foreach (var actor in cast)
        {
            switch (actor)
            {
                case EhPearl pearl when result.matchInfo.matchBlocks.Contains(pearl.blockData):
                    pearl.TryOpen();
                    break;
                case EhPigmentBlock pigment when result.eliminatedBlocks.Contains(pigment.blockData):
                    if (board.GetElementHandler(pigment.GetEliminatePaintCan()) is EhPaintCan can)
                        Schedule(PaintFlight, can.ClearData);
                    break;
                case EhDice dice when dice.blockData.Position != dice.blockData.Cell && core.gameState != MGameState.End:
                    FollowThrow(dice);
                    break;
                case EhCrayonBox { eliminatedColor: not BlockColor.None } box:
                    SendCrayon(box);
                    break;
                case EhMagicHat hat:
                    hat.PopChoice();
                    break;
                case EhVinylRecords records:
                    records.PopChoice();
                    break;
            }
        }
    }

    private void Close(List<ElementHandler> cast)
    {
        foreach (var actor in cast)
        {
            switch (actor)
            {
                case EhPearl pearl:
                    pearl.CountDown();
                    break;
                case EhIceBomb bomb:
                    // One step per block in the list, so three blocks raise the goal three times.
                    // Clearing the list keeps a later close from counting them again.
                    bomb.randomIceBlockData.ForEach(_ => Schedule(IceTrail, core.RaiseIceGoal));
                    bomb.randomIceBlockData.Clear();
                    break;
                case EhToy { blockData: var toy }:
                    toy.SetUIPosition(toy.X, toy.Y);
                    break;
                case EhCandyBox box:
                    box.PopChoice();
                    break;
                case EhBubbleMachine machine:
                    machine.PopChoice();
                    break;
            }
        }
    }

    private void FollowThrow(EhDice dice)
    {
        var block = dice.blockData;
        block.SetUIPosition(block.X, block.Y);
        if (dice.isHasBubble)
            block.CoverLayers = 1;
        // The cell is read when the step runs, so the search for matches starts where the die lies
        // at that moment.
        Schedule(DiceFlight, () => CheckExistMatches(block.Cell));
    }

    private void SendCrayon(EhCrayonBox box)
    {
        // Copied before the reset, because the step that runs 1.6 later needs the colour this
        // crayon was sent with.
        var color = box.eliminatedColor;
        box.ResetChoiceColor();
        Schedule(CrayonFlight, () =>
        {
            box.ChangeBlockColorData(color);
            box.PopChoice();
        });
    }

    private void Roll()
    {
        board.Roll();
        CheckGameEndAndShowDialog();
        Schedule(RollSlide, () =>
        {
            // A block that depends on another is stood for by that other block, so the cells
            // handed to Resolve are those of the main blocks and may repeat.
            var shown = board.FindHolders(holder => !holder.IsEmpty)
                .ConvertAll(holder => holder.blockData!.dependBlock ?? holder.blockData);
            Resolve(new OperationInfo { operationIndex = shown.ConvertAll(block => block.Cell) }, isRollEnd: true);
        });
    }
}
