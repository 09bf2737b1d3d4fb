namespace Zentrik.Core;

/// <summary>The state of a cell in <see cref="WidgetInfo"/>.</summary>
public enum WoodType { Empty, Full, Block, Out }

/// <summary>A note on one cell.</summary>
public record struct WidgetInfo(int row, int column, WoodType type = WoodType.Block, MatchType MatchType = MatchType.Normal);
