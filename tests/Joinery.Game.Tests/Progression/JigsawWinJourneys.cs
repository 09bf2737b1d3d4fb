/*
 * Plays jigsaw levels through the running game page and checks what a win changes: the level
 * counters, the door, the figure's direction and the Next button. Most tests boot a player with
 * five small jigsaw levels, wait for the home page, enter a level with GoGame and wait until its
 * game is running. The board is then filled by code and the game is asked for its end check, which
 * leads to the win dialog. The tests reach the game's objects through the player's Do and Read,
 * and let time pass with its run and wait calls between steps.
 */
namespace Joinery.Game.Tests;

/// <summary>Jigsaw levels played on the game page, won when the board is full, with the figure's walk to the door.</summary>
public sealed class JigsawWinJourneys
{
    /// <summary>A small jigsaw level: a frame with two open cells on row 6, one piece of two cells, and the door to reach.</summary>
    private static MainGameLevelData Jigsaw(int id)
    {
        // The goal is one GrannyAndWC, which no step of the tests counts by hand: the game itself
        // must raise it once the board is full.
        var level = new MainGameLevelData
        {
            Id = id,
            Width = 8,
            branchType = BranchType.Puzzle,
            IsFixedWidget = true,
            Goals = [new Goal(BlockType.GrannyAndWC, 1)],
        };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // The pattern "3 or 4" binds to x alone, so the open cells are (3, 6) and (4, 6),
                // and the other 62 of the 64 cells become border.
                if (!(y == 6 && x is 3 or 4))
                    level.AllBlock.Add(new BlockData(x, y, BlockType.PuzzleBorder));
            }
        }

        // HintIndex counts cells row by row: 6 * 8 + 3 = 51 is row 6, column 3, the left one of
        // the two open cells.
        level.FixedWidgets = [new WidgetDataModel(2, 0, 0, 0) { RotationIndex = 1, HintIndex = 6 * 8 + 3 }];
        return level;
    }

    /// <summary>
    /// Starts a player at main level 20 with jigsaw progress of the test's choosing. All of it is
    /// stored in the prepare step. The highest level is set before the current one, so that current
    /// may lie below it, as with 1 and 4.
    /// </summary>
    private static Player Boot(int current, int highest) => TestLevels.Boot(reached: 20, prepare: () =>
    {
        TestLevels.Install(21);
        // Five levels are needed although the longest test wins four: its last tap on Next goes on
        // to level 5.
        for (var id = 1; id <= 5; id++)
            TestLevels.Install(Jigsaw(id));
        KVStorage.SetInt("test_map_mode", 1);
        // Matches the reached level, so the map counts level 20 as announced already.
        EnginePrefs.SetInt("level_map_max_level", 20);
        JigsawDataManager.Instance.ForceSetJigsawLevel(highest);
        JigsawDataManager.Instance.CurJigsawLevel = current;
    });

    /// <summary>Starts a jigsaw level from home, fills its board as the pieces would, and lets the figure cross.</summary>
    private static void PlayAndWin(Player player, int level)
    {
        player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, 10);
        player.Do(() => JigsawDataManager.Instance.GoGame(level));
        // All three conditions matter: the branch and level rule out a game that is still there
        // from before, and the Running state keeps the board from being filled before play has
        // begun.
        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { levelInfo.branchType: BranchType.Puzzle } core
            && core.curLevel == level && core.gameState == MGameState.Running, 10));
        FillBoard(player);
    }

    /// <summary>Fills the two open cells as the piece would, and lets the game see the full board.</summary>
    private static void FillBoard(Player player) => player.Do(() =>
    {
        var game = MainGameController.Instance!;
        foreach (var x in (int[])[3, 4])
            game.GameCore!.gameBoard.AddBlock(x, 6, new BlockData(x, 6, BlockType.PuzzleShape));
        // The blocks were put on the board directly, with no piece dragged, so the end check is
        // called here explicitly.
        game.CheckGameEndAndShowDialog();
    });

    [Fact]
    public void Winning_the_highest_jigsaw_level_unlocks_the_next_and_next_plays_it()
    {
        // Current and highest are both 2, so the win has to raise both to 3, and it must do so
        // before Next is tapped.
        using var player = Boot(current: 2, highest: 2);
        PlayAndWin(player, 2);
        player.WaitFor<MainGameWinDialog>();
        player.Do(() =>
        {
            var game = MainGameController.Instance!;
            Assert.Equal(1, game.levelInfo.LevelGoals[0].currentCount);
            Assert.Equal((3, 3), (JigsawDataManager.Instance.CurJigsawLevel, JigsawDataManager.Instance.CurMaxJigsawLevel));
        });

        // This door object is read now and checked again after Next: it must be opening at the win
        // and shut at level 3, so the test relies on the page keeping the same door between
        // levels.
        var door = player.Read(() => Scenes.Find<BridgeBranchUI>()!.passBridgeTarget);
        Assert.True(player.Read(() => door.doorAnimator!.IsIn(BridgeScenery.DoorOpening)));
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { curLevel: 3, levelInfo.branchType: BranchType.Puzzle }, 10));

        // The next level's figure waits by a shut door again.
        Assert.True(player.Read(() => door.doorAnimator!.IsIn(BridgeScenery.DoorShut) && Scenes.Find<BridgeBranchUI>()!.passBridgeMan.IsLive));
    }

    /// <summary>Which way the figure is drawn: 1 as its pictures look, −1 mirrored.</summary>
    private static int Facing(Player player) => player.Read(() =>
        Math.Sign(Scenes.Find<BridgeBranchUI>()!.passBridgeMan.GetInChildren<Image>()!.Node.CanvasMatrix.M11));

    [Fact]
    public void The_figure_waits_the_same_way_at_every_other_jigsaw_game_and_always_runs_to_the_door_face_first()
    {
        using var player = Boot(current: 1, highest: 1);
        player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, 10);
        player.Do(() => JigsawDataManager.Instance.GoGame(1));
        List<int> waits = [], runs = [];
        // Only level 1 is entered by GoGame; each later round is started by the Next tap that ends
        // the round before.
        for (var level = 1; level <= 4; level++)
        {
            Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { levelInfo.branchType: BranchType.Puzzle } core
                && core.curLevel == level && core.gameState == MGameState.Running, 10));
            player.Run(1);
            waits.Add(Facing(player));
            FillBoard(player);
            var ui = player.Read(() => Scenes.Find<BridgeBranchUI>()!);
            // The direction is read once the run animation has begun, because the figure may have
            // been turned between waiting and running.
            Assert.True(player.Host.RunUntil(() => ui.mainAnimator!.Animator!.IsIn(BridgeScenery.Run), 5));
            runs.Add(Facing(player));
            player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        }

        // Each run mirrors the figure once more, so it waits one way after an even number of runs and the other way after an odd one.
        Assert.Equal([waits[0], -waits[0], waits[0], -waits[0]], waits);
        // If the first wait faces 1, the waits read 1, −1, 1, −1 while the runs read 1, 1, 1, 1.
        Assert.All(runs, facing => Assert.Equal(1, facing));
    }

    [Fact]
    public void Next_after_an_older_level_plays_the_one_after_it_and_not_the_one_after_that()
    {
        // Level 1 is won with 4 already reached. A win moves the current level on by itself, so a
        // Next that added one more would land on 3; the test expects 2 and a highest level still
        // at 4.
        using var player = Boot(current: 1, highest: 4);
        PlayAndWin(player, 1);
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { curLevel: 2, levelInfo.branchType: BranchType.Puzzle }, 10));
        Assert.Equal(4, player.Read(() => JigsawDataManager.Instance.CurMaxJigsawLevel));
    }

    [Fact]
    public void Reaching_level_ten_announces_the_jigsaw_line_once_and_its_button_starts_the_first_jigsaw_level()
    {
        // The player stands on main level 9, so this one win reaches level 10, and the
        // announcement is expected after Next.
        using var player = TestLevels.Boot(reached: 9, prepare: () =>
        {
            TestLevels.Install(Jigsaw(1));
            KVStorage.SetInt("test_map_mode", 0);
        });
        player.EnterLevelByButton();
        TestLevels.WinAtOnce(player);
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        player.WaitFor<PuzzleGameEventsDialog>().Tap(dialog => dialog.goButton);

        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { curLevel: 1, levelInfo.branchType: BranchType.Puzzle }, 10));
        // Asking again for level 10 must answer no, which is what keeps the announcement from
        // coming twice.
        Assert.False(player.Read(() => JigsawDataManager.Instance.IsShowUnlockDialog(10)));
    }

    [Fact]
    public void A_jigsaw_game_lays_its_pieces_out_apart_and_a_bought_hint_outlines_the_widest_one()
    {
        using var player = Boot(current: 1, highest: 1);
        player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, 10);
        player.Do(() => JigsawDataManager.Instance.GoGame(1));
        Assert.True(player.Host.RunUntil(() => BoardZone.Instance?.puzzleGame is { woodyWidgets.Count: 1 }, 10));
        player.Run(1);

        var puzzle = player.Read(() => BoardZone.Instance!.puzzleGame!);
        // Coins are read before the hint is bought, since the price is checked as a difference and
        // not against a fixed balance.
        int coins = player.Read(() => UserData.Instance.Coins);
        player.Do(() => puzzle.OnClickHintBtn(isGuide: false));
        player.Do(() =>
        {
            Assert.Equal(coins - PuzzleGame.HintCost, UserData.Instance.Coins);
            // The pairs are row first, then column: hint index 51 gives 51 / 8 = 6 and 51 % 8 = 3,
            // and the two-cell piece also covers column 4.
            Assert.Equal([(6, 3), (6, 4)], puzzle.puzzleHintShadows.Select(hint => (hint.indexI, hint.indexJ)));
            Assert.NotNull(puzzle.borderMaskImage);
            Assert.True(puzzle.woodyWidgets[0].Node.IsWithin(puzzle.widgetContainer));
        });
    }
}
