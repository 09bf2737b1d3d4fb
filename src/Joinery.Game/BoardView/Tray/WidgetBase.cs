namespace Joinery.Game;

/// <summary>
/// A piece view. It has two looks: the tray look, small tiles at tray spacing, and the board look, one cell view per cell
/// at board spacing, shown while the piece is held and after it lands. Its anchor is the centre of the cell at column
/// C / 2 and row R / 2 of its grid, which the board matches against its cells.
/// </summary>
public partial class WidgetBase : Component, ITrayPiece, IPressable, IDraggable
{
    public const string ShadowTemplate = "WoodyWidgets/WidgetShadow";
    public const string BlockShadowTemplate = "WoodyWidgets/BlockShadow";
    public const string ShadowLayerName = "WidgetShadows";

    private const float LiftTime = 0.1f;
    private const float ReturnTime = 0.2f;
    private const float SnapTime = 0.05f;

    /// <summary>How far a lifted piece's board look stands above the finger, in cells, below its own half height.</summary>
    private const float LiftCells = 1.5f;

    protected const float PutVolume = 0.6f;

    /// <summary>The shape's id.</summary>
    public int id;
    public WidgetDataModel widgetDataModel = new();
    public Node staticChildRectTransform = null!;
    public Node moveChildRectTransform = null!;
    public int[][] config = [];

    /// <summary>The cell view at each cell of the grid, null in a gap.</summary>
    public BaseBlock?[][] woodyBlockConfig = [];
    public WoodyBlockStatic?[][] woodyBlockStaticConfig = [];

    /// <summary>From the piece's centre to the centre of its anchor cell, at board spacing.</summary>
    public Vector2 boxCentrePosition;
    public int boxWidthCount;
    public int boxHighCount;
    public List<BaseBlock> blocks = [];
    public WidgetShadow? mainShadow;
    public float boxWidth;

    /// <summary>The tray slot the piece returns to, and its place in it.</summary>
    public Node? sourceParentTransform;
    public Vector2 sourcePosition;

    public BlockColor currentColor;
    public PaintColorType paintColor;
    public BombDirector bombDir;
    public ArrowDirector jigsawPuzzleDir;

    /// <summary>The touch point in the piece at pointer-down; negated once lifted, so that it follows the finger.</summary>
    public Vector2 dragOffset;
    public Vector2 dragOffsetLast;
    public bool lockDrag;
    public bool isCanDrag = true;
    public BlockType blockType;

    /// <summary>Placed on the board.</summary>
    public bool isCombined;
    public int hintIndex;

    /// <summary>The target cell index of a jigsaw piece.</summary>
    public int guideIndex;
    public int posIndex;

    private bool listensForEnd;

    public int Id => widgetDataModel.Id;

    public Node rectTransform => Node;

    public WidgetDataModel Model => widgetDataModel;

    public int Slot => posIndex;

    public Vector2? TrayPosition => Node is { IsDestroyed: false } ? Node.AnchoredPosition : null;

    public BlockData? BlockAt(int row, int column) =>
        row >= 0 && row < woodyBlockConfig.Length && column >= 0 && column < woodyBlockConfig[row].Length
            ? woodyBlockConfig[row][column]?.blockData
            : null;

    /// <summary>The whole piece's transparency.</summary>
    public float Alpha => Node.Alpha;

    protected static MainGameController? Controller => MainGameController.Instance;

    protected static bool IsWinOrOver => Controller?.WinOrOver() == true;

    /// <summary>Binds the two looks, takes the record's grid and makes its present parent and position its home.</summary>
    public virtual void Init(WidgetDataModel model, float cellWidth)
    {
        widgetDataModel = model;
        id = model.Id;
        boxWidth = cellWidth;
        staticChildRectTransform ??= Node.Find("Static") ?? Node.Child("Static");
        moveChildRectTransform ??= Node.Find("Move") ?? Node.Child("Move");
        config = model.Config.Length > 0 ? model.Config : model.GetConfig();
        boxHighCount = config.Length;
        boxWidthCount = config.Length > 0 ? config[0].Length : 0;
        if (woodyBlockConfig.Length != boxHighCount)
        {
            woodyBlockConfig = [.. Enumerable.Range(0, boxHighCount).Select(_ => new BaseBlock?[boxWidthCount])];
            woodyBlockStaticConfig = [.. Enumerable.Range(0, boxHighCount).Select(_ => new WoodyBlockStatic?[boxWidthCount])];
        }

        boxCentrePosition = CentreOffset(boxWidthCount, boxHighCount, boxWidth);
        sourceParentTransform = Node.Parent;
        sourcePosition = Node.AnchoredPosition;
        (hintIndex, guideIndex) = (model.HintIndex, model.GuideIndex);
    }

    /// <summary>From a grid's centre to its anchor cell: half a cell right for an even column count, down for even rows.</summary>
    public static Vector2 CentreOffset(int columns, int rows, float cell) =>
        new(columns % 2 == 0 ? cell / 2 : 0, rows % 2 == 0 ? -cell / 2 : 0);

    public void AddBlockList(BaseBlock view)
    {
        if (!blocks.Contains(view))
            blocks.Add(view);
    }

    public void SetBlockType(BlockType type) => blockType = type;

    public void SetAlpha(float alpha) => Node.Alpha = alpha;

    public void SetParentTransform(Node slot) => sourceParentTransform = slot;

    public virtual void SetSourcePos(Vector2 position) => sourcePosition = position;

    /// <summary>Moves the piece under a parent so that its anchor cell's centre lies at <paramref name="position"/> there.</summary>
    public virtual void SetPosition(Node parent, Vector2 position)
    {
        KillSequence();
        Node.SetParent(parent);
        Node.AnchoredPosition = position - boxCentrePosition - LookOffset;
    }

