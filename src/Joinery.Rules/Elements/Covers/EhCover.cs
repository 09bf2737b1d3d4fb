namespace Zentrik.Core;

/// <summary>The rules of a block's cover, which loses a layer to each hit and counts for its goal with the last.</summary>
public abstract class EhCover(GameCore gameCore, BlockData blockData, BlockType goalType)
{
    public readonly GameCore gameCore = gameCore;
    public readonly GameBoard gameBoard = gameCore.gameBoard;
    public readonly BlockData blockData = blockData;

    /// <summary>The cover spares its block when it has at least so many layers after the hit.</summary>
    public virtual int EliminatedLayer => 1;

    /// <summary>Whether the next hit reaches the block.</summary>
    public bool CanBeEliminated => blockData.CoverLayers <= EliminatedLayer;

    /// <summary>Takes one hit; true when the block is spared.</summary>
    public virtual bool OnEliminate(out CoverGoalCollection? goalCollection, out bool coverEliminated)
    {
        coverEliminated = blockData.CoverLayers > 0;
        blockData.CoverLayers--;
        TryCollectGoal(out goalCollection);
        return blockData.CoverLayers >= EliminatedLayer;
    }

    public virtual void TryCollectGoal(out CoverGoalCollection? goalCollection) =>
        goalCollection = blockData.CoverLayers == 0 ? new CoverGoalCollection(blockData, goalType, 1) : null;

    public virtual void InitBoardOnComplete() { }

    public virtual void OnMatched() { }

    public virtual void OnHandleComplete() { }
}
