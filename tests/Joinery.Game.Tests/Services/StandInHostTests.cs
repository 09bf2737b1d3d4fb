/*
 * Checks how the settings text given to a Customer steers the host side of the game: ads, links,
 * remote event rules, and the defaults when the text is empty or broken. The tests call
 * Reg.PlatformAPI or the ad helpers and read the effect from open dialogs, toasts, visited links
 * and the analytics text. The launch test boots a HeadlessHost itself, because its values come in
 * through BootOptions and not through the settings.
 */
namespace Joinery.Game.Tests;

public sealed class StandInHostTests
{
    private const string AdsOn = """{"ads":{"interstitial":true,"banner":true}}""";

    /// <summary>
    /// An empty object, text that is not JSON and values of the wrong type must all end in the same
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{oops")]
    [InlineData("""{"flags":{"bgm":"loud"},"ads":{"banner":"yes","interstitial":1},"houseAds":7,"installedPackages":[null]}""")]
    public void By_default_there_is_a_road_map_and_music_and_no_ad_but_the_videos(string settings)
    {
        using var customer = new Customer(settings);
        Reg.PlatformAPI.ShowBanner();
        AppRewardAd.Revive.LoadAd();

        Assert.Equal((1, true), (TestHelper.GetTestMapType(), GameOptions.Instance.IsMusicOn));
        Assert.Null(Scenes.Find<PlaceholderBanner>());
        Assert.False(OfferInterstitial());
        // A house ad could stand in for an interstitial, so the list must be empty as well.
        Assert.Null(TransferFlowAdManager.GetAdContents());
        Assert.True(AppRewardAd.Revive.IsLoadedWhenShow());
    }

    [Theory]
    [InlineData("waited out", false)]
    [InlineData("waited out", true)]
    [InlineData("back key", false)]
    [InlineData("destroyed with its scene", false)]
    public void An_interstitial_reports_its_close_once_however_it_ends(string way, bool isAnnounced)
    {
        // The JSON closes with two braces in a row, so three dollar signs are used to make only
        // triple braces a placeholder.
        using var customer =
            new Customer($$$"""{"ads":{"interstitial":true,"loadingDialog":{{{(isAnnounced ? "true" : "false")}}}}}""");
        var closes = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.INTERTITIALS_AD_CLOSE, _ => closes++);

        Assert.True(OfferInterstitial());
        Assert.Equal([isAnnounced ? "LoadingAdDialog" : "PlaceholderAd"], customer.OpenDialogs);
        // The result is dropped: the call makes sure that the ad itself, and not just the loading
        // dialog, has come up before it is ended.
        customer.See<PlaceholderAd>();
        if (way == "back key")
            customer.GoBack();
        else if (way != "waited out")
            Scenes.Root.DestroyChildren();
        // Only the first way needs the ad's full length; after the others a tenth of a second must
        // be enough for the close to be reported.
        customer.Game.Run(way == "waited out" ? PlaceholderAd.Seconds : 0.1);

        // A time scale of 1 shows that the game runs again, even when the ad was destroyed and not
        // closed.
        Assert.Equal((1, 1f), (closes, Time.Scale));
        Assert.Empty(customer.OpenDialogs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_lasting_purchase_ends_interstitials_for_good_and_only_no_ads_the_banner(bool isVip)
    {
        // The same files serve both customers, so the later one knows of the purchase only from
        // what was saved.
        var files = new MemoryFiles();
        using (var customer = new Customer(AdsOn, files))
        {
            var shop = customer.EnterShop();
            if (isVip)
                customer.Tap(shop.vipItem);
            customer.Buy(isVip ? customer.See<VIPDialog>().payButton.Node : shop.removeAdItem);
            // Members still see the banner, so removing ads stays on offer to them; buying it
            // takes the item away.
            Assert.Equal(isVip, shop.removeAdItem.Active);
        }

        using var later = new Customer(AdsOn, files);
        Reg.PlatformAPI.ShowBanner();
        Assert.False(OfferInterstitial());
        Assert.Equal(isVip, Scenes.Find<PlaceholderBanner>() is not null);
    }

    [Fact]
    public void Only_web_and_store_links_are_opened_and_a_missing_link_is_owned_up_to()
    {
        using var customer = new Customer("""{"links":{"share":"file:///etc/hostname"}}""");
        // Empty text, local paths, options and other schemes must be refused with false and not
        // merely fail to open.
        foreach (var link in new[] { "", "/bin/sh", "--help", "file:///etc/hostname", "javascript:alert(1)", "smb://a.test/b" })
            Assert.False(Reg.PlatformAPI.OpenInMarket(link));
        // The configured share link is a file address, so it is treated as if none had been set.
        Reg.PlatformAPI.ShareGame();
        Assert.Equal("No link has been set up for this yet", customer.Toast);

        Assert.True(Reg.PlatformAPI.OpenInMarket("https://a.test/b \"c\""));
        // The list holds this one link, so none of the refused ones was visited. The space and the
        // quotes are escaped on the way.
        Assert.Equal(["https://a.test/b%20%22c%22"], customer.VisitedLinks);
    }

    [Fact]
    public void The_operators_event_rules_replace_the_built_in_ones()
    {
        // Playing a level maps to A and B, but B is switched off. One line is therefore expected,
        // and the comparison of the whole text rules out events from the built-in rules.
        using var customer = new Customer("""
            {"remoteKeys":{"evt_maps":{"plays":["A","B"]},"evt_b_on":false,
              "evt_a_rule":{"aw_name":"first_play","rules":[[]]},"evt_b_rule":{"aw_name":"switched_off","rules":[[]]}}}
            """);
        RemoteAnalytics.OnPlayLevel();
        Assert.Equal("""["2026-03-10T12:00:00Z","named","first_play",null]""" + "\n", customer.Analytics);
    }

    [Fact]
    public void The_analytics_file_keeps_the_newest_events_within_its_cap()
    {
        using var customer = new Customer();
        // Writes about a million characters. The newest event, 199, must survive while the files
        // together stay within twice MaxBytes; the lower bound of 1 keeps a missing file from
        // passing.
        for (var i = 0; i < 200; i++)
            Reg.PlatformAPI.ReportEvent("filler", i, new string('x', 5000));

        Assert.Contains("\"199\"", customer.Analytics);
        Assert.InRange(DataFolder.List().Where(file => file.Name.StartsWith("analytics")).Sum(file => file.Length), 1, 2 * AnalyticsFile.MaxBytes);
    }

    [Fact]
    public void The_launch_link_and_notification_reach_the_game()
    {
        using var game = new HeadlessHost();
        JoineryGame.Boot(
            game.App, new BootOptions { LoadsFirstScene = false, LaunchLink = "joinery://giftcode?code=A", NotifyType = 2 });
        Assert.Equal(("joinery://giftcode?code=A", 2), (Reg.PlatformAPI.GetLaunchUrlString(), Reg.PlatformAPI.GetNotifyType()));
    }

    private static bool OfferInterstitial()
    {
        // Loading comes first so that an ad can be ready to show. The callback is null, so a test
        // that counts closes has to listen for the event.
        AppInterstialAd.LoadAd(AdViewIDConstants.WinPage);
        return InterstialAdHelper.ShowAd(null);
    }
}
