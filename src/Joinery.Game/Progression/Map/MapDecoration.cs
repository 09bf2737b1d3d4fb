namespace Joinery.Game;

/// <summary>A decoration of the map whose picture is loaded by its key when it starts, from stored image bytes if there are any.</summary>
public sealed class MapDecoration : Component
{
    public string key = "";
    public Image image = null!;

    protected override void OnStart()
    {
        if (key.Length > 0)
            image.Sprite = EngineUtil.LoadTexture2DToSprite(key);
    }
}
