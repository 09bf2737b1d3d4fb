namespace Joinery.Game;

/// <summary>A paint can of four cells: pigment blocks of its colour fill it, and a full can leaves for its goal.</summary>
public sealed class BlockPaintCan : MatrixBaseBlock
{
    /// <summary>World units per second.</summary>
    private const float JumpSpeed = 2;

    public Label? lifeTxt;
    public Node? flyPoint;
    public List<Image> rendererImgs = [];
    public EhPaintCan? handler;
    public float jumpSpeed = JumpSpeed;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        elementIcon?.Sprite = ElementSpritesVars.Instance.GetPaintCanSprite(blockData.RandomPaintColor) ?? elementIcon.Sprite;
        handler = HandlerOf<EhPaintCan>();
        UpdateLifeTxt();
    }

    public override void SetScale() => SetScale(onEight: 1, onTen: 0.8f);

    public void UpdateLifeTxt() => lifeTxt?.Text = Math.Max(0, blockData?.Life ?? 0).ToString();

    /// <summary>A blob of paint arcs from <paramref name="from"/> into the can; the can that it fills flies to the goal.</summary>
    public void CollectPaint(Vector2 from)
    {
        var data = blockData;
        var target = flyPoint?.WorldPosition ?? Node.WorldPosition;
        var parent = board?.Node ?? Scenes.Root;
        var colour = data?.RandomPaintColor ?? PaintColorType.Red;
        var paint = Templates.Require(ElementSpritesVars.Instance.GetPaintCanEffect(colour) ?? ElementEffects.PaintFolder + PaintColorType.Red)
            .Instantiate(parent);
        paint.WorldPosition = from;
        var route = Route.CatmullRom(from, new Vector2((from.X + target.X) / 2, target.Y + 1), target);
        float time = Vector2.Distance(from, target) / jumpSpeed;
        paint.TweenAlong(route, time).Then(() =>
        {
            paint.Destroy();
            // The can may have left the board meanwhile (a reset, a roll): then nothing of it is touched.
            if (data == null || !StillShows(data))
                return;
            GameEffectManager.Instance.ShowEffect(PaintEffects.KeyOf(colour), target, parent, NormalScale);
            UpdateLifeTxt();
            if (data.Life > 0)
                return;
            if (Node.IsLive)
                Eliminator.Instance?.CollectGoalAnim(this, BlockType.PaintCan, 1);
            handler?.ClearData();
            board?.RemoveBlock(data.X, data.Y);
            foreach (var extra in data.associatedBlocks ?? [])
                board?.RemoveBlock(extra.X, extra.Y);
            RevertSelf();
        });
    }

    public override void Die()
    {
        base.Die();
        rendererImgs.ForEach(SpritesVars.Instance.GetGrayMaterialByRow(row).Apply);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PaintCan))]
    private static BlockPaintCan Build()
    {
        var view = CellLook.Block<BlockPaintCan>(null, "Elements/paint_can_red");
        view.Node.Sized(CellLook.Cell * 2, CellLook.Cell * 2);
        view.elementIcon!.Node.SendToBack();
        view.elementIcon.Node.SiblingIndex = 1;
        view.rendererImgs = [view.elementIcon];
        view.lifeTxt = CellLook.Count(view.Node, 28, -44, 44, Color.Hex(0x3A1E0C));
        view.lifeTxt.Outline = null;
        view.flyPoint = view.Node.Child("FlyPoint").At(0, 56 * CellLook.K);
        return view;
    }
}
