namespace Joinery.Game;

/// <summary>A key: cleared, it flies to the lock its rules chose, which opens when it arrives.</summary>
public sealed class BlockKey : BaseBlock, IKeyView
{
    public BaseBlock? lockBlock;
    public bool isEliminateAnimIng;

    public void SetOpenLock(BaseBlock? openLock) => (lockBlock, isEliminateAnimIng) = (openLock, false);

    public override void EliminateBody()
    {
        if (isEliminateAnimIng)
            return;
        if (lockBlock is BlockLock padlock && !padlock.IsDestroyed)
        {
            isEliminateAnimIng = true;
            var record = padlock.blockData;
            var core = gameCore;
            GoalCollectAnimation.Show(SpriteAssetData.Instance.GetGoalSprite("key"), Node.WorldPosition, padlock.Node.WorldPosition, () =>
            {
                isEliminateAnimIng = false;
                // A lock cleared, rolled or reset away meanwhile is not opened twice, and a new game is left alone.
                if (padlock.IsDestroyed || padlock.blockData != record || record is null || core != padlock.gameCore
                    || core?.gameBoard.Holds(record) != true)
                    return;
                padlock.UnLockAnima(() => padlock.CollectGoal(record));
            }, AnimationType.Normal);
        }

        lockBlock = null;
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Key))]
    private static BlockKey Build() => CellLook.Block<BlockKey>("Blocks/wood", "Blocks/frame_key", "Elements/key");
}
