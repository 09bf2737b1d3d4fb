/*
 * Turns matches into hits, removals, goals and score. HandleEliminate drives a resolution:
 * HandleEliminateWithMatchInfo takes the matches in turn, DoEliminate hits decors, blocks and
 * neighbours, DoEliminateComplete runs the follow-up hooks, and RemoveElementHandler comes last.
 * Each match collects its outcome in one HandleEliminateInfo, which the later stages read.
 * Handlers must stay registered until that last stage, because the hooks are looked up by record.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentrik.Core;

// Resolving matches. The order in which the handlers' hooks are called here is part of the rules.
public sealed partial class GameCore
{
    /// <summary>One full resolution: the operation's matches, the magnet re-check, then every handler's closing hook.</summary>
    public bool HandleEliminate(OperationInfo operation, bool isRollEnd,
        out List<MatchInfo> matchInfos, [NotNullWhen(true)] out List<HandleEliminateInfo>? results)
    {
        results = null;
        if (HandleMatches(operation, out var found))
        {
            RulesLog.Write("can elimiante");
            curMatchInfos = found;
            HandleEliminateWithMatchInfo(found, out results);
            if (matchesChecker.Check(out var moreMatches, out var moreResults))
            {
                // The pass above has already scored this list by its count, so matches appended
                // here do not change that score. The caller receives them through matchInfos.
                found.AddRange(moreMatches);
                results.AddRange(moreResults);
            }
        }
        else
        {
            curMatchInfos = null;
        }

        matchInfos = found ?? [];
        // Runs even when nothing matched, so handlers get their closing hook on each resolution.
        OnHandleCompleted(isRollEnd);
        // True once a pass has run, even if its matches were all skipped and the list is empty.
        return results != null;
    }

    /// <summary>One pass: resolves and scores the matches. One whose magnet or bomb is gone is skipped, but scores.</summary>
    public void HandleEliminateWithMatchInfo(List<MatchInfo> matchInfos, out List<HandleEliminateInfo> results)
    {
        results = [];
        // Shared by the whole pass. If row 3 crosses two cells of a 2×2 element, both marks are
        // Row with y = 3, so it takes one hit; rows 3 and 4 together, or a row and a column, give
        // two.
        var distinct = new EliminateDistinct();
        RulesLog.Write($"start  elimiante match count:{matchInfos.Count}");
        foreach (var match in matchInfos)
        {
            // Tested inside the loop because an earlier match of the same pass may have destroyed
            // this one's delegators.
            var isAlive = IsDelegatorsAlive(match.delegators);
            RulesLog.Write($"eliminate mathcinfo:{match.matchBlocks.Count}, isAlive:{isAlive}");
            if (!isAlive)
                continue;

            var result = new HandleEliminateInfo(match);
            DoEliminate(match, result, distinct);
            DoEliminateComplete(result);
            RemoveElementHandler(result);
            results.Add(result);
        }

        CalculateScore(matchInfos);
    }

    public bool IsDelegatorsAlive(List<BlockData>? delegators) =>
        delegators == null || !delegators.Exists(block => block.hasEliminated);

    /// <summary>Hits a match's decors, then its blocks, then their neighbours. A hit on an extra cell goes to its master.</summary>
    public void DoEliminate(MatchInfo match, HandleEliminateInfo result, EliminateDistinct distinct)
    {
        foreach (var decor in match.matchDecors ?? [])
        {
            var master = decor.dependDecor ?? decor;
            // The distinct test must come last: it records a mark when it passes, and a destroyed
            // decor should leave none.
            if (decor.hasEliminated || master.hasEliminated || !distinct.IsDistinctDecor(master, decor, match))
                RulesLog.Write($"eliminate decorData jumped:{decor.X},{decor.Y}");
            else if (gameBoard.GetDecorHandler(master) is { } handler)
                CheckDecorAndEliminate(handler, master, result);
            else
                RulesLog.Write($"eliminate decorData null:{decor.X},{decor.Y}");
        }

        foreach (var block in match.matchBlocks)
        {
            var master = block.dependBlock ?? block;
            // Removing a multi-cell element flags only its master, so the extra cells' own flags
            // say nothing here.
            if (master.hasEliminated || !distinct.IsDistinct(master, block, match))
                RulesLog.Write($"eliminate BlockData jumped:{block.X},{block.Y}");
            else if (gameBoard.GetElementHandler(master) is { } handler)
                CheckCoverAndEliminate(handler, master, result);
            else
                RulesLog.Write($"eliminate BlockData null:{block.X},{block.Y}");
        }

        // Needs the finished list of destroyed blocks, so it follows the loop above.
        result.neighborBlocks = HandleNeighboringEliminate(result);
    }

    /// <summary>One hit on a decor.</summary>
    public void CheckDecorAndEliminate(ElementDecorHandler handler, DecorData decor, HandleEliminateInfo result)
    {
        RulesLog.Write($"start elimiate decor:{decor.Type},{decor.X}-{decor.Y}");
        handler.OnMatched(result.matchInfo);
        handler.OnPreEliminate();
        handler.OnEliminate(out var goal, out _);
        // Read after OnEliminate, so a decor that still has layers keeps its cell.
        if (decor.Layers <= 0)
            EliminateSpecifyDecor(decor.X, decor.Y);
        handler.OnPostEliminate();
        // Decors that survive the hit are listed too; they get OnEliminateComplete, and
        // EliminateSpecifyDecorHandler checks the layers before dropping a handler.
        result.eliminatedDecors.Add(decor);
        if (goal != null)
        {
            CollectGoalForDecor(goal);
            result.decorGoals.Add(goal);
        }
    }

    /// <summary>One hit on a block, which its cover may take instead.</summary>
    public void CheckCoverAndEliminate(ElementHandler handler, BlockData block, HandleEliminateInfo result)
    {
        RulesLog.Write($"start elimiate block:{block.Type},{block.X}-{block.Y}");
        handler.OnMatched(result.matchInfo);
        // A true result means that the cover took the hit and the body is spared. The goal and the
        // hit flag are handled below in either case.
        if (handler.OnCoverEliminate(out var coverGoal, out var coverHit))
            RulesLog.Write("cover elimated ,block no elimated");
        else
            HitBody(handler, block, result);

        if (coverHit)
            result.coverBlocks.Add(block);
        if (coverGoal != null)
        {
            CollectGoalForCover(coverGoal);
            result.coverGoals.Add(coverGoal);
        }
    }

    /// <summary>Hits the elements that break when a block beside them goes. They do not pass the hit on.</summary>
    public List<BlockData> HandleNeighboringEliminate(HandleEliminateInfo result)
    {
        List<BoardPlaceHolder> around = [];
        foreach (var block in result.eliminatedBlocks)
        {
            // This lookup works because handlers of destroyed blocks are still registered at this
            // stage.
            if (gameBoard.GetElementHandler(block)?.CanBeNeighboringEliminated() == true)
                continue;

            AddNoContainsHolder(around, gameBoard.GetPlaceholder(block.X, block.Y - 1));
            AddNoContainsHolder(around, gameBoard.GetPlaceholder(block.X, block.Y + 1));
            AddNoContainsHolder(around, gameBoard.GetPlaceholder(block.X - 1, block.Y));
            AddNoContainsHolder(around, gameBoard.GetPlaceholder(block.X + 1, block.Y));
        }

        // All neighbours are gathered before the first hit, since a hit can append to
        // result.eliminatedBlocks and would break the loop over it. A cell between two destroyed
        // blocks, say (3, 3) between (2, 3) and (4, 3), is listed once and hit once.
        List<BlockData> hit = [];
        foreach (var holder in around)
        {
            // The cell is read again here, as an earlier hit in this loop may have emptied it.
            if (holder.blockData is { } block && gameBoard.GetElementHandler(block) is { } handler
                && handler.CanBeNeighboringEliminated())
            {
                hit.Add(block);
                CheckCoverAndEliminate(handler, block, result);
            }
        }

        return hit;
    }

    public void AddNoContainsHolder(List<BoardPlaceHolder> holders, BoardPlaceHolder? holder)
    {
        // Drops cells off the board and cells without a record; an empty cell with a cover has a
        // record and passes.
        if (holder?.blockData != null && !holders.Contains(holder))
            holders.Add(holder);
    }

    /// <summary>The hooks that follow all hits of one match.</summary>
    public void DoEliminateComplete(HandleEliminateInfo result)
    {
        foreach (var decor in result.eliminatedDecors)
            gameBoard.GetDecorHandler(decor)?.OnEliminateComplete();

        // Includes neighbours destroyed by the match, which were added to the same list.
        foreach (var block in result.eliminatedBlocks)
        {
            if (gameBoard.GetElementHandler(block) is not { } handler)
                continue;

            handler.OnEliminateComplete();
            // The block has left its cell by now, but its record keeps the coordinates that lead
            // to the decor above it.
            gameBoard.GetDecorHandler(gameBoard.GetDecorPlaceholder(block.X, block.Y)?.decorData)?.OnBlockEliminated();
        }
    }

    /// <summary>Drops the handlers of what a match destroyed.</summary>
    public void RemoveElementHandler(HandleEliminateInfo result)
    {
        foreach (var decor in result.eliminatedDecors)
            EliminateSpecifyDecorHandler(decor);
        foreach (var block in result.eliminatedBlocks)
            EliminateSpecifyHandler(block);
    }

    /// <summary>
    /// The flag outlives the removal: later matches skip the record, and those that have it as a
    /// delegator are no longer alive.
    /// </summary>
    public void EliminateSpecifyBlock(int x, int y) => gameBoard.RemoveBlock(x, y)?.hasEliminated = true;

    public void EliminateSpecifyHandler(BlockData block) => gameBoard.RemoveHandler(block);

    /// <summary>Takes a block off the board outside any match, handler and all.</summary>
    public void EliminateBlockAndHandler(BlockData block)
    {
        // Another record may occupy the cell by now, and removing by coordinates alone would take
        // that one.
        if (gameBoard.Holds(block))
            EliminateSpecifyBlock(block.X, block.Y);
        EliminateSpecifyHandler(block);
    }

    public void EliminateSpecifyDecor(int x, int y)
    {
        gameBoard.RemoveDecor(x, y)?.hasEliminated = true;
        RulesLog.Write($"remove decor from decor placeholder:{x},{y}");
    }

    /// <summary>Drops a decor's handler once it has no layers left.</summary>
    public void EliminateSpecifyDecorHandler(DecorData decor)
    {
        if (decor.Layers <= 0)
            gameBoard.RemoveDecorHandler(decor);
    }

    /// <summary>The closing hooks of a resolution. A roll of the board is no move, so colour balls keep their colour.</summary>
    public void OnHandleCompleted(bool isRollEnd)
    {
        // Loops over a copy, because a hook that registers a new handler would otherwise
        // invalidate the enumeration.
        foreach (var handler in gameBoard.decorHandlers.Values.ToArray())
            handler?.OnHandleComplete();

        foreach (var handler in gameBoard.elementHandlers.Values.ToArray())
        {
            if (!(isRollEnd && handler is EhRainbowBall))
                handler?.OnHandleComplete();
        }

        ClearSharedData();
    }

    public void CalculateScore(List<MatchInfo> matchInfos) => scoreboard.AddScore(Scoreboard.PointsFor(matchInfos.Count));

    private void HitBody(ElementHandler handler, BlockData block, HandleEliminateInfo result)
    {
        handler.OnPreEliminate();
        if (handler.CanBeEliminated())
        {
            handler.OnEliminate();
            RulesLog.Write("remove data from board placeholders");
            // The cell is emptied between the two hooks, so OnEliminate still finds the block on
            // the board and OnPostEliminate does not.
            EliminateSpecifyBlock(block.X, block.Y);
            handler.OnPostEliminate();
            result.eliminatedBlocks.Add(block);
        }
        else
        {
            RulesLog.Write("element can't be eliminate ");
        }

        // Reached whether or not the block was destroyed, so a hit that it survives can also yield
        // a goal.
        CollectGoal(handler, block, out var goal);
        if (goal != null)
            result.elementGoals.Add(goal);
    }
}
