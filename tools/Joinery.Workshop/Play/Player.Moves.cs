namespace Joinery.Workshop;

// Moves as a player makes them: a piece is picked up from the tray, carried over the board until its cells lie over the
// cells they should fill, and let go.
public sealed partial class Player
{
    private const int MaxMoves = 400;
    private const double MovePatience = 15;

    /// <summary>Moves tried before the player gives up on one turn.</summary>
    private const int Tries = 12;

    private const double RetryPause = 0.3;

    /// <summary>A taken piece lands on the board well within this.</summary>
    private const double LandingPatience = 1;

    private readonly List<(Vector2 From, Vector2 To)> drags = [];

    /// <summary>Every drag made so far, from where the piece was picked up to where it was let go, in canvas units.</summary>
    public IReadOnlyList<(Vector2 From, Vector2 To)> Drags => drags;

    /// <summary>The moves that the board allows now, by tray slot and then by cell.</summary>
    public List<Move> LegalMoves() => Read(FindLegalMoves);

    /// <summary>The moves that the board of the game on the current thread allows.</summary>
    public static List<Move> FindLegalMoves()
    {
        List<Move> moves = [];
        if (MainGameController.Instance is not { GameCore: { } core } game)
            return moves;

        var board = core.gameBoard;
        foreach (var (slot, piece) in game.widgets.Index())
        {
            if (piece.isCombined || !piece.Node.IsLive)
                continue;

            foreach (var holder in board.placeHolders)
            {
                if (board.Fits(piece.widgetDataModel.Config, holder.Cell))
                    moves.Add(new Move(slot, holder.Cell));
            }
        }

        // A level tutorial takes its one drop only: its first piece, on the cell that it shows.
        if (game.isLevelsModelGuide && game.levelInfo.GuidePos is var guide
            && moves.FindAll(move => move.Slot == 0 && move.Centre.X + move.Centre.Y * game.levelInfo.LevelWidth == guide) is { Count: > 0 } guided)
            return guided;

        // The endless tutorial takes each of its pieces on one cell, the one its hand shows.
        if (game.needGuide4Challenge && GuidePanel.Instance is { } panel && EndlessTutorialCell(panel, board) is { } shown)
            return moves.FindAll(move => move.Centre == shown);

        return moves;
    }

    /// <summary>The move that a careful player would make: the most lines cleared, then the snuggest fit.</summary>
    public Move? ChooseMove() => RankedMoves().Cast<Move?>().FirstOrDefault();

    /// <summary>The moves that the board allows, the best first.</summary>
    public List<Move> RankedMoves() => Read(RankMoves);

    /// <summary>The moves that the board of the game on the current thread allows, the best first.</summary>
    public static List<Move> RankMoves()
    {
        var moves = FindLegalMoves();
        if (moves.Count == 0)
            return moves;

        var game = MainGameController.Instance!;
        var board = game.GameCore!.gameBoard;
        int width = game.levelInfo.LevelWidth;
        var filled = new bool[width, width];
        foreach (var holder in board.placeHolders)
            filled[holder.x, holder.y] = !holder.IsEmpty;

        return [.. moves.OrderByDescending(move => Worth(filled, width, CellsOf(game.widgets[move.Slot].widgetDataModel.Config, move.Centre)))];
    }

    /// <summary>Picks up the piece of a tray slot and drops it with its centre on a cell. True when the board took it.</summary>
    public bool Drag(int slot, Cell centre) => Drag(Read(() => Controller!.widgets[slot]), centre);

    /// <summary>Picks up a piece where it is drawn, in the tray or on the board, and drops it with its centre on a cell.</summary>
    public bool Drag(WoodyWidget piece, Cell centre)
    {
        var (start, pointer) = Carry(piece, centre);
        Host.Release(pointer);
        drags.Add((start, pointer));
        var taken = Read(() => !Controller!.widgets.Contains(piece) || piece.isCombined);

        // A taken piece snaps onto its cells before the board reacts to it; until then the board is not as the move left it.
        if (taken && !Read(() => BoardZone.Instance!.isPuzzleGame))
            Host.RunUntil(() => piece.IsDestroyed, LandingPatience);
        return taken;
    }

    /// <summary>Picks up the piece of a tray slot and holds it with its centre over a cell; gives where the finger went down and is.</summary>
    public (Vector2 Start, Vector2 Pointer) Carry(int slot, Cell centre) => Carry(Read(() => Controller!.widgets[slot]), centre);

    private (Vector2 Start, Vector2 Pointer) Carry(WoodyWidget piece, Cell centre)
    {
        var start = Read(() => PieceCentre(piece, out _));
        Host.Press(start);
        var pointer = start;
        foreach (var point in CarryPath(piece, centre, start))
            Host.MoveTo(pointer = point);

        return (start, pointer);
    }

