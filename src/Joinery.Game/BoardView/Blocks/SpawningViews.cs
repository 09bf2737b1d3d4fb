namespace Joinery.Game;

// Elements that act on other cells when they are hit. Their rules choose the target; the view flies to it, then replaces
// the target's view or covers it, and tells the rules that the step has been shown.

/// <summary>An element that covers several cells, listed once at its top-left cell.</summary>
public abstract class MatrixBaseBlock : BaseBlock
{
    /// <summary>A finished element drops off the board below the tray.</summary>
    protected const float FallSpeed = 1000;

    private const float PopScale = 0.4f, PopTime = 0.25f, FallStart = 0.5f, FallTo = -2000;

    /// <summary>
    /// The larger elements' scales are told for a view drawn at the larger board's cell, where 0.8 makes four cells of the
    /// smaller board; ours are built at the smaller board's cell, as every view is, and so stand this much larger.
    /// </summary>
    protected const float ArtCellScale = CellLook.Art / CellLook.Cell;

    /// <summary>Takes the scale that the element has on this board, counted for a view drawn at the larger board's cell.</summary>
    protected void SetScale(float onEight, float onTen)
    {
        normalScale = (board?.gameBoardType == GameModel.Eight ? onEight : onTen) * ArtCellScale;
        Node.SetScale(normalScale);
    }

    /// <summary>A multi-cell element never breaks into a cube.</summary>
    public override void EliminateBody()
    {
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        EliminateDown();
    }

    public virtual void EliminateDown()
    {
    }

    /// <summary>On the centre of its area: half a cell right of and below its master cell for a 2 x 2 element.</summary>
    public override void SetLocalPosition()
    {
        if (AreaCentre() is { } centre)
            SetLocalPosition(centre);
    }

    /// <summary>
    /// The centre of the cells that the element covers from its master cell; none while it has no place on the board. A
    /// roll can carry the master cell into the last column or row while the rest of the element comes round at the other
    /// side: the picture then stands on the last cells of the board rather than hang over its edge.
    /// </summary>
    public Vector2? AreaCentre()
    {
        if (board is not { } zone || blockData is not { SizeW: > 0, SizeH: > 0 } data || !zone.IsCell(data.X, data.Y))
            return null;
        int cell = (int)zone.woodyWidth;
        int x = Math.Clamp(data.X, 0, Math.Max(zone.Width - data.SizeW, 0)), y = Math.Clamp(data.Y, 0, Math.Max(zone.Width - data.SizeH, 0));
        var master = zone.WoodPosArr[x, y];
        return new Vector2(master.X + cell / data.SizeW, master.Y - cell / data.SizeH);
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Pops up, then falls straight down out of sight; <paramref name="onLanded"/> runs when it is gone.</summary>
    public static void FallAway(BaseBlock view, Action? onLanded)
    {
        if (Controller?.moveRectTransform is { IsDestroyed: false } overlay)
            view.Node.SetParent(overlay, stayInPlace: true);
        var scale = view.Node.Scale;
        var start = view.Node.AnchoredPosition;
        float fall = MathF.Abs(start.Y - FallTo) / FallSpeed;
        var sequence = Tweens.Sequence(view.Node);
        sequence.Append(view.Node.TweenScale(scale + new Vector2(PopScale), PopTime));
        sequence.Append(view.Node.TweenScale(scale, PopTime));
        sequence.Insert(FallStart, view.Node.TweenAnchoredPosition(new Vector2(start.X, FallTo), fall).Ease(Ease.Linear));
        sequence.Then(onLanded);
    }
}

/// <summary>A basket of apples: each match it is in takes one apple, which flies to the goal.</summary>
public sealed class BlockFruitBasket : MatrixBaseBlock
{
    private static readonly Vector2[] ApplesAt = [new(0, 62), new(-30, 29), new(30, 29), new(-58, -3), new(58, -3), new(0, -10)];

    public List<Node> appleGroup = [];
    public List<Image> rendererImgs = [];
    public float fallSpeed = FallSpeed;

