namespace Joinery.Game;

// Elements that move across the board or act on another element. Their rules have moved the records already; the
// views replay the move, keep the board's view arrays in step and, for keys and locks, finish the goal's bookkeeping.

/// <summary>A dice: hit, it is thrown to a free cell with a new face, and may complete a line where it lands.</summary>
public sealed class BlockDice : BaseBlock
{
    public const string ThrowTemplate = "Prefabs/UI/RandomBlock";
    public const float ThrowTime = 1.5f;

    public EhDice? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhDice>();
        SetupDicePointSprites();
    }

    public void SetupDicePointSprites() => elementIcon?.Sprite = Face() ?? elementIcon.Sprite;

    /// <summary>The picture of the dice's current point.</summary>
    private Sprite? Face()
    {
        var faces = SpritesVars.Instance.diceElementSprites;
        return faces.Count > 0 ? faces[Math.Clamp(handler?.dicePoint ?? 1, 1, faces.Count) - 1] : null;
    }

    public override void EliminateBody()
    {
    }

    /// <summary>
    /// Throws the view after its record. The rules' flag for a throw is cleared again by the next piece's placement,
    /// which a hurried player can make while a magnet match still holds this playback back, so the view goes wherever
    /// its record is ahead of it.
    /// </summary>
    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        // A row and a column that both cross the dice throw it twice, and the second throw may land it on a cell that the
        // second line has just emptied: that line's block still stands there, for the line's own playback to take off.
        // Until then the dice keeps its place, or that playback would take the dice for the block.
        if (board is { } zone && blockData is { } data && zone.GetBlockByRowColumn(data.X, data.Y) is { } other && other != this)
            return;
        FollowThrow();
    }

    /// <summary>The resolution is over: a throw that waited for a line's playback is shown now.</summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        FollowThrow();
    }

    private void FollowThrow()
    {
        if (handler is not { } dice || gameCore is not { gameState: not MGameState.End } core || board is not { } zone
            || blockData is not { } data || data.Position == data.Cell)
            return;
        dice.isChanged = false;
        if (GetCoverByType(data.CoverType) != null && !data.HasCover)
            DropCover(data);
        if (GetCoverByType(CoverType.Bubble) != null)
            ResetBubble();
        Node.Active = false;
        var from = Node.AnchoredPosition;
        zone.ChangeUIPosition(this);
        if (!zone.IsCell(data.X, data.Y))
            return;
        var target = zone.WoodPosArr[data.X, data.Y];
        if (GetCoverByType(CoverType.Bubble) != null)
            (data.CoverType, data.CoverLayers) = (CoverType.Bubble, 1);
        var flight = Templates.Instantiate<DiceTumble>(ThrowTemplate, zone.woodParentRect);
        flight.landingFace = Face();
        flight.Node.Scale = Node.Scale;
        flight.Node.AnchoredPosition = from;
        SetLocalPosition(target);
        flight.Node.TweenAnchoredPosition(target, ThrowTime).Then(() =>
        {
            flight.Node.Destroy();
            // A board reset or a new game while the dice was in the air leaves it where it is.
            if (IsDestroyed || core != zone.gameCore || zone.GetBlockByRowColumn(data.X, data.Y) != this)
                return;
            Node.Active = true;
            SetupDicePointSprites();
            zone.CheckExistMatches(data.Cell);
        });
    }

    /// <summary>Bursts the bubble that rode on the dice, unless the dice keeps it.</summary>
    public void ResetBubble()
    {
        if (handler?.isHasBubble != true && blockData is { } data)
            DropCover(data);
    }

    private void DropCover(BlockData data)
    {
        ResetCover();
        (data.CoverType, data.CoverLayers) = (CoverType.None, 0);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Dice))]
    private static BlockDice Build() => CellLook.Block<BlockDice>(null, "Elements/dice_5");
}

