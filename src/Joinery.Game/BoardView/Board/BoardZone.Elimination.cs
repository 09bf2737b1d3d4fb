namespace Joinery.Game;

// Playing a resolution on the views. The rules have already resolved it: the records say what went.
public sealed partial class BoardZone
{
    private const float ClosingDelay = 0.2f;

    /// <summary>Resolves the placement's matches and starts their playback; true when anything was eliminated.</summary>
    public bool CheckAndEliminate(List<BoardPlaceHolder> covered, out List<MatchInfo>? matchInfos, OperationInfo? operation = null,
        bool isRollEnd = false)
    {
        matchInfos = null;
        if (gameCore is not { } core)
            return false;
        operation ??= covered.Count > 0 ? new OperationInfo(covered) : new OperationInfo();
        if (core.HandleEliminate(operation, isRollEnd, out var found, out var infos))
        {
            matchInfos = found;
            Log("has eliminate，do eiminate anim");
            if (Controller is { } controller && controller.widgets.Count == 0 && levelInfo?.IsBoss == true
                && core.gameState != MGameState.End)
                controller.canRolling = true;
            DoEliminateBlocksWithMatchInfos(covered, found, infos);
            CheckBlockShadows();
            return true;
        }

        matchInfos = found;
        Log("no eliminate");
        OnHandleCompletedToUI(isRollEnd);
        if (Controller is { } idle && idle.widgets.Count == 0 && core.gameState != MGameState.End)
            idle.RollGameBoard(true);
        CheckBlockShadows();
        return false;
    }

    /// <summary>Resolves the lines through a cell where a block has just appeared; false when there are none.</summary>
    public bool CheckExistMatches(Cell cell)
    {
        if (gameCore is not { } core || !core.HandleMatches(new OperationInfo(cell), out var matchInfos))
            return false;
        core.HandleEliminateWithMatchInfo(matchInfos, out var infos);
        DoEliminateBlocksWithMatchInfos([], matchInfos, infos);
        CheckBlockShadows();
        Controller?.CheckGameEndAndShowDialog();
        return true;
    }

    /// <summary>Refreshes the shadows and runs the board's own reactions to the move.</summary>
    public void OnAllMatchesAndEliminateDone(bool anyEliminated, List<MatchInfo>? matchInfos)
    {
        CheckBlockShadows();
        movesResponse?.OnEliminatedComplete(matchInfos);
    }

    /// <summary>The playback of one resolution: magnet links first, each match, then the closing step.</summary>
    public void DoEliminateBlocksWithMatchInfos(List<BoardPlaceHolder> allHintWoods, List<MatchInfo> matchInfos,
        List<HandleEliminateInfo> infos)
    {
        var recorder = new EliminationRecorder();
        List<BaseBlock> told = [];
        foreach (var info in infos)
        {
            EliminateBlocksByMatchType(info, () => DoEliminateBlocks(info, told), out var delay);
            recorder.AddContext(info.matchInfo.matchType, delay);
        }

        var closing = recorder.maxDelayTime > 0 ? recorder.maxDelayTime : ClosingDelay;
        After(closing, () =>
        {
            OnHandleCompletedToUI(false);
            if (Controller is { canRolling: true } controller)
            {
                Log("RollGameBoard after eliminate blocks");
                controller.RollGameBoardAfterEmptiedTray(true);
                controller.canRolling = false;
            }

            AddCoinsOnEliminateComplete(allHintWoods, matchInfos);
        });
        PlaySoundAndFx(recorder);
    }

    /// <summary>
    /// A magnet match shows its links now and plays after them; any other plays at once. The delayed one plays on the
    /// views that showed its records when the rules resolved it: a hurried piece may meanwhile have landed on a cell the
    /// match emptied, and its views must be left alone.
    /// </summary>
    public void EliminateBlocksByMatchType(HandleEliminateInfo info, Action onEliminate, out float delayTime)
    {
        if (info.matchInfo.matchType == MatchType.Magnet)
        {
            var shown = ViewsShowing(info);
            delayTime = new MagnetEliminator(this).DoEliminate(info, () =>
            {
                heldViews = shown;
                try
                {
                    onEliminate();
                }
                finally
                {
                    heldViews = null;
                }
            });
            return;
        }

        delayTime = 0;
        onEliminate();
    }

    /// <summary>The block view, and the cover view of an empty cell, that shows a record of the playback; null for none.</summary>
    public BaseBlock? ViewShowing(BlockData record)
    {
        var master = record.dependBlock ?? record;
        if (heldViews is { } held)
            return held.TryGetValue(master, out var views) && views.Block is { IsDestroyed: false } view ? view : null;
        var cell = master.Position;
        return GetBlockByRowColumn(cell.X, cell.Y);
    }

    public BlockCover? LoneCoverShowing(BlockData record)
    {
        if (heldViews is { } held)
            return held.TryGetValue(record, out var views) && views.Cover is { IsDestroyed: false } cover ? cover : null;
        var cell = record.Position;
        return GetCoverByRowColumn(cell.X, cell.Y);
    }

