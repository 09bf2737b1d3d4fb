/*
 * Exercises the level tray with touches sent through the host and checks pieces, slots and board
 * views afterwards. The constructor opens a ten-wide level for each test, and a test that needs
 * another board or setting opens its own player. Touches and Run move the game on, while Do and
 * Read look into its state between them. Where a certain shape is needed, the test builds it with
 * CreatNewWidget, and some put it into the tray in place of a dealt piece.
 */
namespace Joinery.Game.Tests;

/// <summary>The tray as a player handles it: pieces dealt, lifted, carried, dropped or sent home.</summary>
public sealed class TrayTests : IDisposable
{
    private readonly Player player;

    public TrayTests() => player = Open(Level(10));

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Looks the controller up at each use, so it follows the game that is current. It is also used
    /// inside Do and Read callbacks, which therefore have to allow nesting.
    /// </summary>
    private MainGameController Game => player.Read(() => MainGameController.Instance!);

    private static MainGameLevelData Level(int width) => new()
    {
        Id = 12,
        Width = width,
        Goals = [new Goal(BlockType.Star, 40)],
        AllBlock = [new BlockData(0, width - 1, BlockType.Normal), new BlockData(3, 2, BlockType.Star)],
    };

    /// <summary>
    /// The level is installed first and the extra preparation runs after it, both during boot,
    /// before the level is entered. The caller owns the returned player and has to dispose it.
    /// </summary>
    private static Player Open(MainGameLevelData level, Action? prepare = null)
    {
        var player = TestLevels.Boot(reached: level.Id, prepare: () =>
        {
            TestLevels.Install(level);
            prepare?.Invoke();
        });
        player.EnterLevel();
        return player;
    }

    [Fact]
    public void Pieces_dragged_onto_the_board_land_and_the_views_match_the_board_after_every_move()
    {
        var dealt = player.Read(() => Game.widgets.Select(piece => piece.posIndex).ToList());
        Assert.Equal([0, 1, 2], dealt);

        // Stops early once no piece fits, since the deal decides how long the board lasts. As long
        // as the game is not stuck, PlayMove has to succeed.
        for (var move = 0; move < 12 && !player.IsStuck(); move++)
        {
            Assert.True(player.PlayMove());
            player.Do(() =>
            {
                BoardViews.AssertMatchModel(BoardZone.Instance!);
                var tray = Game.widgets;
                Assert.Equal(Game.GameCore!.widgetsManager.widgets.Count, tray.Count);
                // The parent is looked up by posIndex, not by list position, because the list gets
                // shorter as pieces are dropped.
                Assert.All(tray, piece => Assert.Same(Game.woodBuilder.widgetsPosition[piece.posIndex], piece.Node.Parent));
            });
        }
    }

    [Fact]
    public void A_piece_let_go_off_the_board_flies_home_in_a_fifth_of_a_second_and_the_drop_is_refused()
    {
        var failures = 0;
        player.Do(() => Reg.EventDispatcher.AddEventListener(AppEventType.CombineFail, _ => failures++));
        var piece = player.Read(() => Game.widgets[1]);
        var home = player.Read(() => piece.Node.CanvasPosition);
        var start = player.Read(() => piece.Node.CanvasRect.Centre);

        // Ten steps of (30, -12) end at (300, -120), the point of release. The flight takes 0.2
        // seconds, so at 0.1 the piece must still be under way and at 0.22 it must be home.
        player.Host.Press(start);
        for (var i = 1; i <= 10; i++)
            player.Host.MoveTo(start + new Vector2(30 * i, -12 * i));
        player.Do(() => Assert.NotNull(piece.mainShadow));
        player.Host.Release(start + new Vector2(300, -120));
        player.Run(0.1);
        player.Do(() => Assert.NotEqual(home, piece.Node.CanvasPosition));
        player.Run(0.12);

        player.Do(() =>
        {
            Assert.Equal(1, failures);
            Assert.True(Vector2.Distance(home, piece.Node.CanvasPosition) < 0.5f);
            // Back home the resting look is shown again, the carried look and its shadow are gone,
            // and the piece can still be played.
            Assert.True(piece.staticChildRectTransform.Active);
            Assert.False(piece.moveChildRectTransform.Active);
            Assert.Null(piece.mainShadow);
            Assert.Contains(piece, Game.widgets);
        });
    }

