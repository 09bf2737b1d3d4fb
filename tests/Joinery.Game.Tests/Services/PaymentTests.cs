/*
 * Plays the host's side of a purchase against PaymentController with no shop open. GotoPayment
 * makes a product pending, and PaymentSuccess, PaymentFailure or PaymentRestore then brings the
 * answer. The effects are read from the wallet, the stored purchase history and the recorded host
 * calls. A new game starts with 200 coins and none of the other two goods, which is what an
 * unchanged wallet looks like here.
 */
namespace Joinery.Game.Tests;

public sealed class PaymentTests : ScriptedGame
{
    private static PaymentController Store => PaymentController.Instance;

    private static (int Coins, int Refresh, int Rotate) Wallet =>
        (UserData.Instance.Coins, UserData.Instance.RefreshCount, UserData.Instance.TransformWidgetCount);

    [Fact]
    public void A_bundle_is_credited_whole_and_once_with_no_shop_open()
    {
        host.Answers["isKeyEnable"] = true;
        // The function receives the key of each lookup, so this one entry answers for all remote
        // strings.
        host.Answers["getStringByKey"] = (Func<string, object?>)Test.GetStringByRemoteKey;
        Store.GotoPayment(StoreCatalogue.PackB);
        // The product id is matched whatever its case, and the second answer finds nothing
        // pending. So 200 + 4000 is paid once, and the id is reported in the catalogue's spelling.
        Store.PaymentSuccess("BIG_BUNDLE");
        Store.PaymentSuccess("big_bundle");

        Assert.Equal((4200, 10, 10), Wallet);
        Assert.True(IapStrategy.GetIsPurchased());
        Assert.Equal("big_bundle", TestHelper.GetLastPurchaseSku());
        Assert.Equal(["""'9.99', '{"fb_content_id":"big_bundle","fb_num_items":1}'"""], host.Take("purchaseSuccess"));
    }

    [Fact]
    public void Only_an_answer_that_names_the_pending_product_ends_it()
    {
        Store.GotoPayment(StoreCatalogue.PackB);
        // The second request replaces the first, so the answers for big_bundle below are stale and
        // must neither pay nor show a toast.
        Store.GotoPayment(StoreCatalogue.PackA);
        Store.PaymentSuccess("big_bundle");
        Store.PaymentFailure("big_bundle");
        Store.PaymentRestore("vip_membership");
        Assert.Equal((200, 0, 0), Wallet);
        Assert.Empty(host.Take("showToast"));

        // The failure ends the pending purchase with one toast, so the success after it has
        // nothing left to credit.
        Store.PaymentFailure("beginner_bundle");
        Store.PaymentSuccess("beginner_bundle");
        Assert.Equal((200, 0, 0), Wallet);
        Assert.Equal(["'beginner_bundle'"], host.Take("showToast"));
        Assert.False(IapStrategy.GetIsPurchased());
    }

    [Fact]
    public void The_history_grows_in_order_and_outlives_an_unreadable_one()
    {
        // The stored history is broken JSON. The first purchase must start a new list, and the
        // second must be added behind it.
        KVStorage.SetString("iap_purchased_sku_list", "[{");
        foreach (var unit in new[] { StoreCatalogue.CoinPacks()[0], StoreCatalogue.NoAds })
        {
            Store.GotoPayment(unit);
            Store.PaymentSuccess(unit.Sku);
        }

        Assert.Equal(
            """[{"sku":"coin_2","price":1.99},{"sku":"no_ads","price":4.99}]""", KVStorage.GetString("iap_purchased_sku_list", ""));
    }

    /// <summary>
    /// Coins are used up and so are not restored. The last case buys no_ads before the membership,
    /// yet the message names the membership first.
    /// </summary>
    [Theory]
    [InlineData("", "No purchases were found to restore.")]
    [InlineData("coin_2", "No purchases were found to restore.")]
    [InlineData("vip_membership", "Restored: VIP Membership")]
    [InlineData("no_ads", "Restored: Remove Ads")]
    [InlineData("coin_2 no_ads vip_membership", "Restored: VIP Membership, Remove Ads")]
    public void Restoring_from_the_settings_tells_what_was_found_once_the_host_has_had_its_moment(string held, string told)
    {
        // The host restores the subscription by itself; what else lasts, this device bought.
        foreach (var sku in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (sku == VIPManager.SKU_VIP)
                Store.PaymentRestore(sku);
            else
            {
                Store.GotoPayment(StoreCatalogue.All().First(unit => unit.Sku == sku));
                Store.PaymentSuccess(sku);
            }
        }

        SettingDialog.ShowDialog();
        game.Run(0.7);
        game.Tap(Scenes.Find<SettingDialog>()!.restoreButton.Node);
        // A second request on top of the button's; Assert.Single below shows that both end in one
        // message.
        Store.RestorePurchases();
        // No message may be up after 0.9 seconds, but it must be there after 1.7 in all.
        game.Run(0.9);
        Assert.False(Dialog.CheckDialogShowing(nameof(CommonMsgDialog)));

        game.Run(0.8);
        var message = Assert.Single(Dialog.OpenDialogs.OfType<CommonMsgDialog>());
        Assert.Equal((LocalizedText.Text("restore_title"), told), (message.title.Text, message.msg.Text));
    }
}
