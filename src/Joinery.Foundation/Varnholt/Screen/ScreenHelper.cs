namespace Varnholt;

/// <summary>Fits canvases to the screen: by height on a wide one, by width on a narrow one.</summary>
public static class ScreenHelper
{
    private const float WidestPhone = 0.6f;

    private static readonly AppLocal<bool> isPad = new(() => Screen.Size.X / Screen.Size.Y > WidestPhone);

    /// <summary>Measured on the first call only.</summary>
    public static bool IsPad() => isPad.Value;

    /// <summary>Adapts the nearest scaler on or above the component, or else those at the top of the scene.</summary>
    public static void HighlyAdapted(Component obj)
    {
        var scalers = obj.Node.GetInParents<CanvasScaler>() is { } nearest
            ? [nearest]
            : Scenes.Root.Children.Select(root => root.Get<CanvasScaler>()).OfType<CanvasScaler>();
        foreach (var scaler in scalers)
            scaler.MatchWidthOrHeight = IsPad() ? 1 : 0;
    }
}
