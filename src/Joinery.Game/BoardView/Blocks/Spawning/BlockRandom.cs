/*
 * Plays an effect and gives back its own view when its body is eliminated, then creates a view for
 * the block that the model holds in that cell once elimination is complete.
 */
namespace Joinery.Game;

/// <summary>A question mark that turns into a random element once its whole match has played.</summary>
public sealed class BlockRandom : BaseBlock
{
    public override void EliminateBody()
    {
        if (GameEffectManager.Instance.ShowEffect("randomeffect", Node.WorldPosition) is { } effect && board != null)
        {
            effect.Node.SetParent(board.Node, stayInPlace: true);
            effect.Node.Active = true;
            effect.Node.SetScale(1);
        }

        RevertSelf();
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        // A view is created only if the model's block has a type other than None and its cell has
        // no view yet, so no cell gets two.
        if (board is { } zone && blockData is { } data && zone.gameCore?.gameBoard.GetPlaceholder(data.X, data.Y)?.blockData is
            { Type: not BlockType.None } born && zone.GetBlockByRowColumn(born.X, born.Y) is null)
            zone.CreateSingleBlock(born);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Random))]
    private static BlockRandom Build() => CellLook.Block<BlockRandom>("Blocks/wood", "Elements/random");
}
