namespace Joinery.Game;

/// <summary>
/// The nine sub-images of a jigsaw cell, each a window onto a third of its picture, so that the cell's outline is put
/// together from nine choices.
/// </summary>
public sealed class JigsawCell
{
    /// <summary>The pictures are drawn for a cell of this size.</summary>
    public const float PictureCell = 118;

    private JigsawCell(Image[] parts) => Parts = parts;

    /// <summary>In the order left-top, left-middle, left-bottom, middle-top, centre, middle-bottom, right-top, ...</summary>
    public Image[] Parts { get; }

    public Image Centre => Parts[(int)PuzzleGroundDir.MiddleMiddle];

    /// <summary>The eight sub-images without the centre.</summary>
    public Image[] Edges => [.. Parts.Where((_, index) => index != (int)PuzzleGroundDir.MiddleMiddle)];

    /// <summary>Builds the nine windows over a node the size of one cell of the pictures.</summary>
    public static JigsawCell Build(Node parent)
    {
        const float third = PictureCell / 3;
        var parts = new Image[9];
        for (var part = 0; part < 9; part++)
        {
            int column = part / 3, row = part % 3;
            var offset = new Vector2((column - 1) * third, (1 - row) * third);
            var window = parent.Child(((PuzzleGroundDir)part).ToString()).Sized(third, third).At(offset.X, offset.Y);
            window.ClipsChildren = true;
            window.IgnoresPointer = true;
            parts[part] = window.Child("Picture").Sized(PictureCell, PictureCell).At(-offset.X, -offset.Y).Add(new Image { Enabled = false });
        }

        return new JigsawCell(parts);
    }
}
