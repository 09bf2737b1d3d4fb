/*
 * Builds the dialog's node tree from code: a frame, two mirrored cards for local and cloud
 * progress, a select button and an id label. Build is registered as the template under the class
 * name, the name ShowDialog asks for, and it fills the fields that Show later reads. It wires only
 * the close button; Show attaches the card and select handlers and writes the numbers, so every
 * Side must be complete before then.
 */
namespace Joinery.Game;

public sealed partial class SelectCloudDataDialog
{
    private const float CardWidth = 400;
    private const float CardHeight = 690;
    /// <summary>
    /// Half of CardWidth plus 14, so the two cards, placed at minus and plus this value, stand 28
    /// apart.
    /// </summary>
    private const float CardX = 214;
    private const float LineWidth = CardWidth - 60;
    private const float LinePadding = 20;

    /// <summary>Room for the highest level's digits, so that the word before them never runs into them.</summary>
    private const float LevelDigitsWidth = 116;

    private const float LevelGap = 12;

    [Template(DialogUtil.Folder + nameof(SelectCloudDataDialog))]
    private static SelectCloudDataDialog Build()
    {
        var dialog = new SelectCloudDataDialog();
        var frame = dialog.AddFrame("cloud_title", height: 1330, Hue.Blue, width: 960);
        frame.CloseButton.Clicked += dialog.Close;
        frame.Panel.AddText("cloud_choose", Theme.Line, 840, 70).At(0, 470);
        dialog.local = AddSide(frame.Panel, x: -CardX, "cloud_side_local", "Rewards/avatar");
        dialog.cloud = AddSide(frame.Panel, x: CardX, "cloud_side_cloud", "Rewards/cloud");
        dialog.selectButton = frame.Panel.AddButton("cloud_select", Hue.Green).At(0, -420);
        dialog.IDText = frame.Panel.AddLabel(Theme.Small, 600, 48).At(0, -545);
        return dialog;
    }

    private static Side AddSide(Node panel, float x, string titleKey, string picture)
    {
        var card = panel.AddRow(CardWidth, CardHeight).At(x, 52);
        // Select switches this green overlay on and off as Side.Mark. It is added before the
        // picture and the lines, which are therefore later siblings.
        var mark = card.AddRow(CardWidth, CardHeight, "Ui/row_green").Named("Chosen");
        mark.AddImage("Ui/round_green").Sized(84, 89).Anchored(Anchor.TopRight).At(-24, -20).Node
            .AddIcon("Icons/tick", 54, Color.White).At(0, 4);
        card.AddPicture(picture, 190, 140).At(0, 240);
        card.AddText(titleKey, Theme.Heading with { Size = 50 }, CardWidth - 50, 66).At(0, 128);

        var level = AddLine(y: 38, valueWidth: LevelDigitsWidth);
        // What remains of the line for the word: 340 - 2 * 20 - 116 - 12 = 172.
        var wordWidth = LineWidth - 2 * LinePadding - LevelDigitsWidth - LevelGap;
        // Positions count from the line's centre, so x is (172 - 340) / 2 + 20 = -64. The word
        // then spans -150 to 22, and the digits start at 34, which leaves the gap of 12.
        level.Node.Parent!.AddText("level", Theme.Line.Left with { Size = 40 }, wordWidth, 56).At((wordWidth - LineWidth) / 2 + LinePadding, 0);
        return new Side(
            card.Add(new AnimatedButton { isSound = false, hasAnim = false, canQuickClick = true }), mark, level,
            AddLine(y: -58, "Rewards/coin"), AddLine(y: -154, "Rewards/prop_refresh"), AddLine(y: -250, "Rewards/prop_rotate"));

        Label AddLine(float y, string? icon = null, float valueWidth = 190)
        {
            var line = card.AddInset(LineWidth, 86).At(0, y);
            // 34 is half the icon's 68, which puts its left edge at the same padding as the level
            // word.
            if (icon is not null)
                line.AddPicture(icon, 68).At(LinePadding + 34 - LineWidth / 2, 0);
            return line.AddLabel(Theme.Line.Right, valueWidth, 60).Anchored(Anchor.Right, Anchor.Right).At(-LinePadding, 0);
        }
    }
}
