/*
 * Plays the in-level tutorials and the pause panel through a Player, which boots the game, taps,
 * drags and runs time forward. Enter is the usual way in: it boots at a level, starts recording
 * pause and resume events in heard, then opens the level by its button; the tests of the card fade
 * and of the endless tutorial boot for themselves. State is looked at through player.Read or
 * player.Do, and time passes only where a test runs or waits, so the waits between steps are part
 * of what is tested. Each test must assign player, because Dispose closes whatever it holds.
 */
namespace Joinery.Game.Tests;

/// <summary>The tutorial and the pause panel in a level that the player has opened from the home page.</summary>
public sealed class InGameJourneys : IDisposable
{
    /// <summary>
    /// Filled by the listeners that Enter adds. xUnit builds a new instance for each test case, so
    /// the list starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_level_tutorial_holds_the_back_key_and_ends_without_a_mark_when_its_card_is_closed()
    {
        Enter(level: 5, prepare: () => TestLevels.Install(Tutorial(5)));
        var tutorial = player.Read(() => Scenes.Find<GuideDialog>());
        Assert.NotNull(tutorial);
        player.Run(1.2);

        // The back key must change nothing: the card is looked up only afterwards, and a tutorial
        // that had given way would leave nothing to find.
        player.PressBack();
        player.Run(0.5);
        var card = player.Read(() => Scenes.Find<ElementTipCard>()!);
        Assert.Equal("MagnetTipPanel", card.Node.Name);

        player.Tap(player.Read(() => card.Node.Find("Close")!));
        player.Run(0.5);
        Assert.True(tutorial!.IsDestroyed);
        // Closing the card is not finishing the tutorial, so no key may be written for level 5.
        // Placing the piece does write it, as the test of the first piece checks.
        Assert.False(player.Read(() => EnginePrefs.HasKey(GuidePanel.ShowGuidePrefix + 5)));
        Assert.False(player.Read(() => GuidePanel.Instance!.isLevelsModelGuide));
    }

    /// <summary>Level 12's card comes at once, level 5's a second later with the hand; both fade their text in and shade all but the board.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(5)]
    public void An_element_card_fades_its_text_in_and_shades_the_screen_round_the_board(int level)
    {
        // Booted step by step and not through Enter, whose extra second of running would let the
        // fade finish before the first look at the text.
        player = TestLevels.Boot(reached: level, prepare: () => TestLevels.Install(Tutorial(level)));
        player.Tap(player.Read(() => Scenes.FindNode("LevelButton")!));
        player.WaitFor<SelectLevelDialog>().Tap(dialog => dialog.playBtn);
        // Polls for at most 5 seconds and stops as soon as the card exists, which catches both the
        // immediate and the delayed card at the start of the fade.
        Assert.True(player.Host.RunUntil(() => Scenes.Find<ElementTipCard>() is not null, 5));
        var card = player.Read(() => Scenes.Find<ElementTipCard>()!);
        var text = player.Read(() => card.contentText!);
        Assert.InRange(player.Read(() => text.Alpha), 0, 0.2f);

        player.Run(0.6);
        Assert.Equal(1, player.Read(() => text.Alpha));
        player.Do(() =>
        {
            var hole = card.maskRect!;
            Assert.True(hole.IsLive);
            Assert.True(hole.IgnoresPointer);
            // The hole must lie over the board itself, so the two centres are compared in canvas
            // coordinates with less than one unit of tolerance.
            var board = MainGameController.Instance!.woodParentRect!.CanvasRect.Centre;
            Assert.True(Vector2.Distance(board, hole.CanvasRect.Centre) < 1, $"the hole at {hole.CanvasRect.Centre}, the board at {board}");
        });
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("continue")]
    public void The_pause_panel_is_left_back_into_the_game_by_key_or_button(string way)
    {
        Enter(level: 7);
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        var pause = player.WaitFor<PauseDialog>();
        // The whole list is compared, so a second pause event, or a resume on the way in, would
        // fail here too.
        Assert.Equal(["GAME_PAUSE"], heard);

        if (way == "back key")
            player.PressBack();
        else
            pause.Tap(dialog => dialog.continueBtn);
        player.Run(1);

        Assert.Equal(["GAME_PAUSE", "GAME_RESUME"], heard);
        Assert.False(player.Read(Dialog.HasDialogShowing));
    }

    [Fact]
    public void The_endless_tutorial_starts_on_its_first_board_and_again_there_after_the_game_was_closed_during_it()
    {
        // The first round boots afresh; the second reopens the game on the files that the first
        // left behind in mid-tutorial. Both must meet the same board.
        for (var entry = 0; entry < 2; entry++)
        {
            player = entry == 0 ? TestLevels.Boot(reached: 12) : Reopen();
            player.Run(1);
            player.Tap(player.Read(() => Scenes.FindNode("EndlessButton")!));
            player.Run(3);

            // The expected count comes from the stored guide level, so the test holds if that
            // board is redesigned.
            var firstBoard = player.Read(() => GameDataSave.LoadGuideLevel(1, GameModel.Ten)!.AllBlock.Count);
            Assert.Equal(firstBoard, player.Read(() => BoardZone.Instance!.gameCore!.gameBoard.FindHolders(holder => !holder.IsEmpty).Count));
            // The id runs one ahead of the board on show: 2 on the first board, and 3 and 4 on the
            // next two.
            Assert.Equal(2, player.Read(() => GuidePanel.Instance!.guideId));
            Assert.True(player.Read(() => player.Controller!.needGuide4Challenge && player.Controller.mainGameUIController.needGuide));
        }
    }

