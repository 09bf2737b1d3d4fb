namespace Joinery.Game;

/// <summary>The view of a decor: something that hangs over cells, in the layer above the blocks.</summary>
public abstract partial class BlockDecor : Component
{
    private const float RollSlideTime = 0.5f;

    public Image? decorIcon;

    /// <summary>The picture for each number of layers left: entry layers - 1.</summary>
    public Sprite[] decorSprites = [];
    public int layers;
    public DecorData? decorData;
    public LevelInfo? levelData;
    public float eightScale = 1.25f;
    public float tenScale = 1;

    public virtual int EliminateLayer => 0;

    public bool IsCanIntercept => layers >= EliminateLayer;

    public DecorData? DecorData => decorData;

    public virtual void Setup(DecorData data, LevelInfo? level)
    {
        (decorData, levelData, layers) = (data, level, data.Layers);
        ChangeCoverSprite(layers);
        GrayMaterial.Clear(decorIcon);
    }

    public virtual void ChangeCoverSprite(int layer) => LayeredLook.Show(decorIcon, decorSprites, layer);

    public virtual void RecycleCover()
    {
        if (decorData is { } data)
            ElementsGenerator.Instance.RecycleDecor(data, this);
    }

    public virtual void ShowEliminateEffect()
    {
    }

    /// <summary>Takes one layer; true when the decor has gone back to its pool.</summary>
    public virtual bool OnEliminate() => LayeredLook.TakeLayer(ref layers, ShowEliminateEffect, ChangeCoverSprite, RecycleCover);

    public virtual void Die() => SpritesVars.Instance.GetGrayMaterialByRow(decorData?.Y ?? 0).Apply(decorIcon);

    public virtual void SetScale() => LayeredLook.SetScale(Node, levelData, eightScale, tenScale);

    public virtual void OnEliminateComplete()
    {
    }

    public virtual void OnHandleComplete()
    {
    }

    /// <summary>Once per placed piece, after the placement hooks; only while the view is on the board.</summary>
    public virtual void OnWidgetFall(bool isGameWin)
    {
    }

    protected override void OnEnable()
    {
        if (MainGameController.Instance is { } controller)
            controller.OnWidgetFall += OnWidgetFall;
    }

    protected override void OnDisable()
    {
        if (MainGameController.Instance is { } controller)
            controller.OnWidgetFall -= OnWidgetFall;
    }

    public void SetLocalPositionWithTween(Vector2 position) =>
        Node.TweenAnchoredPosition(position, RollSlideTime).Ease(Ease.OutSine);

    public void SetLocalPosition(Vector2 position) => Node.AnchoredPosition = position;
}
