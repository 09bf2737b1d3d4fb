using System.Net.NetworkInformation;
using NumberStyles = System.Globalization.NumberStyles;

namespace Varnholt;

// The helpers for scene objects. All pass over a target that is null.
public static partial class EngineUtil
{
    private const float FarthestOutline = 2;
    private const float FillingOutline = 1;

    public static void SetActive(Component? component, bool value) => component?.Node.Active = value;

    public static void SetAlpha(Graphic? graphic, float alpha) => graphic?.Alpha = alpha;

    /// <summary>Fades an object with all that is below it.</summary>
    public static void SetAlpha(Node? node, float alpha) => node?.Alpha = alpha;

    public static void SetColor(Graphic? graphic, Color color, float alpha = 1) => graphic?.Color = color.WithAlpha(alpha);

    /// <summary>Takes #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour's name; any other text gives white.</summary>
    public static void SetColor(Graphic? graphic, string hex, float alpha = 1) => SetColor(graphic, ParseHtmlColor(hex), alpha);

    /// <summary>An opaque colour from the bare digits RRGGBB.</summary>
    public static Color FormatColor(string str) => Color.Hex(uint.Parse(str, NumberStyles.AllowHexSpecifier));

    /// <summary>
    /// Brings an outline that stands more than two units off its text in to two, and fills in between with a second
    /// outline of the same colour one unit off, so that the contour stays whole without swelling the type.
    /// </summary>
    public static void AdjustOutline(Label? text)
    {
        if (text is null || MathF.Max(MathF.Abs(text.OutlineDistance.X), MathF.Abs(text.OutlineDistance.Y)) <= FarthestOutline)
            return;
        text.OutlineDistance = new Vector2(FarthestOutline, -FarthestOutline);
        text.SecondOutline = new Vector2(FillingOutline, -FillingOutline);
    }

    /// <summary>Sizes an image to the largest that fits the box in its picture's proportions.</summary>
    public static void AspectFitSize(Image image, float targetX, float targetY)
    {
        image.UseSpriteSize();
        if (image.Node.Size is { X: > 0, Y: > 0 } size)
            image.Node.Size = size * Math.Min(targetX / size.X, targetY / size.Y);
    }

    /// <summary>Like the three below, leaves alone an object that has no place of its own in the drawing order.</summary>
    public static void SetSortingOrder(Node? obj, int order)
    {
        if (obj?.Sorting is { } key)
            obj.Sorting = key with { Order = order };
    }

    /// <returns>The layer it was on.</returns>
    public static SortLayer? SetSortingLayer(Node? obj, SortLayer layer) =>
        SetSortingLayerAndOrder(obj, layer, obj?.Sorting?.Order ?? 0);

    /// <returns>The layer it was on.</returns>
    public static SortLayer? SetSortingLayerAndOrder(Node? obj, SortLayer layer, int order)
    {
        if (obj?.Sorting is not { } before)
            return null;
        obj.Sorting = new SortKey(layer, order);
        return before.Layer;
    }

    public static void GetSortingLayerAndOrder(Node? obj, out SortLayer layer, out int order) =>
        (layer, order) = obj?.Sorting ?? new SortKey(SortLayer.Default);

    /// <summary>Fades particles from opaque to <paramref name="alpha"/>.</summary>
    public static Tween DoFade(ParticleEmitter particle, float alpha, float duration) => particle.TweenAlpha(alpha, duration).From(1);

    /// <summary>A picture from a resource that holds the bytes of an image file. The file decides whether it has alpha.</summary>
    public static Sprite LoadTexture2DToSprite(string path, bool hasAlpha = true) =>
        Assets.Bytes(path) is { } bytes && Sprite.FromEncoded(bytes) is { } sprite ? sprite : Sprite.Get(path);

    /// <summary>Whether a press began in this frame on something that catches the pointer.</summary>
    public static bool IsPointerOverUiElement() => Input.PointerPressed && Input.HitTest(Input.PointerPosition) is not null;

    public static bool CheckNetwork() => NetworkInterface.GetIsNetworkAvailable();

    private static Color ParseHtmlColor(string text)
    {
        string? digits = text switch
        {
            ['#', var r, var g, var b, .. { Length: <= 1 }] => $"{r}{r}{g}{g}{b}{b}",
            ['#', .. { Length: 6 or 8 } all] => all[..6],
            _ => null,
        };
        if (uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgb))
            return Color.Hex(rgb);
        return System.Drawing.Color.FromName(text) is { IsKnownColor: true } named ? Color.Hex((uint)named.ToArgb()) : Color.White;
    }
}
