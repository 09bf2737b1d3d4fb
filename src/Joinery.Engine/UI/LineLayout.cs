/*
 * Lays children end to end along one axis, 0 for X and 1 for Y; measuring and arranging count the
 * same sizes and gaps, so the children exactly fill the block.
 */
namespace Joinery.Engine;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);

/// <summary>What rows and columns share.</summary>
public abstract class LineLayout(int axis) : Layout
{
    public float Spacing { get; set => Set(ref field, value); }

    private protected override Vector2 Measure(List<Node> children)
    {
        var size = Vector2.Zero;
        // Three children have two gaps; an empty line has none rather than minus one.
        size[axis] = Spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
        {
            size[axis] += child.Size[axis];
            size[1 - axis] = Math.Max(size[1 - axis], child.Size[1 - axis]);
        }

        return size;
    }

    private protected override void Arrange(List<Node> children, Rect block)
    {
        var used = 0f;
        foreach (var child in children)
        {
            // Across the line the slot keeps the block's full extent, so Alignment matters only
            // there. A column counts down from the top edge.
            var slot = axis == 0
                ? block with { X = block.X + used, Width = child.Size.X }
                : block with { Y = block.Max.Y - used - child.Size.Y, Height = child.Size.Y };
            Place(child, slot, Alignment);
            used += child.Size[axis] + Spacing;
        }
    }
}
