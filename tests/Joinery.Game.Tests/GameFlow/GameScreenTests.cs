/*
 * Boots a game at level 12, enters the level by its button, and checks what surrounds the board.
 * The boss, mole and banner tests work on the running controller inside player.Do or player.Read:
 * they put a hand-made level or a level number in place, call the set-up or banner method, and
 * compare places on the canvas. For the boss test, Boss builds a level, ArrowsFor loads it and
 * lists its arrows, and Cell turns an arrow's place back into a cell index. The last test needs no
 * screen and asks game cores for their result. xUnit builds a new instance for each test, so no
 * test sees another's level.
 */
namespace Joinery.Game.Tests;

/// <summary>The game screen around the board: overlays of special levels, the banner's room, endless points.</summary>
public sealed class GameScreenTests : IDisposable
{
    private readonly Player player = TestLevels.Boot(reached: 12);

    public GameScreenTests() => player.EnterLevelByButton();

    public void Dispose() => player.Dispose();

    private MainGameController Game => player.Read(() => MainGameController.Instance!);

    /// <summary>
    /// The level is given to the hud and the board is set up before InitConveyorBelt runs, so that
    /// the arrows are laid for this level and Cell can measure against its cells. The way is the
    /// part of the sprite's name after its last underscore. The arrows come in the order of the
    /// node tree, and the asserts compare them in that order.
    /// </summary>
    private List<(int Cell, string Way)> ArrowsFor(MainGameLevelData level) => player.Read(() =>
    {
        var hud = Game.mainGameUIController;
        var board = BoardZone.Instance!;
        hud.levelInfo = new LevelInfo(level.Id, level);
        board.Init(hud.levelInfo, Game.GameCore!);
        hud.InitConveyorBelt();
        return hud.Node.Parent!.GetAllInChildren<Image>()
            .Where(image => hud.arrowMoveDataLis.Contains(image))
            .Select(image => (Cell(board, image.Node.Parent!), image.Sprite!.Name.Split('_')[^1]))
            .ToList();
    });

    /// <summary>
    /// Finds the cell by trying all 100 indices of a ten by ten board and taking the first whose
    /// place is less than one canvas unit away. An arrow that stands on no cell gives -1, which
    /// matches no expected cell.
    /// </summary>
    private static int Cell(BoardZone board, Node arrow)
    {
        for (int index = 0; index < 100; index++)
        {
            if (Vector2.Distance(board.woodParentRect.ToCanvas(board.GetWoodPos(index)), arrow.CanvasPosition) < 1)
                return index;
        }

        return -1;
    }

    /// <summary>
    /// The width of 10 makes a cell's index x + 10 * y, which the expected numbers rely on. Without
    /// lines the rolling list is empty.
    /// </summary>
    private static MainGameLevelData Boss(BoardMoveType move, bool opposite, BoardRollingType rolling, params int[] lines) => new()
    {
        Id = 12,
        Width = 10,
        IsBoss = true,
        MoveType = move,
        isOpposite = opposite,
        RollingType = rolling,
        RollingIndexList = [.. lines],
    };

