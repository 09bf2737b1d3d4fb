/*
 * Lays out the failure dialog and the small template for one open goal. Build fills the fields
 * that the dialog's logic works with, and leaves the goal row empty for ShowOpenGoals to fill from
 * the template.
 */
namespace Joinery.Game;

public sealed partial class LevelGameOverDialog
{
    private const float LabelSize = 150;

    /// <summary>A cool light behind the broken heart, where a win has gold.</summary>
    private static readonly Color FailureLight = Color.Hex(0x9CC8F0).WithAlpha(0.8f);

    [Template(DialogUtil.Folder + nameof(LevelGameOverDialog))]
    private static LevelGameOverDialog Build()
    {
        var dialog = new LevelGameOverDialog();
        var frame = dialog.AddFrame(null, height: 1100, Hue.Blue);
        // The dialog's click handlers play the click themselves, so the button's own sound is off;
        // the retry button is treated alike.
        frame.CloseButton.isSound = false;
        (dialog.levelTxt, dialog.closeButton) = (frame.Title, frame.CloseButton);

        var panel = frame.Panel;
        var picture = panel.Child("Failure").At(0, 260);
        picture.AddSunburst(380, FailureLight);
        picture.AddImage("Rewards/failure");
        // Hidden until Show finds that the lost level is a boss level.
        dialog.bossTitle = panel.AddTag("boss_level", Hue.Red, 260).At(0, 400).Hidden();
        panel.AddText("fail_goals_left", Theme.Heading, 700, 80).At(0, 40);
        dialog.target = panel.AddInset(720, 220).At(0, -110).AddAcross(24);

        var retry = panel.AddButton("retry", Hue.Green, 660, 152, "Icons/replay").At(0, -340);
        retry.isSound = false;
        dialog.retryButton = retry;
        return dialog;
    }

    /// <summary>One goal that was left open: its picture over the count it lacked.</summary>
    [Template(GoalLabelTemplate)]
    private static Node BuildGoalLabel()
    {
        var label = new Node().Sized(LabelSize, LabelSize + 20);
        // ShowOpenGoals finds the picture and the count by type, so the template needs an Image
        // and a Label.
        label.AddPicture("Blocks/wood", 110).At(0, 28);
        label.AddLabel(Theme.Reward with { Size = 62 }, LabelSize, 70).At(0, -54);
        return label;
    }
}
