namespace Joinery.Game;

public sealed partial class PuzzleHelpDialog
{
    [Template(DialogUtil.Folder + nameof(PuzzleHelpDialog))]
    private static PuzzleHelpDialog Build()
    {
        var dialog = new PuzzleHelpDialog();
        var frame = dialog.AddFrame("jigsaw_help_title", height: 1300, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.OnCloseClick;
        var panel = frame.Panel;

        var first = panel.AddInset(720, 420).At(0, 250);
        var board = first.Child("Board").Scaled(0.85f).At(-90, 20);
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                bool gap = y == 0 && x is 2 or 3 || y == 1 && x == 2;
                board.AddImage(gap ? "Jigsaw/grid_middlemiddle" : "Jigsaw/border").At((x - 2) * 118, (0.5f - y) * 118);
            }
        }

        var piece = board.AddImage("Blocks/orange").At(0, 59);
        piece.Node.Add(new HelpAnimPic { image = piece, fromPos = new Vector2(330, -260), delay = 0.4f, duration = 0.7f });
        var arrow = first.AddIcon("Icons/arrow_left", 90, Theme.Bad).At(270, -120);
        arrow.Node.Add(new HelpAnimArrow { image = arrow, fromPos = new Vector2(330, -120), delay = 0.2f, duration = 0.5f });
        panel.AddText("jigsaw_help_fill", Theme.Body, 760, 120).At(0, -20);

        var second = panel.AddInset(720, 300).At(0, -250);
        second.AddImage("Jigsaw/door").At(-200, 0);
        var walker = second.AddImage("Jigsaw/granny_run_1").At(-60, 0);
        walker.Node.Add(new HelpAnimPic { image = walker, fromPos = new Vector2(220, 0), delay = 0.9f, duration = 0.6f });
        panel.AddText("jigsaw_help_cross", Theme.Body, 760, 120).At(0, -470);
        return dialog;
    }
}
