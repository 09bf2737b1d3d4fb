/*
 * Measures a block of cells from the child count, which the base class positions and hands back to
 * be filled.
 */
namespace Joinery.Engine;

/// <summary>Children centred in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public required Vector2 CellSize { get; set => Set(ref field, value); }

    public required int Columns { get; set => Set(ref field, Math.Max(value, 1)); }

    public Vector2 Spacing { get; set => Set(ref field, value); }

    private protected override Vector2 Measure(List<Node> children)
    {
        // The division rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
        var cells = new Vector2(Math.Min(children.Count, Columns), (children.Count + Columns - 1) / Columns);
        // Without children, taking off the spacing would leave a negative size.
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }

    private protected override void Arrange(List<Node> children, Rect block)
    {
        // Y grows upwards, so rows step down from here.
        var first = new Vector2(block.X, block.Max.Y - CellSize.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            Place(children[i], new Rect(first + new Vector2(column, -row) * (CellSize + Spacing), CellSize), Anchor.Centre);
        }
    }
}
