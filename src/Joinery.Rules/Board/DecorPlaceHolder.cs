/*
 * Holds at most one decor record for a cell, and reads emptiness and blocking from that record on
 * each call.
 */
namespace Zentrik.Core;

/// <summary>One cell of the decor layer.</summary>
public sealed class DecorPlaceHolder(int side, int index)
{
    public int x = index % side;
    public int y = index / side;
    public DecorData? decorData;

    public DecorType decorType => decorData?.Type ?? DecorType.None;

    public bool IsEmpty => decorType == DecorType.None;

    /// <summary>
    /// A record at zero layers no longer blocks pieces, though IsEmpty stays false until Remove is
    /// called.
    /// </summary>
    public bool HasDecor => decorData is { Type: not DecorType.None, Layers: > 0 };

    public bool CanPlace => !HasDecor;

    public void Add(DecorData data) => decorData = data;

    public DecorData? Remove()
    {
        var removed = decorData;
        decorData = null;
        return removed;
    }

    public DecorPlaceHolder Clone() => (DecorPlaceHolder)MemberwiseClone();

    public void MovePosition(int toX, int toY)
    {
        (x, y) = (toX, toY);
        // The board finds extra cells by the record's own coordinates.
        if (decorData != null)
            (decorData.X, decorData.Y) = (toX, toY);
    }
}
