namespace Joinery.Game;

/// <summary>
/// The board's scene object: the cell grid, the block, cover and decor views on it, their placement, elimination
/// playback, rolling and end-of-game effects. The model in <see cref="GameCore"/> is always ahead; the views catch up.
/// </summary>
public sealed partial class BoardZone : Component
{
    public const int TEN_WOODY_WIDTH = 94;
    public const int EIGHT_WOODY_WIDTH = 118;
    public const float defaultBlockScale = 1.25f;

    private const int DefaultWidth = 10;

    private static readonly AppLocal<BoardZone?> instance = new();

    public static BoardZone? Instance => instance.Value;

    /// <summary>The layer that holds cell and piece views.</summary>
    public Node woodParentRect = null!;
    public WoodBuilder? woodBuilder;
    public MainGameUIController? mainGameUIController;
    public Eliminator eliminator = null!;

    /// <summary>The jigsaw controller on this object, set on jigsaw levels.</summary>
    public PuzzleGame? puzzleGame;

    /// <summary>The parent of <see cref="woodParentRect"/>: its position is the board's offset in the drop tests.</summary>
    public Node? alignParent;

    public LevelInfo? levelInfo;
    public MovesResponse? movesResponse;

    /// <summary>Cell size: 94 on 10 x 10, 118 on 8 x 8.</summary>
    public float woodyWidth = TEN_WOODY_WIDTH;

    /// <summary>The block views on the board, by cell index; a multi-cell view stands in each of its cells.</summary>
    public BaseBlock?[] allBlock = [];

    /// <summary>The views that showed the records of a delayed match when the rules resolved it, while it plays.</summary>
    private Dictionary<BlockData, (BaseBlock? Block, BlockCover? Cover)>? heldViews;

    /// <summary>The views of covers that lie on empty cells; a block arriving there takes its cover over.</summary>
    public BlockCover?[] allBlockCovers = [];

    public BlockDecor?[] allDecors = [];

    /// <summary>The anchored centre of each cell in <see cref="woodParentRect"/>, indexed [x, y].</summary>
    public Vector2[,] WoodPosArr = new Vector2[0, 0];

    public GameModel gameBoardType = GameModel.Ten;

    /// <summary>The cell that the drop shadow was last decided for; (-1, -1) for none.</summary>
    public Cell lastShadowWood = Cell.None;

    /// <summary>Levels started since the board last tidied its pools.</summary>
    public int playLevelCount;
    public bool isPuzzleGame;
    public bool isRolling;

    /// <summary>Raised at the end of each roll of the board, with the game's won flag.</summary>
    public event Action<bool>? OnBoardMove;

    /// <summary>The game whose model the board shows.</summary>
    public GameCore? gameCore { get; private set; }

    public LevelInfo? LevelInfo => levelInfo;

    public GameCore? GameCore => gameCore;

    public bool IsRolling => isRolling;

    public int Width => levelInfo?.LevelWidth ?? DefaultWidth;

    private MainGameController? Controller => MainGameController.Instance;

    protected override void OnWake()
    {
        instance.Value = this;
        alignParent = woodParentRect?.Parent;
        puzzleGame ??= Node.Get<PuzzleGame>();
        eliminator ??= Node.GetOrAdd<Eliminator>();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>The per-game set-up: geometry, empty view arrays and the board's own reactions for this game.</summary>
    public void Init(LevelInfo level, GameCore core)
    {
        woodBuilder ??= Controller?.woodBuilder ?? WoodBuilder.Instance;
        mainGameUIController ??= Controller?.mainGameUIController;
        eliminator.Setup(this, woodBuilder, level);
        (levelInfo, gameCore) = (level, core);
        isPuzzleGame = level.branchType == BranchType.Puzzle;
        movesResponse = new MovesResponse(this, core.gameBoard);
        core.Stage = this;
        (gameBoardType, woodyWidth) = level.LevelWidth == 8 ? (GameModel.Eight, EIGHT_WOODY_WIDTH) : (GameModel.Ten, TEN_WOODY_WIDTH);
        lastShadowWood = Cell.None;
        int width = Width;
        WoodPosArr = new Vector2[width, width];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < width; y++)
                WoodPosArr[x, y] = GetUIWoodPos(x, y);
        }

