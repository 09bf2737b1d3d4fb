/*
 * Leaves a running game in various states, starts it again on the same stored data and checks what
 * came back. Most tests boot a player, enter a game, change its core directly, pause the app as
 * going to the background does, then close, reopen and enter again. The level tests must put their
 * level files in place again on the second start. Resuming also has to finish or drop what was
 * under way, such as a full line, a lost position or a tutorial.
 */
namespace Joinery.Game.Tests;

/// <summary>What a game keeps when the player leaves the app in the middle of it, and gets back on the next start.</summary>
public sealed class SaveOnLeavingTests
{
    /// <summary>
    /// Serves the tests that use the plain levels. A test with a level of its own passes its own
    /// preparation, which installs the plain levels first and its own after them, because both
    /// substitute the file of level 12 and the later one has to stand.
    /// </summary>
    private static Player Reopen(Player player) => player.CloseAndReopen(prepare: () => TestLevels.Install());

    /// <summary>
    /// Each value differs from a fresh start of the level: the plain level has no block at (4, 4),
    /// its goal starts at 0, and its tray is not a lone piece in slot 2. The pause comes last, so
    /// that all of them are in place when the app goes to the background.
    /// </summary>
    [Fact]
    public void A_level_left_in_the_background_resumes_with_its_goals_board_and_tray()
    {
        var player = TestLevels.Boot(reached: 12);
        player.EnterLevelByButton();
        player.Do(() =>
        {
            var core = MainGameController.Instance!.GameCore!;
            core.gameBoard.AddBlock(4, 4, new BlockData(4, 4, BlockType.Normal));
            core.levelInfo.LevelGoals[0].currentCount = 1;
            core.widgetsManager.ClearWidget();
            core.widgetsManager.AddWidget(new WidgetDataModel { Id = 3, Index = 2 });
            App.Current.SetPaused(true);
        });

        using var again = Reopen(player);
        again.EnterLevelByButton();
        again.Do(() =>
        {
            var game = MainGameController.Instance!;
            var level = game.GameCore!.levelInfo;
            Assert.Equal(1, level.LevelGoals[0].currentCount);
            Assert.Contains(level.AllBlockData, block => (block.X, block.Y) == (4, 4));
            var piece = Assert.Single(game.widgets);
            // The piece keeps slot 2 although it is the only one, so the tray is not packed
            // together on resuming.
            Assert.Equal((3, 2), (piece.widgetDataModel.Id, piece.posIndex));
            // The cached tray has to be used up once its piece is in play.
            Assert.Empty(level.levelData.WidgetsCache);
        });
    }

    /// <summary>
    /// The board has every other cell filled, and the tray is cut down to one big square, which has
    /// no room there. No move can be made after resuming, so the revive has to be offered by the
    /// resume itself and not by a landing piece.
    /// </summary>
    [Fact]
    public void A_level_left_with_a_tray_that_fits_nowhere_offers_the_revive_when_it_resumes()
    {
        static void Install() => TestLevels.Install(TestLevels.OneMoveFromLosing(12));
        var player = TestLevels.Boot(reached: 12, prepare: Install);
        player.EnterLevelByButton();
        player.Do(() =>
        {
            var dealer = MainGameController.Instance!.GameCore!.widgetsManager;
            dealer.ClearWidget();
            dealer.AddWidget(new WidgetDataModel { Id = 30, Index = 1 });
            App.Current.SetPaused(true);
        });

        using var again = player.CloseAndReopen(prepare: () =>
        {
            TestLevels.Install();
            Install();
        });
        again.EnterLevelByButton();
        again.WaitFor<LevelBackLifeDialog>();
    }

    [Fact]
    public void A_level_left_before_its_last_piece_landed_clears_the_lines_that_piece_completed_when_it_resumes()
    {
        // Every other cell, and a full bottom row that came with the piece still on its way down.
        static void Install()
        {
            var level = TestLevels.OneMoveFromLosing(12);
            // The level fills the cells where x + y is even, which in row 0 are x = 0, 2, 4 and 6.
            // Adding 1, 3, 5 and 7 makes all eight, so the row is complete without any move.
            level.AllBlock.AddRange(from x in Enumerable.Range(0, 8) where x % 2 == 1 select new BlockData(x, 0, BlockType.Normal));
            TestLevels.Install(level);
        }

        var player = TestLevels.Boot(reached: 12, prepare: Install);
        player.EnterLevelByButton();
        player.Do(() => App.Current.SetPaused(true));

        using var again = player.CloseAndReopen(prepare: () =>
        {
            TestLevels.Install();
            Install();
        });
        again.EnterLevelByButton();
        // The row is cleared as part of resuming, so the board is read only once the game accepts
        // moves.
        again.WaitUntilPlayable();
        Assert.Empty(again.Read(() => BoardZone.Instance!.gameCore!.gameBoard.FindHolders(holder => holder.y == 0 && !holder.IsEmpty)));
    }