/// <summary>A toy falls down its column after every move, and is collected at the bottom row.</summary>
public sealed class BlockToy : BaseBlock
{
    public EhToy? elementHandler;
    public bool isMoved;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        elementHandler = HandlerOf<EhToy>();
    }

    public override void EliminateBody()
    {
    }

    public override void OnWidgetFall(bool isGameWin)
    {
        base.OnWidgetFall(isGameWin);
        isMoved = false;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        Move();
    }

    /// <summary>
    /// Follows the record to where it fell. The rules let a toy fall after every resolution, and a reaction's resolution
    /// (a roll's end, a dice's landing) can bring a second fall before the next piece, or a resolution that moves nothing
    /// can come between the fall and the view's turn: the view goes wherever its record is ahead of it, and stays put
    /// otherwise.
    /// </summary>
    public void Move()
    {
        if (elementHandler is null || board is not { } zone || blockData is not { } data || data.Position == data.Cell)
            return;
        isMoved = true;
        var shown = data.Position;
        Node.Active = false;
        zone.ChangeUIPosition(this);
        bool bottom = data.Y + 1 == (levelInfo?.LevelWidth ?? zone.Width);
        if (bottom)
            zone.RemoveBlock(data.X, data.Y);
        if (!zone.IsCell(shown.X, shown.Y) || !zone.IsCell(data.X, data.Y))
            return;
        var from = zone.CellWorldPosition(shown.X, shown.Y);
        var to = zone.CellWorldPosition(data.X, data.Y);
        SetLocalPosition(zone.WoodPosArr[data.X, data.Y]);
        var epoch = zone.BoardEpoch;
        GoalCollectAnimation.Show(SpritesVars.Instance.ToyBlockSprite, from, to, () => Landed(zone, epoch, data), AnimationType.Straight);
    }

    public void GoalCollectComplete()
    {
        if (IsDestroyed || blockData is not { } data)
            return;
        if (data.Y + 1 != (levelInfo?.LevelWidth ?? 10))
        {
            Node.Active = true;
            return;
        }

        Eliminator.Instance?.CollectGoalAnim(this, BlockType.Toy, 1, animationType: AnimationType.CollectToy);
        Node.Destroy();
    }

    /// <summary>
    /// The fall has been shown. A board reset while the toy was in the air has taken it off the board: the view stays in
    /// its pool, or, having left the board at the bottom row, goes without counting on the new board.
    /// </summary>
    private void Landed(BoardZone zone, int epoch, BlockData record)
    {
        if (IsDestroyed || blockData != record)
            return;
        if (zone.BoardEpoch == epoch)
            GoalCollectComplete();
        else if (record.Y + 1 == (levelInfo?.LevelWidth ?? zone.Width))
            Node.Destroy();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Toy))]
    private static BlockToy Build() => CellLook.Block<BlockToy>(null, "Elements/toy");
}

/// <summary>A mole that ducks into its hole and pops out somewhere else.</summary>
public sealed class BlockMole : BaseBlock, IMoleView
{
    private const float HideTime = 0.3f, HidePause = 0.1f, HoleTurn = 0.3f, HoleSpin = 1, ShowDelay = 0.6f, TurnTime = 0.4f,
        GrowTime = 0.5f;

    public Image? mole;
    public Sequence? sequence;

    private MoleHole? Hole => blockData is { } data ? Controller?.mainGameUIController?.GetMoleHoleByPos(data.X, data.Y) : null;

    public void PlayHideAnim(Action action)
    {
        sequence?.Kill();
        var body = (mole ?? elementIcon)?.Node ?? Node;
        var hole = Hole;
        sequence = Tweens.Sequence(body);
        sequence.Append(body.TweenScale(0, HideTime));
        sequence.Join(body.TweenSpin(180, HideTime));
        sequence.AppendInterval(HidePause);
        if (hole is { hole: { } picture })
            sequence.Append(picture.Node.TweenRotation(180, HoleTurn));
        sequence.AppendCallback(action);
    }

