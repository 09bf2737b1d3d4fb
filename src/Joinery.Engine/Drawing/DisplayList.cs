/*
 * Walks the node tree depth first and writes entries into batches ordered by rank, so that reading
 * the batches and their items from first to last goes from back to front. Drawing calls Collect,
 * then reads the batches and FirstSeen; HitTest runs the same walk with a point and takes the last
 * entry. Both fill the same batches, so each walk discards the result of the one before.
 */
using System.Runtime.InteropServices;

namespace Joinery.Engine;

/// <summary>The live tree flattened into back-to-front order, for drawing or for finding what lies under the pointer.</summary>
internal sealed class DisplayList
{
    private readonly List<Batch> batches = [];
    private int batchCount;
    /// <summary>
    /// Null while collecting for drawing; otherwise the canvas point being tested, which makes
    /// Visit add Hit entries instead of drawing steps.
    /// </summary>
    private Vector2? probe;
    /// <summary>
    /// Kept as the list, not as an index, because OpenBatch may still move the batch to another
    /// place.
    /// </summary>
    private List<Entry>? coverBatch;
    private int coverIndex;

    public enum Step
    {
        Draw,
        BeginClip,
        EndClip,
        BeginMask,
        EndMask,
        Hit,
    }

    public int BatchCount => batchCount;

    public ReadOnlySpan<Entry> this[int batch] => CollectionsMarshal.AsSpan(batches[batch].Items);

    /// <summary>
    /// Where the frontmost picture that hides the whole screen is drawn; the drawing before it is hidden. Its clips and
    /// masks still begin and end there, so that they pair up.
    /// </summary>
    public (int Batch, int Item) FirstSeen
    {
        get
        {
            for (int i = 0; coverBatch is not null && i < batchCount; i++)
            {
                if (batches[i].Items == coverBatch)
                    return (i, coverIndex);
            }

            return (0, 0);
        }
    }

    public void Collect(Node root) => Collect(root, null);

    public Node? HitTest(Node root, Vector2 point)
    {
        if (!Screen.Canvas.Contains(point))
            return null;
        Collect(root, point);
        for (int i = batchCount - 1; i >= 0; i--)
        {
            if (batches[i].Items is [.., var top])
                return top.Node;
        }

        return null;
    }

    private void Collect(Node root, Vector2? point)
    {
        // Empties the lists but leaves the batches in place, so that the next walk reuses their
        // memory.
        for (; batchCount > 0; batchCount--)
            batches[batchCount - 1].Items.Clear();
        probe = point;
        coverBatch = null;
        Visit(root, Matrix3x2.Identity, 1, Screen.Canvas, OpenBatch(default));
    }

    /// <summary>Takes a spare batch and moves it behind all that rank no higher.</summary>
    private List<Entry> OpenBatch(SortKey key)
    {
        if (batchCount == batches.Count)
            batches.Add(new Batch());
        var batch = batches[batchCount];
        batch.Rank = key.Rank;
        int place = batchCount++;
        // Strictly greater, so batches of equal rank stay in the order they were opened. With
        // ranks 0 and 5 and a new 3, only the 5 moves up.
        for (; place > 0 && batches[place - 1].Rank > batch.Rank; place--)
            batches[place] = batches[place - 1];
        batches[place] = batch;
        return batch.Items;
    }

