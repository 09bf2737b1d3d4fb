namespace Joinery.Engine;

/// <summary>The window's pixels and the canvas in them: the largest 9:16 area that fits, centred.</summary>
public static class Screen
{
    public const float UnitsPerWorldUnit = 192;

    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static readonly Rect Canvas = new(-CanvasSize / 2, CanvasSize);

    private static readonly AppLocal<Vector2> size = new(() => CanvasSize);
    private static readonly AppLocal<Rect?> safeArea = new();

    /// <summary>In pixels. The host keeps it up to date.</summary>
    public static Vector2 Size
    {
        get => size.Value;
        set
        {
            App.Current.NeedsRedraw |= size.Value != value;
            size.Value = value;
        }
    }

    /// <summary>The pixels, from the lower left, that no notch or system bar covers.</summary>
    public static Rect SafeArea
    {
        get => safeArea.Value ?? new Rect(Vector2.Zero, Size);
        set => safeArea.Value = value;
    }

    public static float PixelsPerUnit => Math.Min(Size.X / CanvasSize.X, Size.Y / CanvasSize.Y);

    /// <summary>The canvas point under a pixel, counted from the window's top left.</summary>
    public static Vector2 ToCanvas(Vector2 pixel) => (pixel - Size / 2) * new Vector2(1, -1) / PixelsPerUnit;

    public static Vector2 ToPixel(Vector2 point) => point * new Vector2(1, -1) * PixelsPerUnit + Size / 2;
}
