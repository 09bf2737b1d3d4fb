namespace Joinery.Game.Tests;

/// <summary>Every button that a player can press on the main screens and their dialogs has something listening to it.</summary>
public sealed class ButtonWiringTests
{
    private static void AssertAllListen(Player player, string where)
    {
        var idle = player.Read(() => IdleButtons.Under(Scenes.Root).ToList());
        Assert.True(idle.Count == 0, $"Buttons that do nothing on {where}:\n{string.Join('\n', idle)}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_button_of_any_home_page_is_idle(int mapType)
    {
        using var player = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", mapType));
        AssertAllListen(player, $"the home page of map type {mapType}");
    }

    // The map is the level list of its home: the list's button there only sent the player home again, and the page blinked.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_home_page_shows_the_level_list_button_only_where_it_opens_the_list(int mapType, bool shown)
    {
        using var player = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", mapType));
        var entry = player.Read(() => Scenes.FindNode("Levels"));
        Assert.Equal(shown, entry is not null);
        if (entry is null)
            return;

        player.Tap(entry);
        player.WaitFor<LevelDialog>();
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
    }

    [Fact]
    public void No_button_of_the_game_screen_its_pause_dialog_or_the_settings_is_idle()
    {
        using var player = TestLevels.Boot(reached: 12, prepare: () => KVStorage.SetInt("test_map_mode", 1));
        player.Do(SettingDialog.ShowDialog);
        player.WaitFor<SettingDialog>();
        AssertAllListen(player, "the settings");
        player.PressBack();
        player.WaitForNoDialog();

        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        AssertAllListen(player, "the game screen");
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>();
        AssertAllListen(player, "the pause dialog");
    }
}
