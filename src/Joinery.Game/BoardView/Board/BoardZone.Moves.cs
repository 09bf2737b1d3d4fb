namespace Joinery.Game;

// What the game controller asks of the board during a game. Filled in with the board's behaviour.
public sealed partial class BoardZone
{
    /// <summary>Builds the empty board of the level's width for this game.</summary>
    public void Init(LevelInfo level, GameCore gameCore)
    {
        levelInfo = level;
        this.gameCore = gameCore;
    }

    /// <summary>The game whose model the board shows.</summary>
    public GameCore? gameCore { get; private set; }

    /// <summary>Places the level's blocks and decors.</summary>
    public void CreateBlocksForLevel() { }

    /// <summary>Hides the jigsaw picture mask.</summary>
    public void TryHidePuzzleMaskImage() { }

    /// <summary>Starts a jigsaw board.</summary>
    public void StartupPuzzle() => puzzleGame?.Startup();

    /// <summary>
    /// Step 0 or less: rebuilds the saved endless board and up to three saved tray pieces, or nothing without a save.
    /// Above 0: builds that tutorial board with its pieces. Calls the controller's tutorial hook once per tray piece.
    /// </summary>
    public void CreateBlocksForChallenge(int step) { }

    /// <summary>The board cell for a tray piece's anchor dropped at a position; (-1, -1) when none is near enough.</summary>
    public Cell GetHintWood(WoodyWidget widget, Vector2 releasePosition) => new(-1, -1);

    /// <summary>
    /// Writes the piece's cells into the model, moves it onto the board and off the tray list; once it has landed,
    /// clears the preview, tells the board's reactions and runs <paramref name="onComplete"/> with the cells written.
    /// </summary>
    public void CombineWidget(WoodyWidget widget, Cell cell, Action<List<BoardPlaceHolder>> onComplete) { }

    /// <summary>Runs the decor handlers' and then the element handlers' placement hooks.</summary>
    public void OnWidgetCombinedComplete() { }

    /// <summary>Resolves the placement's matches and starts their playback; true when anything was eliminated.</summary>
    public bool CheckAndEliminate(List<BoardPlaceHolder> covered, out List<MatchInfo>? matchInfos, OperationInfo? operation = null,
        bool isRollEnd = false)
    {
        matchInfos = null;
        return false;
    }

    /// <summary>Refreshes the shadows and runs the board's own reactions to the move.</summary>
    public void OnAllMatchesAndEliminateDone(bool anyEliminated, List<MatchInfo>? matchInfos) { }

    /// <summary>Marks each tray piece usable or greyed; true when any fits or the list is empty.</summary>
    public bool CheckAllWidgetsCanCombine(IReadOnlyList<WoodyWidget> widgets) => true;

    /// <summary>Marks one piece usable or greyed and answers whether it fits.</summary>
    public bool CheckOneWidgetCombine(WoodyWidget widget) => true;

    public void HorizontalRollingLeft(bool rows, Action? onComplete, bool needCheckBoard) { }

    public void HorizontalRollingRight(bool rows, Action? onComplete, bool needCheckBoard) { }

    public void VerticalRollingTop(bool columns, Action? onComplete, bool needCheckBoard) { }

    public void VerticalRollingBottom(bool columns, Action? onComplete, bool needCheckBoard) { }

    public void CustomRolling(Action? onComplete, bool needCheckBoard) { }

    /// <summary>Greys the board row by row, then runs <paramref name="onComplete"/>.</summary>
    public void OnGameOver(Action? onComplete) { }

    /// <summary>Empties the model at once; runs the action 1.5 s later with no block view left, 3.5 s otherwise.</summary>
    public void Clear(Action? onComplete) { }

    /// <summary>Returns every view to its pool, clears caches, stops timed steps and resets the jigsaw board.</summary>
    public void Reset() => puzzleGame?.Reset();

    /// <summary>Removes up to 10 random plain blocks, in model, handlers and views, with the drop sound.</summary>
    public void EliminateRandom() { }
}