    [Theory]
    [InlineData(10, 1, 188)]
    [InlineData(8, 3, 354)]
    public void A_lifted_piece_stands_a_cell_and_a_half_above_the_finger(int width, int rows, float lift)
    {
        // The ten-wide case uses the player from the constructor. The eight-wide one opens a
        // second game, and the using statement accepts the null of the first case.
        using var board = width == 10 ? null : Open(Level(width));
        var game = board ?? player;
        var piece = game.Read(() =>
        {
            var controller = MainGameController.Instance!;
            var tray = controller.woodBuilder;
            var made = tray.CreatNewWidget(new WidgetDataModel { Config = [.. Enumerable.Repeat(new[] { 1 }, rows)] },
                default, 0, width == 8 ? GameModel.Eight : GameModel.Ten, 0, 0, null)!;
            // The new piece takes over the old one's list place, so the tray keeps its length and
            // order.
            tray.widgetGenerator.widgets[0].Remove();
            tray.widgetGenerator.widgets[0] = made;
            return made;
        });
        game.Run(0.1);
        // Measured after the short run and before the press, as lifting moves the look away from
        // the piece's resting centre.
        var finger = game.Read(() => piece.Node.CanvasRect.Centre);

        game.Host.Press(finger);
        game.Run(0.2);

        game.Do(() =>
        {
            var look = piece.moveChildRectTransform.CanvasPosition;
            Assert.Equal(finger.X, look.X, 0.5f);
            // Canvas Y grows upwards, so the lift is added. X must stay on the finger.
            Assert.Equal(finger.Y + lift, look.Y, 0.5f);
        });
    }

    /// <summary>
    /// Over the plain home page the game page still takes a piece while it fades out, and once it has gone the piece hears
    /// no release. The next level is a new game: the window losing focus there must not drop the old game's piece on it.
    /// </summary>
    [Fact]
    public void A_piece_held_while_the_game_goes_home_is_gone_from_the_next_level()
    {
        using var game = Open(Level(10), () => KVStorage.SetInt("test_map_mode", 0));
        var piece = game.Read(() => MainGameController.Instance!.widgets[0]);
        var start = game.Read(() => piece.Node.CanvasRect.Centre);
        // The target above the board is worked out while the board still stands, because the next
        // step starts to leave it.
        var over = game.Read(() => BoardZone.Instance!.woodParentRect.ToCanvas(BoardZone.Instance.WoodPosArr[4, 5]));
        game.Do(() => LoadSceneUtil.GoToHome(TranslateType.Back));
        // The press comes after GoToHome with no time run between them, so the page that is fading
        // out still takes the piece. No release is ever sent.
        game.Host.Press(start);
        for (var i = 1; i <= 10; i++)
            game.Host.MoveTo(Vector2.Lerp(start, over, i / 10f));
        game.Run(1);
        // A second later the drag still counts as held, which is the state the next level must not
        // inherit.
        game.Do(() => Assert.True(piece.isOnDrag));

        game.Do(() => UserData.Instance.ForceSetCurrentLevel(13));
        game.EnterLevel();
        game.Do(() => Assert.True(piece.IsDestroyed));
        // Losing focus can end a drag, so it is forced here on the new board, where a leftover
        // piece would be dropped.
        game.Do(() => App.Current.SetFocused(false));
        game.Run(0.5);
        game.Do(() => App.Current.SetFocused(true));

        game.Do(() =>
        {
            var board = BoardZone.Instance!;
            // Width 8 shows that the new level's board is up, as the old one was 10 wide. A piece
            // dropped on it would raise the count of filled cells above what the level lays.
            Assert.Equal(8, board.Width);
            Assert.Equal(TestLevels.Plain(13).AllBlock.Count, board.gameCore!.gameBoard.placeHolders.Count(holder => !holder.IsEmpty));
            BoardViews.AssertMatchModel(board);
        });
    }

    /// <summary>
    /// A dropped piece snaps onto its cells for a few frames, and a finger quick enough still finds it there: the touch must
    /// neither lift it again nor carry its cells, which the board has taken by then, off to where they stood in the piece.
    /// </summary>
    [Fact]
    public void A_piece_touched_again_while_it_snaps_onto_the_board_stays_on_its_cells()
    {
        var move = player.ChooseMove()!.Value;
        var piece = player.Read(() => Game.widgets[move.Slot]);
        var (_, pointer) = player.Carry(move.Slot, move.Centre);
        player.Host.Release(pointer);
        // Read right after the release, with no time run: the board has taken the piece, but its
        // object still exists, and only in that gap can a finger find it.
        var landing = player.Read(() =>
        {
            Assert.True(piece.isCombined);
            Assert.False(piece.IsDestroyed);
            return piece.Node.CanvasRect.Centre;
        });

        player.Host.Tap(landing);
        player.Host.Tap(landing);
        player.Run(1);

        player.Do(() =>
        {
            var board = BoardZone.Instance!;
            BoardViews.AssertMatchModel(board);
            // The cell views now hang under the board, so each position is compared with the
            // board's own table for the cell that the block's data names, not with its place in
            // the piece.
            Assert.All(piece.blocks, view =>
            {
                Assert.Same(board.woodParentRect, view.Node.Parent);
                var data = view.blockData!;
                Assert.True(Vector2.Distance(board.WoodPosArr[data.X, data.Y], view.Node.AnchoredPosition) < 0.5f,
                    $"the cell view of {data.X},{data.Y} stands at {view.Node.AnchoredPosition}");
            });
        });
    }

