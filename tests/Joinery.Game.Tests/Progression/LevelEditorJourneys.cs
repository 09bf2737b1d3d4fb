using System.Text;

namespace Joinery.Game.Tests;

/// <summary>The level editor's panel on the home page, which the settings' developer entry brings up with the level jump.</summary>
public sealed class LevelEditorJourneys
{
    private const int DeveloperTaps = 12;
    private const string Folder = "/levels/draft";

    /// <summary>Outlasts a button's guard against double taps.</summary>
    private const double ButtonGuard = 0.6;

    private static Player Boot(bool debug)
    {
        var files = new MemoryFiles();
        files.Write(OperatorSettings.FileName, Encoding.UTF8.GetBytes(debug ? """{"appConfig": {"is_debug_mode": 1}}""" : "{}"));
        return TestLevels.Boot(reached: 12, files: files, prepare: () => KVStorage.SetInt("test_map_mode", 1));
    }

    /// <summary>Opens the settings and taps their version line as often as a developer does.</summary>
    private static void TapTheVersionLine(Player player)
    {
        player.Do(() => Scenes.Find<MainController>()!.OnSettingClick());
        var settings = player.WaitFor<SettingDialog>();
        for (var tap = 0; tap < DeveloperTaps; tap++)
        {
            player.Tap(player.Read(() => settings.Dialog.versionTxt));
            player.Run(ButtonGuard);
        }

        player.Run(1);
    }

    private static LevelEditorSetting? ShownPanel(Player player) =>
        player.Read(() => LevelEditorSetting.Instance is { Node.IsLive: true } panel ? panel : null);

    [Fact]
    public void The_developer_entry_brings_up_the_panel_whose_folder_is_kept_and_whose_jump_opens_the_level_jump()
    {
        var player = Boot(debug: true);
        Assert.Null(ShownPanel(player));

        TapTheVersionLine(player);
        player.WaitFor<JumpLevelDialog>();
        player.PressBack();
        player.WaitForNoDialog();
        var panel = ShownPanel(player);
        Assert.NotNull(panel);
        Assert.Equal(LocalizedText.Text("level_editor_no_folder"), player.Read(() => panel.folderText.Text));

        // Closing the picker without a choice keeps what there was; a choice is stored and shown.
        player.Tap(player.Read(() => panel.folderBtn));
        player.Run(ButtonGuard);
        Assert.False(player.Read(() => EnginePrefs.HasKey(LevelEditorSetting.PREF_LEVEL_FILE_DIR)));
        player.Host.FolderToPick = Folder;
        player.Tap(player.Read(() => panel.folderBtn));
        player.Run(ButtonGuard);
        Assert.Equal(Folder, player.Read(() => panel.folderText.Text));

        player.Tap(player.Read(() => panel.jumpBtn));
        player.WaitFor<JumpLevelDialog>();
        player.PressBack();
        player.WaitForNoDialog();
        player.Tap(player.Read(() => panel.closeBtn));
        player.Run(ButtonGuard);
        Assert.Null(ShownPanel(player));

        // Reopened, the game keeps the folder and shows the panel only when asked again.
        player = player.CloseAndReopen();
        using (player)
        {
            Assert.Equal(Folder, player.Read(() => EnginePrefs.GetString(LevelEditorSetting.PREF_LEVEL_FILE_DIR)));
            Assert.Null(ShownPanel(player));
            TapTheVersionLine(player);
            player.WaitFor<JumpLevelDialog>();
            Assert.Equal(Folder, player.Read(() => ShownPanel(player)!.folderText.Text));
        }
    }

    [Fact]
    public void Without_the_debug_switch_the_version_line_brings_up_nothing()
    {
        using var player = Boot(debug: false);
        TapTheVersionLine(player);
        Assert.Null(ShownPanel(player));
        Assert.Equal([nameof(SettingDialog)], player.Dialogs.Select(dialog => dialog.Node.Name));
    }
}
