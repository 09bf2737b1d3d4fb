/*
 * Pairs two jigsaw halves that lie side by side and scores the pair through its left half.
 * JudgeRoundContact refreshes isLight and partner from the board. OnMatched runs it before testing
 * whether the same match holds the partner, and CollectGoal only reads that result, so it gives 0
 * until a match has succeeded.
 */
namespace Zentrik.Core;

/// <summary>One half of a two-cell puzzle. A pair counts once, when one match takes both halves side by side.</summary>
public sealed class EhJigsawPuzzle(GameCore game, BlockData block) : ElementHandler(game, block)
{
    /// <summary>The half touches its partner.</summary>
    public bool isLight;

    private BlockData? partner;
    private bool isMatchSucess;

    public override void OnMatched(MatchInfo matchInfo)
    {
        base.OnMatched(matchInfo);
        JudgeRoundContact();
        isMatchSucess = partner != null && matchInfo.matchBlocks.Contains(partner);
    }

    public override void OnHandleComplete() => JudgeRoundContact();

    public override int CollectGoal(Goal levelGoal) => isMatchSucess && blockData.jigsawPuzzleDir == ArrowDirector.Left ? 1 : 0;

    public void JudgeRoundContact()
    {
        if (blockData.jigsawPuzzleDir is not (ArrowDirector.Left or ArrowDirector.Right))
            return;

        // A left half at X 3 looks for a right half at X 4, which in turn looks back at X 3.
        var (step, expected) = blockData.jigsawPuzzleDir == ArrowDirector.Left ? (1, ArrowDirector.Right) : (-1, ArrowDirector.Left);
        var neighbour = gameBoard.GetPlaceholder(blockData.X + step, blockData.Y)?.blockData;
        isLight = neighbour?.Type == BlockType.JigsawPuzzle && neighbour.jigsawPuzzleDir == expected;
        partner = isLight ? neighbour : null;
    }
}
