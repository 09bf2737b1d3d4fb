/*
 * Plays whole games through the pointer and checks what the player ends up with: dialogs, coins,
 * levels, scores and restored games. A test boots a player with prepared levels or settings,
 * enters a level or the endless game, plays moves and then reads the state through player.Read.
 * WaitUntilPlayable and WaitFor stand between the steps, because the board, the tray and the
 * dialogs take game time to settle. Snapshot turns a game into text, so that the games before and
 * after a restart can be compared in one go.
 */
namespace Joinery.Game.Tests;

/// <summary>Whole games played by pointer, from the first scene to the result.</summary>
public sealed class GameJourneys
{
    /// <summary>A first level whose tutorial piece fills the one gap of a row that holds the only star.</summary>
    private static MainGameLevelData TutorialLevel()
    {
        var level = TestLevels.Plain(1, new Goal(BlockType.Star, 1));
        level.IsGuide = true;
        // Column 4 of row 4 on a board eight cells wide, index 36, which lies in the gap that the
        // blocks below leave at columns 3 and 4.
        level.GuidePos = 4 + 4 * 8;
        // The star sits at column 0 of the same row, so clearing the row collects it and meets the
        // goal of one.
        level.AllBlock = [.. new[] { 0, 1, 2, 5, 6, 7 }.Select(x => new BlockData(x, 4, x == 0 ? BlockType.Star : BlockType.Normal))];
        level.Widgets = [new WidgetDataModel { Id = 4 }, new WidgetDataModel { Id = 1, Index = 1 }, new WidgetDataModel { Id = 1, Index = 2 }];
        return level;
    }

    [Fact]
    public void The_first_level_opens_with_its_tutorial_and_its_one_move_wins_it()
    {
        // No level has been reached, and the game goes straight into the first one: nothing is
        // tapped before the board is playable.
        using var player = TestLevels.Boot(prepare: () => TestLevels.Install(TutorialLevel()));
        player.WaitUntilPlayable();
        Assert.True(player.Read(() => Dialog.OpenDialogs is [.., GuideDialog]));

        player.PlayUntilStuck();

        player.WaitFor<MainGameWinDialog>();
        Assert.Equal(2, player.Read(() => UserData.Instance.CurMaxLevel));
    }

    [Fact]
    public void The_first_play_of_the_first_level_shows_the_pause_button_which_pauses_once_the_tutorial_is_done()
    {
        using var player = TestLevels.Boot(prepare: () =>
        {
            var level = TutorialLevel();
            // The board holds one star, so a goal of three keeps the tutorial move from winning
            // and leaves a running level to pause.
            level.Goals = [new Goal(BlockType.Star, 3)];
            TestLevels.Install(level);
        });
        player.WaitUntilPlayable();
        var pause = player.Read(() => player.Controller!.mainGameUIController.pauseButton);
        Assert.True(player.Read(() => pause.Node.IsLive));

        player.PlayMove();
        player.Tap(pause);
        player.WaitFor<PauseDialog>();
    }

    [Fact]
    public void A_level_played_until_no_piece_fits_offers_a_revive_and_declining_it_ends_on_the_failure_dialog()
    {
        // 999 stars are out of reach, so the level can end only when no piece fits.
        using var player = TestLevels.Boot(reached: 12, prepare: () => TestLevels.Install(TestLevels.Plain(12, new Goal(BlockType.Star, 999))));
        player.EnterLevel();

        player.PlayUntilStuck();

        player.WaitFor<LevelBackLifeDialog>().Tap(dialog => dialog.backButton);
        player.WaitFor<LevelGameOverDialog>();
        // A lost level does not move the player on.
        Assert.Equal(12, player.Read(() => UserData.Instance.GetCurrentLevel()));
    }

    /// <summary>
    /// Level 12 with a goal that cannot be met, so that a test may play as many moves as it likes
    /// without winning.
    /// </summary>
    private static Player LevelTwelve(int seed = 1, IFileStore? files = null) =>
        TestLevels.Boot(reached: 12, files: files, prepare: () => TestLevels.Install(TestLevels.Plain(12, new Goal(BlockType.Star, 999))));

