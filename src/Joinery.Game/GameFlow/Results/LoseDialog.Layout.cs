/*
 * Lays out the end of an endless game and the template for one score digit. Build leaves the digit
 * row empty, and the dialog fills it with one copy of the template per digit when it is shown.
 */
namespace Joinery.Game;

public sealed partial class LoseDialog
{
    [Template(DialogUtil.Folder + nameof(LoseDialog))]
    private static LoseDialog Build()
    {
        var dialog = new LoseDialog();
        var frame = dialog.AddFrame("game_over", height: 1040, Hue.Blue);
        frame.CloseButton.isSound = false;
        dialog.closeButton = frame.CloseButton;

        var panel = frame.Panel;
        panel.AddText("score", Theme.Heading with { Color = Theme.FaintInk }, 600, 80).At(0, 300);
        var stage = panel.Child("Score").At(0, 160);
        stage.AddSunburst(460, Theme.Sunlight.WithAlpha(0.55f));
        dialog.scoreParent = stage.AddAcross(4);
        // This label stays hidden and carries the score as plain text; the player sees the digit
        // pictures instead.
        dialog.currentScore = panel.AddLabel(Theme.Line, 10, 10).Hidden();
        dialog.bestScoreText = panel.AddInset(560, 110).At(0, -10).AddLabel(Theme.Line, 500, 80);
        // The label's parent is the inset, so the trophy becomes the text's neighbour on the same
        // plate.
        var trophy = dialog.bestScoreText.Node.Parent!.AddPicture("Icons/trophy", 70).At(-230, 0);
        trophy.Color = Theme.Sunlight;

        var retry = panel.AddButton("new_game", Hue.Green, 660, 152, "Icons/replay").At(0, -190);
        var home = panel.AddButton("home", Hue.Blue, 660, 130, "Icons/home").At(0, -360);
        panel.ShareCaptionSize(retry, home);
        // The click handlers play the sound themselves, so the buttons must not add their own.
        retry.isSound = home.isSound = false;
        (dialog.retryButton, dialog.homeButton) = (retry, home);
        return dialog;
    }

    /// <summary>One digit of the score, which the dialog gives its picture.</summary>
    [Template(DigitTemplate)]
    private static Node BuildDigit() => new Node().Add(new Image { Sprite = ResultKit.GoldDigit(0) }).Node;
}