    /// <summary>The apples still shown.</summary>
    public int life;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        life = blockData.Life;
        appleGroup.ForEach(apple => apple.Active = true);
        rendererImgs.ForEach(GrayMaterial.Clear);
    }

    public override void SetScale() => SetScale(onEight: 0.85f, onTen: 0.8f);

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        if (life <= 0 || appleGroup.Count == 0)
            return;
        life--;
        appleGroup[Math.Clamp(life, 0, appleGroup.Count - 1)].Active = false;
    }

    /// <summary>Each goal unit flies from the apple that has just gone.</summary>
    public override Vector2 GoalCollectPosition =>
        life >= 0 && life < appleGroup.Count ? appleGroup[life].WorldPosition : Node.WorldPosition;

    public override void EliminateDown()
    {
        appleGroup.ForEach(apple => apple.Active = false);
        FallAway(this, RevertSelf);
    }

    public override void Die()
    {
        base.Die();
        rendererImgs.ForEach(SpritesVars.Instance.GetGrayMaterialByRow(row).Apply);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FruitBasket))]
    private static BlockFruitBasket Build()
    {
        var view = CellLook.Block<BlockFruitBasket>(null);
        var back = CellLook.Picture(view.Node, "Elements/basket_back");
        foreach (var at in ApplesAt)
            view.appleGroup.Add(CellLook.Picture(view.Node, "Elements/apple", at.X, at.Y).Node);
        var front = CellLook.Picture(view.Node, "Elements/basket_front");
        view.rendererImgs = [back, front, .. view.appleGroup.Select(apple => apple.Get<Image>()!)];
        view.elementIcon = front;
        view.Node.Find("Glow")?.BringToFront();
        view.Node.Sized(CellLook.Cell * 2, CellLook.Cell * 2);
        return view;
    }
}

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

/// <summary>A box of crayons: each match it is in sends one crayon to colour a block, and the empty box drops away.</summary>
public sealed class BlockCrayonBox : BaseBlock
{
    public const float DrawTime = 0.5f;
    private const float ChangeColourSpeed = 2;
    private static readonly float[] CrayonsAt = [-31.5f, -10.5f, 10.5f, 31.5f];

    public List<Node> crayonGroupList = [];
    public Dictionary<BlockColor, Node> crayonGroupDict = [];
    public EhCrayonBox? crayonBoxHandler;
    public float changeColorSpeed = ChangeColourSpeed;
    public float fallSpeed = MatrixBaseBlockFall;

