namespace Zentrik.Core;

/// <summary>A pot that scatters vines over some plain blocks when it is cleared.</summary>
public sealed class EhFlowerPot(GameCore game, BlockData block) : ElementHandler(game, block)
{
    private const int Vines = 3;

    public override void OnEliminateComplete()
    {
        foreach (var target in DrawBlocks(Vines, block => VineGrowth.CanSpread(gameBoard, block)))
            VineGrowth.Grow(gameBoard, target);
        UpdateGoal();
    }

    /// <summary>The vine goal now asks for as many vines as the board has.</summary>
    private void UpdateGoal()
    {
        var vines = gameBoard.FindBlocks(block => block.CoverType == CoverType.Vine).Count;
        if (gameCore.levelInfo.FirstGoal(BlockType.Vine) is { } goal && goal.total != vines)
            gameCore.SetGoalTotal(goal, vines);
    }
}
