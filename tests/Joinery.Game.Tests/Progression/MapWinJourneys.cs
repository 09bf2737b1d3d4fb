/*
 * Plays whole journeys from a won level back to the map, through the dialogs and keys a player
 * would use. TestLevels boots a Player on prepared levels and stored settings; the test then wins,
 * leaves the game page by one route or another, and checks coins, tag, mask and open dialogs.
 * WinOnMap covers the usual route by the win dialog's next button, and WaysPastThePiece holds the
 * routes on which the tag makes no jump. Settings go in through `prepare`, ahead of play, and game
 * state is read and changed through the player's Read and Do.
 */
namespace Joinery.Game.Tests;

/// <summary>A level won on the game page, and the walk back to the map that pays for it.</summary>
public sealed class MapWinJourneys
{
    /// <summary>
    /// Returns as soon as the next button is tapped, so the payout on the map may still lie ahead
    /// and callers have to wait for what they check. The caller owns the returned player and must
    /// dispose it.
    /// </summary>
    private static Player WinOnMap(int mapType, int level)
    {
        var player = TestLevels.Boot(reached: level, prepare: () =>
        {
            // Reaches one past the won level, because the card that opens after the win is for
            // level + 1.
            TestLevels.Install(level + 1);
            KVStorage.SetInt("test_map_mode", mapType);
            EnginePrefs.SetInt("level_map_max_level", level);
        });
        player.EnterLevelByButton();
        TestLevels.WinAtOnce(player);
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        return player;
    }

    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 24)]
    public void A_win_on_either_map_pays_from_the_won_node_and_the_tag_jumps_to_the_next(int mapType, int level)
    {
        using var player = WinOnMap(mapType, level);
        // Taken before the wait for the map; the exact sum checked below holds only if the reward
        // has not been paid by this point.
        int before = player.Read(() => UserData.Instance.Coins);
        MainLevelMap? map = null;
        // Waits for a map that is both active and masked, which catches the payout in progress.
        // Without having seen the mask up, finding it down later would prove nothing.
        Assert.True(player.Host.RunUntil(() => (map = Scenes.Find<MainLevelMap>()) is { isActivation: true, mask.Node.Active: true }, 10));
        player.WaitFor<SelectLevelDialog>();

        player.Do(() =>
        {
            Assert.Equal(level + 1, Scenes.Find<SelectLevelDialog>()!.Level);
            Assert.Equal(before + UserData.Instance.GetRewardCoinsByVip(), UserData.Instance.Coins);
            Assert.False(map!.mask.Node.Active);
            var tag = map.GetMapPieceByLevel(level + 1)!.locationTag!;
            Assert.True(Vector2.Distance(map.GetMapNodeByLevel(level + 1)!.Node.WorldPosition, tag.Node.WorldPosition) < 0.01f);
        });
    }

    [Fact]
    public void Back_on_the_map_after_a_win_closes_the_level_card_and_nothing_of_the_game_behind_it()
    {
        using var player = WinOnMap(1, 24);
        player.WaitFor<SelectLevelDialog>();

        // The next level waits set up on the game page behind the map; the key is the map's, not that game's.
        int paused = 0;
        player.Do(() => Reg.EventDispatcher.AddEventListener(AppEventType.GAME_PAUSE, _ => paused++));
        // Lies over the level card, so the first back press must close this dialog alone and leave
        // the card.
        player.Do(SettingDialog.ShowDialog);
        player.WaitFor<SettingDialog>();
        player.PressBack();
        player.Run(1.5);
        Assert.Equal([nameof(SelectLevelDialog)], player.Dialogs.Select(dialog => dialog.Node.Name));

        // One press is for the card and one comes when no dialog should be left; neither may raise
        // GAME_PAUSE or take the home page away.
        player.PressBack();
        player.Run(1.5);
        player.PressBack();
        player.Run(1.5);
        Assert.Empty(player.Dialogs);
        Assert.Equal(0, paused);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
    }

    [Fact]
    public void The_back_key_on_the_card_before_a_level_starts_it_as_its_close_button_does()
    {
        using var player = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", 1));
        player.Tap(player.Read(() => Scenes.FindNode("LevelButton")!));
        player.WaitFor<SelectLevelDialog>();
        // On this card, opened from the level button, back starts the level, whereas on the card
        // that follows a win it only closes the card.
        player.PressBack();
        player.WaitUntilPlayable();
        Assert.Equal(12, player.Read(() => MainGameController.Instance!.GameCore!.curLevel));
    }

    [Fact]
    public void A_win_on_the_last_node_of_a_piece_hands_the_tag_to_the_next_piece()
    {
        int last = LastOfSecondPiece();
        using var player = WinOnMap(1, last);
        player.WaitFor<SelectLevelDialog>();
        player.Do(() =>
        {
            var map = Scenes.Find<MainLevelMap>()!;
            // Guards the setup: if both levels stood on the same piece, the two tag checks below
            // would contradict each other.
            Assert.NotSame(map.GetMapPieceByLevel(last), map.GetMapPieceByLevel(last + 1));
            Assert.NotNull(map.GetMapPieceByLevel(last + 1)!.locationTag);
            Assert.Null(map.GetMapPieceByLevel(last)!.locationTag);
        });
    }

    /// <summary>The last level of the map's second piece, whose next level stands on the third.</summary>
    private static int LastOfSecondPiece()
    {
        // The probe is disposed on return, so its game has ended before the caller boots its own.
        using var probe = TestLevels.Boot(prepare: () => KVStorage.SetInt("test_map_mode", 1));
        // Adding up the counts gives a level number because levels count from 1: pieces of 20 and
        // 30 levels would give 50, with 51 on the third piece.
        return probe.Read(() => LevelMapManager.Instance.MapPieceInfos.Take(2).Sum(info => info.levelCount));
    }

    /// <summary>Ways by which the highest level moves on to the next piece while the tag does not jump there.</summary>
    private static readonly Dictionary<string, Action<Player, int>> WaysPastThePiece = new()
    {
        ["the win dialog's close"] = (player, _) => WinAndLeave(player, () => player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.closeButton)),
        ["the win dialog's home"] = (player, _) => WinAndLeave(player, () => player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.backHome)),
        ["the back key on the win dialog"] = (player, _) => WinAndLeave(player, () =>
        {
            player.WaitFor<MainGameWinDialog>();
            player.PressBack();
        }),
        ["the level jump"] = (player, last) =>
        {
            // Raises the highest level without a win: type last + 1, start that level from its
            // card, then go home through the pause dialog.
            player.Do(JumpLevelDialog.ShowDialog);
            var jump = player.WaitFor<JumpLevelDialog>();
            player.Tap(jump.Dialog.nameInputField);
            player.Host.Type((last + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            jump.Tap(dialog => dialog.JumpLevelBtn);
            player.WaitFor<SelectLevelDialog>().Tap(card => card.playBtn);
            player.WaitUntilPlayable();
            player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
            player.WaitFor<PauseDialog>().Tap(pause => pause.homeButton);
        },
        ["a cloud save taken on the home page"] = (player, last) => player.Do(() =>
            CloudDataManager.Instance.CoverLocalData(new SynchronizeInfo { curNormalLevel = last + 1, curJigsawMaxLevel = 1 })),
    };

    /// <summary>
    /// `leave` must itself wait for the win dialog, since nothing here does so before calling it.
    /// </summary>
    private static void WinAndLeave(Player player, Action leave)
    {
        player.EnterLevelByButton();
        TestLevels.WinAtOnce(player);
        leave();
    }

    /// <summary>
    /// The theory gets only the names and the test looks the action up by name, so a new entry in
    /// the dictionary becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Ways => [.. WaysPastThePiece.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_map_shows_one_tag_on_the_highest_level_after_it_moved_to_the_next_piece_without_a_jump(string way)
    {
        int last = LastOfSecondPiece();
        using var player = TestLevels.Boot(reached: last, prepare: () =>
        {
            TestLevels.Install(last + 1);
            KVStorage.SetInt("test_map_mode", 1);
            // Stored as the highest level the map knows, so that the move to last + 1 is still to
            // come when the test begins.
            EnginePrefs.SetInt("level_map_max_level", last);
        });
        WaysPastThePiece[way](player, last);
        // Some of these ways pass through dialogs; the map is judged only once they are gone and
        // it has had a second to settle.
        player.WaitForNoDialog();
        player.Run(1);

        player.Do(() =>
        {
            // Makes sure the route really moved the highest level; otherwise a tag in its old
            // place could not be told from a wrong one.
            Assert.Equal(last + 1, UserData.Instance.CurMaxLevel);
            var map = Scenes.Find<MainLevelMap>()!;
            // Searches the whole map, so a tag left behind on the old piece would count as a
            // second one and fail.
            var tag = Assert.Single(map.Node.GetAllInChildren<LocationTag>());
            Assert.True(tag.Node.IsLive);
            var highest = map.GetMapNodeByLevel(last + 1)!;
            Assert.True(Vector2.Distance(highest.Node.WorldPosition, tag.Node.WorldPosition) < 0.01f);
            Assert.True(highest.nodeHeadImg.Node.Active);
        });
    }

    /// <summary>A level won by one drop: a single cell completes the bottom row, whose star is the goal.</summary>
    private static MainGameLevelData OneDropFromWinning(int id)
    {
        var level = new MainGameLevelData { Id = id, Width = 8, IsFixedWidget = true, Goals = [new Goal(BlockType.Star, 1)] };
        level.AllBlock.Add(new BlockData(0, 7, BlockType.Star));
        // Together with the star at x 0 this fills x 0 to 6 of row 7, leaving only (7, 7) open in
        // a board 8 wide.
        for (var x = 1; x < 7; x++)
            level.AllBlock.Add(new BlockData(x, 7, BlockType.Normal));
        level.FixedWidgets = [new WidgetDataModel(1, 0, 0, 0), new WidgetDataModel(1, 1, 0, 0), new WidgetDataModel(1, 2, 0, 0)];
        return level;
    }

    [Fact]
    public void A_level_won_by_play_pays_on_the_map_and_opens_the_next_level_card()
    {
        using var player = TestLevels.Boot(reached: 26, prepare: () =>
        {
            TestLevels.Install(27);
            // Goes in after the general set, so the handmade level is the last one installed under
            // id 26.
            TestLevels.Install(OneDropFromWinning(26));
            KVStorage.SetInt("test_map_mode", 1);
            EnginePrefs.SetInt("level_map_max_level", 26);
        });
        player.EnterLevel();
        int before = player.Read(() => UserData.Instance.Coins);
        // Drops the first piece into (7, 7), the one gap in the bottom row, which collects the
        // star and wins.
        Assert.True(player.Drag(0, new Cell(7, 7)));
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
        player.WaitFor<SelectLevelDialog>();

        player.Do(() =>
        {
            Assert.Equal(27, Scenes.Find<SelectLevelDialog>()!.Level);
            // A lower bound, unlike the exact sum checked after WinAtOnce, so coins beyond the VIP
            // reward do not fail a level won by real play.
            Assert.True(UserData.Instance.Coins >= before + UserData.Instance.GetRewardCoinsByVip());
        });
    }
}
