namespace Joinery.Game;

/// <summary>The side buttons that the store's features put on the home page.</summary>
internal static class HomeEntryKit
{
    private const float Width = 128;
    private const float Height = 138;
    private const float NameSize = 34;

    /// <summary>As wide as the screen's edge allows beside the side columns.</summary>
    private const float NameWidth = 220;

    /// <summary>Where the name's first line begins, under the button.</summary>
    private const float NameTop = -77;

    /// <summary>A square button with a picture, and its name under it. The parent takes the button's size.</summary>
    public static GameButton AddHomeEntry(this Node parent, string sprite, Hue hue, string nameKey, Action onClick)
    {
        var button = parent.Sized(Width, Height).AddBlankButton(hue, Width, Height);
        button.Face.AddPicture(sprite, 124).At(0, 4);
        button.Clicked += onClick;
        // A name too long for one line goes on to a second under it, rather than shrinking.
        var name = Theme.OnWood with { Size = NameSize, Wrap = true, Align = TextAlign.Top };
        parent.AddText(nameKey, name, NameWidth, NameSize * 2.3f).At(0, NameTop - NameSize * 1.15f);
        return button;
    }
}