    private const float MatrixBaseBlockFall = 1000;
    private bool isFalling;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        crayonBoxHandler = HandlerOf<EhCrayonBox>();
        isFalling = false;
        Init();
    }

    /// <summary>One crayon shown for each colour the box still holds. The box keeps the cover it was set up with.</summary>
    public new void Init()
    {
        crayonGroupList.ForEach(group => group.Active = false);
        var colours = crayonBoxHandler?.randomCrayonColorList ?? [];
        for (var i = 0; i < colours.Count && i < crayonGroupList.Count; i++)
        {
            crayonGroupList[i].Active = true;
            crayonGroupList[i].Get<Image>()?.Sprite = Sprite.Find($"Elements/crayon_{colours[i].ToString().ToLowerInvariant()}");
            crayonGroupDict[colours[i]] = crayonGroupList[i];
        }
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isFalling)
            Node.BringToFront();
    }

    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        HandlerCrayonAni(JudgeDown);
    }

    public void HandlerCrayonAni(Action onComplete)
    {
        if (crayonBoxHandler is not { eliminatedColor: not BlockColor.None } handler || blockData is not { Life: >= 0 })
            return;
        var colour = handler.eliminatedColor;
        if (crayonGroupDict.TryGetValue(colour, out var group))
            group.Active = false;
        handler.ResetChoiceColor();
        if (handler.choiceColorDict.ContainsKey(colour))
            CrayonAni(colour, onComplete);
    }

    public void CrayonAni(BlockColor colour, Action onComplete)
    {
        if (crayonBoxHandler is not { } handler || !handler.choiceColorDict.TryGetValue(colour, out var chosen) || board is not { } zone
            || zone.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        BoxDownAni();
        var name = colour.ToString();
        var crayon = Templates.Require(ElementEffects.CrayonFolder + name).Instantiate(zone.Node);
        crayon.WorldPosition = Node.WorldPosition;
        crayon.SetScale(1);
        var to = target.Node.WorldPosition;
        float time = Vector2.Distance(crayon.WorldPosition, to) / changeColorSpeed;
        crayon.TweenWorldPosition(to, time).Then(() =>
        {
            crayon.Find("Image")?.Get<Animator>()?.SetTrigger(ElementEffects.DrawState);
            if (StillTarget(target, chosen))
            {
                var scale = target.NormalScale;
                GameEffectManager.Instance.ShowEffect("crayonbox_" + name.ToLowerInvariant(), to, zone.Node, scale / 1.25f);
                GameEffectManager.Instance.ShowEffect("crayonbox_glow", to)?.SetScale(1.25f / scale);
            }

            After(DrawTime, () => Recolour(colour, chosen, target, crayon, onComplete));
        });
    }

    /// <summary>
    /// The crayon has drawn: the model's block becomes a coloured one under the same cover. A target that was cleared,
    /// rolled away or replaced meanwhile is left as it is, and so is a board that was reset.
    /// </summary>
    private void Recolour(BlockColor colour, BlockData chosen, BaseBlock target, Node crayon, Action onComplete)
    {
        if (StillTarget(target, chosen) && crayonBoxHandler?.ChangeBlockColorData(colour) is { } coloured && board is { } zone)
        {
            zone.RemoveBlock(chosen.X, chosen.Y);
            target.RevertSelf();
            zone.CreateSingleBlock(coloured);
            zone.CheckBlockShadows();
        }

        crayonBoxHandler?.PopChoice();
        crayon.Destroy();
        onComplete();
    }

    private bool StillTarget(BaseBlock target, BlockData chosen) =>
        board is { } zone && !target.IsDestroyed && target.Node.IsLive && target.blockData == chosen
        && zone.GetBlockByRowColumn(chosen.X, chosen.Y) == target && zone.gameCore?.gameBoard.Holds(chosen) == true;

    /// <summary>The empty box drops away while its last crayon is on its way.</summary>
    public void BoxDownAni()
    {
        if (blockData is not { Life: 0 } || isFalling)
            return;
        isFalling = true;
        if (board is { } zone && blockData is { } data && zone.GetBlockByRowColumn(data.X, data.Y) == this)
            zone.RemoveBlock(data.X, data.Y);
        MatrixBaseBlock.FallAway(this, null);
    }

    public void JudgeDown()
    {
        if (blockData is { Life: 0 })
            RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.CrayonBox))]
    private static BlockCrayonBox Build()
    {
        var view = CellLook.Block<BlockCrayonBox>("Blocks/plinth", "Elements/crayon_box_back");
        foreach (var x in CrayonsAt)
            view.crayonGroupList.Add(CellLook.Picture(view.Node, "Elements/crayon_red", x, 16).Node);
        view.elementIcon = CellLook.Picture(view.Node, "Elements/crayon_box_front");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

/// <summary>A box of candy: when its rules have made a block into candy, the view puts the candy there.</summary>
public sealed class BlockCandyBox : BaseBlock
{
    public EhCandyBox? candyBoxHnadler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        candyBoxHnadler = HandlerOf<EhCandyBox>();
        elementIcon?.Sprite = Sprite.Find($"Elements/candy_box_{Math.Clamp(blockData.Life, 1, EhCandyBox.FullLife)}") ?? elementIcon.Sprite;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (blockData is { } data && data.Life > 0)
            elementIcon?.Sprite = Sprite.Find($"Elements/candy_box_{Math.Clamp(data.Life, 1, EhCandyBox.FullLife)}") ?? elementIcon.Sprite;
        if (candyBoxHnadler?.PopChoice() is not { } candy || board is not { } zone)
            return;
        zone.ReplaceBlock(candy);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.CandyBox))]
    private static BlockCandyBox Build() => CellLook.Block<BlockCandyBox>("Blocks/plinth", "Elements/candy_box_2");
}