    [Fact]
    public void A_piece_that_fits_nowhere_is_not_lifted_and_says_so()
    {
        var piece = player.Read(() => Game.widgets[0]);
        // State 0 is the greyed look of a piece without room. Setting it by hand spares the test
        // from filling the board.
        player.Do(() => piece.ChangeState(0));
        var start = player.Read(() => piece.Node.CanvasRect.Centre);

        player.Host.Press(start);
        player.Run(0.3);

        player.Do(() =>
        {
            Assert.False(piece.isOnDrag);
            // The piece never left its slot, so there is nothing to send home when the finger goes
            // up.
            Assert.Same(Game.woodBuilder.widgetsPosition[0], piece.Node.Parent);
            Assert.Equal(LanguageManager.Instance.Get("not_enough_space"), TipController.Instance.tip?.GetInChildren<Label>()?.Text);
        });
        player.Host.Release(start);
    }

    [Fact]
    public void Greying_a_piece_keeps_the_colour_of_a_coloured_block_and_ungreying_gives_the_look_back()
    {
        player.Do(() =>
        {
            var tray = Game.woodBuilder;
            // The piece is one row of two cells and the colour goes to cell (0, 0) only, which
            // gives a coloured and a plain block to compare.
            var carried = new BlockTypeStruct { blockType = BlockType.RandomColor, posX = 0, posY = 0, blockColor = BlockColor.Blue };
            var piece = tray.CreatNewWidget(new WidgetDataModel { Config = [[1, 1]] }, carried, 1, GameModel.Ten, 0, 0, null)!;
            var (coloured, plain) = (piece.woodyBlockStaticConfig[0][0]!, piece.woodyBlockStaticConfig[0][1]!);
            var blue = coloured.blockImage.Sprite;

            piece.ChangeState(0);
            // Greying works through the Grey value and leaves the sprite alone. If it swapped the
            // sprite, the blue would be lost on the way back.
            Assert.Same(blue, coloured.blockImage.Sprite);
            Assert.Equal(1, coloured.blockImage.Grey);
            piece.ChangeState(1);

            Assert.Same(blue, coloured.blockImage.Sprite);
            Assert.Equal(0, coloured.blockImage.Grey);
            Assert.Equal(0, plain.blockImage.Grey);
            Assert.Equal(BlockColor.Blue, piece.currentColor);
        });
    }

    [Fact]
    public void A_tap_in_rotate_mode_turns_a_piece_with_its_star_and_the_undo_turns_it_back()
    {
        var star = new BlockTypeStruct { blockType = BlockType.Star, posX = 0, posY = 0 };
        var piece = player.Read(() =>
        {
            var tray = Game.woodBuilder.widgetGenerator;
            // The dealt piece is removed both from the scene and from the list before the new one
            // is added for slot 0. The reads of widgets[0] below rely on the new piece standing
            // first.
            tray.widgets[0].Remove();
            tray.widgets.RemoveAt(0);
            var made = Game.woodBuilder.CreatNewWidget(new WidgetDataModel(5, 0, -1, -1), star, 0, GameModel.Ten, 0, 0, null)!;
            tray.AddWidget(made);
            Game.isChangeWidgetState = true;
            return made;
        });
        player.Run(0.1);

        player.Tap(piece);
        player.Run(0.1);

        // A turn replaces the piece instead of rotating it, so the new one has to be fetched from
        // the tray. The star moves from (0, 0) to (0, 1), and a normal block takes its old cell.
        var turned = player.Read(() => Game.widgets[0]);
        player.Do(() =>
        {
            Assert.True(piece.IsDestroyed);
            Assert.Equal(1, turned.widgetDataModel.RotationIndex);
            Assert.Equal(BlockType.Star, turned.BlockAt(0, 1)?.Type);
            Assert.Equal(BlockType.Normal, turned.BlockAt(0, 0)?.Type);
            var record = Game.backWidgetDict![0];
            turned.RetractWidget(record, null);
        });
        player.Run(0.1);

        player.Do(() =>
        {
            // The undo builds a new piece as well, hence the fresh read. Slots must still run 0,
            // 1, 2, so it went back to its own place.
            var back = Game.widgets[0];
            Assert.Equal(0, back.widgetDataModel.RotationIndex);
            Assert.Equal(BlockType.Star, back.BlockAt(0, 0)?.Type);
            Assert.Equal([0, 1, 2], Game.widgets.Select(p => p.posIndex));
        });
    }

