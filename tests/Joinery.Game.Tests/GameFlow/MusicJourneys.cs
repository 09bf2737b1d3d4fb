namespace Joinery.Game.Tests;

/// <summary>The music heard on each page: the home page's after every way home, the game's once a level is entered.</summary>
public sealed class MusicJourneys
{
    private const int Level = 24;

    /// <summary>The looping clips that the mixer is playing now.</summary>
    private static string[] Playing(Player player) => player.Read(() =>
        player.Host.Audio.Voices.Where(voice => voice.Loop && !voice.IsStopped && !voice.IsPaused).Select(voice => voice.Clip.Name).ToArray());

    private static Player InLevel(int mapType)
    {
        var player = TestLevels.Boot(reached: Level, prepare: () =>
        {
            TestLevels.Install(Level + 1);
            KVStorage.SetInt("test_map_mode", mapType);
            EnginePrefs.SetInt("level_map_max_level", Level);
        });
        player.EnterLevel();
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
        return player;
    }

    [Theory]
    [InlineData("won, next")]
    [InlineData("won, back to the level list, back")]
    [InlineData("pause, home")]
    [InlineData("signed out at home")]
    public void Every_way_home_plays_the_home_music(string way)
    {
        using var player = InLevel(mapType: way.Contains("list") ? 0 : 1);
        switch (way)
        {
            case "won, next":
                TestLevels.WinAtOnce(player);
                player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.nextbtnBig);
                break;
            case "won, back to the level list, back":
                TestLevels.WinAtOnce(player);
                player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.closeButton);
                player.WaitFor<LevelDialog>().Tap(dialog => dialog.backButton);
                break;
            case "pause, home":
                player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
                player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
                break;
            case "signed out at home":
                player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
                player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
                player.Run(1);
                // Signing out takes the progress back to the start, and the home page shows again from the beginning.
                player.Do(() => CloudDataManager.Instance.ResetProgress());
                break;
        }

        player.Run(2);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
        Assert.Equal([SoundConstants.HomeBGM], Playing(player));

        // The game waiting behind the home page has its music when it is entered.
        player.Run(1);
        player.EnterLevel();
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
    }

    [Fact]
    public void The_back_key_pressed_as_the_pause_dialog_leaves_for_home_leaves_no_pause_over_the_home_page()
    {
        using var player = InLevel(mapType: 1);
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        var pause = player.WaitFor<PauseDialog>();
        pause.Tap(dialog => dialog.musicButton);
        Assert.Empty(Playing(player));

        // Home is chosen, and the back key comes while the dialog is still sliding away, with the game behind it.
        pause.Tap(dialog => dialog.homeButton);
        player.PressBack();
        player.Run(2);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));

        // The music is switched on again from the switch in front: a pause dialog's if one stands over the home page,
        // else the settings'.
        if (player.Read(() => Scenes.Find<PauseDialog>()) is { } left)
            player.Tap(left.musicButton);
        else
        {
            player.Do(SettingDialog.ShowDialog);
            player.WaitFor<SettingDialog>().Tap(dialog => dialog.musicButton);
        }
        player.Run(1);
        Assert.Equal([SoundConstants.HomeBGM], Playing(player));
        Assert.DoesNotContain(player.Dialogs, dialog => dialog is PauseDialog);
    }

    [Theory]
    [InlineData("pause, home")]
    [InlineData("lost, the failure dialog closed")]
    public void Play_on_a_level_card_tapped_as_the_home_page_comes_back_leaves_the_home_music(string way)
    {
        bool lost = way.StartsWith("lost", StringComparison.Ordinal);
        using var player = TestLevels.Boot(reached: Level, prepare: () =>
        {
            TestLevels.Install(Level + 1, lost ? TestLevels.OneMoveFromLosing : null);
            KVStorage.SetInt("test_map_mode", 1);
            EnginePrefs.SetInt("level_map_max_level", Level);
        });
        player.EnterLevel();
        if (lost)
        {
            player.WaitUntilPlayable();
            Assert.True(player.Drag(0, new Cell(1, 0)));
            player.WaitFor<LevelBackLifeDialog>().Tap(dialog => dialog.backButton);
            player.WaitFor<LevelGameOverDialog>().Tap(dialog => dialog.closeButton);
        }
        else
        {
            player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
            player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
        }

        // On the map a level's card is opened, and its Play tapped twice while the page has only just changed.
        Assert.True(player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, 10));
        var node = player.Read(() => Scenes.FindAll<LevelMapNode>().First(node => node.id == Level));
        player.Tap(node.button);
        var card = player.Read(() => Scenes.Find<SelectLevelDialog>()!);
        player.Run(0.3);
        Assert.True(player.Read(() => LoadSceneUtil.IsTooSoon));
        player.Tap(card.playBtn);
        player.Tap(card.playBtn);
        player.Run(2);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
        Assert.Equal([SoundConstants.HomeBGM], Playing(player));

        // The card waits, and its next Play enters the level with the game music.
        player.Tap(card.playBtn);
        player.WaitUntilPlayable();
        Assert.Equal(Level, player.Read(() => MainGameController.Instance!.GameCore!.curLevel));
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
    }

    [Fact]
    public void Play_on_the_side_line_tapped_as_the_home_page_comes_back_from_a_won_jigsaw_level_leaves_the_home_music()
    {
        using var player = Player.StartJigsaw(1, prepare: () => KVStorage.SetInt("test_map_mode", 0));
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
        Assert.True(player.PlaceEveryJigsawPiece() > 0);
        player.WaitFor<MainGameWinDialog>().Tap(dialog => dialog.closeButton);

        // Closing the win dialog leads home to the side line's dialog, and Play is tapped while the page has only just changed.
        Assert.True(player.Host.RunUntil(() => Dialog.OpenDialogs is [.., BranchLineDialog], 10));
        player.Run(0.2);
        var enter = player.Read(() => Scenes.Find<BranchLineDialog>()!.jigsawEntry.enterBtn);
        player.Tap(enter);
        player.Run(2);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
        Assert.Equal([SoundConstants.HomeBGM], Playing(player));

        // The tap that came too soon is not lost for good: the dialog waits, and the next one enters the level.
        player.Tap(enter);
        player.WaitUntilJigsawPlayable();
        Assert.Equal(2, player.Read(() => MainGameController.Instance!.GameCore!.curLevel));
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
    }

    [Theory]
    [InlineData("first level")]
    [InlineData("endless")]
    public void A_game_entered_from_the_start_plays_the_game_music(string game)
    {
        using var player = game == "endless"
            ? Player.Start(level: 3, endless: true, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1))
            : TestLevels.Boot();
        player.WaitUntilPlayable();
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
    }
    [Fact]
    public void A_jigsaw_level_replayed_from_a_pause_opened_as_its_last_piece_lands_keeps_the_game_music()
    {
        using var player = Player.StartJigsaw(1, prepare: () => KVStorage.SetInt("test_map_mode", 0));
        var pieces = player.JigsawPieces;
        foreach (var piece in pieces.SkipLast(1))
            Assert.True(player.PlaceJigsawPiece(piece));

        // The last piece is let go on its cells, and the game paused before it has landed: the level is won behind the dialog.
        Assert.True(player.Drag(pieces[^1], player.HomeOf(pieces[^1])));
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        var pause = player.WaitFor<PauseDialog>();
        Assert.True(player.Host.RunUntil(() => player.Controller!.IsEndDialogShown, 5));

        // Replay starts the level again; nothing left over from the won game may silence it.
        pause.Tap(dialog => dialog.retryButton);
        player.WaitUntilJigsawPlayable();
        player.Run(3);
        Assert.Equal([SoundConstants.GameBGM], Playing(player));
    }
}