    [Fact]
    public void A_revive_bought_with_coins_gives_a_new_tray_and_a_retry_starts_the_level_afresh()
    {
        using var player = LevelTwelve();
        player.EnterLevel();
        player.PlayUntilStuck();

        var offer = player.WaitFor<LevelBackLifeDialog>();
        player.Run(2);
        // Read right before the purchase, so the difference afterwards is the price of the revive
        // alone, 100 coins.
        int coins = player.Read(() => UserData.Instance.Coins);
        offer.Tap(dialog => dialog.usermoney);
        player.WaitUntilPlayable();
        Assert.Equal((coins - 100, 1), (player.Read(() => UserData.Instance.Coins), player.Read(() => MainGameController.Instance!.levelReviveTimes)));

        // The revived game is played to its end as well, so that the retry has a used revive and a
        // filled board to clear away.
        player.PlayUntilStuck();
        player.WaitFor<LevelBackLifeDialog>().Tap(dialog => dialog.backButton);
        player.WaitFor<LevelGameOverDialog>().Tap(dialog => dialog.retryButton);
        player.WaitFor<SelectLevelDialog>().Tap(card => card.playBtn);
        player.WaitUntilPlayable();
        player.Do(() =>
        {
            var game = MainGameController.Instance!;
            // After the retry the revive count and the goal's count are back at 0, and the board
            // holds just the three blocks it began with.
            Assert.Equal((12, 0, 0), (game.GameCore!.curLevel, game.levelReviveTimes, game.levelInfo.LevelGoals[0].currentCount));
            Assert.Equal(3, game.GameCore.gameBoard.placeHolders.Count(holder => !holder.IsEmpty));
        });
    }

    [Fact]
    public void The_back_key_pauses_a_level_and_closes_the_pause_dialog_again()
    {
        using var player = LevelTwelve();
        player.EnterLevel();

        player.PressBack();
        player.WaitFor<PauseDialog>();
        player.PressBack();
        player.WaitForNoDialog();

        // A move that is accepted shows that closing the dialog really resumed the game.
        player.PlayMove();
        Assert.Equal(MGameState.Running, player.Read(() => MainGameController.Instance!.GameCore!.gameState));
    }

    [Fact]
    public void A_refresh_deals_a_new_tray_and_rotate_mode_turns_a_tapped_piece_before_it_is_played()
    {
        using var player = LevelTwelve(seed: 5);
        player.EnterLevel();
        var bar = player.Read(() => MainGameController.Instance!.mainGameBottomUI);
        string Tray() => player.Read(() => string.Join(" ", MainGameController.Instance!.widgets.Select(piece => piece.widgetDataModel.Id)));

        var before = Tray();
        player.Tap(bar.refreshBtn);
        player.WaitUntilPlayable();
        // The refresh takes 60 of the 200 coins.
        Assert.Equal((140, 1), (player.Read(() => UserData.Instance.Coins), player.Read(() => bar.RefreshCount)));
        Assert.NotEqual(before, Tray());

        player.Tap(bar.transWidgetBtn);
        var piece = player.Read(() => MainGameController.Instance!.widgets[0]);
        // Four turns make a full circle, so a piece at rotation 3 goes back to 0.
        int turned = (player.Read(() => piece.widgetDataModel.RotationIndex) + 1) % 4;
        player.Tap(piece);
        player.Run(0.5);
        // Looks the piece up by its place in the tray instead of using the reference from before
        // the tap, so the check holds even if turning puts another object there.
        Assert.Equal(turned, player.Read(() => MainGameController.Instance!.widgets.Single(p => p.posIndex == 0).widgetDataModel.RotationIndex));

        player.PlayMove();
        // The rotate has cost 50 by the time the piece is played, 140 - 50 = 90, and playing it
        // ends the rotate mode.
        Assert.Equal(90, player.Read(() => UserData.Instance.Coins));
        Assert.False(player.Read(() => MainGameController.Instance!.isChangeWidgetState));
    }

    /// <summary>Behind the level's start card the top bar already reads the level and its goals; the start leaves one entry a goal.</summary>
    [Fact]
    public void The_top_bar_reads_the_level_and_its_goals_behind_the_start_card()
    {
        using var player = TestLevels.Boot(reached: 7, prepare: () =>
            TestLevels.Install(TestLevels.Plain(7, new Goal(BlockType.Ice, 20), new Goal(BlockType.Magnet, 5))));
        // Joins the level caption with the text of each goal entry, so an entry left over from the
        // set-up behind the card would lengthen the line and fail the second comparison.
        string Bar() => player.Read(() =>
        {
            var hud = MainGameController.Instance!.mainGameUIController;
            return $"{hud.levelText!.Text}: {string.Join(' ', hud.levelTargetImage.Children.Select(entry => entry.Find("Text")!.Get<Label>()!.Text))}";
        });

        player.Tap(player.Read(() => Scenes.FindNode("LevelButton")!));
        player.WaitFor<SelectLevelDialog>();
        Assert.Equal("LEVEL 7: 20 5", Bar());
        player.WaitFor<SelectLevelDialog>().Tap(card => card.playBtn);
        player.WaitUntilPlayable();
        Assert.Equal("LEVEL 7: 20 5", Bar());
    }

