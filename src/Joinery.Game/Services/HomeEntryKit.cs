namespace Joinery.Game;

/// <summary>The side buttons that the store's features put on the home page.</summary>
internal static class HomeEntryKit
{
    private const float Width = 128;
    private const float Height = 138;

    /// <summary>A square button with a picture, and its name under it. The parent takes the button's size.</summary>
    public static GameButton AddHomeEntry(this Node parent, string sprite, Hue hue, string nameKey, Action onClick)
    {
        var button = parent.Sized(Width, Height).AddBlankButton(hue, Width, Height);
        button.Face.AddPicture(sprite, 124).At(0, 4);
        button.Clicked += onClick;
        parent.AddText(nameKey, Theme.OnWood with { Size = 34 }, 200, 46).At(0, -94);
        return button;
    }
}