    public void PlayShowAnim(Action complete)
    {
        sequence?.Kill();
        var body = (mole ?? elementIcon)?.Node ?? Node;
        var hole = Hole;
        body.SetScale(0);
        sequence = Tweens.Sequence(body);
        float start = 0;
        if (hole is { hole: { } picture })
        {
            sequence.Insert(0, picture.Node.TweenRotation(720, HoleSpin));
            hole.particles?.Play();
            start = ShowDelay;
        }

        sequence.Insert(start, body.TweenRotation(360, TurnTime));
        sequence.Insert(start, body.TweenScale(1, GrowTime));
        sequence.AppendCallback(complete);
    }

    public override void OnRecycle()
    {
        sequence?.Kill();
        ((mole ?? elementIcon)?.Node ?? Node).SetScale(1);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Mole))]
    private static BlockMole Build()
    {
        var view = CellLook.Block<BlockMole>(null, "Elements/mole");
        view.mole = view.elementIcon;
        return view;
    }
}

/// <summary>A key: cleared, it flies to the lock its rules chose, which opens when it arrives.</summary>
public sealed class BlockKey : BaseBlock, IKeyView
{
    public BaseBlock? lockBlock;
    public bool isEliminateAnimIng;

    public void SetOpenLock(BaseBlock? openLock) => (lockBlock, isEliminateAnimIng) = (openLock, false);

    public override void EliminateBody()
    {
        if (isEliminateAnimIng)
            return;
        if (lockBlock is BlockLock padlock && !padlock.IsDestroyed)
        {
            isEliminateAnimIng = true;
            var record = padlock.blockData;
            var core = gameCore;
            GoalCollectAnimation.Show(SpriteAssetData.Instance.GetGoalSprite("key"), Node.WorldPosition, padlock.Node.WorldPosition, () =>
            {
                isEliminateAnimIng = false;
                // A lock cleared, rolled or reset away meanwhile is not opened twice, and a new game is left alone.
                if (padlock.IsDestroyed || padlock.blockData != record || record is null || core != padlock.gameCore
                    || core?.gameBoard.Holds(record) != true)
                    return;
                padlock.UnLockAnima(() => padlock.CollectGoal(record));
            }, AnimationType.Normal);
        }

        lockBlock = null;
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Key))]
    private static BlockKey Build() => CellLook.Block<BlockKey>("Blocks/wood", "Blocks/frame_key", "Elements/key");
}

/// <summary>A padlock that only a key opens: its shackle lifts, and it drops away.</summary>
public sealed class BlockLock : BaseBlock
{
    private const float Lift = 0.3f, LiftTime = 0.3f;
    private const float DropDepth = -50, DropFall = 20, DropJump = 13.5f, DropTime = 1.1f;

