/*
 * Films the tray in a fully booted game. Reach replaces the level files before the boot, and
 * EnterLevel then goes from the home page into the level and waits until three pieces lie still.
 * The shots that move a piece read its position only after that, and drive it with press, move and
 * release as a player's pointer would.
 */
namespace Joinery.Workshop;

/// <summary>The tray: a dealt set at rest, a piece held over the board with its shadow and the lines it would clear.</summary>
public sealed class TrayGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("tray/dealt", studio => EnterLevel(studio, 24)) { WholeGame = true, Prepare = () => Reach(24) },
        new("tray/held-over-lines", HoldOverLines) { WholeGame = true, Prepare = () => Reach(24) },
        new("tray/lift-and-return", LiftAndReturn) { WholeGame = true, Prepare = () => Reach(24) },
    ];

    /// <summary>The level that the shots play: a 10-wide board with a few blocks and stars, three goals.</summary>
    private static void Reach(int level)
    {
        var data = new MainGameLevelData
        {
            Id = level,
            Width = 10,
            Goals = [new Goal(BlockType.Star, 12), new Goal(BlockType.Ice, 6), new Goal(BlockType.Vine, 3)],
        };
        // These eleven cells and the five below are all different, and none lies in row 9, which
        // HoldOverLines fills itself.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (2, 1), (1, 2), (0, 5), (1, 5), (2, 5), (0, 6), (0, 7), (8, 2), (8, 7), (9, 7)])
            data.AllBlock.Add(new BlockData(x, y, BlockType.Normal));
        data.AllBlock.Add(new BlockData(2, 2, BlockType.Star));
        data.AllBlock.Add(new BlockData(7, 1, BlockType.Normal, CoverType.Ice, 2));
        data.AllBlock.Add(new BlockData(8, 1, BlockType.Normal, CoverType.Ice, 1));
        data.AllBlock.Add(new BlockData(1, 6, BlockType.Normal, CoverType.Vine, 1));
        data.AllBlock.Add(new BlockData(7, 5, BlockType.Magnet));
        // Only the level to be played gets the board; with level 24, files 1 to 23 become bare
        // boards 8 wide.
        for (var i = 1; i <= level; i++)
            Assets.Substitute(GameDataSave.LevelPath(i, BranchType.Main), FileUtils.ParseToJson(i == level ? data : new MainGameLevelData { Id = i, Width = 8 }));
        UserData.Instance.ForceSetCurrentLevel(level);
    }

    private static void EnterLevel(Studio studio, int level)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("LevelButton")!);
        studio.Host.Run(1);
        // The card is optional: if none is on screen, the tap on the level button is taken to have
        // been enough.
        if (Scenes.Find<SelectLevelDialog>() is { } card)
            studio.Host.Tap(card.playBtn.Node);
        // Waits up to 20 for three pieces, none of them in a tween, and no open dialog. Callers
        // take a piece's centre right afterwards, and a moving piece would make that point stale.
        studio.Host.RunUntil(() => MainGameController.Instance is { } game && game.widgets.Count == 3
            && !game.widgets.Exists(piece => Tweens.IsTweening(piece.Node)) && !Dialog.HasDialogShowing(), 20);
        studio.Host.Run(0.5);
    }

    /// <summary>A row of the board nearly full, and a piece held where it would complete it.</summary>
    private static void HoldOverLines(Studio studio)
    {
        EnterLevel(studio, 24);
        var game = MainGameController.Instance!;
        var board = game.board;
        var core = game.GameCore!;
        for (var x = 0; x < board.Width; x++)
        {
            // Column 4 stays open as the gap for the piece, and a cell that is missing or already
            // taken is skipped.
            if (x != 4 && core.gameBoard.GetPlaceholder(x, 9)?.IsEmpty == true)
                board.CreateSingleBlock(new BlockData(x, 9, BlockType.Normal));
        }

        var piece = game.widgets[0];
        var from = piece.Node.CanvasRect.Centre;
        studio.Host.Press(from);
        studio.Host.Run(0.3);
        var to = board.woodParentRect.ToCanvas(board.GetUIWoodPos(4, 8));
        // Measured after the press has run for 0.3, because the anchor may shift as the piece is
        // lifted. The pointer need not be at the anchor, so it is moved by this difference and not
        // to the target itself.
        var offset = to - piece.AnchorOnCanvas;
        // Twelve equal steps: step 6 is halfway and step 12 adds the whole offset. The piece is
        // not released, so the picture shows it held.
        for (var i = 1; i <= 12; i++)
            studio.Host.MoveTo(from + offset * i / 12);
        studio.Host.Run(0.3);
        studio.Snap();
    }

    /// <summary>A piece lifted, carried off the board and let go, filmed as it flies home.</summary>
    private static void LiftAndReturn(Studio studio)
    {
        EnterLevel(studio, 24);
        var piece = MainGameController.Instance!.widgets[1];
        var from = piece.Node.CanvasRect.Centre;
        studio.Host.Press(from);
        studio.Film(2, 0.05);
        // Each step adds 30 and 40, so the eighth ends at 240 and 320, the point where the piece
        // is let go below.
        for (var i = 1; i <= 8; i++)
            studio.Host.MoveTo(from + new Vector2(30 * i, 40 * i));
        studio.Snap();
        studio.Host.Release(from + new Vector2(240, 320));
        // With two pictures of the lift and one of the piece held away, these three make six,
        // which fills one row of the strip.
        studio.Film(3, 0.07);
    }
}
