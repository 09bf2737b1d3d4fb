namespace Joinery.Game;

/// <summary>The view of a cover: over a block, which carries it, or over an empty cell, which the board keeps it for.</summary>
public abstract partial class BlockCover : Component
{
    private const float RollSlideTime = 0.5f;

    public Image? coverIcon;

    /// <summary>The picture for each number of layers left: entry layers - 1.</summary>
    public Sprite[] coverSprites = [];

    /// <summary>The layers left, as the view counts them.</summary>
    public int layers;
    public BlockData? blockData;
    public LevelInfo? levelData;
    public float eightScale = 1.25f;
    public float tenScale = 1;

    /// <summary>At or above this many layers after a hit the cover still shields its block.</summary>
    public abstract int EliminateLayer { get; }

    public bool IsCanIntercept => layers >= EliminateLayer;

    public BlockData? BlockData => blockData;

    public virtual void Setup(BlockData data, LevelInfo? level)
    {
        (blockData, levelData, layers) = (data, level, data.CoverLayers);
        ChangeCoverSprite(layers);
        GrayMaterial.Clear(coverIcon);
    }

    public virtual void ChangeCoverSprite(int layer) => LayeredLook.Show(coverIcon, coverSprites, layer);

    public virtual void RecycleCover()
    {
        if (blockData is { } data)
            ElementsGenerator.Instance.RecycleCover(data, this);
    }

    /// <summary>What the cover shows when it loses a layer.</summary>
    public virtual void ShowEliminateEffect()
    {
    }

    /// <summary>Takes one layer; true when the cover has gone back to its pool.</summary>
    public virtual bool OnEliminate() => LayeredLook.TakeLayer(ref layers, ShowEliminateEffect, ChangeCoverSprite, RecycleCover);

    public virtual void Die() => SpritesVars.Instance.GetGrayMaterialByRow(blockData?.Y ?? 0).Apply(coverIcon);

    /// <summary>Only for a cover on an empty cell: one on a block shares the block's scale.</summary>
    public void SetScale() => LayeredLook.SetScale(Node, levelData, eightScale, tenScale);

    public void SetLocalPositionWithTween(Vector2 position) =>
        Node.TweenAnchoredPosition(position, RollSlideTime).Ease(Ease.OutSine);

    public void SetLocalPosition(Vector2 position) => Node.AnchoredPosition = position;
}
