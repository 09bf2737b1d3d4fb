namespace Joinery.Game;

/// <summary>What covers and decors share: a picture for each number of layers left, and the loss of one layer.</summary>
internal static class LayeredLook
{
    /// <summary>Shows the picture of so many layers: entry layers - 1, taking at least one layer.</summary>
    public static void Show(Image? icon, Sprite[] sprites, int layer)
    {
        if (sprites.Length > 0 && icon != null)
            icon.Sprite = sprites[Math.Clamp(Math.Max(1, layer) - 1, 0, sprites.Length - 1)];
    }

    /// <summary>
    /// Takes one layer; true when the view has gone. It stays while a layer is left, as the record keeps its cover that
    /// long: a two-layer bubble still shields its block with the one left, and must still be seen doing so.
    /// </summary>
    public static bool TakeLayer(ref int layers, Action showEffect, Action<int> change, Action recycle)
    {
        layers--;
        showEffect();
        if (layers > 0)
        {
            change(layers);
            return false;
        }

        recycle();
        return true;
    }

    public static void SetScale(Node node, LevelInfo? level, float eightScale, float tenScale) =>
        node.SetScale(level?.LevelWidth == 8 ? eightScale : tenScale);
}