        NewArrays();
        CreatePuzzleGame();
    }

    /// <summary>The anchored centre of cell (x, y); row 0 is the top row.</summary>
    public Vector2 GetUIWoodPos(int x, int y)
    {
        int width = Width, cell = (int)woodyWidth;
        return new Vector2(cell * (2 * x - width + 1) / 2, cell * (width - 2 * y - 1) / 2);
    }

    /// <summary>The centre of a cell by its index; the same as <see cref="WoodPosArr"/> holds.</summary>
    public Vector2 GetWoodPos(int index) => GetUIWoodPos(index % Width, index / Width);

    /// <summary>The world centre of a cell, where a flight starts that has no view to start from.</summary>
    public Vector2 CellWorldPosition(int x, int y) => woodParentRect.ToCanvas(WoodPosArr[x, y]) / Screen.UnitsPerWorldUnit;

    public bool GetUIWood(int x, int y) => IsCell(x, y);

    public bool IsCell(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Width && x < WoodPosArr.GetLength(0);

    public List<BlockType>? GetRandomBlockTypeArr() => levelInfo?.TypesForRandomBlock;

    public BaseBlock? GetBlockByRowColumn(int x, int y) => IsCell(x, y) ? allBlock[x + y * Width] : null;

    public BaseBlock? GetBlockByIndex(int index) => (uint)index < (uint)allBlock.Length ? allBlock[index] : null;

    public BlockCover? GetCoverByRowColumn(int x, int y) => GetCoverByIndex(x + y * Width);

    public BlockCover? GetCoverByIndex(int index) => (uint)index < (uint)allBlockCovers.Length ? allBlockCovers[index] : null;

    public BlockDecor? GetDecorByRowColumn(int x, int y) => IsCell(x, y) ? GetDecorByRowColumn(x + y * Width) : null;

    public BlockDecor? GetDecorByRowColumn(int index) => (uint)index < (uint)allDecors.Length ? allDecors[index] : null;

    public void AddBlock(int x, int y, BaseBlock? view) => AddBlock(x + y * Width, view);

    /// <summary>Stores a block view; a cover that lay on the empty cell, and that its record took over, goes onto the view.</summary>
    public void AddBlock(int index, BaseBlock? view)
    {
        if ((uint)index >= (uint)allBlock.Length)
            return;
        if (allBlock[index] is { IsDestroyed: false } stayed && stayed != view && IsBehindItsRecord(stayed, index))
            SendAfterItsRecord(stayed, index);
        allBlock[index] = view;
        // A cover that a delayed match has spent already stays behind for that match to pop; the rules gave it to no one.
        if (view is { blockData.HasCover: true } && allBlockCovers[index] is { IsDestroyed: false } cover)
        {
            view.PushCover(cover);
            allBlockCovers[index] = null;
        }
    }

    /// <summary>
    /// A view whose record the rules have moved on (a thrown dice, a falling toy) stands in its old cell until its
    /// playback; a block that lands there first sends it on to its record's cell at once, or the view would be lost.
    /// </summary>
    private bool IsBehindItsRecord(BaseBlock view, int index) =>
        view.blockData is { } data && data.Position != data.Cell && data.Position.X + data.Position.Y * Width == index
        && gameCore?.gameBoard.Holds(data) == true;

    private void SendAfterItsRecord(BaseBlock view, int index)
    {
        var data = view.blockData!;
        allBlock[index] = null;
        data.SetUIPosition(data.X, data.Y);
        AddBlock(data.X, data.Y, view);
        view.SetLocalPosition();
    }

    public void RemoveBlock(int x, int y) => RemoveBlock(x + y * Width);

    public void RemoveBlock(int index)
    {
        if ((uint)index < (uint)allBlock.Length)
            allBlock[index] = null;
    }

    /// <summary>
    /// Empties every slot that holds the view. For a view whose record has left the model: a roll since then has moved
    /// the view along, but not the record, so the record's cell no longer says where the view stands.
    /// </summary>
    public void RemoveView(BaseBlock view)
    {
        for (var i = 0; i < allBlock.Length; i++)
        {
            if (allBlock[i] == view)
                allBlock[i] = null;
        }
    }

    public void AddCover(int x, int y, BlockCover? cover) => AddCover(x + y * Width, cover);

    public void AddCover(int index, BlockCover? cover)
    {
        if ((uint)index < (uint)allBlockCovers.Length)
            allBlockCovers[index] = cover;
    }

    public void AddDecor(int x, int y, BlockDecor? decor) => AddDecor(x + y * Width, decor);

    public void AddDecor(int index, BlockDecor? decor)
    {
        if ((uint)index < (uint)allDecors.Length)
            allDecors[index] = decor;
    }

    public void RemoveDecor(int x, int y) => RemoveDecor(x + y * Width);

    public void RemoveDecor(int index)
    {
        if ((uint)index < (uint)allDecors.Length)
            allDecors[index] = null;
    }

    /// <summary>A multi-cell view stands in the slot of every extra cell of its element too.</summary>
    public void AppendAssociatedBlocks(BaseBlock view, BlockData data)
    {
        foreach (var extra in data.associatedBlocks ?? [])
            AddBlock(extra.X, extra.Y, view);
    }

    /// <summary>A view whose record has moved leaves the cell where it was shown for the record's new cell.</summary>
    public void ChangeUIPosition(BaseBlock view)
    {
        if (view.blockData is not { } data)
            return;
        var shown = data.Position;
        if (IsCell(shown.X, shown.Y) && allBlock[shown.X + shown.Y * Width] == view)
            RemoveBlock(shown.X, shown.Y);
        AddBlock(data.X, data.Y, view);
        data.SetUIPosition(data.X, data.Y);
    }

    /// <summary>Swaps the block views of two cells.</summary>
    public void ExchangePos(BoardPlaceHolder start, BoardPlaceHolder end)
    {
        int a = start.x + start.y * Width, b = end.x + end.y * Width;
        if ((uint)a < (uint)allBlock.Length && (uint)b < (uint)allBlock.Length)
            (allBlock[a], allBlock[b]) = (allBlock[b], allBlock[a]);
    }

    /// <summary>Makes a block view for a record, enters the record into the model and the view into the board.</summary>
    public BaseBlock? CreateSingleBlock(BlockData data)
    {
        if (data.X >= Width || gameCore is not { } core)
            return null;
        core.gameBoard.AddBlock(data.X, data.Y, data);
        if (ElementsGenerator.Instance.Generate(data, woodParentRect) is not { } view)
            return null;
        view.Init();
        view.Setup(this, data);
        view.SetScale();
        view.SetLocalPosition();
        view.Node.BringToFront();
        AddBlock(data.X, data.Y, view);
        AppendAssociatedBlocks(view, data);
        return view;
    }

    /// <summary>Makes the view of a cover that lies on an empty cell.</summary>
    public BlockCover? CreateSingleCover(BlockData data)
    {
        gameCore?.gameBoard.AddBlock(data.X, data.Y, data);
        return PlaceCoverView(data);
    }

    /// <summary>Shows the cover of a record that the board already holds, on its cell.</summary>
    public BlockCover? PlaceCoverView(BlockData data)
    {
        if (ElementsGenerator.Instance.GenerateCover(data, woodParentRect) is not { } cover)
            return null;
        cover.Setup(data, levelInfo);
        cover.SetScale();
        if (IsCell(data.X, data.Y))
        {
            cover.SetLocalPosition(WoodPosArr[data.X, data.Y]);
            AddCover(data.X, data.Y, cover);
        }

        return cover;
    }

    public BlockDecor? CreateSingleDecor(DecorData data)
    {
        gameCore?.gameBoard.AddDecor(data.X, data.Y, data);
        if (ElementsGenerator.Instance.GenerateDecor(data, woodParentRect) is not { } decor)
            return null;
        decor.Setup(data, levelInfo);
        decor.SetScale();
        if (IsCell(data.X, data.Y))
        {
            decor.SetLocalPosition(WoodPosArr[data.X, data.Y]);
            AddDecor(data.X, data.Y, decor);
        }

        return decor;
    }

    /// <summary>Builds a level's board from its records: blocks and covers in record order, decors above them all.</summary>
    public void CreateBlocksForLevel()
    {
        if (levelInfo is not { } level)
            return;
        List<Component> made = [];
        foreach (var data in level.AllBlockData)
        {
            if (data.Type != BlockType.None)
                Note(made, CreateSingleBlock(data));
            else if (data.CoverType != CoverType.None)
                Note(made, CreateSingleCover(data));
        }

        foreach (var decor in level.AllDecorsData)
        {
            if (decor is { Type: not DecorType.None })
                Note(made, CreateSingleDecor(decor));
        }

        made.ForEach(view => view.Node.BringToFront());
        CheckBlockShadows();
        for (var i = 0; i < allBlock.Length; i++)
        {
            if (allBlock[i] is not { IsDestroyed: false } view)
                continue;
            view.InitBoardOnComplete();
            gameCore?.gameBoard.GetElementHandler(view.blockData)?.InitBoardOnComplete();
        }
    }

    /// <summary>
    /// Step 0 or less: rebuilds the saved endless board and up to three saved tray pieces, or nothing without a save.
    /// Above 0: builds that tutorial board with its pieces. Calls the controller's tutorial hook once per tray piece.
    /// </summary>
    public void CreateBlocksForChallenge(int guideId)
    {
        var record = guideId <= 0 ? GameDataSave.LoadSavedChallengeData(GameModel.Ten) : GameDataSave.LoadGuideLevel(guideId, GameModel.Ten);
        if (record is null)
            return;
        foreach (var data in record.AllBlock)
        {
            if (data.Type != BlockType.None && IsCell(data.X, data.Y))
                CreateSingleBlock(data)?.Node.BringToFront();
            else if (data.Type == BlockType.None && data.CoverType != CoverType.None)
                CreateSingleCover(data)?.Node.BringToFront();
        }

        for (var i = 0; i < Math.Min(3, record.widgets.Count); i++)
        {
            var piece = record.widgets[i];
            var carried = BlockTypeStruct.Anywhere(BlockType.Normal);
            if (woodBuilder?.CreatNewWidget(piece, carried, piece.Index, gameBoardType, 0, 0.5f, null) is { } widget)
                woodBuilder.widgetGenerator?.AddWidget(widget);
            Controller?.LoadChallengeSavedData_HandleGuide(record, guideId, i);
        }

        CheckBlockShadows();
    }

    /// <summary>
    /// Resolves every line that the board holds full; false when there is none. A game kept while its last piece was
    /// still on its way down comes back with the lines that the piece completed, which clear now as they would have when
    /// it landed.
    /// </summary>
    public bool ClearFullLines()
    {
        if (gameCore is not { } core)
            return false;
        var occupied = core.gameBoard.FindHolders(holder => !holder.IsEmpty);
        return occupied.Count > 0 && core.HandleMatches(new OperationInfo(occupied), out _) && CheckAndEliminate(occupied, out _);
    }

    /// <summary>A block shows its shadow unless another block stands right below it.</summary>
    public void CheckBlockShadows()
    {
        foreach (var view in allBlock)
        {
            if (view is not { IsDestroyed: false, blockData: { } data })
                continue;
            if (GetBlockByRowColumn(data.X, data.Y + 1) != null)
                view.CloseShadow();
            else
                view.OpenShadow();
        }
    }

    /// <summary>Returns every view to its pool, clears caches, stops timed steps and resets the jigsaw board.</summary>
    public void Reset()
    {
        foreach (var view in allBlock)
        {
            if (view is { IsDestroyed: false, blockData: { } data })
                ElementsGenerator.Instance.Recycle(data, view);
        }

        RecycleAllBlocks();
        foreach (var cover in allBlockCovers)
        {
            if (cover is { IsDestroyed: false, blockData: { } data })
                ElementsGenerator.Instance.RecycleCover(data, cover);
        }

        foreach (var decor in allDecors)
        {
            if (decor is { IsDestroyed: false, decorData: { } data })
                ElementsGenerator.Instance.RecycleDecor(data, decor);
        }

        NewArrays();
        ClearCache();
        StopRoutines();
        boardEpoch++;

        // A roll cut short never reaches its end step, which is what clears the flag.
        isRolling = false;
        ResetPuzzleGame();
    }

    /// <summary>Tidies every block pool: drops what was destroyed.</summary>
    public void RecycleAllBlocks()
    {
        foreach (var name in Enum.GetNames<BlockType>())
            ObjectPool<BaseBlock>.RecycleByName(name);
    }

    /// <summary>Destroys the idle element views after every ten level starts.</summary>
    public void ClearCache()
    {
        if (playLevelCount <= 9)
            return;
        playLevelCount = 0;
        ElementsGenerator.Instance.ClearCache();
    }

    public void CreatePuzzleGame()
    {
        if (isPuzzleGame && gameCore != null)
            PreparePuzzleGame(gameCore);
    }

    public void ResetPuzzleGame()
    {
        if (isPuzzleGame)
            puzzleGame?.Reset();
    }

    /// <summary>Starts a jigsaw board.</summary>
    public void StartupPuzzle()
    {
        if (isPuzzleGame)
            puzzleGame?.Startup();
    }

    /// <summary>Destroys the jigsaw's outlines left under the cells.</summary>
    public void TryHidePuzzleMaskImage()
    {
        foreach (var mask in woodParentRect.GetAllInChildren<BlockMaskImage>())
            mask.Node.Destroy();
    }

    internal void RaiseBoardMove(bool isGameWin) => OnBoardMove?.Invoke(isGameWin);

    private void NewArrays()
    {
        int cells = Width * Width;
        allBlock = new BaseBlock?[cells];
        allBlockCovers = new BlockCover?[cells];
        allDecors = new BlockDecor?[cells];
    }

    private static void Note(List<Component> made, Component? view)
    {
        if (view != null)
            made.Add(view);
    }
}
