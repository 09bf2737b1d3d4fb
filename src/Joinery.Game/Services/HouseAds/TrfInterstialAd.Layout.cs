/*
 * Builds the two looks of the interstitial, registered under the dialog's name followed by 1 or 2,
 * the number that ShowDialog picks. Both start from AddAdPage for the tag, count-down and close
 * button, and use AddVideo for the player. Each then sets the icon and title itself. A layout must
 * fill all of these fields, because showing the ad and counting down use them without a null
 * check.
 */
namespace Joinery.Game;

public sealed partial class TrfInterstialAd
{
    /// <summary>The video hangs in a frame, with the application on a card below it.</summary>
    [Template(DialogUtil.Folder + nameof(TrfInterstialAd) + "1")]
    private static TrfInterstialAd BuildFramed()
    {
        var ad = new TrfInterstialAd();
        var page = ad.AddAdPage("Backdrops/wood");
        ad.AddVideo(page.AddSurface("Ui/panel_dark", 980, 1000).At(0, 190).Child("Screen").At(0, 10), 870);
        var card = page.AddCard(980, 260).At(0, -470);
        ad.iconImage = card.Child("Icon").At(-350, 10).AddFramedPicture(180, "Icons/gift");
        ad.titleText = card.AddLabel(Theme.Heading.Left with { Wrap = true }, 660, 170).At(110, 10);
        // Leads to the same handler as a tap on the video, so both count as a click on the ad.
        page.AddButton("offers_install", Hue.Green, 640, icon: "Icons/download").At(0, -740).Clicked += ad.OnAdClicked;
        return ad;
    }

    /// <summary>The application stands in the light, above its video.</summary>
    [Template(DialogUtil.Folder + nameof(TrfInterstialAd) + "2")]
    private static TrfInterstialAd BuildSpotlit()
    {
        var ad = new TrfInterstialAd();
        var page = ad.AddAdPage("Backdrops/wood_dark");
        page.AddSunburst(900).At(0, 590);
        ad.iconImage = page.AddCard(290, 306).At(0, 590).Child("Icon").At(0, 9).AddFramedPicture(240, "Icons/gift");
        ad.titleText = page.AddLabel(Theme.OnWood with { Size = 76 }, 940, 100).At(0, 350);
        ad.AddVideo(page.AddCard(860, 876).At(0, -170).Child("Screen").At(0, 9), 810);
        page.AddButton("offers_install", Hue.Blue, 640, icon: "Icons/download").At(0, -760).Clicked += ad.OnAdClicked;
        return ad;
    }

    private Node AddAdPage(string wood)
    {
        var page = AddPage(wood);
        page.AddTag("ad_label", Hue.Gold, 140).Anchored(Anchor.TopLeft, Anchor.Left).At(50, -92);
        // The pill and the close button share one corner and both start hidden; the frame update
        // shows the pill first and swaps in the button at zero.
        countDown = page.AddSurface("Ui/pill", 104, 84).Anchored(Anchor.TopRight).At(-92, -92).Hidden();
        countDownText = countDown.AddLabel(Theme.OnDark, 70, 60).At(0, 2);
        closeButton = page.AddCloseButton().At(-92, -92).Hidden();
        closeButton.Clicked += Close;
        return page;
    }

    private void AddVideo(Node screen, float size)
    {
        // The target image begins transparent, so the video glyph shows until the player is
        // prepared.
        videoPlayer = screen.Add(new VideoPlayer { Target = screen.Sized(size, size).AddFramedPicture(size, "Icons/video") });
        screen.Add<Button>().Clicked += OnAdClicked;
    }
}
