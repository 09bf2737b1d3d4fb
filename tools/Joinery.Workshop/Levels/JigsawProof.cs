namespace Joinery.Workshop;

/// <summary>Solves a jigsaw level from its hints: each piece is dropped where its hint shows, and the board must end full.</summary>
public static class JigsawProof
{
    public static Proof Prove(int id)
    {
        var name = $"jigsaw level {id}";
        try
        {
            var level = LevelFile.Read(id, BranchType.Puzzle);
            var fault = LevelLint.Faults(level, BranchType.Puzzle).FirstOrDefault() ?? Solve(level);
            return new Proof(name, 1, fault);
        }
        catch (InvalidDataException error)
        {
            return new Proof(name, 0, error.Message);
        }
    }

    /// <returns>What went wrong; null when the last piece filled the board.</returns>
    public static string? Solve(MainGameLevelData level)
    {
        var board = new TableGame(GameModeType.Levels, level, 1).Board;
        foreach (var piece in level.FixedWidgets)
        {
            var grid = piece.Config;
            var cells = JigsawLine.CellsAt(piece, level.Width).ToList();
            var first = WidgetData.CellsOf(grid)[0];
            var centre = new Cell(cells[0].X - first.X + grid[0].Length / 2, cells[0].Y - first.Y + grid.Length / 2);
            if (!board.Fits(grid, centre))
                return $"piece {piece.Index} does not fit where its hint shows";
            cells.ForEach(cell => board.AddBlockCombine(cell.X, cell.Y, new BlockData(cell.X, cell.Y, BlockType.PuzzleShape)));
        }

        return Array.TrueForAll(board.placeHolders, holder => holder.blockData != null) ? null : "the pieces leave cells open";
    }
}