    [Fact]
    public void A_boss_board_that_rolls_shows_arrows_the_way_its_lines_roll()
    {
        var column = ArrowsFor(Boss(BoardMoveType.Vertical, true, BoardRollingType.CustomRolling, 2));
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => (2 + 10 * i, "top"))], column);

        Assert.Equal(100, ArrowsFor(Boss(BoardMoveType.Horizontal, false, BoardRollingType.FullRolling)).Count(arrow => arrow.Way == "right"));

        // The path goes from 11 to 12, one cell to the right, then from 12 to 22, one row down.
        // Cell 22 has no next cell and keeps the way of the step that led to it.
        var path = Boss(BoardMoveType.CustomShapeRolling, false, BoardRollingType.CustomRolling);
        path.CustomRollingDataLis = [new CustomRollingData { RollingList = [11, 12, 22] }];
        Assert.Equal([(11, "right"), (12, "bottom"), (22, "bottom")], ArrowsFor(path));

        // This level rolls like the others but is no boss. The hud is the same one as before, so
        // an empty list also needs the arrows of the earlier levels to be gone.
        var plain = Boss(BoardMoveType.Vertical, true, BoardRollingType.FullRolling);
        plain.IsBoss = false;
        Assert.Empty(ArrowsFor(plain));
    }

    [Fact]
    public void A_mole_level_has_a_hole_under_each_cell_its_moles_use_drawn_beneath_the_blocks()
    {
        player.Do(() =>
        {
            var hud = Game.mainGameUIController;
            var board = BoardZone.Instance!;
            var level = TestLevels.Plain(12);
            level.MoleHoleList = [3, 20];
            hud.levelInfo = new LevelInfo(level.Id, level);
            board.Init(hud.levelInfo, Game.GameCore!);
            hud.InitMoleHoles();

            // With eight cells to a row, hole 3 is (3, 0) and hole 20 is (4, 2), since 4 + 2 * 8 =
            // 20.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(3, 0), (4, 2)])
            {
                var hole = hud.GetMoleHoleByPos(x, y);
                Assert.NotNull(hole);
                Assert.True(Vector2.Distance(board.woodParentRect.ToCanvas(board.GetWoodPos(x + y * 8)), hole.Node.CanvasPosition) < 1);
            }

            Assert.Null(hud.GetMoleHoleByPos(0, 0));
            // Siblings are drawn in order, so the lower index puts the holes beneath the blocks.
            Assert.True(hud.moleParent.SiblingIndex < board.woodParentRect.SiblingIndex);
        });
    }

    [Fact]
    public void A_banner_makes_room_under_the_tray_from_the_third_level_on()
    {
        player.Do(() =>
        {
            (float, float) Places() => (Game.woodParentRect!.AnchoredPosition.Y, Game.moveRectTransform.AnchoredPosition.Y);

            // The tray moves further up than the board; they must still stand clear of each other, with room to spare.
            void AssertTrayClearOfBoard(float room)
            {
                // Measures from the top edge of the tray to the bottom edge of the board above it.
                // The banner lifts the tray by 50 and the board by only 26, so the gap shrinks by
                // 24: it must be at least 24 beforehand to stay at or above 0.
                Assert.True(Game.woodParentRect!.CanvasRect.Y - Game.moveRectTransform.CanvasRect.Max.Y >= room);
            }

            EnginePrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 3);
            Game.HideBanner();
            Assert.Equal((196f, -50f), Places());
            AssertTrayClearOfBoard(24);
            Game.ShowBanner();
            Assert.Equal((222f, 0f), Places());
            AssertTrayClearOfBoard(0);

            // At level 2 both keep the raised places even with the banner hidden.
            EnginePrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 2);
            Game.HideBanner();
            Assert.Equal((222f, 0f), Places());
        });
    }

    [Fact]
    public void The_level_lines_decide_the_end_and_the_jigsaw_line_counts_its_door_once_the_board_is_full()
    {
        player.Do(() =>
        {
            var core = Game.GameCore!;
            Assert.Null(BranchPlayManager.CreateBranchPlay(core, core.levelInfo, GameModeType.Challenge));

            // Both levels have a limit of 0, so the goal alone decides: 1 of 1 collected wins, and
            // an open goal fails.
            var done = TestLevels.Plain(12, new Goal(BlockType.Star, 1) { currentCount = 1 });
            done.branchLimitValue = 0;
            Assert.Equal(CheckGameResult.Win, core.CheckBranchGameWinOrNot(new MainBranch(core, new LevelInfo(12, done))));
            var open = TestLevels.Plain(12, new Goal(BlockType.Star, 1));
            open.branchLimitValue = 0;
            Assert.Equal(CheckGameResult.Fail, core.CheckBranchGameWinOrNot(new MainBranch(core, new LevelInfo(12, open))));

            var jigsaw = new LevelInfo(3, new MainGameLevelData { Width = 8, branchType = BranchType.Puzzle, Goals = [new Goal(BlockType.GrannyAndWC, 1)] });
            var jigsawCore = new GameCore(jigsaw);
            var bridge = BranchPlayManager.CreateBranchPlay(jigsawCore, jigsaw, GameModeType.Levels);
            Assert.IsType<BridgeBranch>(bridge);
            // Fills cells 0 to 62 of the 64, leaving only (7, 7) empty, so the result must still
            // be Normal.
            for (int cell = 0; cell < 63; cell++)
                jigsawCore.gameBoard.AddBlock(cell, new BlockData(cell % 8, cell / 8, BlockType.PuzzleShape));
            Assert.Equal(CheckGameResult.Normal, jigsawCore.CheckBranchGameWinOrNot(bridge));
            jigsawCore.gameBoard.AddBlock(63, new BlockData(7, 7, BlockType.PuzzleShape));
            Assert.Equal(CheckGameResult.Win, jigsawCore.CheckBranchGameWinOrNot(bridge));
            // No GrannyAndWC block was ever placed; the goal's count comes from the board being
            // full.
            Assert.Equal(1, jigsaw.LevelGoals[0].currentCount);
        });
    }
}