    [Fact]
    public void The_endless_tutorial_leads_into_an_endless_game_that_scores()
    {
        // Only the name is settled here; the tutorial's own setting is left alone, so the tutorial
        // comes up.
        using var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        player.EnterEndless();
        // The tutorial has three boards, and one move finishes each.
        for (int board = 0; board < 3; board++)
            player.PlayMove();

        player.WaitUntilPlayable();
        // The default passed is 1, so a 0 can only come from a stored value: the tutorial has
        // marked itself as done.
        Assert.Equal(0, player.Read(() => EnginePrefs.GetInt(GuidePanel.NeedGuideKey, 1)));
        for (int move = 0; move < 5; move++)
            player.PlayMove();
        Assert.True(player.Read(() => MainGameController.Instance!.GameCore!.scoreboard.score) > 0);
    }

    /// <summary>
    /// The hand comes with the board, before its piece has slid into the tray: it waits for no time to pass, which on a slow
    /// first frame or two can be long.
    /// </summary>
    [Fact]
    public void The_endless_tutorial_hand_comes_with_its_board()
    {
        using var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        // Taps the button itself and goes on without waiting for a playable board, since the
        // moment before that is the one of interest.
        player.Tap(player.Read(() => Scenes.FindNode("EndlessButton")!));
        // Stops at the first moment the tutorial piece exists; the hand must be there without any
        // further time passing.
        Assert.True(player.Host.RunUntil(() => GuidePanel.Instance?.guideWidget is not null, 5));
        Assert.True(player.Read(() => GuidePanel.Instance!.guideHand is { Node.IsLive: true }));
    }

    /// <summary>
    /// The first board's bar would also fill the bottom row's gap; held there, where the tutorial will not take it, it
    /// lights nothing, and the refused drop leaves nothing lit. Over the target it lights the six blocks of the row it clears.
    /// </summary>
    [Fact]
    public void The_endless_tutorial_lights_the_lines_of_its_own_cell_only()
    {
        using var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        player.EnterEndless();
        player.WaitUntilPlayable();
        // Counts the blocks lit as part of a line that the held piece would clear.
        int Lit() => player.Read(() => WoodBuilder.Instance!.operationBlocks.Count);

        // Carry leaves the pointer pressed with the piece in the air, so the lit blocks can be
        // counted; the pointer it returns has to be released afterwards.
        var (_, pointer) = player.Carry(0, new Cell(5, 9));
        Assert.Equal(0, Lit());
        player.Host.Release(pointer);
        player.Run(0.5);
        // The refused piece is back as the only one in the tray, so it can be carried again.
        Assert.Equal((0, 1), (Lit(), player.Read(() => MainGameController.Instance!.widgets.Count)));

        (_, pointer) = player.Carry(0, new Cell(5, 5));
        Assert.Equal(6, Lit());
        player.Host.Release(pointer);
        player.Run(1);
        // The accepted drop has moved the tutorial on, and guideId reads 3 at this point.
        Assert.Equal(2, player.Read(() => GuidePanel.Instance!.guideId - 1));
    }

    /// <summary>The tutorial lets the rotate button be pressed once; the rotate mode that it starts is not charged.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Rotating_during_the_endless_tutorial_costs_nothing_and_rotate_works_again_after_it(int pressedOnBoard)
    {
        // The rotate button is pressed on the first or on the last board, as the last one leads
        // directly into the real game and its charges.
        using var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        player.EnterEndless();
        var bar = player.Read(() => player.Controller!.mainGameBottomUI);
        for (int board = 1; board <= 3; board++)
        {
            player.WaitUntilPlayable();
            if (board == pressedOnBoard)
            {
                player.Tap(bar.transWidgetBtn);
                // One press turns the button off; the move that follows finishes the board.
                Assert.False(player.Read(() => bar.transWidgetBtn.Interactable));
            }

            player.PlayMove();
        }

        player.WaitUntilPlayable();
        // The tutorial is stored as done and the 200 coins are untouched.
        Assert.Equal((0, 200), player.Read(() => (EnginePrefs.GetInt(GuidePanel.NeedGuideKey, 1), UserData.Instance.Coins)));
        player.Tap(bar.transWidgetBtn);
        Assert.True(player.Read(() => player.Controller!.isChangeWidgetState));
        player.PlayMove();
        // The same press in the real game costs 50, so the button works again and its price
        // applies.
        Assert.Equal(150, player.Read(() => UserData.Instance.Coins));
    }

    [Fact]
    public void Replaying_an_endless_game_from_the_pause_panel_deals_a_fresh_tray_that_takes_moves()
    {
        using var player = TestLevels.Boot(reached: 3, prepare: () =>
        {
            // With the name and the tutorial settled, the entry leads directly to a playable game.
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
        });
        player.EnterEndless();
        for (int move = 0; move < 4; move++)
            player.PlayMove();

        player.Do(PauseDialog.ShowDialog);
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.retryButton);
        player.WaitUntilPlayable();

