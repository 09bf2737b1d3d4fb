namespace Zentrik.Core;

/// <summary>A bomb that hits a sculpture when it is cleared. The bombs of one resolution spread over the sculptures.</summary>
public sealed class EhSpecialBomb : ElementHandler
{
    private const string SelectionKey = "special_bomb_selection";

    public BoardPlaceHolder? targetBlockHolder;
    public BlockData? targetBlock;

    public EhSpecialBomb(GameCore game, BlockData block) : base(game, block)
    {
        if (block.arrowDir == BombDirector.None)
            block.arrowDir = Rng.Range(0, 2) == 0 ? BombDirector.Vertical : BombDirector.Horizontal;
    }

    public override void OnEliminate()
    {
        if (blockData.hasEliminated)
            return;

        ChooseTarget();
        EliminateTarget();
    }

    public void ChooseTarget()
    {
        var sculptures = gameBoard.FindHolders(holder => holder.blockData is { Type: BlockType.Sculpture, Life: > 0 });
        if (sculptures.Count == 0)
            return;

        targetBlockHolder = GetRandomOne(sculptures);
        targetBlock = targetBlockHolder.blockData;
    }

    /// <summary>Draws a sculpture that no bomb of this resolution has hit, or any once all have been.</summary>
    public BoardPlaceHolder GetRandomOne(List<BoardPlaceHolder> sculptureHolders)
    {
        var selected = gameCore.GetSharedData<List<BlockData>>(SelectionKey) ?? [];
        gameCore.AddSharedData(SelectionKey, selected);

        var candidates = sculptureHolders.FindAll(holder => !selected.Contains(holder.blockData!));
        if (candidates.Count == 0)
        {
            selected.Clear();
            candidates = sculptureHolders;
        }

        var chosen = CollectionHelper.GetRandomItem(candidates);
        selected.Add(chosen.blockData!);
        return chosen;
    }

    public void EliminateTarget() => (gameBoard.GetElementHandler(targetBlock) as EhSculpture)?.UpdateLifeData();
}
