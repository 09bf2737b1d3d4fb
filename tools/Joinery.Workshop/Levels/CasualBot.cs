/*
 * Chooses a move by giving each legal one a score and taking the highest, or at times another near
 * the top. For each choice a GoalSight is built from the board as it stands, holding the gaps and
 * goal weights of each row and column; Score reads these for all the moves, so they are worked out
 * once per turn. Score adds up cleared lines, goal hits, contact and special pairings, and takes
 * off for holes. One random generator runs through all choices, so a repeatable game needs the
 * same seed and the same sequence of calls.
 */
namespace Joinery.Workshop;

/// <summary>
/// Plays a level the way a casual player does: it looks at the board and the tray only, likes drops that clear lines
/// through what the goals ask for, keeps the board tidy, and now and then takes a worse drop than the best it saw.
/// It never uses a prop or a revive.
/// </summary>
public sealed class CasualBot(int seed, double slips = CasualBot.Slips)
{
    /// <summary>How often a drop is picked among the good ones rather than the best.</summary>
    public const double Slips = 0.2;

    /// <summary>
    /// A slip draws evenly from this many top moves, the best included. With five or more moves and
    /// slips at 0.2, a move other than the top one comes up 0.2 * 4 / 5 = 16% of the time.
    /// </summary>
    private const int SlipChoices = 5;
    private const double LineValue = 10;
    private const double ComboValue = 6;
    private const double GoalValue = 7;
    private const double AimValue = 1.2;
    private const double ContactValue = 0.6;
    private const double HoleCost = 2.5;
    /// <summary>
    /// Upper limit of the random amount added to each score. Moves closer than 1.5 can change
    /// places; a wider lead holds.
    /// </summary>
    private const double Dither = 1.5;

    private readonly Random random = new(seed);

    /// <summary>Picks the next drop; none when nothing fits.</summary>
    public Move? Choose(TableGame game) => Choose(new RulesTable(game));

    /// <inheritdoc cref="Choose(TableGame)"/>
    public Move? Choose(IPlayTable game)
    {
        var moves = game.LegalMoves();
        if (moves.Count == 0)
            return null;

        var wanted = new GoalSight(game);
        // The random amount is drawn once per move, before sorting. Drawn inside the comparison,
        // it would give the sort contradictory answers.
        var scored = moves.ConvertAll(move => (Move: move, Score: Score(game, wanted, move) + random.NextDouble() * Dither));
        scored.Sort((a, b) => b.Score.CompareTo(a.Score));
        return random.NextDouble() < slips ? scored[random.Next(Math.Min(SlipChoices, scored.Count))].Move : scored[0].Move;
    }

    private static double Score(IPlayTable game, GoalSight wanted, Move move)
    {
        var board = game.Board;
        var piece = game.Tray[move.Slot]!;
        var grid = piece.Model.Config;
        // Moves name the centre cell, so half the grid, rounded down, is taken off to reach the
        // top left: a grid 3 wide centred on column 4 starts at column 3.
        var origin = new Cell(move.Centre.X - grid[0].Length / 2, move.Centre.Y - grid.Length / 2);
        var covered = WidgetData.CellsOf(grid).ConvertAll(cell => new Cell(cell.X + origin.X, cell.Y + origin.Y));

        // Previewing is kept for drops that MayClear lets through; for the others the line and
        // goal terms below come to zero.
        var matches = MayClear(board, wanted, piece, covered) ? game.Preview(move) : [];
        var lines = matches.Count(match => match.matchType == MatchType.Normal);
        // Each line after the first earns a combo on top: three lines give 3 * 10 + 2 * 6 = 42.
        var score = lines * LineValue + (lines > 1 ? (lines - 1) * ComboValue : 0);
        // Distinct keeps a block where a cleared row and column cross from being counted twice.
        score += GoalValue * matches.SelectMany(match => match.matchBlocks).Distinct().Sum(wanted.ValueOf);
        score += GoalValue * matches.SelectMany(match => match.matchDecors ?? []).Distinct().Count(wanted.Counts);
        // Goal blocks on the piece itself count only if a line clears, and then once, however many
        // lines there are.
        score += GoalValue * piece.Blocks.Count(block => wanted.Carries(block)) * Math.Min(lines, 1);

        foreach (var cell in covered)
        {
            score += AimValue * (wanted.RowWeight[cell.Y] + wanted.ColumnWeight[cell.X]);
            // The piece's own cells and the board's edge count as filled neighbours, so a drop
            // into a corner scores well.
            score += ContactValue * Neighbours(cell).Count(next => IsFilled(board, next, covered));
        }

        // Holes are judged on the board before any clearing, so they are charged only when no line
        // goes; a clear could open the walls again.
        if (lines == 0)
            score -= HoleCost * covered.SelectMany(Neighbours).Distinct().Count(cell => IsHole(board, cell, covered));
        return score + PairBonus(board, piece, origin) + MagnetBonus(board, piece, origin);
    }

