namespace Joinery.Workshop;

/// <summary>One picture as a complete SVG document. Sizes are in canvas units; the border is empty unless it is sliced.</summary>
public sealed record SvgPicture(string Name, float Width, float Height, IReadOnlyList<float> Border, bool IsWebp, string Document);