/// <summary>
/// An element that, when hit, sends something to a block the rules chose (the hat's star, the record player's note).
/// A hit that came in a reaction's resolution is acted on by the rules only at the next one, which may clear nothing;
/// what it sends must still be shown, so the choice is looked at after every resolution.
/// </summary>
public abstract class SendingBlock : BaseBlock
{
    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        ShowChoice();
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        ShowChoice();
    }

    /// <summary>Sends what the rules chose since the last look, if anything.</summary>
    protected abstract void ShowChoice();
}

/// <summary>A magic hat: when it is hit a star pops out of it and lands on a block, which becomes a star block.</summary>
public sealed class BlockMagicHat : SendingBlock
{
    public const string PopStarState = "PopStar";

    private const float PopDelay = 0.6f;
    private const float StarSpeed = 3;

    private static readonly ParticleEffect Twinkles =
        EffectTemplates.Stars with { Burst = 6, Direction = (50, 130), Size = (14, 26), Additive = true };

    /// <summary>
    /// The star lands at the size of a star block's picture: a cell across on a 10 x 10 board, and as much larger on an
    /// 8 x 8 board as its cells are.
    /// </summary>
    private const float TenStarSize = BoardZone.TEN_WOODY_WIDTH, EightStarGrowth = 1.25f;