    // Met in the soak: the game closed while the tutorial's piece was on its way down came back with its tutorial again,
    // whose ghost asked for the cells that piece had taken, and no move was accepted.
    [Fact]
    public void A_level_left_during_its_tutorial_resumes_without_it()
    {
        static void Install()
        {
            var level = TestLevels.Plain(12, new Goal(BlockType.Star, 3));
            level.IsGuide = true;
            // Cells are numbered x + y * width, so 4 + 4 * 8 = 36 is the cell (4, 4), the one the
            // test fills below.
            level.GuidePos = 4 + 4 * 8;
            TestLevels.Install(level);
        }

        var player = TestLevels.Boot(reached: 12, prepare: Install);
        player.EnterLevelByButton();
        player.Do(() =>
        {
            // Makes sure that the tutorial is really open; without this the test could pass on a
            // level that never showed one.
            Assert.True(Dialog.OpenDialogs is [.., GuideDialog]);
            // Takes the tutorial's own cell, as its piece would on landing. A tutorial shown again
            // would then ask for a cell that is no longer free.
            MainGameController.Instance!.GameCore!.gameBoard.AddBlock(4, 4, new BlockData(4, 4, BlockType.Normal));
            App.Current.SetPaused(true);
        });

        using var again = player.CloseAndReopen(prepare: () =>
        {
            TestLevels.Install();
            Install();
        });
        again.EnterLevelByButton();
        again.WaitUntilPlayable();
        Assert.False(again.Read(() => Dialog.OpenDialogs.Any(dialog => dialog is GuideDialog)));
        // The missing dialog is not enough: a move has to be accepted too.
        Assert.True(again.PlayMove());
    }

    /// <summary>
    /// A bottom row of plain blocks with the mole's hole in it and one cell open at its end; single cells to deal. The
    /// mole goes underground after the first move, wherever that move is made.
    /// </summary>
    private static MainGameLevelData MoleLevel(int id) => new()
    {
        Id = id,
        Width = 8,
        Goals = [new Goal(BlockType.Mole, 1)],
        IsFixedWidget = true,
        FixedWidgets = [new(1, 0, 0, 0), new(1, 1, 0, 0), new(1, 2, 0, 0)],
        MoleHoleList = [6 + 7 * 8],
        AllBlock = [.. Enumerable.Range(0, 7).Select(x => new BlockData(x, 7, x == 6 ? BlockType.Mole : BlockType.Normal))],
    };

    /// <summary>
    /// Run once with the app paused before it closes and once without, so closing alone must keep
    /// the mole as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_left_while_its_mole_is_underground_resumes_with_the_mole_and_can_be_won(bool inTheBackground)
    {
        static void Install() => TestLevels.Install(MoleLevel(12));
        var player = TestLevels.Boot(reached: 12, prepare: Install);
        player.EnterLevel();
        // The first piece goes to a far corner, where it completes no line but still counts as the
        // move that sends the mole underground.
        Assert.True(player.Drag(0, new Cell(0, 0)));
        player.WaitUntilPlayable();
        // The board holds no mole at this moment, so a save of the board's blocks alone would lose
        // it, and with it the goal.
        Assert.Empty(player.Read(() => BoardZone.Instance!.gameCore!.gameBoard.FindBlocks(block => block.Type == BlockType.Mole)));
        if (inTheBackground)
            player.Do(() => App.Current.SetPaused(true));

        using var again = player.CloseAndReopen(prepare: () =>
        {
            TestLevels.Install();
            Install();
        });
        again.EnterLevel();
        var mole = Assert.Single(again.Read(() => BoardZone.Instance!.gameCore!.gameBoard.FindBlocks(block => block.Type == BlockType.Mole)));
        // Back in its hole: 6 + 7 * 8 = 62 is the cell (6, 7).
        Assert.Equal((6, 7), (mole.X, mole.Y));

        // Row 7 is filled from x = 0 to 6, so a single cell at x = 7 completes it. That clears the
        // mole, which is the only goal.
        Assert.True(again.Drag(0, new Cell(7, 7)));
        Assert.True(again.WaitForWinDialog(10));
    }

    [Fact]
    public void An_endless_game_left_in_the_background_goes_on_from_its_score()
    {
        var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        player.EnterEndlessByButton();
        player.Do(() =>
        {
            MainGameController.Instance!.GameCore!.scoreboard.score = 57;
            App.Current.SetPaused(true);
        });

        using var again = Reopen(player);
        again.EnterEndlessByButton();
        // Read from the label and not from the scoreboard, so the score has to reach the screen as
        // well.
        Assert.Equal("57", again.Read(() => MainGameController.Instance!.mainGameUIController.currentScoreText.Text));
    }

    /// <summary>
    /// The pause comes before the defeat, so that the game has been to the background while still
    /// running. Losing must then remove what was kept, and coming back to the foreground must not
    /// write it again.
    /// </summary>
    [Fact]
    public void Leaving_an_ended_game_keeps_nothing_of_it()
    {
        var player = TestLevels.Boot(reached: 12);
        player.EnterLevelByButton();
        player.Do(() =>
        {
            App.Current.SetPaused(true);
            MainGameController.Instance!.GameCore!.GameFail();
            App.Current.SetPaused(false);
        });

        Assert.False(player.Read(() => DataFolder.Exists(LevelCacheUtils.MainGameDataSaveFile)));
        // This player is not closed by a reopening, so it is disposed here.
        player.Dispose();
    }

    // Met while building the full-disk check: a flush of the store that failed was not tried again before the game closed.
    [Fact]
    public void What_a_failed_flush_left_unwritten_is_written_when_the_game_goes_away()
    {
        // The test keeps hold of the file store, so that it can make writes fail and then let them
        // through again.
        var files = new MemoryFiles();
        var player = Player.Boot(files: files);
        player.Do(() =>
        {
            // Every file operation that asks this fails until it is set back to null, so the flush
            // below cannot store the 7. Nothing calls Flush again before the close, which
            // therefore has to write it.
            files.Fails = _ => true;
            KVStorage.SetInt("gift_claimed", 7);
            KVStorage.Flush();
            files.Fails = null;
        });

        using var again = player.CloseAndReopen();
        Assert.Equal(7, again.Read(() => KVStorage.GetInt("gift_claimed")));
    }
}
