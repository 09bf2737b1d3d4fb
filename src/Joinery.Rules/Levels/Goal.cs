namespace Zentrik.Core;

/// <summary>One goal of a level: so many of one element, cover or decor.</summary>
public sealed class Goal
{
    public BlockType type;

    /// <summary>Carried by level files; covers are counted under <see cref="type"/> like everything else.</summary>
    public CoverType coverType;
    public int total;
    public int currentCount;
    public BlockColor blockColor;
    public PaintColorType paintColor;

    public Goal()
    {
    }

    public Goal(BlockType type, int count)
    {
        (this.type, total) = (type, count);
        if (CountsOneColor)
            blockColor = BlockColor.Red;
    }

    public Goal(CoverType coverType, int count) => (this.coverType, total) = (coverType, count);

    public bool IsComplete => currentCount >= total;

    private bool CountsOneColor => type is BlockType.ColorChange or BlockType.RandomColor;

    /// <summary>Whether dealing this element helps the goal: keys open locks, pigments fill paint cans.</summary>
    public bool IsRelated(BlockType element) => type == element switch
    {
        BlockType.Key => BlockType.LockBlock,
        BlockType.PigmentBlock => BlockType.PaintCan,
        _ => element,
    };

    public override string ToString() => CountsOneColor ? $"{type} => {total} =>{blockColor}" : $"{type} => {total}";
}
