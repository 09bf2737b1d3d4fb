namespace Zentrik.Core;

/// <summary>A curtain: it fills its cells, and rises by one for every line cleared through it.</summary>
public sealed class EhCurtain(GameCore game, DecorData decor) : ElementDecorHandler(game, decor, BlockType.Curtain)
{
    private bool isMatched;

    public override bool CanJoinMatch() => true;

    public override void OnMatched(MatchInfo matchInfo) => isMatched = true;

    public override void TryCollectGoal(out DecorGoalCollection? goalCollection)
    {
        if (decorData.Layers == 0)
            PullCurtain();
        base.TryCollectGoal(out goalCollection);
    }

    public override void OnHandleComplete()
    {
        if (isMatched)
            PullCurtain();
        isMatched = false;
    }

    /// <summary>Frees the lowest cells, so that the curtain covers as many as it has layers.</summary>
    public void PullCurtain()
    {
        if (decorData.associatedDecors is not { } extras)
            return;

        var extrasKept = Math.Max(decorData.Layers - 1, 0);
        for (var i = extras.Count - 1; i >= extrasKept; i--)
        {
            if (extras[i].dependDecor == null)
                continue;

            extras[i].dependDecor = null;
            gameCore.EliminateSpecifyDecor(extras[i].X, extras[i].Y);
            gameCore.EliminateSpecifyDecorHandler(extras[i]);
        }

        // A resumed game lays the curtain out again by its size.
        if (decorData.SizeW == 1)
            decorData.SizeH = Math.Min(decorData.SizeH, extrasKept + 1);
    }
}
