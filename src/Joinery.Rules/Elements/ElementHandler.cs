namespace Zentrik.Core;

/// <summary>The rules of one block on the board. Unless a subclass says otherwise, it fills lines and goes with them.</summary>
/// <remarks>
/// A hit calls <see cref="OnMatched"/> and <see cref="OnCoverEliminate"/>; if the cover lets it through,
/// <see cref="OnPreEliminate"/>, then <see cref="OnEliminate"/> and <see cref="OnPostEliminate"/> around the removal if
/// <see cref="CanBeEliminated"/>, and last <see cref="CollectGoal"/>.
/// </remarks>
public abstract class ElementHandler(GameCore gameCore, BlockData blockData)
{
    public readonly GameBoard gameBoard = gameCore.gameBoard;
    public readonly BlockData blockData = blockData;
    public readonly GameCore gameCore = gameCore;

    /// <summary>Null when the block has no cover, or a hit has gone through it.</summary>
    public EhCover? ehCover = ElementsHandlerManager.CreateCoverHandler(gameCore, blockData);

    /// <summary>Whether a hit takes the block off the board.</summary>
    public virtual bool CanBeEliminated() => true;

    /// <summary>False keeps the block's row and column from clearing, and the block out of a bomb's blast.</summary>
    public virtual bool CanJoinMatch() => true;

    /// <summary>Whether the block is hit when one beside it is eliminated.</summary>
    public virtual bool CanBeNeighboringEliminated() => false;

    /// <summary>The level's board has been built.</summary>
    public virtual void InitBoardOnComplete() => ehCover?.InitBoardOnComplete();

    public virtual void OnMatched(MatchInfo matchInfo) => ehCover?.OnMatched();

    /// <summary>The block has just been written to the board as a cell of a piece.</summary>
    public virtual void OnCombined() { }

    /// <summary>The tick of every move, before its resolution.</summary>
    public virtual void OnWidgetCombined() { }

    /// <summary>Offers the hit to the cover; true when the cover took it and the block is spared.</summary>
    public virtual bool OnCoverEliminate(out CoverGoalCollection? goalCollection, out bool coverEliminated)
    {
        (goalCollection, coverEliminated) = (null, false);

        // A block that moved onto a covered cell has the cover without its handler.
        ehCover ??= ElementsHandlerManager.CreateCoverHandler(gameCore, blockData);
        if (ehCover?.OnEliminate(out goalCollection, out coverEliminated) == true)
        {
            RulesLog.Write("cover elimated ");
            return true;
        }

        ehCover = null;
        return false;
    }

    public virtual void OnPreEliminate() { }

    public virtual void OnEliminate() { }

    public virtual void OnPostEliminate() { }

    /// <summary>The match that removed the block has made all its hits.</summary>
    public virtual void OnEliminateComplete() { }

    /// <summary>A resolution is over, whether or not it cleared anything.</summary>
    public virtual void OnHandleComplete() => ehCover?.OnHandleComplete();

    /// <summary>What the hit just taken adds to an unfinished goal of the block's type.</summary>
    public virtual int CollectGoal(Goal levelGoal) => 1;

    /// <summary>Draws one of the blocks that pass a test; null when there is none.</summary>
    protected BlockData? DrawBlock(Predicate<BlockData> test) =>
        gameBoard.FindBlocks(test) is { Count: > 0 } blocks ? CollectionHelper.GetRandomItem(blocks) : null;

    /// <summary>Draws up to so many different blocks among those that pass a test.</summary>
    protected List<BlockData> DrawBlocks(int count, Predicate<BlockData> test)
    {
        var blocks = gameBoard.FindBlocks(test);
        CollectionHelper.Shuffle(blocks);
        return blocks[..Math.Min(count, blocks.Count)];
    }

    /// <summary>The end of an element that no hit removes: it is credited and leaves the board, once.</summary>
    protected void CollectAndLeave()
    {
        if (blockData.hasEliminated)
            return;

        gameCore.CollectGoal(this, blockData, out _);
        gameCore.EliminateBlockAndHandler(blockData);
    }
}