    public Image? elementImage, elementImageParent;
    public EhLock? elementHandler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        elementHandler = HandlerOf<EhLock>();
    }

    public override void EliminateBody()
    {
    }

    /// <summary>The shackle lifts; then the lock drops off the board, or leaves for its goal.</summary>
    public void UnLockAnima(Action? completeAction)
    {
        Node.BringToFront();
        if (elementImage is null || elementImageParent is null)
        {
            Finish(completeAction);
            return;
        }

        elementImage.Node.SetParent(elementImageParent.Node.Parent, stayInPlace: true);
        var start = elementImageParent.Node.WorldPosition;
        elementImageParent.Node.TweenWorldPosition(start + new Vector2(0, Lift), LiftTime).Then(() =>
        {
            elementImage.Node.SetParent(elementImageParent.Node, stayInPlace: true);
            if (levelInfo?.IsContainsTarget(BlockType.LockBlock) != true)
            {
                // It is thrown off the board like the cube of a cleared cell, above everything on its way.
                var lockBody = elementImageParent.Node;
                var at = lockBody.WorldPosition;
                var to = new Vector2(at.X + Rng.Cosmetic.Range(-4, 4), at.Y - DropFall);
                lockBody.Sorting = new SortKey(SortLayer.Effects, (int)-DropDepth);
                lockBody.TweenWorldJump(to, DropJump, DropTime).Ease(Ease.Linear).Then(() => Finish(null));
            }
            else
            {
                Finish(completeAction);
            }
        });
    }

    private void Finish(Action? completeAction)
    {
        var handler = elementHandler;
        var record = blockData;
        if (board is { } zone && record != null && zone.GetBlockByRowColumn(record.X, record.Y) == this)
            zone.RemoveBlock(record.X, record.Y);
        RevertSelf();
        completeAction?.Invoke();
        if (record != null && gameCore?.gameBoard.Holds(record) == true)
            handler?.ClearLock();
    }

    /// <summary>The goal step of an opened lock: its goal flies and counts, and a bubble on it bursts and counts too.</summary>
    public void CollectGoal(BlockData record)
    {
        Eliminator.Instance?.CollectGoalAnim(this, BlockType.LockBlock, 1);
        bool bubble = elementHandler?.CollectOpened() == true;
        if (bubble)
        {
            Eliminator.Instance?.CollectGoalAnim(this, BlockType.Bubble, 1);
            if (GetCoverByType(CoverType.Bubble) is { } cover)
            {
                cover.ShowEliminateEffect();
                ResetCover();
            }
        }
    }

    public override void RevertSelf()
    {
        elementImageParent?.Node.Sorting = null;
        elementImageParent?.Node.AnchoredPosition = Vector2.Zero;
        elementImage?.Node.AnchoredPosition = Vector2.Zero;
        base.RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.LockBlock))]
    private static BlockLock Build()
    {
        // The shackle holds the body: it lifts alone, then takes the body with it as the lock drops away.
        var view = CellLook.Block<BlockLock>(null, "Elements/lock_plate");
        view.elementImageParent = CellLook.Picture(view.Node, "Elements/lock_shackle");
        view.elementImage = CellLook.Picture(view.elementImageParent.Node, "Elements/lock_body");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

/// <summary>Half of a jigsaw pair; the two halves light up when they meet.</summary>
public sealed class BlockJigsawPuzzle : BaseBlock
{
    public Node? sunEffect;
    public Node? container;
    public EhJigsawPuzzle? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhJigsawPuzzle>();
        Mirror();
        SunEffectActive(false, force: true);
    }

    /// <summary>The right half is the left half's mirror image.</summary>
    public void Mirror()
    {
        if (blockData?.jigsawPuzzleDir == ArrowDirector.Right)
            container?.TurnY = 180;
        else if (blockData?.jigsawPuzzleDir == ArrowDirector.Left)
            container?.TurnY = 0;
    }

    public override void OnCombine()
    {
        base.OnCombine();
        handler = HandlerOf<EhJigsawPuzzle>();
    }

    public override void OnHandleComplete()
    {
        if (handler is { } pair)
            SunEffectActive(pair.isLight);
    }

    public void SunEffectActive(bool active) => SunEffectActive(active, force: false);

    private void SunEffectActive(bool active, bool force)
    {
        if (sunEffect is null || (!force && sunEffect.Active == active))
            return;
        sunEffect.Active = active;
        if (force || blockData?.jigsawPuzzleDir != ArrowDirector.Left || board is not { } zone)
            return;
        if (GameEffectManager.Instance.ShowEffect("jigsawpuzzle_hit", Node.WorldPosition, Node, 1) is { } hit)
            hit.Node.AnchoredPosition = new Vector2((int)zone.woodyWidth / 2, 0);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.JigsawPuzzle))]
    private static BlockJigsawPuzzle Build()
    {
        var view = CellLook.Block<BlockJigsawPuzzle>("Blocks/wood");
        view.container = view.Node.Child("Picture").Sized(CellLook.Cell, CellLook.Cell);
        view.elementIcon = CellLook.Picture(view.container, "Elements/jigsaw_half");
        view.sunEffect = CellLook.Picture(view.container, "Elements/jigsaw_half_lit").Node;
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
