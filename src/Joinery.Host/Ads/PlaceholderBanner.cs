namespace Joinery.Host;

/// <summary>Takes the place of the banner ad, along the bottom of every scene and under all dialogs.</summary>
public sealed class PlaceholderBanner : Component
{
    private const float Height = 84;
    private const int UnderDialogs = -1;

    internal static PlaceholderBanner Create()
    {
        var strip = Scenes.Persistent.Child(nameof(PlaceholderBanner)).Sized(Screen.CanvasSize.X, Height);
        strip.Anchored(Anchor.Bottom, Anchor.Bottom).At(0, 0).Sorted(SortLayer.Popup, UnderDialogs).Hittable = true;
        strip.AddFill(Theme.Well);
        strip.AddFill(Theme.FaintInk).Stretched(bottom: Height - 4);
        strip.AddTag("ad_label", Hue.Gold, 110, 58).Anchored(Anchor.Left, Anchor.Left).At(35, -2);
        strip.AddText("host_ad_title", Theme.OnDark with { Size = 40 }, 700, 56);
        return strip.Add<PlaceholderBanner>();
    }
}
