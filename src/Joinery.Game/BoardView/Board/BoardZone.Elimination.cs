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

    /// <summary>A magnet match shows its links now and plays after them; any other plays at once.</summary>
    public void EliminateBlocksByMatchType(HandleEliminateInfo info, Action onEliminate, out float delayTime)
    {
        if (info.matchInfo.matchType == MatchType.Magnet)
        {
            delayTime = new MagnetEliminator(this).DoEliminate(info, onEliminate);
            return;
        }

        delayTime = 0;
        onEliminate();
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
            if (seen.Add(master) && GetBlockByRowColumn(master.X, master.Y) is { IsDestroyed: false } view)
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
            RemoveBlock(block.X, block.Y);
            foreach (var extra in block.associatedBlocks ?? [])
                RemoveBlock(extra.X, extra.Y);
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
