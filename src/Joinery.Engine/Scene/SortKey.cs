namespace Joinery.Engine;

/// <summary>From back to front.</summary>
public enum SortLayer
{
    Background = -1,
    Default,
    Effects,
    Popup,
    Overlay,
}

/// <summary>A place in the drawing order: by layer, then by order within it.</summary>
public readonly record struct SortKey(SortLayer Layer, int Order = 0)
{
    internal long Rank => ((long)Layer << 32) + Order;
}