    [Theory]
    [InlineData(WidgetLocationType.Mid, new[] { "MidLeftWidget", "MidWidget", "MidWidget", "MidRightWidget" })]
    [InlineData(WidgetLocationType.Left, new[] { "LeftWidget", "LeftWidget", "LeftWidget", "LeftWidget" })]
    [InlineData(WidgetLocationType.Right, new[] { "RightWidget", "RightWidget", "RightWidget", "RightWidget" })]
    public void A_bar_takes_the_tiles_of_its_slot(WidgetLocationType slot, string[] tiles)
    {
        int[][] bar = [[1, 1, 1, 1]];
        // In the middle slot the tile depends on the cell's place in the row: both ends have their
        // own and the inner two share one. The side slots use one tile throughout. A lone cell has
        // no ends and takes the middle tile.
        Assert.Equal(tiles, Enumerable.Range(0, 4).Select(c => WidgetGenerator.TileName(bar, 0, c, slot)));
        Assert.Equal("MidWidget", WidgetGenerator.TileName([[1]], 0, 0, WidgetLocationType.Mid));
    }

    [Fact]
    public void A_sliding_conveyor_groove_tilts_in_the_screen_plane_by_where_it_is_and_stands_upright_once_it_stops()
    {
        player.Do(() =>
        {
            var strip = Game.woodBuilder.conveyorLines[0];
            strip.SetPositionX(100);
            strip.SetPositionWithTween(1, 0);
            // Called by hand so the tilt for position 100 can be read before a frame moves the
            // strip. TurnY staying 0 shows the tilt is in the screen plane.
            strip.UpdateRotate();
            Assert.Equal(11.8f, strip.Node.Rotation, 0.05f);
            Assert.Equal(0, strip.Node.TurnY);
        });
        player.Run(2);
        player.Do(() => Assert.Equal(0, Game.woodBuilder.conveyorLines[0].Node.Rotation));
    }

    /// <summary>
    /// Every piece rests on one baseline, its home lower the fewer rows it has; only the ends of its bottom row cast the
    /// corner shadows, not a tile that merely has a gap beneath it.
    /// </summary>
    [Theory]
    [InlineData(1, -150, "0,0 L R")]
    [InlineData(25, -30, "4,0 L R")]
    [InlineData(13, -120, "1,0 L R")]
    [InlineData(5, -120, "1,0 L R")]
    [InlineData(33, -120, "1,0 L|1,2 R")]
    public void A_piece_is_built_in_a_square_of_four_and_a_half_tray_cells_resting_on_the_trays_baseline(int shape, float homeY, string shadows)
    {
        // The home height is -150 plus 30 for each row above one: two rows give -120, five rows
        // give -30. The box of 253.8 is 4.5 cells of 56.4.
        player.Do(() =>
        {
            var piece = Game.woodBuilder.CreatNewWidget(new WidgetDataModel(shape, 0, -1, -1), default, 1, GameModel.Ten, 0, 0, null)!;
            Assert.Equal(253.8f, piece.Node.Size.X, 0.01f);
            Assert.Equal(new Vector2(0, homeY), piece.sourcePosition);

            var cast = new List<string>();
            for (int r = 0; r < piece.woodyBlockStaticConfig.Length; r++)
            {
                for (int c = 0; c < piece.woodyBlockStaticConfig[r].Length; c++)
                {
                    // A gap in the shape is null and yields an empty list. Shape 33 has two
                    // shadowed cells, the ends of its bottom row, and so reads "1,0 L|1,2 R",
                    // while a two-row piece with one bottom cell has both corners on it.
                    var corners = piece.woodyBlockStaticConfig[r][c]?.Node.Children
                        .Where(child => GameAssetLoader.woodyBlockShadowNames.Any(name => child.Name.StartsWith(name, StringComparison.Ordinal)))
                        .Select(child => child.Name.StartsWith("Left", StringComparison.Ordinal) ? "L" : "R").Order().ToList() ?? [];
                    if (corners.Count > 0)
                        cast.Add($"{r},{c} {string.Join(' ', corners)}");
                }
            }

            Assert.Equal(shadows, string.Join('|', cast));
        });
    }
}

/// <summary>What every board scenario checks when the board is at rest.</summary>
internal static class BoardViews
{
    /// <summary>Each cell shows the model's record, or nothing where the model has none; covers and decors likewise.</summary>
    public static void AssertMatchModel(BoardZone board) => Assert.Null(board.FindViewMismatch());
}
