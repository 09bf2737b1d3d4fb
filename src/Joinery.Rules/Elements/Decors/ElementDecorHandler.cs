namespace Zentrik.Core;

/// <summary>The rules of one decor, which loses a layer to each hit and counts for its goal with the last.</summary>
public abstract class ElementDecorHandler(GameCore gameCore, DecorData decorData, BlockType goalType)
{
    public readonly GameCore gameCore = gameCore;
    public readonly GameBoard gameBoard = gameCore.gameBoard;
    public readonly DecorData decorData = decorData;

    public virtual int EliminatedLayer => 0;

    public bool CanBeEliminated => decorData.Layers <= EliminatedLayer;

    /// <summary>True makes the decor's cells count as filled; false keeps their rows and columns from clearing.</summary>
    public abstract bool CanJoinMatch();

    public virtual void OnMatched(MatchInfo matchInfo) { }

    /// <summary>The tick of every move, before that of the blocks.</summary>
    public virtual void OnWidgetCombined() { }

    public virtual void OnPreEliminate() { }

    public virtual bool OnEliminate(out DecorGoalCollection? goalCollection, out bool decorEliminated)
    {
        decorEliminated = decorData.Layers > 0;
        decorData.Layers--;
        TryCollectGoal(out goalCollection);
        return decorData.Layers >= EliminatedLayer;
    }

    /// <summary>A match has removed the block under the decor.</summary>
    public virtual void OnBlockEliminated() { }

    public virtual void TryCollectGoal(out DecorGoalCollection? goalCollection) =>
        goalCollection = decorData.Layers == 0 ? new DecorGoalCollection(decorData, goalType, 1) : null;

    public virtual void OnPostEliminate() { }

    public virtual void OnEliminateComplete() { }

    /// <summary>A resolution is over; called before the blocks are told.</summary>
    public virtual void OnHandleComplete() { }
}
