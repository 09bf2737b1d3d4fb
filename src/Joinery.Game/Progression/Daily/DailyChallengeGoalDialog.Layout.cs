/*
 * Builds the goal card with its close button hidden, since the timer that Show starts closes it;
 * Show also fills in the label left empty here.
 */
namespace Joinery.Game;

public sealed partial class DailyChallengeGoalDialog
{
    [Template(DialogUtil.Folder + nameof(DailyChallengeGoalDialog))]
    private static DailyChallengeGoalDialog Build()
    {
        var dialog = new DailyChallengeGoalDialog();
        var frame = dialog.AddFrame("daily_title", height: 560);
        frame.CloseButton.Node.Active = false;
        frame.Panel.AddShowpiece("Rewards/stopwatch", 260).At(0, 60).Scaled(0.8f);
        dialog.tips = frame.Panel.AddLabel(Theme.Heading, 720, 100).At(0, -150);
        return dialog;
    }
}
