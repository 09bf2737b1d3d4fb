namespace Joinery.Game;

// What the rules ask of the board between matches: covers that appear, butterflies and moles on the move, blocks that
// arrive. The records have changed already; the views follow, and every step is a routine of the board, so a reset
// drops the ones still pending.
public sealed partial class BoardZone : IBoardStage
{
    private const float ArrivalTime = 0.5f;
    private const float MoleTime = 0.3f;
    private static readonly Vector2 OffBoard = new(-1000, -1000);

    /// <summary>Counts resets, so that a flight of an earlier board never lands on this one.</summary>
    private int boardEpoch;

    /// <summary>Grows at every reset: what was set off before it belongs to a board that is gone.</summary>
    public int BoardEpoch => boardEpoch;

    public void ShowCover(BlockData block)
    {
        if (GetBlockByRowColumn(block.X, block.Y) is { IsDestroyed: false } view)
        {
            view.ResetCover();
            view.InitCover();
        }
        else if (block.Type == BlockType.None && GetCoverByRowColumn(block.X, block.Y) is null)
        {
            CreateCoverView(block);
        }
    }

    /// <summary>The bubble stays where the toy was shown, as a cover of that empty cell.</summary>
    public void LeaveBubble(BlockData toy, BlockData bubble)
    {
        var shown = toy.Position;
        if (GetBlockByRowColumn(shown.X, shown.Y) is { Covers: { Count: > 0 } covers } view)
        {
            var cover = covers.Pop();
            cover.Node.SetParent(woodParentRect);
            cover.Setup(bubble, levelInfo);
            cover.SetScale();
            cover.SetLocalPosition(WoodPosArr[bubble.X, bubble.Y]);
            AddCover(bubble.X, bubble.Y, cover);
            view.Node.BringToFront();
        }
        else
        {
            CreateCoverView(bubble);
        }
    }

    public void AimKey(BlockData key, BlockData padlock)
    {
        if (GetBlockByRowColumn(key.Position.X, key.Position.Y) is IKeyView view)
            view.SetOpenLock(GetBlockByRowColumn(padlock.X, padlock.Y));
    }

    /// <summary>The butterfly takes off from its old block and lands on the new one in a curve.</summary>
    public void FlyButterfly(BlockData start, BlockData end, Action onLanded)
    {
        var from = GetBlockByRowColumn(start.X, start.Y);
        var to = GetBlockByRowColumn(end.X, end.Y);
        var rotation = from?.GetCoverByType(CoverType.Butterfly)?.Node.Rotation ?? 0;
        from?.ResetCover();
        to?.ResetCover();
        to?.InitCover();
        var landing = to?.GetCoverByType(CoverType.Butterfly);
        landing?.Node.Active = false;
        if (from is null || to is null
            || GameEffectManager.Instance.ShowEffect("bufferfly_fly", from.Node.WorldPosition) is not { } effect)
        {
            landing?.Node.Active = true;
            Schedule(0, onLanded);
            return;
        }

        var epoch = boardEpoch;
        effect.isAutoRecycle = false;
        effect.Node.SetParent(Node, stayInPlace: true);
        effect.Node.Rotation = rotation;
        var flight = effect.Node.GetOrAdd<FishFlyAnim>();
        flight.PlayAnim(from.Node.WorldPosition, to.Node.WorldPosition, rotation, start, () =>
        {
            // A cleared, rolled or refilled cell, or a new board, keeps whatever it has now.
            if (epoch == boardEpoch && gameCore?.gameBoard.Holds(end) == true && landing is { IsDestroyed: false })
            {
                landing.Node.Active = true;
                landing.Node.Rotation = effect.Node.Rotation;
            }

            effect.isAutoRecycle = true;
            effect.RecycleEffect();
            onLanded();
        });
    }

    public void HideMole(BlockData mole)
    {
        var shown = mole.Position;
        if (GetBlockByRowColumn(shown.X, shown.Y) is not { IsDestroyed: false } view)
            return;
        RemoveBlock(shown.X, shown.Y);
        if (view is IMoleView moleView)
            moleView.PlayHideAnim(view.RevertSelf);
        else
            view.Node.TweenScale(0, MoleTime).Then(view.RevertSelf);
    }

    public void ShowMole(BlockData mole, Action onShown)
    {
        var epoch = boardEpoch;
        void Shown()
        {
            if (epoch == boardEpoch)
                onShown();
        }

        if (CreateSingleBlock(mole) is not { } view)
        {
            Schedule(0, onShown);
            return;
        }

        if (view is IMoleView moleView)
        {
            moleView.PlayShowAnim(Shown);
            return;
        }

        var scale = view.Node.Scale;
        view.Node.SetScale(0);
        view.Node.TweenScale(scale, MoleTime).Ease(Ease.OutBack).Then(Shown);
    }

    /// <summary>The block comes in from beyond the board's corner and settles on its cell.</summary>
    public void SlideInBlock(BlockData block, Action onArrived)
    {
        if (CreateSingleBlock(block) is not { } view)
        {
            Schedule(0, onArrived);
            return;
        }

        var epoch = boardEpoch;
        view.SetLocalPosition(OffBoard);
        view.Node.TweenAnchoredPosition(WoodPosArr[block.X, block.Y], ArrivalTime).Then(() =>
        {
            if (epoch == boardEpoch)
                onArrived();
        });
    }

    /// <summary>The old view goes back to its pool and the new record gets a view of its own.</summary>
    public void ReplaceBlock(BlockData block)
    {
        if (GetBlockByRowColumn(block.X, block.Y) is { IsDestroyed: false } old)
        {
            RemoveBlock(block.X, block.Y);
            old.RevertSelf();
        }

        CreateSingleBlock(block);
        CheckBlockShadows();
    }

    public void ShowGoalTotal(int index, Goal goal) =>
        mainGameUIController?.UpdateLevelTargetText(index, goal.total - goal.currentCount, goal.currentCount, BlockType.Normal, 0,
            goal.blockColor, goal.paintColor);

    /// <summary>Runs a step after some seconds, unless the board is reset first.</summary>
    public void Schedule(float delay, Action step)
    {
        if (IsRunning)
            After(delay, step);
        else
            step();
    }

    public void CheckGameEndAndShowDialog() => Controller?.CheckGameEndAndShowDialog();

    bool IBoardStage.CheckExistMatches(Cell cell) => CheckExistMatches(cell);

    private void CreateCoverView(BlockData block)
    {
        if (ElementsGenerator.Instance.GenerateCover(block, woodParentRect) is not { } cover)
            return;
        cover.Setup(block, levelInfo);
        cover.SetScale();
        cover.SetLocalPosition(WoodPosArr[block.X, block.Y]);
        AddCover(block.X, block.Y, cover);
    }
}
