namespace Joinery.Game;

/// <summary>
/// The level map of the home page: every main level as a node on a road that winds up a tall scroll view, cut into pieces
/// of which only those in and next to the window are active. It marks the player's level with the location tag, and
/// after a win pays the level's reward as coins that jump out of the won node.
/// </summary>
public sealed partial class MainLevelMap : Component
{
    public const string TemplatePath = "Prefabs/Home/MainLevelMap";

    /// <summary>How far above the last node the map ends.</summary>
    private const float RoomAboveLastLevel = 850;
    private const float WindowOffset = 30;
    private const float HighestScrollY = -50;
    private const float ShortestRoll = 0.5f;
    private const float LongestRoll = 1;

    public const string BackgroundSprite = "Map/map_bg_new";

    public Template piecePrefab = null!;

    /// <summary>The repeating ground behind the pieces, which scrolls with them.</summary>
    public Image rollImage = null!;

    /// <summary>The plain colour under <see cref="rollImage"/>: the landscape at the top of the map.</summary>
    public Image rollGround = null!;

    /// <summary>Where the picture begins above the road, the plain colour fades into it instead of stopping at a line.</summary>
    public MapGround rollSeam = null!;

    /// <summary>Shields the map from every touch while a reward plays.</summary>
    public Image mask = null!;

    /// <summary>[0] the node of the highest level, [1] every other open node.</summary>
    public Sprite[] mapNodeSprites = [];
    public List<Label> coinTextList = [];

    /// <summary>Where the reward's coins fly; without one, to the scene's node named like a coin counter.</summary>
    public Node? coinTarget;
    public ScrollView scrollRect = null!;

    /// <summary>One for each map variant.</summary>
    public List<MapRollButton> rollBtns = [];

    public bool isReachNewLevel;
    public bool isActivation;
    public IReadOnlyList<MapPieceInfo> mapPieceInfos = [];
    public LevelMapPiece?[] mapPieces = [];
    public Node? currentMapNode;
    public float resetRollSpeed = 5000;
    public Node rollContent = null!;
    public MapRollButton? rollBtn;
    public float cellHeight;
    public int minCellIndex;
    public int maxCellIndex;
    public int minRowIndex;
    public int maxRowIndex;
    public float offset;
    public float topScreenY;
    public float bottomScreenY;

    private bool isInitialised;

    /// <summary>How high above the content's bottom the last piece's own ground ends.</summary>
    private float groundTop;

    /// <summary>The pieces that are active now.</summary>
    public IEnumerable<LevelMapPiece> ActivePieces => mapPieces.OfType<LevelMapPiece>().Where(piece => piece.isActivation);

    /// <summary>Once, when the home page is set up in map mode.</summary>
    public void Init()
    {
        if (isInitialised)
            return;
        isInitialised = true;
        int mapType = TestHelper.GetTestMapType();
        if (TestHelper.IsMapMode() && mapType >= 1 && rollBtns.Count >= mapType)
            rollBtn = rollBtns[mapType - 1];
        foreach (var button in rollBtns)
            button.Node.Active = button == rollBtn;
        rollBtn?.button.Clicked += OnResetButtonClick;

        topScreenY = Screen.CanvasSize.Y / 2 / Screen.UnitsPerWorldUnit;
        bottomScreenY = -topScreenY;
        mask.Node.Active = false;
        var manager = LevelMapManager.Instance;
        mapPieceInfos = manager.MapPieceInfos;
        cellHeight = MapStyle.Of(mapType).PieceHeight;
        scrollRect.Changed += _ => UpdateWindow(isRefresh: false);
        mapPieces = new LevelMapPiece?[mapPieceInfos.Count];
        MapEffect.RegisterTemplates();

        var last = manager.GetPieceIdByLevel(UserData.LastLevel)!;
        var shape = MapStyle.Of(mapType).Road(ShapeNumber(manager.GetPiecePrefabKey(last)));
        float lastNodeY = shape.Nodes[UserData.LastLevel - manager.GetPieceFromLevel(last) - 1].Y;
        rollImage.Sprite = Sprite.Get(BackgroundSprite);
        // The colour that the last piece's ground ends in at its top, where the map's own ground shows on above it.
        var ground = Landscape.Of(last.id + 1).Ground;
        rollGround.Color = ground;
        rollSeam.Paint(ground, ground.WithAlpha(0), 0);
        groundTop = cellHeight * (mapPieceInfos.Count - 1) + shape.Height;
        rollContent.Size = rollContent.Size with
        {
            Y = cellHeight * mapPieceInfos.Count - (shape.Height - lastNodeY) + RoomAboveLastLevel,
        };
    }

    /// <summary>Each time the home page is shown; does nothing while the map is already shown.</summary>
    public void Activation(TranslateType translateType)
    {
        if (isActivation)
            return;
        isActivation = true;
        (minCellIndex, maxCellIndex) = (0, 0);
        isReachNewLevel = UserData.Instance.IsReachNewLevel();
        rollBtn?.Setup(UserData.Instance.CurMaxLevel);
        InitLocation(translateType);
        SetLocationTag(translateType);
        Timer.ScheduleEndOfFrame(() =>
        {
            if (translateType is TranslateType.Finish or TranslateType.FinishBack)
                RewardAndMoveLocationTagToNext(translateType);
        }, this);
    }

    /// <summary>Each time the home page is left: every piece goes dark, and a reward still in the air is paid at once.</summary>
    public void UnActivation()
    {
        if (!isActivation)
            return;
        isActivation = false;
        PayRestOfReward();
        foreach (var piece in mapPieces)
            piece?.UnActivation();
    }