    private Dictionary<BlockData, (BaseBlock? Block, BlockCover? Cover)> ViewsShowing(HandleEliminateInfo info)
    {
        Dictionary<BlockData, (BaseBlock?, BlockCover?)> shown = [];
        foreach (var record in info.matchInfo.matchBlocks.Concat(info.eliminatedBlocks).Concat(info.neighborBlocks).Concat(info.coverBlocks))
        {
            if ((record?.dependBlock ?? record) is not { } master || shown.ContainsKey(master))
                continue;
            var cell = master.Position;
            shown[master] = (GetBlockByRowColumn(cell.X, cell.Y), IsCell(cell.X, cell.Y) ? GetCoverByRowColumn(cell.X, cell.Y) : null);
        }

        return shown;
    }

    /// <summary>One match, in the order the views expect: the matched views, decors, covers, blocks, then the tidying.</summary>
    public void DoEliminateBlocks(HandleEliminateInfo info, List<BaseBlock> blockDistinctList)
    {
        OnMatchBlocksComplete(info.matchInfo);
        eliminator.HandleDecorEliminate(info, out var decors);
        eliminator.HandleCoverEliminate(info);
        eliminator.HandleEliminate(info, out var blocks);
        RemoveEliminatedBlocks(info);
        OnEliminateBlocksComplete(blocks, decors);
        OnHandleCompletedWithMatched(blockDistinctList);
    }

    /// <summary>Each distinct element of the match hears of it once; an extra cell counts as its master.</summary>
    public void OnMatchBlocksComplete(MatchInfo matchInfo)
    {
        HashSet<BlockData> seen = [];
        foreach (var block in matchInfo.matchBlocks)
        {
            var master = block.dependBlock ?? block;
            if (seen.Add(master) && ViewShowing(master) is { IsDestroyed: false } view)
                view.OnMatchComplete(matchInfo);
        }
    }

    /// <summary>Empties the slots of what the match took off the board; the views leave by their own animation.</summary>
    public void RemoveEliminatedBlocks(HandleEliminateInfo info)
    {
        foreach (var decor in info.eliminatedDecors)
        {
            if (decor == null || GetDecorByRowColumn(decor.X, decor.Y) is { layers: > 0 })
                continue;
            RemoveDecor(decor.X, decor.Y);
            foreach (var extra in decor.associatedDecors ?? [])
                RemoveDecor(extra.X, extra.Y);
        }

        foreach (var block in info.eliminatedBlocks)
        {
            if (block is not { hasEliminated: true })
                continue;
            // Only the view that showed the record leaves its slots; one that has come since stays.
            var shown = ViewShowing(block);
            foreach (var cell in (block.associatedBlocks ?? []).Prepend(block))
            {
                if (IsCell(cell.X, cell.Y) && (shown is null || GetBlockByRowColumn(cell.X, cell.Y) == shown))
                    RemoveBlock(cell.X, cell.Y);
            }
        }
    }

    public void OnEliminateBlocksComplete(List<BaseBlock> eliminatedBaseBlocks, List<BlockDecor> eliminatedDecors)
    {
        eliminatedDecors.ForEach(decor => decor.OnEliminateComplete());
        eliminatedBaseBlocks.ForEach(view => view.OnEliminateComplete());
    }

    /// <summary>Each view on the board hears once per resolution, at the first match played after it appeared.</summary>
    public void OnHandleCompletedWithMatched(List<BaseBlock> blockDistinctList)
    {
        foreach (var view in allBlock)
        {
            if (view is not { IsDestroyed: false } || blockDistinctList.Contains(view))
                continue;
            blockDistinctList.Add(view);
            view.OnHandleCompleteWithMatched();
        }
    }

    /// <summary>Every view hears that a resolution is over; after a roll, colour balls keep their colour.</summary>
    public void OnHandleCompletedToUI(bool isRollEnd)
    {
        foreach (var decor in allDecors.ToArray())
        {
            if (decor is { IsDestroyed: false })
                decor.OnHandleComplete();
        }

        foreach (var view in allBlock.ToArray())
        {
            if (view is { IsDestroyed: false } && !(isRollEnd && view.blockData?.Type == BlockType.ColorChange))
                view.OnHandleComplete();
        }
    }

    /// <summary>The shake and sound of each kind of match, when its matches play.</summary>
    public void PlaySoundAndFx(EliminationRecorder recorder)
    {
        foreach (var (_, data) in recorder.eliminationDict)
        {
            if (data.delay <= 0)
                eliminator.PlayShakeAndSound(data.strength);
            else
                After(data.delay, () => eliminator.PlayShakeAndSound(data.strength));
        }
    }

    /// <summary>Coins or labels where the placed piece's last cell is; a reaction's resolution has them on the board.</summary>
    public void AddCoinsOnEliminateComplete(List<BoardPlaceHolder> allHintWoods, List<MatchInfo> matchInfos)
    {
        var point = allHintWoods is [.., var last] && IsCell(last.x, last.y) ? WoodPosArr[last.x, last.y] : Node.AnchoredPosition;
        eliminator.AddEliminateCoins(matchInfos.Count, point);
    }
}
