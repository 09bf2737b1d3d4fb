/*
 * Uses the shop dialog as a customer would and compares what it shows with what the wallet
 * receives. EnterShop returns the open dialog. Buy carries a purchase through, while Tap alone
 * leaves its sheet open to be cancelled. Game.Run and ComeBackAfter move time on, which the coin
 * counter, the ads and the daily and half-hour limits depend on. A new customer holds 200 coins,
 * the base of the sums below.
 */
namespace Joinery.Game.Tests;

public sealed class ShopJourneys
{
    [Fact]
    public void Each_pack_and_bundle_pays_what_it_shows_and_the_counter_catches_up()
    {
        using var customer = new Customer();
        // Collects the amounts the shop passes to its callback, one for each purchase in order.
        var announced = new List<int>();
        var shop = customer.EnterShop(announced.Add);
        var rows = shop.iapItemsParent.GetAllInChildren<IapRow>();
        Assert.Equal(
            ("18,500  Coins", "$39.99", "Best Value"), (rows[3].numCoinsText.Text, rows[3].priceText.Text, rows[3].markText.Text));

        customer.Buy(shop.packAButton.Node);
        Assert.Equal((1000, 5, 5), customer.Wallet);
        customer.Buy(shop.packBButton.Node);
        rows.ForEach(row => customer.Buy(row.Node));
        customer.Game.Run(3);

        // These add up to 30,400, and with the first 200 coins the wallet holds 30,600. The two
        // bundles bring 5 and 10 of each of the other goods, hence 15.
        Assert.Equal([800, 4000, 600, 2000, 4500, 18500], announced);
        Assert.Equal((30600, 15, 15), customer.Wallet);
        Assert.Equal("30,600", shop.stall.Wallet.Amount.Text);
        Assert.Equal(0.4f, shop.stall.Shade.Alpha);
        Assert.Equal(["ShopDialog"], customer.OpenDialogs);
    }

    /// <summary>
    /// Both ways out of the sheet must end alike: nothing paid, one toast, and the shop still open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_purchase_costs_and_pays_nothing(bool byBackKey)
    {
        using var customer = new Customer();
        customer.Tap(customer.EnterShop().packAButton);
        var sheet = customer.See<PurchaseSheet>();
        if (byBackKey)
            customer.GoBack();
        else
            customer.Tap(sheet.cancelButton);

        Assert.Equal((200, 0, 0), customer.Wallet);
        Assert.Equal("Purchase cancelled", customer.Toast);
        Assert.Equal(["ShopDialog"], customer.OpenDialogs);
    }

    [Fact]
    public void Without_a_host_a_purchase_succeeds_by_itself_and_a_subscription_does_not_hang()
    {
        using var customer = new Customer(usesHost: false);
        var shop = customer.EnterShop();
        customer.Tap(shop.packAButton);
        // Nothing is paid at the moment of the tap; the purchase completes by itself within the
        // next 3.5 seconds.
        Assert.Equal((200, 0, 0), customer.Wallet);
        customer.Game.Run(3.5);
        Assert.Equal((1000, 5, 5), customer.Wallet);

        customer.Tap(shop.vipItem);
        customer.Tap(customer.See<VIPDialog>().payButton);
        customer.Game.Run(3.5);
        Assert.Equal(["ShopDialog", "VIPDialog"], customer.OpenDialogs);
    }

    [Fact]
    public void The_free_coins_pay_once_a_day_and_give_way_to_the_video()
    {
        using var customer = new Customer();
        var shop = customer.EnterShop();
        customer.Tap(shop.freeCoinsItem);
        // The second tap on the same day pays nothing, so 200 becomes 250 and not 300.
        customer.Tap(shop.freeCoinsItem);
        customer.Game.Run(1);
        Assert.Equal(250, customer.Wallet.Coins);
        Assert.Equal((false, true, 0), (shop.freeCoinsItem.Active, shop.videoAdItem.Node.Active, shop.videoAdItem.Node.X));

        customer.GoBack();
        Assert.False(customer.EnterShop().freeCoinsItem.Active);
        customer.GoBack();
        // The test clock starts at noon, so twelve hours reach the next date. The offer goes by
        // the calendar day and not by a full 24 hours.
        customer.ComeBackAfter(TimeSpan.FromHours(12));
        customer.Tap(customer.EnterShop().freeCoinsItem);
        Assert.Equal(300, customer.Wallet.Coins);
    }

    [Fact]
    public void Videos_pay_only_when_watched_to_the_end_and_three_use_up_the_quota()
    {
        // This flag turns on the quota of three videos; the next test shows that without it
        // nothing is counted.
        using var customer = new Customer("""{"flags":{"ad_limit":1}}""");
        // Once the free coins are claimed, the video item takes their place in the shop.
        AdManager.RecordFreeCoinsClaimed();
        var row = customer.EnterShop().videoAdItem;
        Assert.Equal("Limit: 3/3", row.timeText.Text);

        customer.Tap(row);
        // The ad stops game time while it is open, yet its own count-down goes on.
        Assert.Equal(0, Time.Scale);
        customer.Game.Run(3);
        // Closing early pays no coins but still uses up one of the three videos.
        customer.Tap(customer.See<PlaceholderAd>().closeButton);
        Assert.Equal((200, 1, "Limit: 2/3"), (customer.Wallet.Coins, Time.Scale, row.timeText.Text));

        // Only two videos are left, so the third attempt does nothing: 200 + 2 × 50 = 300.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            customer.Tap(row);
            customer.Game.Run(PlaceholderAd.Seconds);
        }

        Assert.Equal(300, customer.Wallet.Coins);
        // The last digit of the seconds is left open, as it depends on how long the attempts took.
        Assert.StartsWith("Next in: 29:4", row.timeText.Text);

        customer.ComeBackAfter(TimeSpan.FromMinutes(30));
        Assert.Equal(("Limit: 3/3", true), (row.timeText.Text, row.videoButton.Interactable));
    }

    [Fact]
    public void Without_the_limit_videos_never_run_out()
    {
        using var customer = new Customer();
        AdManager.RecordFreeCoinsClaimed();
        var row = customer.EnterShop().videoAdItem;
        // Four videos are one more than the quota would allow, and all are paid: 200 + 4 × 50 =
        // 400.
        for (var video = 0; video < 4; video++)
        {
            customer.Tap(row);
            customer.Game.Run(PlaceholderAd.Seconds);
        }

        Assert.Equal(400, customer.Wallet.Coins);
        Assert.False(KVStorage.HasKey(AdManager.LEFT_AD_VIDEO_COUNT));
    }
}
