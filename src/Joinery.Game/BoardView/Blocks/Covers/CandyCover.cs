namespace Joinery.Game;

/// <summary>A wrapper of candy in a colour. No cover kind names it, so the board never makes one.</summary>
public sealed class CandyCover : BlockCover
{
    public Sprite?[] candySprites = [];
    public Dictionary<BlockColor, Sprite?> colorSpriteDict = [];

    public override int EliminateLayer => 1;

    public override void Setup(BlockData data, LevelInfo? level)
    {
        base.Setup(data, level);
        Init();
    }

    private void Init()
    {
        for (var i = 0; i < candySprites.Length; i++)
            colorSpriteDict[(BlockColor)(i + 1)] = candySprites[i];
        if (blockData is { } data && colorSpriteDict.GetValueOrDefault(data.currentColor) is { } sprite)
            coverIcon?.Sprite = sprite;
    }
}