    /// <summary>
    /// Where the finger goes, a frame at a time, to carry a piece picked up at a point until its centre lies over a cell.
    /// Each stretch aims anew from where the piece is drawn by then, since the piece trails the finger.
    /// </summary>
    internal static IEnumerable<Vector2> CarryPath(WoodyWidget piece, Cell centre, Vector2 start)
    {
        var pointer = start;
        for (int attempt = 0; attempt < 3 && BoardZone.Instance is { IsDestroyed: false } && !piece.IsDestroyed; attempt++)
        {
            var offset = CellCentre(centre) - PieceCentre(piece, out _);
            if (offset.Length() < 2)
                yield break;

            var from = pointer;
            pointer += offset;
            for (int i = 1; i <= DragFrames; i++)
                yield return Vector2.Lerp(from, pointer, (float)i / DragFrames);
        }
    }

    /// <summary>
    /// Makes the best move that the game takes, as a player tries another place when a tutorial will not have the first,
    /// and waits for the board to come to rest; false when no move was left.
    /// </summary>
    public bool PlayMove()
    {
        WaitUntilPlayable();
        CloseCard();
        var moves = RankedMoves();
        if (moves.Count == 0)
            return false;

        foreach (var move in moves.Take(Tries))
        {
            // A try that the board turned away may still have changed the tray, as a turn or a late landing does.
            if (!LegalMoves().Contains(move))
                continue;

            if (!Drag(move.Slot, move.Centre))
            {
                Host.Run(RetryPause);
                Host.RunUntil(IsPlayable, MovePatience);
                continue;
            }

            Host.RunUntil(() => IsPlayable() || IsStuck(), MovePatience);
            return true;
        }

        throw new InvalidOperationException($"The game took none of {Math.Min(Tries, moves.Count)} moves, the first {moves[0]}.");
    }

    /// <summary>Plays until the game ends, a dialog asks something, or no piece fits.</summary>
    public int PlayUntilStuck(Action<int>? afterMove = null)
    {
        int moves = 0;
        while (moves < MaxMoves && !IsStuck() && PlayMove())
            afterMove?.Invoke(++moves);
        return moves;
    }

    /// <summary>The game is won or over, or a dialog has come up.</summary>
    public bool IsStuck() => Read(() => Dialog.OpenDialogs.Any(dialog => dialog is not GuideDialog) || Controller?.WinOrOver() != false
        || IsLevelDone(Controller));

    private static IEnumerable<(int X, int Y)> CellsOf(int[][] grid, Cell centre)
    {
        int top = centre.Y - grid.Length / 2, left = centre.X - (grid.Length > 0 ? grid[0].Length / 2 : 0);
        for (int row = 0; row < grid.Length; row++)
        {
            for (int column = 0; column < grid[row].Length; column++)
            {
                if (grid[row][column] != 0)
                    yield return (left + column, top + row);
            }
        }
    }

    /// <summary>Lines cleared count most; after that, cells that touch the edge or other blocks.</summary>
    private static int Worth(bool[,] filled, int width, IEnumerable<(int X, int Y)> cells)
    {
        var placed = cells.ToList();
        var after = (bool[,])filled.Clone();
        foreach (var (x, y) in placed)
            after[x, y] = true;

        int lines = 0;
        for (int i = 0; i < width; i++)
        {
            if (Enumerable.Range(0, width).All(j => after[i, j]))
                lines++;
            if (Enumerable.Range(0, width).All(j => after[j, i]))
                lines++;
        }

        int snug = 0;
        foreach (var (x, y) in placed)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= width || filled[nx, ny])
                    snug++;
            }
        }

        return lines * 100 + snug;
    }

    /// <summary>Where the centre cell of a piece is drawn now, in canvas units.</summary>
    internal static Vector2 PieceCentre(WoodyWidget piece, out float cellSize)
    {
        var grid = piece.widgetDataModel.Config;
        var drawn = piece.blocks.Where(block => !block.IsDestroyed).Select(block => block.Node.CanvasRect).ToList();
        var area = drawn.Count > 0 ? drawn.Aggregate(Union) : piece.Node.CanvasRect;
        int columns = Math.Max(1, grid.Length > 0 ? grid[0].Length : 1), rows = Math.Max(1, grid.Length);
        cellSize = area.Width / columns;
        return new Vector2(area.X + (columns / 2 + 0.5f) * area.Width / columns, area.Max.Y - (rows / 2 + 0.5f) * area.Height / rows);
    }

    /// <summary>The cell of the endless tutorial's board now on screen, as the tutorial reads its own table.</summary>
    private static Cell? EndlessTutorialCell(GuidePanel guide, GameBoard board)
    {
        int side = board.boardSize;
        var targets = side == 8 ? guide.eightGuideWoodIds : guide.guideWoodIds;
        int index = guide.guideId - 2;
        return index >= 0 && index < targets.Length ? new Cell(targets[index] / side, targets[index] % side) : null;
    }

    internal static Vector2 CellCentre(Cell cell)
    {
        var board = BoardZone.Instance!;
        return board.woodParentRect.ToCanvas(board.GetUIWoodPos(cell.X, cell.Y));
    }

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new Rect(min, Vector2.Max(a.Max, b.Max) - min);
    }
}
