namespace Joinery.Workshop;

// A jigsaw level played as a player who knows the picture: each piece is carried to the cells it belongs on.
public sealed partial class Player
{
    /// <summary>The jigsaw game of the board that is up.</summary>
    public PuzzleGame? Jigsaw => Read(() => BoardZone.Instance?.puzzleGame is { IsDestroyed: false } jigsaw ? jigsaw : null);

    /// <summary>The jigsaw's pieces, widest first, as its tray lays them out.</summary>
    public IReadOnlyList<WoodyWidget> JigsawPieces => Read(() => Jigsaw?.woodyWidgets.ToList() ?? []);

    /// <summary>
    /// The cell that a jigsaw piece's centre goes on: the level tells where the piece's first filled cell belongs, and the
    /// centre cell lies as far from it as it does in the piece's own grid.
    /// </summary>
    public Cell HomeOf(WoodyWidget piece) => Read(() =>
    {
        var grid = piece.widgetDataModel.GetConfig();
        int width = Controller!.levelInfo.LevelWidth, hint = piece.widgetDataModel.HintIndex;
        var (row, column) = PuzzleTrayLayout.FirstFilled(grid);
        int top = hint / width - row, left = hint % width - column;
        return new Cell(left + grid[0].Length / 2, top + grid.Length / 2);
    });

    /// <summary>Carries a jigsaw piece to where it belongs and waits for it to settle; true when it landed.</summary>
    public bool PlaceJigsawPiece(WoodyWidget piece)
    {
        Drag(piece, HomeOf(piece));
        Host.Run(RetryPause);
        return Read(() => piece.isCombined);
    }

    /// <summary>Places every jigsaw piece that is not on the board yet; the number placed.</summary>
    public int PlaceEveryJigsawPiece()
    {
        int placed = 0;
        foreach (var piece in JigsawPieces)
        {
            if (IsStuck() || Read(() => piece.isCombined))
                continue;
            if (!PlaceJigsawPiece(piece))
                throw new InvalidOperationException($"The board did not take the jigsaw piece of shape {piece.Id} at {HomeOf(piece)}.");
            placed++;
        }

        return placed;
    }

    /// <summary>Picks a piece up where it is drawn and lets it go at a point of the canvas, off the board or on it.</summary>
    public void DragTo(WoodyWidget piece, Vector2 to)
    {
        var start = Read(() => PieceCentre(piece, out _));
        Host.Press(start);
        for (int i = 1; i <= DragFrames; i++)
            Host.MoveTo(Vector2.Lerp(start, to, (float)i / DragFrames));
        Host.Release(to);
        drags.Add((start, to));
        Host.Run(RetryPause);
    }
}
