namespace Joinery.Game;

/// <summary>A sculpture that special bombs chip away at; the last hit sends it to its goal.</summary>
public sealed class BlockSculpture : BaseBlock
{
    /// <summary>The most lives a sculpture has a picture for; level files give it up to this many.</summary>
    public const int PicturedLives = 8;

    public Sprite?[] lifeSprites = [];
    public EhSculpture? handler;
    public bool isCollected;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhSculpture>();
        Init(showLife: true);
        isCollected = false;
    }

    public void Init(bool showLife)
    {
        int life = blockData?.Life ?? 0;
        if (showLife && elementIcon != null && life > 0 && lifeSprites.Length > 0)
            elementIcon.Sprite = lifeSprites[Math.Min(life, lifeSprites.Length) - 1] ?? elementIcon.Sprite;
    }

    /// <summary>A special bomb has landed on the sculpture.</summary>
    public void UpdateLife()
    {
        GameEffectManager.Instance.ShowEffect("sculpture_broken", Node.WorldPosition);
        if (blockData is not { } data)
            return;
        if (data.Life > 0)
        {
            Init(showLife: true);
            return;
        }

        if (isCollected)
            return;
        isCollected = true;
        Eliminator.Instance?.CollectGoalAnim(this, BlockType.Sculpture, 1);
        board?.RemoveView(this);
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Sculpture))]
    private static BlockSculpture Build()
    {
        var view = CellLook.Block<BlockSculpture>("Blocks/plinth", "Elements/sculpture_4");
        view.lifeSprites = [.. Enumerable.Range(1, PicturedLives).Select(life => Sprite.Find($"Elements/sculpture_{life}"))];
        return view;
    }
}
