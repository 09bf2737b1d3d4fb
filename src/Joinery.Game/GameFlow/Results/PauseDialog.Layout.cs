namespace Joinery.Game;

public sealed partial class PauseDialog
{
    private const float ButtonWidth = 660, SwitchSize = 140;
    private const float RowGap = 26;

    /// <summary>Above the rows, the ribbon and a margin; below them, a margin and the frame's foot.</summary>
    private const float RoomAbove = 200, RoomBelow = 170;

    /// <summary>The rows from the top, each with its height.</summary>
    private (Node Row, float Height)[] rows = [];

    [Template(DialogUtil.Folder + nameof(PauseDialog))]
    private static PauseDialog Build()
    {
        var dialog = new PauseDialog();
        var frame = dialog.AddFrame("pause_title", height: 0);
        frame.CloseButton.Clicked += dialog.HandleClose;

        var panel = frame.Panel;
        dialog.levelTxt = panel.AddLabel(Theme.Heading, 600, 80);
        var switches = panel.AddAcross(60);
        (dialog.musicButton, dialog.musicImage) = AddSwitch(switches, "Icons/music");
        (dialog.soundButton, dialog.soundImage) = AddSwitch(switches, "Icons/sound");

        var resume = Quiet(panel.AddButton("continue", Hue.Green, ButtonWidth, 152, "Icons/play"));
        dialog.continueBtn = resume;
        var replay = panel.AddButton("replay", Hue.Blue, ButtonWidth, 140, "Icons/replay");
        (dialog.retryButton, dialog.retryButtonObject) = (Quiet(replay), replay.Node);
        var home = panel.AddButton("home", Hue.Red, ButtonWidth, 140, "Icons/home");
        (dialog.homeButton, dialog.homeBtnText) = (Quiet(home), home.Caption);
        panel.ShareCaptionSize(resume, replay, home);

        dialog.rows =
        [
            (dialog.levelTxt.Node, 80), (switches, SwitchSize * 1.1f), (dialog.continueBtn.Node, 152), (replay.Node, 140),
            (home.Node, 140),
        ];
        dialog.FitRows();
        return dialog;
    }

    /// <summary>
    /// Stacks the rows that are shown and fits the frame about them, so that a mode without the level line or without
    /// replay leaves no gap where they would stand.
    /// </summary>
    private void FitRows()
    {
        var shown = rows.Where(row => row.Row.Active).ToList();
        float height = shown.Sum(row => row.Height) + RowGap * Math.Max(shown.Count - 1, 0);
        frameImage!.Size = frameImage.Size with { Y = RoomAbove + height + RoomBelow };
        float top = frameImage.Size.Y / 2 - RoomAbove;
        foreach (var (row, rowHeight) in shown)
        {
            row.Y = top - rowHeight / 2;
            top -= rowHeight + RowGap;
        }
    }

    /// <summary>A round switch whose icon shows whether it is on.</summary>
    internal static (Button Button, Image Icon) AddSwitch(Node parent, string icon)
    {
        var button = parent.AddIconButton(icon, Hue.Maple, SwitchSize);
        return (Quiet(button), button.Icon);
    }

    /// <summary>The dialogs play the click themselves, after they have acted.</summary>
    private static GameButton Quiet(GameButton button)
    {
        button.isSound = false;
        return button;
    }
}
