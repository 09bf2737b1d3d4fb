namespace Zentrik.Core;

/// <summary>A spring block: it blocks its cell and its lines for three moves, then sinks for three.</summary>
public sealed class EhSpringBlock(GameCore game, DecorData decor) : ElementDecorHandler(game, decor, BlockType.SpringBlock)
{
    private const int MovesPerPhase = 3;

    private int curStep;
    private bool isActive = true;

    public override bool CanJoinMatch() => false;

    public override void OnWidgetCombined()
    {
        curStep++;
        JudgeBorn();
    }

    public override void OnBlockEliminated() => curStep = 0;

    /// <summary>Sinks or rises when its time has come. A block in its cell keeps it down for another phase.</summary>
    public void JudgeBorn()
    {
        if (curStep < MovesPerPhase)
            return;

        curStep = 0;
        if (isActive)
        {
            (isActive, decorData.Layers) = (false, 0);
            gameCore.EliminateSpecifyDecor(decorData.X, decorData.Y);
        }
        else if (gameBoard.GetPlaceholder(decorData.X, decorData.Y) is { CanPlace: true })
        {
            gameBoard.AddDecor(decorData.X, decorData.Y, decorData);
            (isActive, decorData.Layers) = (true, 1);
        }
    }
}