    /// <summary>The same placement as a short move; then the landed state, then the action.</summary>
    public virtual void SetPositionAction(Node parent, Vector2 position, Action? onComplete)
    {
        KillSequence();
        Node.SetParent(parent, stayInPlace: true);
        isCombined = true;
        Node.TweenAnchoredPosition(position - boxCentrePosition - LookOffset, SnapTime).Then(() =>
        {
            if (isPuzzleGame)
                OnJigsawLanded();
            onComplete?.Invoke();
        });
    }

    /// <summary>The anchor cell's centre on the canvas, as the board look shows it now.</summary>
    public Vector2 AnchorOnCanvas => (moveChildRectTransform ?? Node).ToCanvas(boxCentrePosition);

    /// <summary>Where the board look stands inside the piece: above the finger while the piece is held.</summary>
    private Vector2 LookOffset => moveChildRectTransform?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>The anchor in the board's own space, where its cell centres and its offset are measured.</summary>
    public Vector2 AnchorForBoard(BoardZone zone) =>
        zone.woodParentRect.FromCanvas(AnchorOnCanvas) + (zone.alignParent?.AnchoredPosition ?? Vector2.Zero);

    protected override void OnStart()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_END, OnGameEnd);
        listensForEnd = true;
    }

    protected override void OnDestroy()
    {
        if (listensForEnd)
            Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_END, OnGameEnd);
        CloseMainShadow();
        Node.KillTweens();
        moveChildRectTransform?.KillTweens();
    }

    protected override void OnDisable() => ReturnPuzzleMask();

    protected override void OnPause(bool paused)
    {
        if (paused)
            CloseMainShadow();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            CloseMainShadow();
    }

    private void OnGameEnd(AppEvent evt) => CloseMainShadow();

    public virtual void OnPointerDown(PointerEvent e)
    {
        AudioController.Instance.PlayIntervalSound(SoundConstants.Click_Block, PutVolume);
        if (lockDrag)
            return;
        dragOffset = Node.FromCanvas(e.Position);
        DownCallBack();
        if (isCanDrag)
            CreateShadow();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
    }

    public virtual void OnDrag(PointerEvent e)
    {
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
    }

    /// <summary>The lift: the board look rises above the finger and takes board spacing.</summary>
    public virtual void DownCallBack()
    {
        KillSequence();
        Node.SetParent(DragLayer, stayInPlace: true);
        Node.BringToFront();
        staticChildRectTransform.Active = false;
        moveChildRectTransform.Active = true;
        float lift = LiftCells * boxWidth + boxHighCount * boxWidth / 2;
        dragOffsetLast = moveChildRectTransform.AnchoredPosition;
        moveChildRectTransform.TweenAnchoredPosition(new Vector2(dragOffset.X, dragOffset.Y + lift), LiftTime);
        foreach (var view in blocks)
            view.OnBeganDrag();
        if (isPuzzleGame)
            OnJigsawLifted();
        dragOffset = -dragOffset;
    }

    /// <summary>Where a held piece is carried: above the whole game screen.</summary>
    protected static Node DragLayer => Controller?.Node is { IsLive: true } page ? page : Scenes.Root;

    /// <summary>Sends a held piece back to its tray slot.</summary>
    public virtual void ResetPosition()
    {
        KillSequence();
        if (sourceParentTransform is { IsDestroyed: false } home)
            Node.SetParent(home, stayInPlace: true);
        var look = moveChildRectTransform.TweenAnchoredPosition(Vector2.Zero, ReturnTime);
        Node.TweenAnchoredPosition(sourcePosition, ReturnTime);
        foreach (var view in blocks)
            view.OnEndDrag();
        if (isPuzzleGame)
            OnJigsawReturned();
        look.Then(() =>
        {
            if (!IsWinOrOver)
                AudioController.Instance.PlayIntervalSound(SoundConstants.Put_Fail, PutVolume);
            if (isPuzzleGame)
                return;
            staticChildRectTransform.Active = true;
            moveChildRectTransform.Active = false;
        });
    }

    /// <summary>The drop shadow that the board moves from cell to cell while the piece is held.</summary>
    public void CreateShadow()
    {
        CloseMainShadow();
        if (Templates.Find(ShadowTemplate) is not { } template)
            return;
        var layer = Controller?.widgetShadows ?? Scenes.FindNode(ShadowLayerName) ?? DragLayer;
        var shadow = template.Instantiate<WidgetShadow>(layer);
        shadow.Init(widgetDataModel, boxWidth);
        shadow.Setup(Node.AnchoredPosition, Node.Size);
        var tiles = shadow.Node.Children.Count > 0 ? shadow.Node.Children[0] : shadow.Node;
        foreach (var view in blocks)
        {
            if (view.blockData is not { } data || Templates.Find(BlockShadowTemplate) is not { } tile)
                continue;
            var made = tile.Instantiate(tiles);
            made.SetScale(view.NormalScale);
            made.AnchoredPosition = new Vector2(boxWidth * data.X + boxCentrePosition.X, -boxWidth * data.Y + boxCentrePosition.Y);
        }

        shadow.CollectTiles();
        mainShadow = shadow;
    }

    /// <summary>Hides the shadow under every cell view.</summary>
    public void CloseShadow() => blocks.ForEach(view => view.CloseShadow());

    public void CloseMainShadow()
    {
        if (mainShadow is { IsDestroyed: false } shadow)
            shadow.Node.Destroy();
        mainShadow = null;
    }

    /// <summary>Ends the piece's motion at once: its own and that of its board look.</summary>
    public void KillSequence()
    {
        Node.CompleteTweens();
        moveChildRectTransform?.CompleteTweens();
    }
}
