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
