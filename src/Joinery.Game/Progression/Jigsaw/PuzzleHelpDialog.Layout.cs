namespace Joinery.Game;

public sealed partial class PuzzleHelpDialog
{
    private const float Cell = JigsawCell.PictureCell;
    private const float FillScale = 0.85f;
    private const float BridgeScale = 0.75f;

    /// <summary>The piece is carried in from below the frame, to the right.</summary>
    private static readonly Vector2 PieceFrom = new(2f * Cell, -1.45f * Cell);

    private const float PieceDelay = 0.4f;
    private const float PieceTime = 1f;

    /// <summary>The figure sets off once the piece has filled the gap.</summary>
    private const float WalkDelay = PieceDelay + PieceTime + 0.4f;
    private const float WalkTime = 1.4f;

    /// <summary>The gap of the first picture, an L of three cells, and the piece of the same shape that fills it.</summary>
    private static readonly (int X, int Y)[] Gap = [(2, 0), (3, 0), (2, 1)];

    [Template(DialogUtil.Folder + nameof(PuzzleHelpDialog))]
    private static PuzzleHelpDialog Build()
    {
        var dialog = new PuzzleHelpDialog();
        var frame = dialog.AddFrame("jigsaw_help_title", height: 1300, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.OnCloseClick;
        var panel = frame.Panel;

        FillDemo(panel.AddInset(720, 420).At(0, 250));
        panel.AddText("jigsaw_help_fill", Theme.Body, 760, 120).At(0, -20);
        BridgeDemo(panel.AddInset(720, 300).At(0, -250));
        panel.AddText("jigsaw_help_cross", Theme.Body, 760, 120).At(0, -470);
        return dialog;
    }

    private static Vector2 CellAt(int x, int y) => new((x - 2) * Cell, (0.5f - y) * Cell);

    /// <summary>A strip of frame with an L-shaped gap, and a hand that carries an L-shaped piece in to fill all of it.</summary>
    private static void FillDemo(Node inset)
    {
        var board = inset.Child("Board").Scaled(FillScale).At(0, 55);
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                var at = CellAt(x, y);
                board.AddImage(Gap.Contains((x, y)) ? "Board/cell" : "Jigsaw/border").At(at.X, at.Y);
            }
        }

        // The piece is one picture per cell, carried by its first; the others ride along as its children.
        var anchor = CellAt(Gap[0].X, Gap[0].Y);
        var piece = board.AddImage("Blocks/wood").Named("Piece");
        piece.Node.At(anchor.X, anchor.Y);
        foreach (var (x, y) in Gap.Skip(1))
        {
            var at = CellAt(x, y) - anchor;
            piece.Node.AddImage("Blocks/wood").At(at.X, at.Y);
        }

        piece.Node.Add(new HelpAnimPic { image = piece, fromPos = anchor + PieceFrom, delay = PieceDelay, duration = PieceTime });

        // The hand holds the piece by its first cell all the way in.
        var grip = anchor + new Vector2(70, -95);
        var hand = board.AddImage("Ui/hand_pressed").Named("Hand");
        hand.Node.At(grip.X, grip.Y);
        hand.Node.Add(new HelpAnimArrow { image = hand, fromPos = grip + PieceFrom, delay = PieceDelay, duration = PieceTime });
    }

    /// <summary>The bridge over the frame's top: the door at its left end, and the figure, who runs to it from the right.</summary>
    private static void BridgeDemo(Node inset)
    {
        const int Span = 7;
        var bridge = inset.Child("Bridge").Scaled(BridgeScale).At(0, -20);
        float left = -(Span - 1) / 2f * Cell;
        for (var x = 0; x < Span; x++)
        {
            bridge.AddImage("Board/cell").At(left + x * Cell, Cell / 2);
            bridge.AddImage("Jigsaw/border").At(left + x * Cell, -Cell / 2);
        }

        var floor = 0f;
        var door = bridge.AddImage("Jigsaw/door");
        door.Node.At(left, floor + door.Node.Size.Y / 2);
        var walker = bridge.AddImage("Jigsaw/granny_stand");
        walker.Node.At(left + (Span - 1) * Cell, floor + walker.Node.Size.Y / 2);

        // The pictures look right; the figure turns to face the door it runs to.
        walker.Node.Scale = new Vector2(-1, 1);
        walker.Node.Add(new HelpAnimWalk
        {
            walker = walker,
            door = door,
            toPos = new Vector2(left + 0.8f * Cell, walker.Node.AnchoredPosition.Y),
            delay = WalkDelay,
            duration = WalkTime,
        });
    }
}
