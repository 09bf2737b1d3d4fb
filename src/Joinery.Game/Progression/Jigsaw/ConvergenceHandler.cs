namespace Joinery.Game;

/// <summary>
/// Draws jigsaw cells so that a group of them shows one outline: each cell is nine sub-images, and each shows a straight
/// edge where the group ends, nothing between two cells of the group, and an inner corner where the group turns.
/// </summary>
public sealed class ConvergenceHandler : Singleton<ConvergenceHandler>
{
    /// <summary>Fills the eight neighbours of the cell at a row and column with what the query finds there.</summary>
    public void GetConvergenceData(Dictionary<PuzzleGroundDir, BlockData?> table, int i, int j, Func<int, int, BlockData?>? query) =>
        PuzzleGround.FillNeighbours(table, i, j, query);

    /// <summary>
    /// Sets the nine sub-images, in the order left-top, left-middle, left-bottom, middle-top, centre, middle-bottom,
    /// right-top, right-middle, right-bottom; a null image is left alone.
    /// </summary>
    public void InitShape(bool isBlock, IReadOnlyList<Image?> edges, Dictionary<PuzzleGroundDir, BlockData?> table, Image? centre,
        SpliceType type, PuzzleHintShadow? outline)
    {
        var choice = Choose(table);
        for (var part = 0; part < choice.Length; part++)
        {
            var image = part == (int)PuzzleGroundDir.MiddleMiddle ? centre : EdgeAt(edges, part);
            SetImage(image, choice[part], isBlock, type, outline);
        }
    }

    /// <summary>What each of the nine sub-images shows, by its place (a <see cref="PuzzleGroundDir"/> from left-top to right-bottom).</summary>
    public static PuzzleGroundDir[] Choose(Dictionary<PuzzleGroundDir, BlockData?> table)
    {
        bool Has(PuzzleGroundDir direction) => table.GetValueOrDefault(direction) is not null;
        bool t = Has(PuzzleGroundDir.MiddleTop), b = Has(PuzzleGroundDir.MiddleBottom);
        bool l = Has(PuzzleGroundDir.LeftMiddle), r = Has(PuzzleGroundDir.RightMiddle);
        return
        [
            Corner(t, l, Has(PuzzleGroundDir.LeftTop), PuzzleGroundDir.LeftTopCorner, PuzzleGroundDir.LeftMiddle, PuzzleGroundDir.MiddleTop, PuzzleGroundDir.LeftTop),
            l ? PuzzleGroundDir.MiddleMiddle : PuzzleGroundDir.LeftMiddle,
            Corner(b, l, Has(PuzzleGroundDir.LeftBottom), PuzzleGroundDir.LeftBottomCorner, PuzzleGroundDir.LeftMiddle, PuzzleGroundDir.MiddleBottom, PuzzleGroundDir.LeftBottom),
            t ? PuzzleGroundDir.MiddleMiddle : PuzzleGroundDir.MiddleTop,
            PuzzleGroundDir.MiddleMiddle,
            b ? PuzzleGroundDir.MiddleMiddle : PuzzleGroundDir.MiddleBottom,
            Corner(t, r, Has(PuzzleGroundDir.RightTop), PuzzleGroundDir.RightTopCorner, PuzzleGroundDir.RightMiddle, PuzzleGroundDir.MiddleTop, PuzzleGroundDir.RightTop),
            r ? PuzzleGroundDir.MiddleMiddle : PuzzleGroundDir.RightMiddle,
            Corner(b, r, Has(PuzzleGroundDir.RightBottom), PuzzleGroundDir.RightBottomCorner, PuzzleGroundDir.RightMiddle, PuzzleGroundDir.MiddleBottom, PuzzleGroundDir.RightBottom),
        ];
    }

    /// <summary>Shows a sub-image: a piece's lit rim, or an outline of the style that the type asks for.</summary>
    public void SetImage(Image? image, PuzzleGroundDir direction, bool isBlock, SpliceType type, PuzzleHintShadow? outline)
    {
        if (image is null)
            return;
        string name = direction.ToString();
        image.Sprite = isBlock
            ? SpriteAssetData.Instance.GetPuzzleBlockLightGrid(name) ?? JigsawSprites.Light(name)
            : SpriteAssetData.Instance.GetPuzzleGridSprite(type, name) ?? JigsawSprites.Grid(type, name);
        image.Enabled = image.Sprite is not null;
        image.Alpha = direction == PuzzleGroundDir.MiddleMiddle && type == SpliceType.NormalShadow ? 0 : 1;
        if (type == SpliceType.WidgetShadow && outline is { isHasCorner: false })
            outline.isHasCorner = name.Contains("Corner", StringComparison.Ordinal);
    }

    private static Image? EdgeAt(IReadOnlyList<Image?> edges, int part) =>
        edges.Count == 9 ? edges[part] : edges.ElementAtOrDefault(part < (int)PuzzleGroundDir.MiddleMiddle ? part : part - 1);

    /// <summary>
    /// A corner of the cell: plain fill when both sides and the diagonal continue, an inner corner when only the diagonal
    /// does not, a straight edge when one side continues, and an outer corner when none does.
    /// </summary>
    private static PuzzleGroundDir Corner(bool vertical, bool horizontal, bool diagonal, PuzzleGroundDir inner,
        PuzzleGroundDir alongVertical, PuzzleGroundDir alongHorizontal, PuzzleGroundDir outer) =>
        (vertical, horizontal) switch
        {
            (true, true) => diagonal ? PuzzleGroundDir.MiddleMiddle : inner,
            (true, false) => alongVertical,
            (false, true) => alongHorizontal,
            _ => outer,
        };
}

/// <summary>The jigsaw outline pictures, by style and by the part of the cell they draw.</summary>
internal static class JigsawSprites
{
    public static Sprite? Grid(SpliceType type, string name) => type switch
    {
        SpliceType.WidgetShadow => Sprite.Find("Jigsaw/shadow_" + name.ToLowerInvariant()),
        SpliceType.HintShadow => Sprite.Find("Jigsaw/hint_" + name.ToLowerInvariant()),
        _ => Sprite.Find("Jigsaw/grid_" + name.ToLowerInvariant()),
    };

    public static Sprite? Light(string name) => Sprite.Find("Jigsaw/light_" + name.ToLowerInvariant());
}
