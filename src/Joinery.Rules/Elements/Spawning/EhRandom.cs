/*
 * Puts a drawn element into the cell of a cleared block. OnEliminateComplete leads to
 * RandomBlockType, which does nothing unless the cell is already empty, takes a type from
 * DrawType, then draws the ice.
 */
namespace Zentrik.Core;

/// <summary>A mystery block, which leaves another element in its cell when it is cleared, half the time under ice.</summary>
public sealed class EhRandom(GameCore game, BlockData block) : ElementHandler(game, block)
{
    private const int SpecialBlockPercent = 11;
    private const int TimerBombPercent = 15;

    /// <summary>What the block left behind; null when a dice jumped into the cell first.</summary>
    public BlockData? randomData;

    public override void OnEliminateComplete() => RandomBlockType();

    public void RandomBlockType()
    {
        if (gameBoard.GetPlaceholder(blockData.X, blockData.Y) is not { IsEmpty: true })
            return;

        var type = DrawType();
        // Draws 0 to 4 give no ice, 5 to 8 one layer, higher ones two.
        var iceLayers = type == BlockType.FixedBlock ? 0 : Rng.Range(0, 10) switch { <= 4 => 0, <= 8 => 1, _ => 2 };
        randomData = new BlockData(blockData.X, blockData.Y, type, iceLayers > 0 ? CoverType.Ice : CoverType.None, iceLayers);
        gameBoard.AddBlock(randomData.X, randomData.Y, randomData);
    }

    private BlockType DrawType()
    {
        Log.Debug("Random block type error!!!");
        var level = gameCore.levelInfo;
        // A copy, so that the edits below leave the level's own list alone.
        List<BlockType> allowed = [.. level.TypesForRandomBlock ?? []];
        allowed.Remove(BlockType.Magnet);
        // With Normal present, the fallback draw never meets an empty list.
        if (!allowed.Contains(BlockType.Normal))
            allowed.Add(BlockType.Normal);

        // Below 11 is a special block, 11 to 25 a timer bomb, 26 to 99 a normal block or a star.
        var type = SecureDraw.Percent() switch
        {
            < SpecialBlockPercent => BlockType.SpecialBlock,
            < SpecialBlockPercent + TimerBombPercent => BlockType.TimerBomb,
            _ => Rng.Range(0, 2) == 0 ? BlockType.Normal : BlockType.Star,
        };
        if (!allowed.Contains(type))
            type = CollectionHelper.GetRandomItem(allowed);
        return type == BlockType.Star && !level.IsContainsTarget(BlockType.Star) ? BlockType.Normal : type;
    }
}
