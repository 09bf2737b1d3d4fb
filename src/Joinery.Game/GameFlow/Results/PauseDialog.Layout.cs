namespace Joinery.Game;

public sealed partial class PauseDialog
{
    private const float ButtonWidth = 660;

    [Template(DialogUtil.Folder + nameof(PauseDialog))]
    private static PauseDialog Build()
    {
        var dialog = new PauseDialog();
        var frame = dialog.AddFrame("pause_title", height: 1140);
        frame.CloseButton.Clicked += dialog.HandleClose;

        var panel = frame.Panel;
        dialog.levelTxt = panel.AddLabel(Theme.Heading, 600, 80).At(0, 330);
        var switches = panel.AddAcross(60).At(0, 180);
        (dialog.musicButton, dialog.musicImage) = AddSwitch(switches, "Icons/music");
        (dialog.soundButton, dialog.soundImage) = AddSwitch(switches, "Icons/sound");

        var resume = Quiet(panel.AddButton("continue", Hue.Green, ButtonWidth, 152, "Icons/play").At(0, 0));
        dialog.continueBtn = resume;
        var replay = panel.AddButton("replay", Hue.Blue, ButtonWidth, 140, "Icons/replay").At(0, -170);
        (dialog.retryButton, dialog.retryButtonObject) = (Quiet(replay), replay.Node);
        var home = panel.AddButton("home", Hue.Red, ButtonWidth, 140, "Icons/home").At(0, -330);
        (dialog.homeButton, dialog.homeBtnText) = (Quiet(home), home.Caption);
        panel.ShareCaptionSize(resume, replay, home);
        return dialog;
    }

    /// <summary>A round switch whose icon shows whether it is on.</summary>
    internal static (Button Button, Image Icon) AddSwitch(Node parent, string icon)
    {
        var button = parent.AddIconButton(icon, Hue.Maple, 140);
        return (Quiet(button), button.Icon);
    }

    /// <summary>The dialogs play the click themselves, after they have acted.</summary>
    private static GameButton Quiet(GameButton button)
    {
        button.isSound = false;
        return button;
    }
}
