/*
 * Checks when a house-ad offer is open, who gets the credit for its install and when its reward
 * can be claimed, by calling TransferFlowAdManager without any screen. Offers and switches are
 * scripted host answers, clicks go to the manager and installs come in through AndroidAdBridge.
 * Results are read from the host's recorded calls and from the text stored under "trfadpkgs". The
 * base class boots the game before the answers are set here, so the tests rely on their being read
 * after boot.
 */
namespace Joinery.Game.Tests;

public sealed class HouseAdRecordTests : ScriptedGame
{
    /// <summary>
    /// The null entry must be dropped and the null title must be read as empty text, without losing
    /// the good offer.
    /// </summary>
    private const string Offers = """{"offers":[null,{"id":5,"appId":9,"pkg":"a.b","title":null}]}""";

    public HouseAdRecordTests()
    {
        host.Answers["getTransferFlowAds"] = Offers;
        host.Answers["getConfigString"] = """{"trf_ad":{"home_entry":1}}""";
    }

    private static AdContent Offer => TransferFlowAdManager.GetAdContents()!.Single();

    [Theory]
    [InlineData(11, Offers, true)]
    [InlineData(10, Offers, false)]
    [InlineData(11, null, false)]
    [InlineData(11, "{oops", false)]
    [InlineData(11, """{"offers":[]}""", false)]
    [InlineData(11, """{"offers":null}""", false)]
    [InlineData(11, """{"offers":[{"pkg":7}]}""", false)]
    public void The_entry_needs_its_level_its_switch_and_readable_offers(int level, string? offers, bool isOpen)
    {
        SetLevel(level);
        host.Answers["getTransferFlowAds"] = offers;
        Assert.Equal(isOpen, TransferFlowAdManager.IsHomeEntryShowTrfAd());
        // The configuration switches on the home entry alone, so the shop entry stays closed even
        // where the home entry opens.
        Assert.False(TransferFlowAdManager.IsShopEntryShowTrfAd());
    }

    /// <summary>
    /// The number moves the clock between the clicks. At 100 the interstitial click is the later
    /// one and gets the credit, at -100 the list click is, and at 0 the tie sends no report.
    /// </summary>
    [Theory]
    [InlineData(100, "'trf_ad', 'ints_install', '9_5'")]
    [InlineData(-100, "'trf_ad', 'item_install', '9_5'")]
    [InlineData(0, null)]
    public void An_install_is_credited_to_the_later_click(int interstitialSecondsLater, string? report)
    {
        TransferFlowAdManager.RecordTrfItemAdClicked(Offer);
        Skip(interstitialSecondsLater);
        TransferFlowAdManager.RecordTrfIntsAdClicked(Offer);
        var wasRecordedFirst = false;
        // Asks from inside the event, which shows that the install is already on record when
        // listeners hear of it.
        TrfEvent.TransFlowAdInstalled += pkg => wasRecordedFirst = TransferFlowAdManager.IsTrfAdInstalled(pkg);

        AndroidAdBridge.Instance.OnNewPkgInstalled("a.b");

        Assert.Equal(report, host.Take("sendRealTimeEvents").SingleOrDefault());
        Assert.True(wasRecordedFirst);
    }

    [Fact]
    public void Only_a_clicked_and_installed_offer_can_be_claimed_and_is_then_unlisted()
    {
        // An install that comes before any click does not count, so the claim further down has no
        // effect and the offer stays listed.
        AndroidAdBridge.Instance.OnNewPkgInstalled("a.b");
        TransferFlowAdManager.RecordTrfItemAdClicked(Offer);
        TransferFlowAdManager.RecordTrfAdRewardClaimed("a.b");
        Assert.False(TransferFlowAdManager.GetTrfRewardedAdContent()!.Single().isInstalledByTrf);

        // With the click on record the same install counts, and the claim empties the list, which
        // is then null.
        AndroidAdBridge.Instance.OnNewPkgInstalled("a.b");
        TransferFlowAdManager.RecordTrfAdRewardClaimed("a.b");
        Assert.Null(TransferFlowAdManager.GetTrfRewardedAdContent());
        Assert.Equal(
            """{"offers":[{"id":5,"priority":0,"appId":9,"adType":0,"pkg":"a.b","iconUrl":"","videoUrl":"","video":"","imgUrl":"","img":"","""
            + "\"indexImgUrl\":\"\",\"title\":\"\",\"desc\":\"\",\"callToAction\":\"\",\"link\":\"\",\"weight\":0,\"isTrfAdClicked\":true,"
            + $"\"isInstalledByTrf\":true,\"isRewardClaimed\":true,\"adClickTime\":{TimeUtil.GetCurrentUnixTimeStamp()}}}]}}",
            KVStorage.GetString("trfadpkgs", ""));
    }

    /// <summary>
    /// The second text is valid JSON but has no offers list. It counts as unreadable too and must
    /// not be overwritten.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("""{"records":[{"pkg":"a.b"}]}""")]
    public void An_unreadable_record_list_is_left_as_it_is(string stored)
    {
        KVStorage.SetString("trfadpkgs", stored);
        TransferFlowAdManager.RecordTrfItemAdClicked(Offer);
        AndroidAdBridge.Instance.OnNewPkgInstalled("a.b");
        Assert.Equal(stored, KVStorage.GetString("trfadpkgs", ""));
        Assert.Single(TransferFlowAdManager.GetTrfRewardedAdContent()!);
    }
}