    /// <summary>A magnet dropped in line with another pulls that line away, which the drag preview does not show.</summary>
    private static double MagnetBonus(GameBoard board, TablePiece piece, Cell origin)
    {
        var bonus = 0.0;
        var grid = piece.Model.Config;
        foreach (var block in piece.Blocks.Where(block => block.Type == BlockType.Magnet))
        {
            // A piece's blocks are placed relative to its centre, so the half grid taken off for
            // the origin is added back.
            var (x, y) = (block.X + origin.X + grid[0].Length / 2, block.Y + origin.Y + grid.Length / 2);
            for (var step = 0; step < board.boardSize; step++)
            {
                // Row and column are scanned together, and a step adds 20 at most once even if
                // both hold a magnet there. Two magnets in the same row add 40.
                if (board.GetPlaceholder(step, y)?.blockType == BlockType.Magnet || board.GetPlaceholder(x, step)?.blockType == BlockType.Magnet)
                    bonus += LineValue * 2;
            }
        }

        return bonus;
    }

    /// <summary>Whether the drop fills the last gaps of a line, or brings a magnet: only then can it clear anything.</summary>
    private static bool MayClear(GameBoard board, GoalSight sight, TablePiece piece, List<Cell> covered)
    {
        if (piece.Blocks.Exists(block => block.Type == BlockType.Magnet))
            return true;

        foreach (var group in covered.GroupBy(cell => cell.Y))
        {
            // A legal drop lies on empty cells, so covering as many cells of the row as it has
            // gaps fills it: two cells for two gaps.
            if (group.Count() == sight.RowGaps[group.Key])
                return true;
        }

        foreach (var group in covered.GroupBy(cell => cell.X))
        {
            if (group.Count() == sight.ColumnGaps[group.Key])
                return true;
        }

        return false;
    }

    /// <summary>A puzzle half laid beside its partner.</summary>
    private static double PairBonus(GameBoard board, TablePiece piece, Cell origin)
    {
        var bonus = 0.0;
        var grid = piece.Model.Config;
        foreach (var block in piece.Blocks.Where(block => block.Type == BlockType.JigsawPuzzle))
        {
            var x = block.X + origin.X + grid[0].Length / 2;
            var y = block.Y + origin.Y + grid.Length / 2;
            // A left half looks for a right half one cell to its right, and a right half for a
            // left half one cell to its left.
            var (step, partner) = block.jigsawPuzzleDir == ArrowDirector.Left ? (1, ArrowDirector.Right) : (-1, ArrowDirector.Left);
            if (board.GetPlaceholder(x + step, y)?.blockData is { Type: BlockType.JigsawPuzzle } next && next.jigsawPuzzleDir == partner)
                bonus += LineValue * 2;
        }

        return bonus;
    }

