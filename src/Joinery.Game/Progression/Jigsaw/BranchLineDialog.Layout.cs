namespace Joinery.Game;

public sealed partial class BranchLineDialog
{
    [Template(DialogUtil.Folder + nameof(BranchLineDialog))]
    private static BranchLineDialog Build()
    {
        var dialog = new BranchLineDialog();
        var frame = dialog.AddFrame("jigsaw_title", height: 1180, hue: Hue.Purple);

        // It fades in as a whole, so its backdrop is dimmed from the start and fades in with it.
        dialog.background!.Alpha = dialog.BgAlpha;
        frame.CloseButton.Clicked += dialog.Close;
        var panel = frame.Panel;
        var picture = panel.AddInset(720, 520).At(0, 190);
        JigsawPicture(picture);

        var entry = dialog.jigsawEntry = panel.Add(new JigsawBranchEntry());
        entry.level = panel.AddLabel(Theme.Heading, 700, 80).At(0, -120);
        entry.lockContainer = panel.AddLabel(Theme.Body with { Color = Theme.Bad }, 700, 120).At(0, -250);
        entry.enterBtn = panel.AddButton("play", Hue.Green, 520, 150).At(0, -260);
        entry.listBtn = panel.AddIconButton("Icons/levels", Hue.Maple, 110).At(-300, -420);
        entry.helpBtn = panel.AddIconButton("Icons/help", Hue.Maple, 110).At(300, -420);
        return dialog;
    }

    /// <summary>A small jigsaw board: a frame of walnut with the figure and its door on top, and a piece on its way in.</summary>
    internal static Node JigsawPicture(Node parent)
    {
        var board = parent.Child("Board").Scaled(0.62f);
        const float cell = 118;
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                bool open = y >= 1 && x is >= 1 and <= 4 && !(y == 3 && x == 4);
                var at = new Vector2((x - 2.5f) * cell, (1.5f - y) * cell - 60);
                board.AddImage(open ? (x + y) % 3 == 0 ? "Blocks/green" : "Blocks/wood" : "Jigsaw/border").At(at.X, at.Y);
            }
        }

        board.AddImage("Jigsaw/door").At(-2.5f * cell, 2.5f * cell - 40);
        board.AddImage("Jigsaw/granny_stand").At(2.5f * cell, 2.5f * cell - 50);
        board.AddImage("Blocks/orange").At(1.5f * cell, -1.5f * cell - 60).Node.Add(new Bob());
        return board;
    }

    /// <summary>The piece that hovers over its place in the picture.</summary>
    private sealed class Bob : Component
    {
        protected override void OnStart() =>
            Node.TweenAnchoredY(Node.AnchoredPosition.Y + 30, 0.7f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);
    }
}
