namespace Joinery.Game;

/// <summary>The view of one block, element or empty cell: the base of every cell view, on the board and in a piece.</summary>
public partial class BaseBlock : Component
{
    /// <summary>The scale of a piece's cell while it rests in the tray.</summary>
    public const float START_SCALE = 0.6f;

    /// <summary>A held piece shows its cells a little smaller than the board does.</summary>
    public const float DragScale = 0.875f;

    public const float PuzzleScale = 0.55f;

    private const float LiftTime = 0.2f;
    private const float ReturnTime = 0.1f;

    public BoardZone? board;
    public BlockData? blockData;

    /// <summary>The record's cell when the view was set up.</summary>
    public int originRow, originCol;

    /// <summary>Where a piece's cell stands in its tray slot, and where it stands while the piece is held.</summary>
    public Vector2 startPosition, endPosition;

    /// <summary>A cell's row and column relative to a piece's centre.</summary>
    public int rowNum, columnNum;

    /// <summary>The pictures under and around the icon, which grey with it when the game is lost; found at the first set-up.</summary>
    public List<Image> layers = [];

    public BoardZone? boardZone => board;

    public float NormalScale => normalScale;

    public override string ToString() => $"{blockData?.X ?? 0}_{blockData?.Y ?? 0}";

    /// <summary>Stores the board, the record, the game and its level, then adds the record's cover view.</summary>
    public virtual void Setup(BoardZone? board, BlockData blockData)
    {
        this.board = board;
        this.blockData = blockData;
        gameCore = board?.gameCore ?? MainGameController.Instance?.GameCore;
        levelInfo = gameCore?.levelInfo;
        (originRow, originCol) = (blockData.Y, blockData.X);
        if (layers.Count == 0)
            CollectLayers();
        InitCover();
    }

    /// <summary>Every picture of the view but its icon, its shadow, its glow and its covers'.</summary>
    private void CollectLayers()
    {
        var glow = Node.Get<PreviewGlow>()?.glow;
        layers = Node.GetAllInChildren<Image>().FindAll(image => image != elementIcon && image != glow
            && image.Node != shadowObject && image.Node.GetInParents<BlockCover>() is null);
    }

    public virtual void SetScale(float scale) => Node.SetScale(scale);

    /// <summary>The rule object of the record, when it is of the kind that a view expects.</summary>
    protected T? HandlerOf<T>()
        where T : ElementHandler => gameCore?.gameBoard.GetElementHandler(blockData) as T;

    /// <summary>The running controller's screen, for the views that reach into the HUD.</summary>
    protected static MainGameController? Controller => MainGameController.Instance;

    protected override void OnEnable()
    {
        if (Controller is { } controller)
            controller.OnWidgetFall += OnWidgetFall;
    }

    protected override void OnDisable()
    {
        if (Controller is { } controller)
            controller.OnWidgetFall -= OnWidgetFall;
    }

    protected override void OnDestroy() => Node.KillTweens();

    /// <summary>Once per placed piece, after the placement hooks.</summary>
    public virtual void OnWidgetFall(bool isGameWin)
    {
    }

    public void SetStartPosition(Vector2 position)
    {
        startPosition = position;
        Node.AnchoredPosition = position;
    }

    public void SetEndPosition(Vector2 position) => endPosition = position;

    /// <summary>The piece was lifted: the cell takes its board spacing, a little smaller than on the board.</summary>
    public void OnBeganDrag()
    {
        KillSequence();
        if (blockData?.Type == BlockType.PuzzleShape)
            return;
        Node.TweenAnchoredPosition(endPosition, LiftTime);
        Node.SetScale(DragScale * normalScale);
    }

    /// <summary>The piece goes home: the cell shrinks back to its tray place.</summary>
    public void OnEndDrag()
    {
        KillSequence();
        if (blockData?.Type == BlockType.PuzzleShape)
            return;
        Node.TweenAnchoredPosition(startPosition, ReturnTime);
        Node.TweenScale(START_SCALE * normalScale, ReturnTime);
    }

    /// <summary>A jigsaw piece's cell in the tray.</summary>
    public void SetPuzzlePostion()
    {
        Node.AnchoredPosition = startPosition;
        Node.Scale = GetPuzzleScale();
    }

    public Vector2 GetPuzzleScale() => new(PuzzleScale * normalScale);

    public void ResetLocation(int newCentreXNum, int newCentreYNum) =>
        (rowNum, columnNum) = (newCentreYNum + (blockData?.Y ?? 0), newCentreXNum + (blockData?.X ?? 0));

    /// <summary>Runs a step on this view later, unless the view goes back to its pool first.</summary>
    protected void Later(float seconds, Action step)
    {
        if (IsRunning)
            After(seconds, step);
    }

    /// <summary>Whether the view still shows that very record, at the record's cell, on a running board.</summary>
    protected bool StillShows(BlockData? data) =>
        data != null && !IsDestroyed && Node.IsLive && board is { } zone && zone.GetBlockByRowColumn(data.X, data.Y) == this;
}
