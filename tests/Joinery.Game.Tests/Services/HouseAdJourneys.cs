/*
 * Takes one house ad through the game's own screens, from the download of its creatives to the
 * tap, the store link, the reward and the analytics. Arrive builds each customer on the same disk
 * folder, so a second arrival within a test finds what the first one saved. The creatives come
 * over HTTP from the loopback server, which has to outlive the customers. Dispose therefore runs
 * last: it stops the server and deletes the folder after the test's own customers are gone.
 */
namespace Joinery.Game.Tests;

public sealed class HouseAdJourneys : IDisposable
{
    private const string StoreLink = "market://details/?id=sample.orchard";

    /// <summary>Two frames of one pixel: enough to be both a picture and a video.</summary>
    private static readonly byte[] Creative = Convert.FromBase64String(
        "R0lGODlhAQABAIAAAP8AAAAA/yH5BAAKAAAALAAAAAABAAEAAAICRAEAIfkEAAoAAAAsAAAAAAEAAQAAAgJMAQA7");

    private readonly LoopbackFiles server = new();
    private readonly DiskFiles files = new(Directory.CreateTempSubdirectory("joinery-").FullName);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(files.Location, recursive: true);
    }

    [Fact]
    public void An_offer_installed_from_the_list_pays_once_and_leaves_it()
    {
        // This block ends the first session before the second opens the same folder. The click has
        // to survive on disk, as the later reward depends on it.
        using (var customer = Arrive())
        {
            customer.Tap(customer.EnterShop().trfAdEntryGroup);
            var row = customer.See<TransFlowAdItem>();
            Assert.NotNull(row.iconImage.Sprite);
            customer.Tap(row.installButton);
            Assert.Equal([StoreLink], customer.VisitedLinks);
            Assert.Contains("\"clk\",\"201\",\"5\",\"sample.orchard\"", customer.Analytics);
            AnalyticsLog.AssertSent(new AnalyticsLog(() => customer.Analytics).Events(),
                "named trfad_shop_entry_clk L0011_0011", "realtime trf_ad shop_entry", "tracking imp 201 5 sample.orchard",
                "named trfad_install_clk 9@5", "realtime trf_ad item_click 9_5");
        }

        // The advertised package now counts as installed, which turns the saved click into a
        // reward that can be claimed.
        using var owner = Arrive(installed: "sample.orchard");
        var shop = owner.EnterShop();
        owner.Tap(shop.trfAdEntryGroup);
        var reward = owner.See<TransFlowAdItem>().rewardButton;
        var log = new AnalyticsLog(() => owner.Analytics);
        owner.Tap(reward);
        // The second tap must pay nothing: 200 starting coins plus one reward of 50 give 250.
        owner.Tap(reward);
        Assert.Equal((250, "250"), (owner.Wallet.Coins, shop.stall.Wallet.Amount.Text));
        AnalyticsLog.AssertSent(log.Events(), "named trfad_item_pkg_install 9@5", "realtime trf_ad item_install 9_5",
            "named trfad_item_reward_claim 9@5", "realtime trf_ad item_reward_claim 9_5");

        owner.GoBack();
        owner.GoBack();
        // The list is opened again by another entry, and it shows its empty notice because the
        // only offer has been claimed.
        owner.Tap(FreeCoinsEntry.Create(Scenes.Root));
        Assert.True(owner.See<TransFlowAdListDialog>().noContent.Active);
    }

    [Fact]
    public void A_cached_video_stands_in_for_the_interstitial_and_can_be_closed_after_its_count_down()
    {
        using var customer = Arrive();
        var closes = 0;
        // The folder is new, so no video is cached and the first request is refused. After one
        // step the same call succeeds. Both callbacks raise the same counter, so the final count
        // of 1 also shows that the refused request did not call back.
        Assert.False(InterstialAdHelper.ShowAd(() => closes++));
        customer.Game.Step();
        Assert.True(InterstialAdHelper.ShowAd(() => closes++));
        var ad = customer.See<TrfInterstialAd>();
        Assert.Equal(("Orchard", true, true), (ad.titleText.Text, ad.videoPlayer.IsPrepared, ad.iconImage.Sprite is not null));

        customer.Game.App.SetPaused(true);
        Assert.False(ad.videoPlayer.IsPlaying);
        customer.Game.App.SetPaused(false);
        Assert.True(ad.videoPlayer.IsPlaying);

        customer.Tap(ad.videoPlayer);
        customer.Game.Run(3);
        AnalyticsLog.AssertSent(new AnalyticsLog(() => customer.Analytics).Events(),
            "named trfad_ints_show 9@5@", "realtime trf_ad ints_show 9_5", "tracking imp 202 5 sample.orchard",
            "named trfad_ints_clk 9@5@", "realtime trf_ad ints_click 9_5", "tracking clk 202 5 sample.orchard");
        // After 3 seconds the count-down is still running, so the back key does nothing and the
        // close button stays hidden. At 4.3 seconds in all, the same key closes the ad.
        customer.GoBack();
        Assert.Equal([StoreLink], customer.VisitedLinks);
        Assert.Equal((0, false), (closes, ad.closeButton.Node.Active));

        customer.Game.Run(1.3);
        customer.GoBack();
        Assert.Equal((1, true), (closes, ad.IsDestroyed));
    }

    [Fact]
    public void An_application_that_is_already_installed_is_not_advertised()
    {
        using var customer = Arrive(installed: "sample.orchard");
        TransferFlowAdManager.PreLoadInterstialAd();
        customer.Game.Step();
        // The video is on disk, so the refusal below comes from the installed package and not from
        // a missing file.
        Assert.True(DownloadManager.IsFileExit(server.UrlOf("video.gif")));
        Assert.False(InterstialAdHelper.ShowAd(null));
    }

    /// <summary>
    /// The default package differs from the advertised one, so the offer counts as not installed
    /// unless a test says otherwise.
    /// </summary>
    private Customer Arrive(string installed = "sample.other")
    {
        // Put runs while this text is being built, so the server holds all three files before the
        // customer exists.
        var customer = new Customer(files: files, settings: $$"""
            {
              "appConfig": { "trf_ad": { "home_entry": 1, "shop_entry": 1, "interstial": 1 } },
              "installedPackages": ["{{installed}}"],
              "houseAds": [{
                "id": 5, "appId": 9, "pkg": "sample.orchard", "title": "Orchard", "link": "{{StoreLink}}",
                "img": "{{server.Put("img.gif", Creative)}}", "iconUrl": "{{server.Put("icon.gif", Creative)}}",
                "video": "{{server.Put("video.gif", Creative)}}"
              }]
            }
            """);
        UserData.Instance.ForceSetCurrentLevel(11);
        return customer;
    }
}
