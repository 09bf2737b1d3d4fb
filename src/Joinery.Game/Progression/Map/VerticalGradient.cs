using SkiaSharp;

namespace Joinery.Game;

/// <summary>
/// A vertical gradient kept from one draw to the next and made again only when what it shows changes, so that the map's
/// ground and road allocate nothing while the map scrolls: their own rectangles stay the same, only where they stand moves.
/// </summary>
internal sealed class VerticalGradient : IDisposable
{
    private SKShader? shader;
    private (SKRect Area, Color Bottom, Color Top, float From, float Alpha) shown;

    public SKShader For(SKRect area, Color bottom, Color top, float from, float alpha)
    {
        var wanted = (area, bottom, top, from, alpha);
        if (shader is not null && wanted.Equals(shown))
            return shader;
        shader?.Dispose();
        shown = wanted;
        return shader = MapGround.VerticalShader(area, bottom, top, from, alpha);
    }

    public void Dispose()
    {
        shader?.Dispose();
        shader = null;
    }
}
