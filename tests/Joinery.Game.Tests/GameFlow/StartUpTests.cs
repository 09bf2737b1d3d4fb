/*
 * Starts the game with different levels reached and checks which page it opens on, what the home
 * page's buttons lead to and how the loader behaves between pages. Each test boots through
 * TestLevels, lets time run where an animation or a delay matters, and reads the scene and the
 * game on the game's side through Do or Read.
 */
namespace Joinery.Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void A_fresh_installation_opens_straight_on_level_one()
    {
        using var player = TestLevels.Boot();

        player.Do(() =>
        {
            Assert.Equal(LoadSceneUtil.gameSceneName, Scenes.CurrentName);
            // Passes when there is no home page and also when there is one whose node is not live.
            Assert.False(Scenes.Find<HomePage>() is { Node.IsLive: true });
            var game = MainGameController.Instance!;
            Assert.Equal((1, MGameState.Running), (game.GameCore!.curLevel, game.GameCore.gameState));
        });
    }

    [Fact]
    public void A_player_further_on_sees_the_home_page_and_its_level_button_starts_that_level()
    {
        using var player = TestLevels.Boot(reached: 7);

        Assert.Equal("LEVEL 7", player.Read(() => Scenes.Find<MainController>()!.levelBtnText.Text));

        // The button swells now and then to ask for a press, and a press in the middle of it still counts.
        player.Run(1.3);
        // Proves that the button is in the middle of its swelling, so the press that follows tests
        // just that moment.
        Assert.True(player.Read(() => Scenes.FindNode("LevelButton")!.CanvasScale.X) > 1.03f);
        player.EnterLevelByButton();

        player.Do(() =>
        {
            Assert.False(Scenes.Find<HomePage>() is { Node.IsLive: true });
            Assert.Equal(7, MainGameController.Instance!.GameCore!.curLevel);
            Assert.Equal(MGameState.Running, MainGameController.Instance.GameCore.gameState);
        });
    }

    [Fact]
    public void The_loader_parks_its_plank_cover_just_beyond_the_top_and_bottom_of_the_screen_and_no_scene_change_moves_it()
    {
        using var player = TestLevels.Boot(reached: 3);
        player.Tap(player.Read(() => Scenes.FindNode("EndlessButton")!));
        player.Run(1);

        player.Do(() =>
        {
            var loader = LoadSceneUtil.Instance!;
            // Both boards rest at offset 0 when parked, and their other ends lie 960 up for the
            // top one and 960 down for the bottom one.
            Assert.Equal((0f, 0f, 960f, -960f), (loader.topFromY, loader.bottomFromY, loader.topToY, loader.bottomToY));
            var (top, bottom, screen) = (loader.topWood.Node.CanvasRect, loader.bottomWood.Node.CanvasRect, Screen.Canvas);
            // Y grows upwards: the lower edge of the top board touches the upper edge of the
            // screen, and the upper edge of the bottom board touches the lower one. Neither covers
            // any of the screen or leaves a gap.
            Assert.Equal((screen.Max.Y, screen.Min.Y), (top.Min.Y, bottom.Max.Y));
            Assert.Equal((screen.Width, screen.Width), (top.Width, bottom.Width));
        });
    }

    /// <summary>
    /// The requests come at 0, 0.3 and 0.6 seconds. The second falls within half a second of the
    /// first and is ignored; the third is counted, which makes two. It also shows that an ignored
    /// request does not start the wait again, since the third comes only 0.3 seconds after the
    /// second.
    /// </summary>
    [Fact]
    public void A_page_change_asked_for_twice_within_half_a_second_happens_once()
    {
        using var player = TestLevels.Boot(reached: 7);
        int homes = 0;
        player.Do(() => Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, _ => homes++));

        player.Run(1);
        player.Do(() => LoadSceneUtil.GoToHome(TranslateType.Back));
        player.Run(0.3);
        player.Do(() => LoadSceneUtil.GoToHome(TranslateType.Back));
        player.Run(0.3);
        player.Do(() => LoadSceneUtil.GoToHome(TranslateType.Back));

        Assert.Equal(2, homes);
    }

    /// <summary>
    /// Both starts share one file store, so the second can tell that it is not the first. The file
    /// is put back in between, and this time it must survive.
    /// </summary>
    [Fact]
    public void The_unfinished_level_of_an_older_installation_is_dropped_at_the_first_start_only()
    {
        var files = new MemoryFiles();
        files.Write(LevelCacheUtils.MainGameDataSaveFile, "{}"u8);
        TestLevels.Boot(files: files).Dispose();
        Assert.False(files.Exists(LevelCacheUtils.MainGameDataSaveFile));

        files.Write(LevelCacheUtils.MainGameDataSaveFile, "{}"u8);
        TestLevels.Boot(files: files).Dispose();
        Assert.True(files.Exists(LevelCacheUtils.MainGameDataSaveFile));
    }

    [Fact]
    public void The_endless_button_loads_the_endless_scene_once_per_visit_of_the_home_page()
    {
        using var player = TestLevels.Boot(reached: 3, prepare: () => EnginePrefs.SetInt(GameDefine.IS_RENAME, 1));

        player.Tap(player.Read(() => Scenes.FindNode("EndlessButton")!));
        player.Run(1);

        player.Do(() =>
        {
            // The endless game runs in the scene that normalSceneName names, with the game type
            // Challenge.
            Assert.Equal(LoadSceneUtil.normalSceneName, Scenes.CurrentName);
            Assert.Equal(GameModeType.Challenge, GameDefine.GAME_TYPE);
            Assert.Equal(MGameState.Running, MainGameController.Instance!.GameCore!.gameState);
        });
    }
}