        // Looks at the nodes as well as the list, because a list of three could still hold pieces
        // of the replaced game that are no longer live.
        Assert.Equal([true, true, true], player.Read(() => MainGameController.Instance!.widgets.Select(piece => piece.Node.IsLive).ToArray()));
        Assert.Equal(0, player.Read(() => MainGameController.Instance!.GameCore!.scoreboard.score));
        Assert.True(player.PlayMove());
    }

    [Fact]
    public void The_best_score_keeps_its_caption_after_a_replay_and_the_record_trophy_waits_for_a_new_record()
    {
        // A player who has been home before and has had the endless tutorial.
        using var player = TestLevels.Boot(reached: 3, prepare: () =>
        {
            // Without these settings the first visit and the tutorial would come before the game
            // whose top bar is checked.
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            EnginePrefs.SetInt("IsFirstGame", 0);
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
        });
        player.EnterEndless();
        var hud = player.Read(() => player.Controller!.mainGameUIController);
        // Reads the caption, the best score and the record trophy, in that order; the trophy is
        // the one that must be hidden both before and after the replay.
        bool[] Shown() => player.Read(() => new[] { hud.highterScoreTitle!.IsLive, hud.highterScoreText!.Node.IsLive, hud.newTrophy!.IsLive });
        Assert.Equal([true, true, false], Shown());

        player.PlayMove();
        player.Tap(hud.pauseButton);
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.retryButton);
        player.WaitUntilPlayable();
        Assert.Equal([true, true, false], Shown());
    }

    [Fact]
    public void Closing_the_window_in_a_level_and_starting_again_gives_back_its_board_tray_and_goals()
    {
        // Closing the window ends this player, and the one that CloseAndReopen returns is the one
        // disposed at the end.
        var player = LevelTwelve(seed: 9);
        player.EnterLevel();
        for (int move = 0; move < 4; move++)
            player.PlayMove();
        // The last move has to settle before the snapshot, or a tray or score still changing would
        // be compared.
        player.WaitUntilPlayable();
        var before = Snapshot(player);

        // The level is installed again for the second start, so the saved game meets the same
        // definition of level 12.
        using var again = player.CloseAndReopen(prepare: () => TestLevels.Install(TestLevels.Plain(12, new Goal(BlockType.Star, 999))));
        again.EnterLevel();

        Assert.Equal(before, Snapshot(again));
        // Two empty boards would be equal too, so this makes sure that there was something to give
        // back.
        Assert.Contains("#", before.Split('|')[0]);
    }

    [Fact]
    public void Closing_the_window_in_an_endless_game_and_starting_again_gives_back_its_board_tray_and_score()
    {
        var player = TestLevels.Boot(reached: 3, prepare: () =>
        {
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            // Skips the tutorial, so the six moves belong to the real endless game.
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
        });
        player.EnterEndless();
        for (int move = 0; move < 6; move++)
            player.PlayMove();
        player.WaitUntilPlayable();
        var before = Snapshot(player);

        using var again = player.CloseAndReopen(prepare: () => TestLevels.Install());
        again.EnterEndless();

        Assert.Equal(before, Snapshot(again));
        Assert.Contains("#", before.Split('|')[0]);
        // The snapshot ends with the score and its label, so a game without points would end in "|
        // 0 0"; this keeps the comparison from passing on a score of zero.
        Assert.DoesNotContain("| 0 0", before);
    }

    /// <summary>What the player sees of a game: the filled cells, the tray's shapes, the goals' counts and the score.</summary>
    private static string Snapshot(Player player) => player.Read(() =>
    {
        var game = MainGameController.Instance!;
        var core = game.GameCore!;
        // One character for each cell in the order of the board's list, "#" for filled and "." for
        // empty; the callers split at "|" to get this part alone.
        var cells = string.Concat(core.gameBoard.placeHolders.Select(holder => holder.IsEmpty ? '.' : '#'));
        // Sorted by place, so the order of the widget list does not matter. A piece reads as
        // place, shape and rotation: "0:4/1" is shape 4 in the first place, turned once.
        var tray = string.Join(" ", game.widgets.OrderBy(piece => piece.posIndex)
            .Select(piece => $"{piece.posIndex}:{piece.widgetDataModel.Id}/{piece.widgetDataModel.RotationIndex}"));
        var goals = string.Join(" ", core.levelInfo.LevelGoals.Select(goal => $"{goal.type}{goal.currentCount}"));
        // Takes the score from the game and from the label, so a restored score that is not shown
        // counts as a difference.
        return $"{cells} | {tray} | {goals} | {core.scoreboard.score} {game.mainGameUIController.currentScoreText.Text}";
    });
}
