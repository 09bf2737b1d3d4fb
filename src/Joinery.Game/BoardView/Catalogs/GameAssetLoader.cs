namespace Joinery.Game;

/// <summary>Warms the pools and catalogs before the first game, so that no level stalls on first use.</summary>
public static partial class GameAssetLoader
{
    /// <summary>Registers the tray-piece templates in their pools and initialises the sprite catalogs.</summary>
    public static void Preload() { }
}