    /// <summary>Scrolls back to the highest level.</summary>
    public void OnResetButtonClick()
    {
        if (GetMapNodeTransformByLevel(UserData.Instance.CurMaxLevel) is not { } node)
            return;
        float localY = scrollRect.Node.FromCanvas(node.CanvasPosition).Y;
        float from = rollContent.AnchoredPosition.Y;
        float target = Math.Min(HighestScrollY, from - localY);
        float duration = RollTime(Math.Abs(target - from), resetRollSpeed);
        scrollRect.StopMovement();
        Tweens.To(scrollRect, () => rollContent.AnchoredPosition.Y, y => rollContent.AnchoredPosition = rollContent.AnchoredPosition with { Y = y },
            target, duration).Ease(Ease.OutCirc);
    }

    /// <summary>How long a scroll back over a distance takes: half a second at least, a second at most.</summary>
    public static float RollTime(float distance, float speed = 5000) => Math.Max(ShortestRoll, Math.Min(distance / speed, LongestRoll));

    public void UpdateCoin(int val)
    {
        foreach (var label in coinTextList)
        {
            if (label is { IsDestroyed: false, Node.IsLive: true })
                label.Text = val.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public LevelMapPiece? GetMapPieceByLevel(int level) =>
        LevelMapManager.Instance.GetPieceIdByLevel(level) is { } info ? mapPieces[info.id - 1] : null;

    public LevelMapNode? GetMapNodeByLevel(int level) => GetMapPieceByLevel(level)?.GetNode(level);

    public Node? GetMapNodeTransformByLevel(int level) => GetMapNodeByLevel(level)?.Node;

    protected override void OnEnable() => UserData.Instance.EvtMoneyChange += UpdateCoin;

    protected override void OnDisable()
    {
        UserData.Instance.EvtMoneyChange -= UpdateCoin;
        PayRestOfReward();
    }

    /// <summary>An app sent away may never come back: the reward still in the air is paid before it goes.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            CreditRestOfReward();
    }

    protected override void OnQuit() => CreditRestOfReward();

    /// <summary>Works out which pieces the window needs, and switches pieces on and off to match.</summary>
    private void UpdateWindow(bool isRefresh)
    {
        if (mapPieces.Length == 0)
            return;
        offset = WindowOffset - rollContent.AnchoredPosition.Y;
        minRowIndex = (int)(offset / cellHeight) - 1;
        maxRowIndex = (int)((scrollRect.Node.Size.Y + offset) / cellHeight) + 2;
        int start = Math.Max(minRowIndex, 0);
        int end = Math.Min(maxRowIndex, mapPieces.Length);
        if (start != minCellIndex || isRefresh || end != maxCellIndex)
        {
            // Every piece of the old window that the new one leaves out goes dark, whichever way the window jumped.
            for (int i = minCellIndex; i < maxCellIndex; i++)
            {
                if (i < start || i >= end)
                    mapPieces[i]?.UnActivation();
            }

            for (int i = start; i < end; i++)
                EnsurePiece(i).Activation(isRefresh);
            (minCellIndex, maxCellIndex) = (start, end);
        }

        // The ground moves as far as the road: up when the road moves up.
        rollImage.TileOffset = new Vector2(0, -offset);
        ShowGroundAboveRoad();
        UpdateRollButton();
    }

    /// <summary>
    /// The picture is drawn only where the pieces leave the screen open, above the last one: they cover the rest with
    /// ground of their own, and a picture over the whole screen would cost a few milliseconds of every frame drawn on the
    /// processor. Below the road, under the home page's bottom bar, the plain colour shows.
    /// </summary>
    private void ShowGroundAboveRoad()
    {
        var screen = rollGround.Node.CanvasRect;
        float covered = Math.Clamp(rollContent.CanvasRect.Min.Y + groundTop - screen.Min.Y, 0, screen.Height);
        rollImage.Enabled = covered < screen.Height;
        rollSeam.Node.Active = rollImage.Enabled;
        if (!rollImage.Enabled)
            return;
        rollImage.Node.Stretched(bottom: covered);
        rollSeam.Node.AnchoredPosition = new Vector2(0, covered);
    }

    private void UpdateRollButton()
    {
        if (rollBtn is null || currentMapNode is not { IsDestroyed: false })
            return;
        float half = (topScreenY - bottomScreenY) / 2;
        float y = currentMapNode.WorldPosition.Y;
        if (y < bottomScreenY - half)
            rollBtn.Activation(true, 1);
        else if (y > topScreenY + half)
            rollBtn.Activation(true, -1);
        else
            rollBtn.Activation(false, 0);
    }

    private LevelMapPiece EnsurePiece(int index)
    {
        if (mapPieces[index] is { } made)
            return made;
        var piece = piecePrefab.Instantiate<LevelMapPiece>(rollContent);

        // Higher pieces are drawn first, so that what stands at the top of a piece is never cut off by the one above.
        piece.Node.SiblingIndex = mapPieces.Skip(index + 1).Count(other => other is not null);
        piece.Node.Anchored(Anchor.Bottom, Anchor.Bottom).At(0, cellHeight * index).Sized(Screen.CanvasSize.X, cellHeight);
        piece.Setup(mapPieceInfos[index], mapNodeSprites);
        return mapPieces[index] = piece;
    }

    private static int ShapeNumber(string key) => int.Parse(key[(key.LastIndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
}
