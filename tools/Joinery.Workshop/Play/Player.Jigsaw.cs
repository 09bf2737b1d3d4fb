namespace Joinery.Workshop;

// A jigsaw level played as a player who knows the picture: each piece is carried to the cells it belongs on.
public sealed partial class Player
{
    /// <summary>The main level reached in a jigsaw game: past the one that opens the jigsaw line.</summary>
    private const int JigsawPlayersLevel = JigsawDataManager.UNLOCK_LEVEL + 10;

    /// <summary>Boots a game that has reached a jigsaw level, and takes the player into it from the home page.</summary>
    public static Player StartJigsaw(int level, int seed = 1, Action? prepare = null)
    {
        var player = Boot(seed, prepare: () =>
        {
            UserData.Instance.ForceSetCurrentLevel(JigsawPlayersLevel);
            JigsawDataManager.Instance.ForceSetJigsawLevel(level);
            prepare?.Invoke();
        });
        player.EnterJigsawByButton();
        return player;
    }

    /// <summary>From the home page, the jigsaw line's entry and then its play button; runs until the pieces lie in the tray.</summary>
    public void EnterJigsawByButton()
    {
        Until(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, "the home page");
        Tap(Read(() => Scenes.Find<BranchLineModelEntry>()!.button));
        WaitFor<BranchLineDialog>().Tap(line => line.jigsawEntry.enterBtn);
        WaitUntilJigsawPlayable();
    }

    /// <summary>
    /// Runs the jigsaw game until its pieces lie still in the tray and no dialog covers them, not even one on its way out,
    /// closing the cards that come first. A tutorial's hand is watched until the tutorial lets the player go on.
    /// </summary>
    public void WaitUntilJigsawPlayable() => UntilPast(IsJigsawPlayable, "a playable jigsaw game");

    private bool IsJigsawPlayable() => Read(() => MainGameController.Instance is { IsDestroyed: false, GameCore.gameState: MGameState.Running } game
        && Jigsaw is { woodyWidgets.Count: > 0 } jigsaw && !jigsaw.woodyWidgets.Any(piece => IsMoving(piece.Node))
        && game.gameMask is not { Node.Active: true } && !LoadSceneUtil.IsLoading
        && !Scenes.FindAll<Dialog>().Exists(dialog => dialog is not GuideDialog { canClickEmpty: true }));

    /// <summary>A node moves while it or any node that holds it is tweened: a piece rides in with the screen that brings it.</summary>
    private static bool IsMoving(Node node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (Tweens.IsTweening(at))
                return true;
        }

        return false;
    }

    /// <summary>The jigsaw game of the board that is up.</summary>
    public PuzzleGame? Jigsaw => Read(() => BoardZone.Instance?.puzzleGame is { IsDestroyed: false } jigsaw ? jigsaw : null);

    /// <summary>The jigsaw's pieces, widest first, as its tray lays them out.</summary>
    public IReadOnlyList<WoodyWidget> JigsawPieces => Read(() => Jigsaw?.woodyWidgets.ToList() ?? []);

    /// <summary>
    /// The cell that a jigsaw piece's centre goes on: the level tells where the piece's first filled cell belongs, and the
    /// centre cell lies as far from it as it does in the piece's own grid.
    /// </summary>
    public Cell HomeOf(WoodyWidget piece) => Read(() => JigsawHome(piece));

    /// <summary>The cell that a jigsaw piece's centre goes on, in the game on the current thread.</summary>
    internal static Cell JigsawHome(WoodyWidget piece)
    {
        var grid = piece.widgetDataModel.GetConfig();
        int width = MainGameController.Instance!.levelInfo.LevelWidth, hint = piece.widgetDataModel.HintIndex;
        var (row, column) = PuzzleTrayLayout.FirstFilled(grid);
        int top = hint / width - row, left = hint % width - column;
        return new Cell(left + grid[0].Length / 2, top + grid.Length / 2);
    }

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
