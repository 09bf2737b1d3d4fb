using System.Numerics;

namespace Zentrik.Core;

/// <summary>What the rules read of a piece that is shown in the tray.</summary>
public interface ITrayPiece
{
    WidgetDataModel Model { get; }

    /// <summary>The slot that the piece stands in now.</summary>
    int Slot { get; }

    /// <summary>Where it stands in that slot; null once the view has been destroyed.</summary>
    Vector2? TrayPosition { get; }

    /// <summary>The record of one cell of its grid; null for a gap.</summary>
    BlockData? BlockAt(int row, int column);
}
