namespace Joinery.Workshop;

/// <summary>A piece in the tray of a <see cref="TableGame"/>, with its cells' records relative to its centre.</summary>
public sealed record TablePiece(WidgetDataModel Model, List<BlockData> Blocks);