    private static IEnumerable<Cell> Neighbours(Cell cell) =>
        [new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1)];

    /// <summary>
    /// The missing-placeholder test must come first: it makes cells off the board count as walls
    /// and keeps the decor lookup from being reached for them.
    /// </summary>
    private static bool IsFilled(GameBoard board, Cell cell, List<Cell> covered) =>
        board.GetPlaceholder(cell.X, cell.Y) is not { } holder || !holder.IsEmpty || !board.GetDecorPlaceholder(cell.X, cell.Y)!.CanPlace
        || covered.Contains(cell);

    /// <summary>An empty cell that the drop walls in on every side.</summary>
    private static bool IsHole(GameBoard board, Cell cell, List<Cell> covered) =>
        !IsFilled(board, cell, covered) && Neighbours(cell).All(next => IsFilled(board, next, covered));

    /// <summary>What the player sees of the goals that are still open: which cells count, and which lines hold them.</summary>
    private sealed class GoalSight
    {
        private readonly HashSet<BlockType> open;
        private readonly GameBoard board;

        public GoalSight(IPlayTable game)
        {
            // The board and the open goals must be set before the loop, since ValueOf and Fill
            // read them.
            board = game.Board;
            open = [.. game.Level.RemainGoals().Select(goal => goal.type)];
            var side = board.boardSize;
            RowWeight = new double[side];
            ColumnWeight = new double[side];
            RowGaps = new int[side];
            ColumnGaps = new int[side];
            foreach (var holder in board.placeHolders)
            {
                // A cell is a gap only when both its block layer and its decor layer are empty.
                if (holder.IsEmpty && board.decorPlaceHolders[holder.x + holder.y * side].IsEmpty)
                {
                    RowGaps[holder.y]++;
                    ColumnGaps[holder.x]++;
                }

                if (holder.blockData is { } block && ValueOf(block) > 0)
                {
                    // Each wanted block adds the filled share of its line, so nearly full lines
                    // with several targets draw drops most. Two wanted blocks in a row with 6 of 8
                    // cells filled weigh 1.5, worth 1.2 * 1.5 = 1.8 for each cell dropped there.
                    RowWeight[holder.y] += Fill(row: true, holder.y);
                    ColumnWeight[holder.x] += Fill(row: false, holder.x);
                }
            }
        }

        public double[] RowWeight { get; }

        public double[] ColumnWeight { get; }

        /// <summary>The cells of each row that a line still needs.</summary>
        public int[] RowGaps { get; }

        public int[] ColumnGaps { get; }

        /// <summary>What a hit on a block gives the goals: its element, its cover, or what it sets going.</summary>
        public int ValueOf(BlockData block)
        {
            // Being wanted and helping a wanted element give one point together; the cover, barrel
            // and toy tests can each add another, up to 4.
            var value = open.Contains(block.Type) || open.Contains(Helps(block.Type)) ? 1 : 0;
            if (block.HasCover && open.Contains(CoverGoal(block.CoverType)))
                value++;
            if (open.Contains(BlockType.Barrel) && NextTo(block, BlockType.Barrel))
                value++;
            if (open.Contains(BlockType.Toy) && Below(block, BlockType.Toy))
                value++;
            return value;
        }

        public bool Counts(DecorData decor) => open.Contains(decor.Type == DecorType.Curtain ? BlockType.Curtain : BlockType.SpringBlock);

        /// <summary>
        /// Normal blocks are left out even if their cover or position would give them a value.
        /// </summary>
        public bool Carries(BlockData block) => block.Type != BlockType.Normal && ValueOf(block) > 0;

        /// <summary>
        /// Maps an element to the goal that hitting it serves: with LockBlock open, a Key has value
        /// too.
        /// </summary>
        private static BlockType Helps(BlockType type) => type switch
        {
            BlockType.Key => BlockType.LockBlock,
            BlockType.MagicHatStars => BlockType.Star,
            BlockType.BubbleMachine => BlockType.Bubble,
            BlockType.CandyBox => BlockType.Candy,
            BlockType.SpecialBomb => BlockType.Sculpture,
            BlockType.PigmentBlock => BlockType.PaintCan,
            BlockType.CrayonBox => BlockType.RandomColor,
            BlockType.VinylRecords => BlockType.MusicNote,
            _ => BlockType.None,
        };

        /// <summary>
        /// Any cover not named here counts towards MusicNote, so a new cover type needs its own
        /// arm.
        /// </summary>
        private static BlockType CoverGoal(CoverType cover) => cover switch
        {
            CoverType.Ice => BlockType.Ice,
            CoverType.Bubble => BlockType.Bubble,
            CoverType.Vine => BlockType.Vine,
            CoverType.Butterfly => BlockType.Butterfly,
            _ => BlockType.MusicNote,
        };

        private bool NextTo(BlockData block, BlockType type) =>
            Neighbours(block.Cell).Any(cell => board.GetPlaceholder(cell.X, cell.Y)?.blockType == type);

        private bool Below(BlockData block, BlockType type)
        {
            // Rows are numbered downwards, so this climbs from the block to the top edge and finds
            // the type at any height above it.
            for (var y = block.Y - 1; y >= 0; y--)
            {
                if (board.GetPlaceholder(block.X, y)?.blockType == type)
                    return true;
            }

            return false;
        }

        /// <summary>
        /// Gives the share of a line's cells that hold something in the block layer, from 0 to 1;
        /// decors are not counted.
        /// </summary>
        private double Fill(bool row, int line)
        {
            var filled = 0;
            for (var step = 0; step < board.boardSize; step++)
            {
                var holder = row ? board.GetPlaceholder(step, line)! : board.GetPlaceholder(line, step)!;
                if (!holder.IsEmpty)
                    filled++;
            }

            return (double)filled / board.boardSize;
        }
    }
}
