namespace Zentrik.Core;

/// <summary>A short description of a block, apart from any board.</summary>
public sealed class BlockInfo(BlockType blockType, bool iceBound, int dicePoints, int icePlies)
{
    public BlockType blockType = blockType;
    public bool iceBound = iceBound;
    public int icePlies = icePlies;
    public int dicePoints = dicePoints;
}
