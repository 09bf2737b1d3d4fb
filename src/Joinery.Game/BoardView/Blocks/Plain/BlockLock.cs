namespace Joinery.Game;

/// <summary>A padlock that only a key opens: its shackle lifts, and it drops away.</summary>
public sealed class BlockLock : BaseBlock
{
    private const float Lift = 0.3f, LiftTime = 0.3f;
    private const float DropDepth = -50, DropFall = 20, DropJump = 13.5f, DropTime = 1.1f;

    public Image? elementImage, elementImageParent;
    public EhLock? elementHandler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        elementHandler = HandlerOf<EhLock>();
    }

    public override void EliminateBody()
    {
    }

    /// <summary>The shackle lifts; then the lock drops off the board, or leaves for its goal.</summary>
    public void UnLockAnima(Action? completeAction)
    {
        Node.BringToFront();
        if (elementImage is null || elementImageParent is null)
        {
            Finish(completeAction);
            return;
        }

        elementImage.Node.SetParent(elementImageParent.Node.Parent, stayInPlace: true);
        var start = elementImageParent.Node.WorldPosition;
        elementImageParent.Node.TweenWorldPosition(start + new Vector2(0, Lift), LiftTime).Then(() =>
        {
            elementImage.Node.SetParent(elementImageParent.Node, stayInPlace: true);
            if (levelInfo?.IsContainsTarget(BlockType.LockBlock) != true)
            {
                // It is thrown off the board like the cube of a cleared cell, above everything on its way.
                var lockBody = elementImageParent.Node;
                var at = lockBody.WorldPosition;
                var to = new Vector2(at.X + Rng.Cosmetic.Range(-4, 4), at.Y - DropFall);
                lockBody.Sorting = new SortKey(SortLayer.Effects, (int)-DropDepth);
                lockBody.TweenWorldJump(to, DropJump, DropTime).Ease(Ease.Linear).Then(() => Finish(null));
            }
            else
            {
                Finish(completeAction);
            }
        });
    }

    private void Finish(Action? completeAction)
    {
        var handler = elementHandler;
        var record = blockData;
        if (board is { } zone && record != null && zone.GetBlockByRowColumn(record.X, record.Y) == this)
            zone.RemoveBlock(record.X, record.Y);
        RevertSelf();
        completeAction?.Invoke();
        if (record != null && gameCore?.gameBoard.Holds(record) == true)
            handler?.ClearLock();
    }

    /// <summary>The goal step of an opened lock: its goal flies and counts, and a bubble on it bursts and counts too.</summary>
    public void CollectGoal(BlockData record)
    {
        Eliminator.Instance?.CollectGoalAnim(this, BlockType.LockBlock, 1);
        bool bubble = elementHandler?.CollectOpened() == true;
        if (bubble)
        {
            Eliminator.Instance?.CollectGoalAnim(this, BlockType.Bubble, 1);
            if (GetCoverByType(CoverType.Bubble) is { } cover)
            {
                cover.ShowEliminateEffect();
                ResetCover();
            }
        }
    }

    public override void RevertSelf()
    {
        elementImageParent?.Node.Sorting = null;
        elementImageParent?.Node.AnchoredPosition = Vector2.Zero;
        elementImage?.Node.AnchoredPosition = Vector2.Zero;
        base.RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.LockBlock))]
    private static BlockLock Build()
    {
        // The shackle holds the body: it lifts alone, then takes the body with it as the lock drops away.
        var view = CellLook.Block<BlockLock>(null, "Elements/lock_plate");
        view.elementImageParent = CellLook.Picture(view.Node, "Elements/lock_shackle");
        view.elementImage = CellLook.Picture(view.elementImageParent.Node, "Elements/lock_body");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
