namespace Joinery.Engine;

/// <summary>Where a text sits in its box. The members run row by row, so their order carries their position.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
