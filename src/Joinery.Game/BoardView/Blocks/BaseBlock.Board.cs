namespace Joinery.Game;

// What the board asks of every cell view during a move, with the behaviour that a plain view has.
public partial class BaseBlock
{
    private const float OnBoardScaleTime = 0.05f;
    private const float RollSlideTime = 0.5f;
    private const float DebrisDelay = 0.2f;
    private const float DebrisDepth = -50;
    private const float DebrisDrop = 20;
    private const float DebrisJumpHeight = 13.5f;
    private const float DebrisJumpTime = 1.1f;

    /// <summary>The element's main picture; absent on a view without one.</summary>
    public Image? elementIcon;

    /// <summary>The drop shadow under the block; absent on a view without one.</summary>
    public Node? shadowObject;

    public LevelInfo? levelInfo;
    public GameCore? gameCore;
    public float normalScale = 1;
    public float eightScale = 1.25f;
    public float tenScale = 1;

    private Stack<BlockCover>? covers;

    /// <summary>The cover views on this block; the top one takes the next hit.</summary>
    public Stack<BlockCover>? Covers => covers;

    public int row => blockData?.Y ?? 0;

    public int col => blockData?.X ?? 0;

    /// <summary>Where a goal icon that this view credits sets off, in world space.</summary>
    public virtual Vector2 GoalCollectPosition => Node.WorldPosition;

    /// <summary>A reused view loses its old covers and its grey look.</summary>
    public virtual void Init()
    {
        GrayMaterial.Clear(elementIcon);
        layers.ForEach(GrayMaterial.Clear);
        ResetCover();
    }

    /// <summary>Adds the record's cover view, if it has one.</summary>
    public virtual void InitCover()
    {
        if (blockData is not { CoverType: not CoverType.None, CoverLayers: > 0 } data)
            return;
        if (ElementsGenerator.Instance.GenerateCover(data, Node) is not { } cover)
            return;
        cover.Node.WorldPosition = Node.WorldPosition;
        cover.Setup(data, levelInfo);
        PushCover(cover);
    }

    /// <summary>The full scale of a cell on this level's board.</summary>
    public virtual void SetScale()
    {
        normalScale = board?.gameBoardType == GameModel.Eight ? eightScale : tenScale;
        Node.SetScale(normalScale);
    }

    /// <summary>Stands on the centre of its record's cell.</summary>
    public virtual void SetLocalPosition()
    {
        if (board is { } zone && blockData is { } data && zone.IsCell(data.X, data.Y))
            SetLocalPosition(zone.WoodPosArr[data.X, data.Y]);
    }

    public void SetLocalPosition(Vector2 position) => Node.AnchoredPosition = position;

    /// <summary>Slides to a cell centre, as a rolling board moves its views.</summary>
    public void SetLocalPositionWithTween(Vector2 position, Action? onComplete = null) =>
        Node.TweenAnchoredPosition(position, RollSlideTime).Ease(Ease.OutSine).Then(onComplete);

    /// <summary>Greys out with its row when the game is lost.</summary>
    public virtual void Die()
    {
        SpritesVars.Instance.GetGrayMaterialByRow(row).Apply(elementIcon);
        layers.ForEach(SpritesVars.Instance.GetGrayMaterialByRow(row).Apply);
        foreach (var cover in covers ?? [])
            cover.Die();
    }

    /// <summary>Once, when the level's board has been built.</summary>
    public virtual void InitBoardOnComplete()
    {
    }

    /// <summary>A cell of a placed piece has been written into the board.</summary>
    public virtual void OnCombine()
    {
        KillSequence();
        if (blockData?.Type != BlockType.PuzzleShape)
            Node.TweenScale(normalScale, OnBoardScaleTime).Ease(Ease.InQuad);
    }

    /// <summary>Before the hits of a match that this element is part of.</summary>
    public virtual void OnMatchComplete(MatchInfo matchInfo)
    {
    }

    /// <summary>After all hits of the match that removed this block.</summary>
    public virtual void OnEliminateComplete()
    {
    }

    /// <summary>At most once in each pass that cleared something.</summary>
    public virtual void OnHandleCompleteWithMatched()
    {
    }

    /// <summary>After every resolution pass, whether or not it cleared anything.</summary>
    public virtual void OnHandleComplete()
    {
    }

    /// <summary>Right after the view went back to its pool.</summary>
    public virtual void OnRecycle()
    {
    }

    /// <summary>One hit on the cell: its cover takes it first, then the element, if its rules let it go.</summary>
    public void OnEliminate(BeEliminateInfo info)
    {
        if (blockData is { CoverType: not CoverType.None } && EliminateCover())
            return;
        if (gameCore?.gameBoard.GetElementHandler(blockData) is { } handler && !handler.CanBeEliminated())
            return;
        EliminateBody();
    }

    /// <summary>A hit that the record's cover took: the top cover view takes it, and the block stays.</summary>
    public void OnCoverEliminate() => EliminateCover();

    /// <summary>The element's own removal; by default it breaks into a tumbling cube.</summary>
    public virtual void EliminateBody() => DelayPlayEliminateAni();

    public void DelayPlayEliminateAni()
    {
        if (IsRunning)
            Run(PlayEliminateAni());
    }

    /// <summary>Back to the pool of the record's type.</summary>
    public virtual void RevertSelf()
    {
        if (blockData is { } data)
            ElementsGenerator.Instance.Recycle(data, this);
    }

    public void PushCover(BlockCover cover)
    {
        covers ??= new Stack<BlockCover>();
        covers.Push(cover);
        cover.Node.SetParent(Node);
        cover.Node.AnchoredPosition = Vector2.Zero;
        cover.Node.Scale = Vector2.One;
    }

    /// <summary>Takes every cover view off; they are destroyed rather than pooled.</summary>
    public void ResetCover()
    {
        while (covers is { Count: > 0 })
            covers.Pop().Node.Destroy();
    }

    public BlockCover? GetCoverByType(CoverType type) =>
        covers?.FirstOrDefault(cover => cover.blockData?.CoverType == type);

    /// <summary>Ends the view's running moves at once.</summary>
    public void KillSequence() => Node.CompleteTweens();

    public void OpenShadow() => shadowObject?.Active = true;

    public void CloseShadow() => shadowObject?.Active = false;

    private bool EliminateCover()
    {
        if (covers is not { Count: > 0 } || covers.Peek() is not { IsDestroyed: false } top)
            return false;
        if (top.OnEliminate())
            covers.Pop();
        return top.IsCanIntercept;
    }

    private IEnumerator<Wait> PlayEliminateAni()
    {
        yield return Wait.Seconds(Rng.Cosmetic.Range(0, DebrisDelay));
        if (ElementsGenerator.Instance.GenerateEliminatedBlock() is { } cube)
        {
            cube.Throw(this, DebrisDepth, Rng.Cosmetic.Range(-4, 4), DebrisDrop, DebrisJumpHeight, DebrisJumpTime);
        }

        RevertSelf();
    }
}