    private void Visit(Node node, in Matrix3x2 parent, float alpha, Rect visible, List<Entry> items)
    {
        alpha *= node.Alpha;
        // Drawing skips a subtree that has faded out; a hit test disregards alpha and skips a
        // subtree that ignores the pointer.
        if (probe is null ? alpha <= 0 : node.IgnoresPointer)
            return;
        var matrix = node.LocalMatrix * parent;
        // Flattened to a line or a point, the subtree covers no area, and the matrix has no
        // inverse for the hit test.
        if (matrix.GetDeterminant() == 0)
            return;
        // A node with its own sort key leaves its ancestors' clips as well as their batch, but
        // keeps their transform and alpha.
        if (node.Sorting is { } key)
            (items, visible) = (OpenBatch(key), Screen.Canvas);

        Image? mask = null;
        if (probe is { } point)
            AddIfHit(node, matrix, point, visible, items);
        else
            mask = AddGraphics(node, matrix, alpha, visible, items, ref coverBatch, ref coverIndex);
        if (node.ChildList.Count == 0)
            return;

        bool clips = node.ClipsChildren || mask is not null;
        if (clips)
            visible = Intersection(visible, node.Rect.Transformed(matrix));
        if (clips && probe is null)
            items.Add(new Entry(mask is null ? Step.BeginClip : Step.BeginMask, node, mask, matrix, 1));
        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (child.IsLive)
                Visit(child, matrix, alpha, visible, items);
        }

        // Goes to the same list as the begin step, so the pair encloses this node's children
        // except those that opened a batch of their own.
        if (clips && probe is null)
            items.Add(new Entry(mask is null ? Step.EndClip : Step.EndMask, node, mask, matrix, 1));
    }

    /// <returns>The node's image that masks its children, if it has one.</returns>
    private static Image? AddGraphics(
        Node node, in Matrix3x2 matrix, float alpha, Rect visible, List<Entry> items, ref List<Entry>? coverBatch, ref int coverIndex)
    {
        Image? mask = null;
        foreach (var component in CollectionsMarshal.AsSpan(node.ComponentList))
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            if (graphic is Image { MasksChildren: true } image)
                mask = image;
            // The count is the index that this picture gets when it is added below, so the picture
            // itself is still drawn.
            if (graphic is Image { HidesWhatIsBehind: true, Alpha: >= 1 } && alpha >= 1 && HidesScreen(node.Rect, matrix, visible))
                (coverBatch, coverIndex) = (items, items.Count);
            if (graphic.Alpha > 0 && (!graphic.StaysInRect || visible.Overlaps(node.Rect.Transformed(matrix))))
                items.Add(new Entry(Step.Draw, node, graphic, matrix, Math.Min(alpha, 1)));
        }

        return mask;
    }

    /// <summary>Whether a rectangle, unturned and unclipped, covers the whole screen.</summary>
    private static bool HidesScreen(Rect rect, in Matrix3x2 matrix, Rect visible)
    {
        const float Slack = 0.5f;
        var screen = Screen.Canvas;
        var covered = rect.Transformed(matrix);
        return matrix.M12 == 0 && matrix.M21 == 0 && Covers(visible, screen) && Covers(covered, screen);

        // Within half a unit, which a layout's rounding may leave.
        static bool Covers(Rect outer, Rect inner) => outer.Grown(Slack).Contains(inner.Min) && outer.Grown(Slack).Contains(inner.Max);
    }

    private static void AddIfHit(Node node, in Matrix3x2 matrix, Vector2 point, Rect visible, List<Entry> items)
    {
        if (!node.Hittable || !visible.Contains(point) || !Matrix3x2.Invert(matrix, out var inverse))
            return;
        var local = Vector2.Transform(point, inverse);
        // A node without a shape gives null, which counts as a hit; only an explicit false rejects
        // the point.
        if (node.Rect.Grown(node.HitMargin).Contains(local) && node.Get<IHitShape>()?.Contains(local) != false)
            items.Add(new Entry(Step.Hit, node, null, matrix, 1));
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        // Areas that do not meet give a negative size: 0 to 1 with 2 to 3 becomes 2 to 1, which
        // contains no point.
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Min(a.Max, b.Max) - min);
    }

    public readonly record struct Entry(Step Step, Node Node, Graphic? Graphic, Matrix3x2 Matrix, float Alpha);

    private sealed class Batch
    {
        public readonly List<Entry> Items = [];
        public long Rank;
    }
}
