namespace Zentrik.Core;

/// <summary>A key: when it is cleared it chooses a lock, which opens once the key has flown there.</summary>
public sealed class EhKey(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override void OnEliminateComplete() => EliminateLockBlock();

    public void EliminateLockBlock()
    {
        if (DrawBlock(block => block is { Type: BlockType.LockBlock, isSelect: false }) is not { } padlock)
            return;

        padlock.isSelect = true;
        gameCore.Stage.AimKey(blockData, padlock);
    }
}
