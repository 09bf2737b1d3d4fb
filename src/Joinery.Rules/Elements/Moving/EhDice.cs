namespace Zentrik.Core;

/// <summary>A dice: a hit counts the points it shows, rolls it again and throws it to another row and column.</summary>
public sealed class EhDice : ElementHandler
{
    private const int LowPercent = 15;
    private const int MiddlePercent = 70;

    public int dicePoint;

    /// <summary>The points shown before the latest roll.</summary>
    public int lastPoint;

    /// <summary>The dice was thrown in this move.</summary>
    public bool isChanged;

    public EhDice(GameCore game, BlockData block) : base(game, block)
    {
        RandomPoints();
        lastPoint = dicePoint;
    }

    /// <summary>The dice has landed in a bubble.</summary>
    public bool isHasBubble => blockData.IsCoveredBy(CoverType.Bubble);

    public override bool CanBeEliminated() => false;

    public override int CollectGoal(Goal levelGoal) => lastPoint;

    public override void OnWidgetCombined()
    {
        RulesLog.Write("dice OnWidgetCombined");
        isChanged = false;
    }

    public override void OnPreEliminate()
    {
        isChanged = !blockData.HasCover;
        if (!isChanged)
            return;

        RandomPoints();
        Throw();
    }

    public void RandomPoints()
    {
        lastPoint = dicePoint;
        dicePoint = Rng.Range(1, 101) switch
        {
            <= LowPercent => Rng.Range(1, 3),
            <= LowPercent + MiddlePercent => Rng.Range(2, 5),
            _ => Rng.Range(5, 7),
        };
    }

    public void Throw()
    {
        var free = gameBoard.FindHolders(holder => holder.IsEmpty && holder.x != blockData.X && holder.y != blockData.Y);
        if (free.Count == 0)
            return;

        var target = CollectionHelper.GetRandomItem(free);
        gameBoard.RemoveBlock(blockData.X, blockData.Y);
        blockData.MoveAheadOfView(target.x, target.y);
        gameBoard.AddBlock(target.x, target.y, blockData, this);
    }
}
