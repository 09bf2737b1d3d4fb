namespace Joinery.Game;

/// <summary>Frames for the pictures and videos of house ads, which arrive late or never.</summary>
internal static class CreativeKit
{
    /// <summary>A rounded square that shows a faint glyph until the returned image, unseen at first, covers it.</summary>
    public static Image AddFramedPicture(this Node parent, float size, string glyph)
    {
        var frame = parent.AddRoundedWindow(size, size);
        frame.Color = Theme.Well;
        frame.Node.AddIcon(glyph, size * 0.4f, Theme.Maple.WithAlpha(0.35f));
        var picture = frame.Node.AddFill(Color.White.WithAlpha(0));
        picture.Fit = ImageFit.Contain;
        return picture;
    }

    public static void ShowIfAny(this Image framed, Sprite? picture)
    {
        if (picture is not null)
            (framed.Sprite, framed.Alpha) = (picture, 1);
    }
}
