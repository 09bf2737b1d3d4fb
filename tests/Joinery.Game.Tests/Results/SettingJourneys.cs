/*
 * Checks the version line of the settings dialog, its text as well as its hidden way into the
 * level jump, with the host's answers set before the dialog opens because they decide both.
 */
namespace Joinery.Game.Tests;

public sealed class SettingJourneys : ResultStage
{
    [Theory]
    [InlineData(true, 11, false)]
    [InlineData(true, 12, true)]
    [InlineData(false, 30, false)]
    public void The_version_line_opens_the_level_jump_on_the_twelfth_tap_where_debugging_is_on(bool debug, int taps, bool opens)
    {
        host.Answers["getConfigString"] = debug ? """{"is_debug_mode": 1}""" : "{}";
        host.Answers["getVersionName"] = "2.4.1";
        SettingDialog.ShowDialog();
        var dialog = Shown<SettingDialog>();
        Assert.Equal(LocalizedText.Text("version") + ": 2.4.1", dialog.versionTxt.Text);

        // Each tap is followed by a Beat, so every one is counted. Eleven must leave the dialog
        // open and the twelfth must act.
        for (var tap = 0; tap < taps; tap++)
            Tap(dialog.versionTxt);

        // The jump is recognised by the settings dialog having gone.
        Assert.Equal(opens, dialog.IsDestroyed);
    }

    [Fact]
    public void A_tester_sees_the_build_beside_the_version()
    {
        host.Answers["getVersionName"] = "2.4.1";
        host.Answers["isFuncSwitchOn"] = true;
        SettingDialog.ShowDialog();
        Assert.Equal(LocalizedText.Text("version") + ": 2.4.1(" + BuildInfo.BuildCode + ")", Shown<SettingDialog>().versionTxt.Text);
    }
}
