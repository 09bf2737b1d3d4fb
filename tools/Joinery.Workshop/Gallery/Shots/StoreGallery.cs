/*
 * Stages the shop, VIP, rating and advertising screens as named shots. Shots that need settings or
 * house ads name Configure as their Prepare, which writes both to the data folder before the game
 * boots; the others run without them. Most of the longer actions alternate a change of state with
 * Studio.Film, which runs the game first and then takes the picture, so each strip shows a screen
 * before and after the change.
 */
using Joinery.Host;
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>The shop, the VIP screens, rewards, rating, house ads and what the host's stand-in shows.</summary>
public sealed class StoreGallery : IGallery
{
    /// <summary>
    /// Serves as the key of a cached picture: Configure saves the image under the local file name
    /// derived from it, and ShowHouseAds loads it by the same string.
    /// </summary>
    private const string PictureUrl = "http://127.0.0.1:9/picture";

    /// <summary>
    /// The two dollar signs make single braces plain JSON and double braces an insertion. The third
    /// ad has no img, so the list also has an entry without a picture.
    /// </summary>
    private const string Settings = $$"""
        {
          "flags": { "ad_limit": 1 },
          "ads": { "banner": true },
          "appConfig": { "trf_ad": { "home_entry": 1, "shop_entry": 1 } },
          "houseAds": [
            { "id": 1, "pkg": "sample.orchard", "title": "Orchard Solitaire", "img": "{{PictureUrl}}" },
            { "id": 2, "pkg": "sample.lanterns", "title": "Paper Lanterns", "img": "{{PictureUrl}}" },
            { "id": 3, "pkg": "sample.harbour", "title": "Harbour Words, whose picture never came" }
          ]
        }
        """;

    public IEnumerable<Shot> Shots() =>
    [
        new("store/shop", Browse),
        new("store/shop-video-quota", SpendQuota) { Prepare = Configure },
        new("store/purchase-sheet", _ => PaymentController.Instance.GotoPayment(StoreCatalogue.PackA)),
        new("store/vip-offer", _ => VIPDialog.ShowDialog(null)),
        new("store/vip-reward", ClaimVipReward),
        new("store/restored", studio =>
        {
            PaymentController.Instance.PaymentRestore(VIPManager.SKU_VIP);
            PaymentController.Instance.RestorePurchases();
            studio.Host.Run(2);
        }),
        new("store/gift", _ => RewardsDialog.ShowDialog(500, 3, 2)),
        new("store/rate-us", Rate),
        new("store/home-entries", ShowEntries) { Prepare = Configure },
        new("ads/offers", ListOffers) { Prepare = Configure },
        new("ads/no-offers", _ => TransFlowAdListDialog.ShowDialog()),
        new("ads/house-interstitial", ShowHouseAds) { Prepare = Configure },
        new("ads/loading", _ => LoadingAdDialog.StartLoading(null)),
        new("ads/placeholder", PlayPlaceholder),
    ];

    /// <summary>Switches on all that is off by default, with a picture already in the cache.</summary>
    private static void Configure()
    {
        // Has to be on disk before the boot, which is why Configure is used as a Prepare step and
        // not called from an action.
        DataFolder.Save(OperatorSettings.FileName, Settings);
        UserData.Instance.ForceSetCurrentLevel(24);
        using var picture = Sprite.Get("Ui/window_icon").ImageAt(2).Encode(SKEncodedImageFormat.Png, 100);
        DataFolder.Save(DownloadManager.GetLocalFile(PictureUrl), picture.ToArray());
    }

    /// <summary>
    /// Gives two pictures, the list as it opens and the list moved to position 0. The short second
    /// run lets the move take effect before the picture.
    /// </summary>
    private static void Browse(Studio studio)
    {
        ShopDialog.ShowDialog();
        studio.Film(1, 0.8);
        studio.WaitFor<ShopDialog>().stall.List.NormalizedY = 0;
        studio.Film(1, 0.1);
    }

    private static void SpendQuota(Studio studio)
    {
        AdManager.RecordFreeCoinsClaimed();
        ShopDialog.ShowDialog();
        studio.Film(1, 0.8);
        // These two changes are made while the shop is open, so the second picture shows how the
        // open dialog follows them over the next 2. The negated maximum is passed as the change to
        // the count.
        AdManager.SetLastWatchGemVideoTime();
        AdManager.AddAdVideoCount(-AdManager.mMaxAdVideoCount);
        studio.Film(1, 2);
    }

    private static void ClaimVipReward(Studio studio)
    {
        VIPDailyRewardDialog.ShowDialog();
        studio.Film(1, 0.8);
        // The handler is called directly, without a tap. After a run of 3 the dialog is opened
        // again, so the strip compares the reward before and after the claim.
        studio.WaitFor<VIPDailyRewardDialog>().OnClaimClick();
        studio.Host.Run(3);
        VIPDailyRewardDialog.ShowDialog();
        studio.Film(1, 0.8);
    }

    private static void Rate(Studio studio)
    {
        RateUsDialog.ShowDialog();
        studio.Film(1, 0.8);
        // The indexes count from zero, so the third and then the fifth star is tapped. With the
        // untouched dialog that makes three pictures.
        foreach (var star in (int[])[2, 4])
        {
            studio.Host.Tap(studio.WaitFor<RateUsDialog>().StartsParent.Children[star]);
            studio.Film(1, 0.4);
        }
    }

    private static void ShowEntries(Studio studio)
    {
        var vip = HomeVipEntry.Create(Scenes.Root).At(-120, 0);
        FreeCoinsEntry.Create(Scenes.Root).At(120, 0);
        Reg.PlatformAPI.ShowBanner();
        studio.Film(1, 0.1);
        vip.StartShadowAnim();
        // The pictures fall 1.435, 2.87 and 4.305 after the animation starts; the one above shows
        // the entries before it.
        studio.Film(3, 1.435);
    }

    private static void ListOffers(Studio studio)
    {
        // Index 1 needs at least two ads, which Configure supplies. The click and the install are
        // recorded before the dialog opens, so the list is built with both in place.
        var installed = TransferFlowAdManager.GetAdContents()![1];
        TransferFlowAdManager.RecordTrfItemAdClicked(installed);
        TransferFlowAdManager.RecordTrfItemAdInstalled(installed.pkg);
        TransFlowAdListDialog.ShowDialog();
    }

    private static void ShowHouseAds(Studio studio)
    {
        foreach (var (style, seconds) in ((int, double)[])[(1, 1), (2, 7)])
        {
            var context = new TrfInterstialAdDialogContext { mAdContent = TransferFlowAdManager.GetAdContents()![0], Style = style };
            // The dialog name is the type name plus the style, so styles 1 and 2 open
            // TrfInterstialAd1 and TrfInterstialAd2. Both must carry a TrfInterstialAd component,
            // or the cast fails.
            var ad = (TrfInterstialAd)DialogUtil.ShowDialogWithContext(nameof(TrfInterstialAd) + style, context)!;
            // Sets the icon straight from the cached picture and makes it opaque, so the shot does
            // not wait for a download.
            ad.iconImage.Sprite = DownloadManager.LoadPicture(PictureUrl);
            ad.iconImage.Alpha = 1;
            studio.Film(1, seconds);
        }
    }

    private static void PlayPlaceholder(Studio studio)
    {
        AppRewardAd.Revive.LoadAd();
        AppRewardAd.Revive.ShowAd();
        studio.Film(1, 2.2);
    }
}
