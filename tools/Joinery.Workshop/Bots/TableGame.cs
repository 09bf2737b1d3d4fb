namespace Joinery.Workshop;

/// <summary>
/// A game without a screen. Each move takes the road that the game controller gives it, and the board is at rest again when
/// <see cref="Play"/> returns. There are no props, revives or tutorials, the daily run has no clock, and jigsaws are not played.
/// </summary>
/// <remarks>It sets the mode and the random source of the current app, so a thread plays one game at a time.</remarks>
public sealed class TableGame
{
    private const int DailyTarget = 200;

    private readonly TablePiece?[] tray = new TablePiece?[WidgetsManager.TraySize];
    private readonly GameModeType mode;
    private readonly PieceCells pieceCells;
    private readonly TableStage stage;

    /// <param name="mode">Only a level starts with the record's blocks on the board.</param>
    /// <param name="record">It is copied, so one record can start any number of games.</param>
    /// <param name="seed">The same seed and moves give the same game.</param>
    public TableGame(GameModeType mode, MainGameLevelData record, int seed)
    {
        GameDefine.GAME_TYPE = this.mode = mode;
        Rng.Source = new Random(seed);
        Core = new GameCore(new LevelInfo(record.Id, FileUtils.ParseToObject<MainGameLevelData>(FileUtils.ParseToJson(record))!));
        Core.OnGoalCollected += (_, _) => Core.CheckGameWinOrNot(true);
        Core.scoreboard.OnScoreChanged += CheckDailyWin;
        Core.Stage = stage = new TableStage(Core);
        Reactions = new MovesResponse(stage, Board);
        pieceCells = new PieceCells(Level);
        if (mode == GameModeType.Levels)
            BuildBoard();

        UserGamePlayRecord.Instance.Start();
        Core.Start();
        DealSet();
        if (!Core.IsWidgetsCanBeCombined())
            Core.GameFail();
    }

    public GameCore Core { get; }

    public MovesResponse Reactions { get; }

    public GameBoard Board => Core.gameBoard;

    public LevelInfo Level => Core.levelInfo;

    /// <summary>The pieces by slot; null where one has been played.</summary>
    public IReadOnlyList<TablePiece?> Tray => tray;

    public int MovesMade { get; private set; }

    public int Score => mode == GameModeType.Daily ? Core.scoreboard.TmpScore : Core.scoreboard.Score;

    public bool IsOver => Core.gameState == MGameState.End;

    public bool IsWon => Core.isGameWin;

    public bool IsLost => IsOver && !IsWon;

    /// <summary>Starts the least app that games can be played in, for a thread that has none.</summary>
    public static App StartApp() => new(new AppSetup { Files = new MemoryFiles(), Seed = 0, UsesWorkers = false });

    /// <summary>Every move that can be made, by slot and then by cell; none once the game is over.</summary>
    public List<Move> LegalMoves()
    {
        List<Move> moves = [];
        for (var slot = 0; slot < tray.Length && !IsOver; slot++)
        {
            if (tray[slot]?.Model.Config is not { } grid)
                continue;

            foreach (var holder in Board.placeHolders)
            {
                if (Board.Fits(grid, holder.Cell))
                    moves.Add(new Move(slot, holder.Cell));
            }
        }

        return moves;
    }

    /// <summary>The matches that the drag preview shows for a move.</summary>
    public List<MatchInfo> Preview(Move move) =>
        Core.HandleMatches(new OperationInfo(CellsCoveredBy(move)), out var matches) ? matches : [];

    /// <summary>Makes a move and lets the board come to rest. Returns the matches that the drop itself made.</summary>
    public List<MatchInfo> Play(Move move)
    {
        var covered = CellsCoveredBy(move);
        PutDown(move);
        if (mode == GameModeType.Challenge)
            ShiftTray();

        Reactions.OnWidgetPutDown();
        Board.OnWidgetCombined();
        var matches = stage.Resolve(new OperationInfo(covered), isRollEnd: false);
        Core.scoreboard.AddScore(covered.Count);
        Reactions.OnEliminatedComplete(matches);
        if (Core.widgetsManager.widgets.Count == 0 && !IsOver)
            DealSet();
        else
            stage.CheckGameEndAndShowDialog();

        stage.Settle();
        if (!IsOver)
            stage.CheckGameEndAndShowDialog();
        MovesMade++;
        return matches;
    }

    /// <summary>Puts a chosen piece into a slot, in place of what was dealt there.</summary>
    public void SetPiece(int slot, WidgetDataModel model, BlockTypeStruct carried)
    {
        if (tray[slot] is { } dealt)
            Core.widgetsManager.RemoveWidget(dealt.Model);
        Core.widgetsManager.AddWidget(model);
        tray[slot] = new TablePiece(model, pieceCells.Build(model, carried));
    }

    private void BuildBoard()
    {
        foreach (var block in Level.AllBlockData.Where(block => block.Type != BlockType.None || block.CoverType != CoverType.None))
            Board.AddBlock(block.X, block.Y, block);
        foreach (var decor in Level.AllDecorsData.Where(decor => decor.Type != DecorType.None))
            Board.AddDecor(decor.X, decor.Y, decor);
        foreach (var holder in Board.FindHolders(holder => !holder.IsEmpty))
            Board.GetElementHandler(holder.blockData!.dependBlock ?? holder.blockData)?.InitBoardOnComplete();
    }

    private List<BoardPlaceHolder> CellsCoveredBy(Move move) =>
        !IsOver && tray[move.Slot] is { } piece
        && Board.IsOneWidgetCanCombine(piece.Model, Board.GetPlaceholder(move.Centre.X, move.Centre.Y), out var covered)
            ? covered
            : throw new ArgumentException($"{move} cannot be made.", nameof(move));

    private void PutDown(Move move)
    {
        var (model, blocks) = tray[move.Slot]!;
        foreach (var block in blocks)
        {
            block.X += move.Centre.X;
            block.Y += move.Centre.Y;
            Board.AddBlockCombine(block.X, block.Y, block);
        }

        foreach (var block in blocks)
            Board.GetElementHandler(block)?.OnCombined();
        Core.widgetsManager.OnCombineWidget(model);
        tray[move.Slot] = null;
    }

    private void DealSet()
    {
        var models = Core.widgetsManager.RemoveAndCreateNewWidgets(isSimple: false, out var carried);
        for (var slot = 0; slot < tray.Length; slot++)
            tray[slot] = new TablePiece(models[slot], pieceCells.Build(models[slot], carried[slot]));
        UserGamePlayRecord.Instance.RecordNewWidgetGroup();
    }

    /// <summary>The endless tray closes its gap and takes one new piece on the right.</summary>
    private void ShiftTray()
    {
        var gap = Array.IndexOf(tray, null);
        Array.Copy(tray, gap + 1, tray, gap, tray.Length - gap - 1);
        tray[^1] = null;
        SetPiece(tray.Length - 1, Core.widgetsManager.CreateAWidget(isSimple: false, out var carried), carried);
    }

    private void CheckDailyWin()
    {
        if (mode == GameModeType.Daily && Score >= DailyTarget)
            Core.GameWin();
    }
}
