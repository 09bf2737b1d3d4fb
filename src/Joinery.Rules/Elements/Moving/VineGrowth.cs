namespace Zentrik.Core;

/// <summary>Where vines can grow.</summary>
public static class VineGrowth
{
    public static bool CanSpread(GameBoard board, BlockData? block) =>
        block is { IsPlain: true } && board.GetElementHandler(block) is { } handler && handler.CanBeEliminated()
            && handler.CanJoinMatch();

    /// <summary>Draws one of the vines that can grow, and then one of the blocks that it can grow onto.</summary>
    public static BlockData? DrawTarget(GameBoard board)
    {
        var vines = board.FindBlocks(block => block.IsCoveredBy(CoverType.Vine));
        if (vines.Count == 0)
            return null;

        var choices = vines.ConvertAll(vine => TargetsOf(board, vine)).FindAll(targets => targets.Count > 0);
        return choices.Count == 0 ? null : CollectionHelper.GetRandomItem(CollectionHelper.GetRandomItem(choices));
    }

    /// <summary>The blocks beside a vine that it can grow onto. A vine that runs one way keeps to it while it can.</summary>
    public static List<BlockData> TargetsOf(GameBoard board, BlockData vine)
    {
        var (inRow, runsAlongRow) = Along(board, vine, 1, 0);
        var (inColumn, runsAlongColumn) = Along(board, vine, 0, 1);
        if (runsAlongRow == runsAlongColumn)
            return [.. inRow, .. inColumn];
        return runsAlongRow ? inRow : inColumn;
    }

    public static void Grow(GameBoard board, BlockData block)
    {
        board.SetCover(block, CoverType.Vine, 1);
        board.gameCore.Stage.ShowCover(block);
    }

    private static (List<BlockData> Targets, bool Continues) Along(GameBoard board, BlockData vine, int dx, int dy)
    {
        BlockData?[] sides =
        [
            board.GetPlaceholder(vine.X - dx, vine.Y - dy)?.blockData,
            board.GetPlaceholder(vine.X + dx, vine.Y + dy)?.blockData,
        ];
        List<BlockData> targets = [.. sides.OfType<BlockData>().Where(block => CanSpread(board, block))];
        return (targets, targets.Count > 0 && sides.Any(block => block?.CoverType == CoverType.Vine));
    }
}
