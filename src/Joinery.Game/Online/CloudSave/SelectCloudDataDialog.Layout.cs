namespace Joinery.Game;

public sealed partial class SelectCloudDataDialog
{
    private const float CardWidth = 380;
    private const float CardHeight = 690;

    [Template(DialogUtil.Folder + nameof(SelectCloudDataDialog))]
    private static SelectCloudDataDialog Build()
    {
        var dialog = new SelectCloudDataDialog();
        var frame = dialog.AddFrame("cloud_title", height: 1330, Hue.Blue, width: 960);
        frame.CloseButton.Clicked += dialog.Close;
        frame.Panel.AddText("cloud_choose", Theme.Line, 740, 70).At(0, 470);
        dialog.local = AddSide(frame.Panel, x: -204, "cloud_side_local", "Rewards/avatar");
        dialog.cloud = AddSide(frame.Panel, x: 204, "cloud_side_cloud", "Rewards/cloud");
        dialog.selectButton = frame.Panel.AddButton("cloud_select", Hue.Green).At(0, -420);
        dialog.IDText = frame.Panel.AddLabel(Theme.Small, 600, 48).At(0, -545);
        return dialog;
    }

    private static Side AddSide(Node panel, float x, string titleKey, string picture)
    {
        var card = panel.AddRow(CardWidth, CardHeight).At(x, 52);
        var mark = card.AddRow(CardWidth, CardHeight, "Ui/row_green").Named("Chosen");
        mark.AddImage("Ui/round_green").Sized(84, 89).Anchored(Anchor.TopRight).At(-24, -20).Node
            .AddIcon("Icons/tick", 54, Color.White).At(0, 4);
        card.AddPicture(picture, 190, 140).At(0, 240);
        card.AddText(titleKey, Theme.Heading with { Size = 50 }, CardWidth - 50, 66).At(0, 128);

        var level = AddLine(y: 38);
        level.Node.Parent!.AddText("level", Theme.Line.Left with { Size = 40 }, 160, 56).At(-58, 0);
        return new Side(
            card.Add(new AnimatedButton { isSound = false, hasAnim = false, canQuickClick = true }), mark, level,
            AddLine(y: -58, "Rewards/coin"), AddLine(y: -154, "Rewards/prop_refresh"), AddLine(y: -250, "Rewards/prop_rotate"));

        Label AddLine(float y, string? icon = null)
        {
            var line = card.AddInset(CardWidth - 60, 86).At(0, y);
            if (icon is not null)
                line.AddPicture(icon, 68).At(-108, 0);
            return line.AddLabel(Theme.Line.Right, icon is null ? 130 : 190, 60).Anchored(Anchor.Right, Anchor.Right).At(-24, 0);
        }
    }
}
