namespace Joinery.Workshop;

/// <summary>
/// Solves a jigsaw level from its hints: each piece is dropped where its hint shows, and the board must end full. In the
/// game, each piece is carried there by pointer on the real jigsaw screen, up to the level's win dialog.
/// </summary>
public static class JigsawProof
{
    /// <summary>The walk to the door and the win's celebration take less than this.</summary>
    private const double ResultWait = 30;

    /// <summary>The level's file linted and its hints laid by the rules.</summary>
    public static Proof Prove(int id)
    {
        var name = $"jigsaw level {id}";
        try
        {
            var level = LevelFile.Read(id, BranchType.Puzzle);
            return new Proof(name, 1, LevelLint.Faults(level, BranchType.Puzzle).FirstOrDefault() ?? Solve(level)) { Id = id };
        }
        catch (InvalidDataException error)
        {
            return new Proof(name, 0, error.Message) { Id = id };
        }
    }

    /// <summary>The level won through the game, by pointer, up to its win dialog.</summary>
    public static Proof PlayProof(int id)
    {
        try
        {
            return new Proof($"jigsaw level {id}", 1, Play(id)) { Id = id };
        }
        catch (Exception error)
        {
            return new Proof($"jigsaw level {id}", 1, error.Message) { Id = id };
        }
    }

    /// <summary>One game from the home page; null when it ends in the win dialog, else how it ended.</summary>
    public static string? Play(int id)
    {
        using var player = Player.StartJigsaw(id, seed: id);
        player.PlaceEveryJigsawPiece();
        return player.WaitForWinDialog(ResultWait) ? null : $"every piece was placed but no win dialog showed ({player.OpenDialogNames()})";
    }

    /// <returns>What went wrong; null when the last piece filled the board.</returns>
    public static string? Solve(MainGameLevelData level)
    {
        var board = new TableGame(GameModeType.Levels, level, 1).Board;
        foreach (var piece in level.FixedWidgets)
        {
            var cells = JigsawLine.CellsAt(piece, level.Width).ToList();
            if (!board.Fits(piece.Config, JigsawLine.DropCell(piece, level.Width)))
                return $"piece {piece.Index} does not fit where its hint shows";
            cells.ForEach(cell => board.AddBlockCombine(cell.X, cell.Y, new BlockData(cell.X, cell.Y, BlockType.PuzzleShape)));
        }

        return Array.TrueForAll(board.placeHolders, holder => holder.blockData != null) ? null : "the pieces leave cells open";
    }
}