    public Animator? animator;
    public EhMagicHat? ehMagicHat;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        ehMagicHat = HandlerOf<EhMagicHat>();
    }

    protected override void ShowChoice()
    {
        if (ehMagicHat?.PopChoice() is not { } chosen || board?.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        var star = ehMagicHat.newBlockData;
        BornStar(target, () => AddStarBlock(target, star));
    }

    public void BornStar(BaseBlock endWood, Action completeAction)
    {
        animator?.SetTrigger(PopStarState);
        Later(PopDelay, () =>
        {
            if (endWood.IsDestroyed || board is not { } zone)
                return;
            var star = Templates.Require(ElementSpritesVars.Instance.starEffect).Instantiate(zone.Node);
            star.SetScale(0);
            var from = Node.WorldPosition;
            var to = endWood.Node.WorldPosition;
            star.WorldPosition = from;
            float time = Vector2.Distance(from, to) / StarSpeed;
            var route = Route.CatmullRom(from, new Vector2((from.X + to.X) / 2, from.Y + 1), to);
            star.TweenAlong(route, time);
            float landed = TenStarSize / MathF.Max(1, star.Size.X) * (zone.gameBoardType == GameModel.Eight ? EightStarGrowth : 1);
            star.TweenScale(landed, time).Then(() =>
            {
                completeAction();
                star.Destroy();
            });
        });
    }

    /// <summary>The star lands: the chosen block becomes a star, unless it has gone or changed meanwhile.</summary>
    public void AddStarBlock(BaseBlock chosenBlock) => AddStarBlock(chosenBlock, ehMagicHat?.newBlockData);

    /// <summary>
    /// The star's record stands where the chosen block's view now is: a roll of the board moves both along, while the
    /// replaced record keeps the cell it was chosen in.
    /// </summary>
    private void AddStarBlock(BaseBlock chosen, BlockData? star)
    {
        if (chosen.IsDestroyed || !chosen.Node.IsLive || star is null || board is not { } zone)
            return;
        if (zone.GetBlockByRowColumn(star.X, star.Y) != chosen || zone.gameCore?.gameBoard.Holds(star) != true)
            return;
        zone.RemoveBlock(star.X, star.Y);
        zone.CreateSingleBlock(star);
        chosen.RevertSelf();
        zone.CheckBlockShadows();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.MagicHatStars))]
    private static BlockMagicHat Build()
    {
        var view = CellLook.Block<BlockMagicHat>("Blocks/plinth", "Elements/magic_hat");
        var hat = view.elementIcon!.Node;
        var twinkles = view.Node.AddParticles(Twinkles, playsOnEnable: false);
        twinkles.Node.At(0, 24);
        // The hat crouches, springs up and wobbles, and sparkles leave its brim as the star comes out.
        var pop = new AnimationClip(PopStarState, PopDelay + 0.2f) { Next = "Rest" }
            .ScaleY(hat, (0, 1), (0.18f, 0.78f), (0.42f, 1.22f), (0.6f, 0.95f), (0.8f, 1))
            .ScaleX(hat, (0, 1), (0.18f, 1.16f), (0.42f, 0.88f), (0.6f, 1.04f), (0.8f, 1))
            .Rotation(hat, (0, 0), (0.3f, -7), (0.5f, 6), (0.8f, 0))
            .Event(PopDelay - 0.1f, twinkles.Play);
        view.animator = view.Node.Add(new Animator(new AnimationClip("Rest"), pop));
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

/// <summary>A record player: each time it is hit a note flies out and settles on a block as a cover.</summary>
public sealed class BlockVinylRecords : SendingBlock
{
    private const float FlySpeed = 2;
    private const float JumpHeight = 0.2f;

    /// <summary>The template of the note that flies to the chosen block.</summary>
    public string notePre = ElementEffects.NoteTemplate;
    public EhVinylRecords? vinylRecordsHandler;
    public float flySpeed = FlySpeed;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        vinylRecordsHandler = HandlerOf<EhVinylRecords>();
    }

    protected override void ShowChoice()
    {
        if (vinylRecordsHandler is not { choiceData: not null } handler || handler.PopChoice() is not { } chosen)
            return;
        if (board?.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        target.ResetCover();
        target.InitCover();
        if (target.GetCoverByType(CoverType.MusicNote) is not MusicNoteCover cover)
            return;
        cover.MusicNoteActive(false);
        GameEffectManager.Instance.ShowEffect("vinylrecords_shoot", Node.WorldPosition);
        var note = Templates.Require(notePre).Instantiate(Node);
        note.Rotation = 0;
        note.WorldPosition = Node.WorldPosition;
        note.SetParent(Node, stayInPlace: true);
        note.SetScale(1);
        var to = cover.musicNote?.WorldPosition ?? cover.Node.WorldPosition;
        float time = Vector2.Distance(note.WorldPosition, to) / flySpeed;
        note.TweenSpin(360, time).Ease(Ease.OutSine);
        note.TweenWorldJump(to, JumpHeight, time).Ease(Ease.Linear).Then(() =>
        {
            GameEffectManager.Instance.ShowEffect("vinylrecords_hit", to);
            if (!cover.IsDestroyed)
                cover.MusicNoteActive(true);
            note.Destroy();
        });
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.VinylRecords))]
    private static BlockVinylRecords Build()
    {
        var view = CellLook.Block<BlockVinylRecords>("Blocks/plinth", "Elements/vinyl_disc");
        view.elementIcon!.Node.Add(new Spinner { degreesPerSecond = -90 });
        CellLook.Picture(view.Node, "Elements/vinyl_arm");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

/// <summary>A bubble machine: after every move it blows bubbles onto cells its rules chose.</summary>
public sealed class BlockBubbleMachine : BaseBlock
{
    public EhBubbleMachine? bubbleHandler;

    /// <summary>The machine itself never shows a cover.</summary>
    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        bubbleHandler = HandlerOf<EhBubbleMachine>();
        Init();
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (bubbleHandler is not { randomBlockData.Count: > 0 } handler || board is not { } zone)
            return;
        foreach (var record in handler.PopChoice())
        {
            // A view that still stands for a record the rules took away (a sculpture waiting for its rocket) leaves
            // with its covers: a bubble on the cell it empties lies on the cell.
            if (zone.GetBlockByRowColumn(record.X, record.Y) is { } view && view.blockData == record)
            {
                view.ResetCover();
                view.InitCover();
            }
            else
                zone.PlaceCoverView(record)?.Node.BringToFront();
        }
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.BubbleMachine))]
    private static BlockBubbleMachine Build() => CellLook.Block<BlockBubbleMachine>("Blocks/plinth", "Elements/bubble_machine");
}

/// <summary>Turns a picture at a steady speed.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90;

    protected override void OnFrame() => Node.Rotation += degreesPerSecond * Time.Delta;
}
