namespace Joinery.Game;

// What the board does as a whole when a game ends or is resumed: the grey-out of a lost game, the clearing bought with a
// revive, and the clearing of a won board.
public sealed partial class BoardZone
{
    private const float RowStep = 0.16f;
    private const float RowGreyTime = 1;
    private const float GreyOutTail = 0.5f;
    private const int RevivedCells = 10;
    private const float ClearWaitWithBlocks = 3.5f;
    private const float ClearWaitEmpty = 1.5f;
    private const float ClearTail = 1.2f;
    private const float ClearViewTime = 0.2f;

    /// <summary>Greys the board row by row from the top, then runs <paramref name="onComplete"/>.</summary>
    public void OnGameOver(Action? onComplete) => Run(ChangeGameOverColor(onComplete));

    public IEnumerator<Wait> ChangeGameOverColor(Action? onComplete)
    {
        AudioController.Instance.PlayIntervalSound(SoundConstants.Level_Fail, 0.4f);
        var row = -1;

        // Against the start, so that the frames' rounding does not add up over the rows.
        var due = Time.Now;
        for (var i = 0; i < allBlock.Length; i++)
        {
            // Only the block views grey, with the covers they carry; a lone cover and a decor keep their colours.
            if (allBlock[i] is { IsDestroyed: false } view)
                view.Die();
            if (i / Width <= row)
                continue;
            row = i / Width;
            SpritesVars.Instance.GetGrayMaterialByRow(row).TweenAmount(1, RowGreyTime).OwnedBy(this);
            due += RowStep;
            yield return Wait.Seconds((float)(due - Time.Now));
        }

        yield return Wait.Seconds((float)(due + GreyOutTail - Time.Now));
        onComplete?.Invoke();
    }

    /// <summary>A bought revive: up to ten plain blocks leave the board, counting for nothing.</summary>
    public void EliminateRandom()
    {
        var candidates = allBlock.Where(view => view is { IsDestroyed: false, blockData.Type: BlockType.Normal }).Distinct().ToList();
        var drawn = CollectionHelper.GetRandomItems(candidates!, Math.Min(candidates.Count, RevivedCells));
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var view = drawn[i]!;
            var data = view.blockData!;
            gameCore?.EliminateSpecifyBlock(data.X, data.Y);
            gameCore?.EliminateSpecifyHandler(data);
            RemoveBlock(data.X, data.Y);

            // The cell is gone from the rules, cover and all, so the cover must not hold its block on the board.
            view.ResetCover();
            view.OnEliminate(new BeEliminateInfo());
        }

        AudioController.Instance.PlayIntervalSound(SoundConstants.BLOCK_DRAP, 0.3f);
    }

    /// <summary>Empties the model at once; the views go 3.5 s later, or 1.5 s with none left, and the action 1.2 s after.</summary>
    public void Clear(Action? onComplete)
    {
        gameCore?.gameBoard.Clear();
        var hadViews = allBlock.Any(view => view is { IsDestroyed: false });
        After(hadViews ? ClearWaitWithBlocks : ClearWaitEmpty, () =>
        {
            if (isPuzzleGame)
            {
                onComplete?.Invoke();
                return;
            }

            for (var i = allBlock.Length - 1; i >= 0; i--)
            {
                if (allBlock[i] is { IsDestroyed: false } view)
                    ClearSingleBlock(view);
                allBlock[i] = null;
            }

            RecycleAllBlocks();
            if (hadViews)
                AudioController.Instance.PlayIntervalSound(SoundConstants.Clear_Block, 0.2f);
            After(ClearTail, onComplete);
        });
    }

    /// <summary>One cell view breaks up and, a moment later, goes back to its pool if it is still about.</summary>
    public void ClearSingleBlock(BaseBlock view)
    {
        view.OnEliminate(new BeEliminateInfo());
        After(ClearViewTime, () =>
        {
            if (view is { IsRunning: true })
                view.RevertSelf();
        });
    }
}