    [Fact]
    public void The_endless_tutorial_takes_each_piece_on_its_target_only_and_then_plays_on_as_an_endless_game()
    {
        player = TestLevels.Boot(reached: 12, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));
        player.EnterEndless();
        player.Run(0.6);
        // The hand shows, hides while the piece is held, and returns, because the piece is let go
        // away from its target and the tutorial still waits for it.
        Assert.Equal([true, false, true], HandWhileHolding());
        for (var board = 1; board <= 3; board++)
        {
            Assert.Equal(board + 1, player.Read(() => GuidePanel.Instance!.guideId));
            // One cell off the target is refused. The wait after it lets the tray become playable
            // again before the same piece is dragged to (5, 5).
            Assert.False(player.Drag(0, new Cell(5, 4)));
            player.WaitUntilPlayable();
            Assert.True(player.Drag(0, new Cell(5, 5)));
            player.WaitUntilPlayable();
        }

        // The fallback is 1, so a key that was never written would fail; the tutorial must have
        // stored 0.
        Assert.Equal(0, player.Read(() => EnginePrefs.GetInt(GuidePanel.NeedGuideKey, 1)));
        Assert.Equal(3, player.Read(() => player.Controller!.widgets.Count));
        Assert.False(player.Read(() => player.Controller!.mainGameUIController.needGuide));
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>();
    }

    [Fact]
    public void A_level_tutorial_takes_its_first_piece_on_its_cell_only_holds_the_props_meanwhile_and_is_not_shown_again()
    {
        Enter(level: 5, prepare: () => TestLevels.Install(Tutorial(5)));
        player.Run(1.2);
        var props = player.Read(() => player.Controller!.mainGameBottomUI);
        // With "or" inside a false assertion, both props must be locked. The check after the
        // tutorial uses "and", so both must be free again.
        Assert.False(player.Read(() => props.refreshBtn.Interactable || props.transWidgetBtn.Interactable));
        Assert.False(player.Drag(0, new Cell(7, 7)));
        player.Run(0.6);
        // The guide position 34 on a board 10 wide gives 34 % 10 = 4 and 34 / 10 = 3, the cell (4,
        // 3).
        Assert.True(player.Drag(0, new Cell(4, 3)));
        player.Run(1);

        Assert.Null(player.Read(() => Scenes.Find<GuideDialog>()));
        Assert.Equal(1, player.Read(() => EnginePrefs.GetInt(GuidePanel.ShowGuidePrefix + 5)));
        player.WaitUntilPlayable();
        Assert.True(player.Read(() => props.refreshBtn.Interactable && props.transWidgetBtn.Interactable));
    }

    /// <summary>Whether the tutorial's hand shows before a piece is picked up, while it is held, and once it is let go.</summary>
    private List<bool> HandWhileHolding()
    {
        // The pattern also fails on null, so a hand that is missing, destroyed or inactive counts
        // as not shown.
        bool Shown() => player.Read(() => GuidePanel.Instance!.guideHand is { IsDestroyed: false, Node.Active: true });
        var seen = new List<bool> { Shown() };
        var piece = player.Read(() => player.Controller!.widgets[0].Node.CanvasRect.Centre);
        player.Host.Press(piece);
        player.Host.MoveTo(piece + new Vector2(0, 60));
        player.Run(0.1);
        seen.Add(Shown());
        player.Host.Release(piece + new Vector2(0, 60));
        player.Run(1);
        seen.Add(Shown());
        return seen;
    }

    /// <summary>Closes the game as its window would, and starts it again on the same data folder.</summary>
    private Player Reopen()
    {
        // Taken before the player is disposed and handed to the next boot, which is how the stored
        // progress survives. The caller must put the result in player, so that Dispose closes the
        // new game.
        var files = player.Host.Files;
        player.Dispose();
        return TestLevels.Boot(reached: 12, files: files);
    }

    private void Enter(int level, Action? prepare = null)
    {
        player = TestLevels.Boot(reached: level, prepare: prepare);
        // The listeners need a booted game, and they go in before the level is entered so that no
        // pause or resume inside it is missed.
        player.Do(() =>
        {
            foreach (var type in new[] { AppEventType.GAME_PAUSE, AppEventType.GAME_RESUME })
                Reg.EventDispatcher.AddEventListener(type, _ => heard.Add(type.ToString()));
        });
        player.EnterLevelByButton();
        player.Run(1);
    }

    /// <summary>
    /// A guided level with a single piece in its tray. GuidePos is the only cell that takes the
    /// piece, counted along rows of 10, so a change to it or to Width moves the target used in the
    /// drag test.
    /// </summary>
    private static MainGameLevelData Tutorial(int level) => new()
    {
        Id = level,
        Width = 10,
        IsGuide = true,
        GuidePos = 34,
        Goals = [new Goal(BlockType.Magnet, 2)],
        Widgets = [new WidgetDataModel(9, 1, 0, 0)],
    };
}
