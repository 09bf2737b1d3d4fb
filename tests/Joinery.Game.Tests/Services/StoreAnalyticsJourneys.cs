/*
 * Makes purchases and opens the membership dialogs, then compares the reported events with short
 * text forms of them. Each test keeps one AnalyticsLog over its customer's analytics and checks it
 * after a stage of the journey. The stages build on each other, as the balance or claim left by
 * one shows up in the events of the next.
 */
using System.Globalization;

namespace Joinery.Game.Tests;

/// <summary>What the shop and the membership screens tell the analytics of the stand-in host.</summary>
public sealed class StoreAnalyticsJourneys
{
    [Fact]
    public void A_purchase_reports_the_tap_and_its_outcome_and_the_closed_shop_the_balance()
    {
        using var customer = new Customer();
        var log = new AnalyticsLog(() => customer.Analytics);
        var shop = customer.EnterShop();
        var rows = shop.iapItemsParent.GetAllInChildren<IapRow>();

        customer.Buy(shop.packAButton.Node);
        // The click carries the balance before the purchase, 200, and the outcome carries the 800
        // coins of the pack.
        AnalyticsLog.AssertSent(log.Events(),
            "plain shop_dialog click 2.99", "realtime sku_click 2.99 200", "realtime sku_click 2.99 success",
            "plain purchase_coins success 800");

        customer.Tap(rows[0]);
        customer.Tap(customer.See<PurchaseSheet>().cancelButton);
        // The balance is now 200 + 800 = 1000. The failure names the 600 coins of the row, but
        // they are not credited, so closing the shop below still reports 1000.
        AnalyticsLog.AssertSent(log.Events(),
            "plain shop_dialog click 1.99", "realtime sku_click 1.99 1000", "realtime sku_click 1.99 failure",
            "plain purchase_coins failure 600");

        customer.GoBack();
        AnalyticsLog.AssertSent(log.Events(), "plain shop_dialog store_close 1000");
    }

    [Fact]
    public void Prices_reach_the_host_with_a_point_whatever_the_players_number_format()
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed. With a comma as separator, 2.99
        // would come out as "2,99" wherever a price is formatted by the current culture.
        var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
        // Set before the customer is created, so that booting the game runs under it too.
        CultureInfo.CurrentCulture = commaDecimals;
        try
        {
            using var customer = new Customer();
            var log = new AnalyticsLog(() => customer.Analytics);
            customer.Buy(customer.EnterShop().packAButton.Node);
            AnalyticsLog.AssertSent(log.Events(),
                "plain shop_dialog click 2.99", "realtime sku_click 2.99 200", "realtime sku_click 2.99 success", "purchase 2.99 ");
        }
        finally
        {
            // Put back even when an assertion fails, so that the comma does not reach other tests
            // on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_membership_reports_its_offer_its_purchase_and_its_reward_with_whether_the_reward_was_due()
    {
        using var customer = new Customer();
        var log = new AnalyticsLog(() => customer.Analytics);
        customer.Tap(customer.EnterShop().vipItem);
        customer.Buy(customer.See<VIPDialog>().payButton.Node);
        customer.Tap(customer.See<VIPDailyRewardDialog>().claimBtn);
        customer.Game.Run(2);
        // The reward dialog reports 2 because the reward is due right after the purchase. The
        // membership itself brings no coins, hence the 0.
        AnalyticsLog.AssertSent(log.Events(),
            "named vip_dialog_show 2", "named vip_dialog_pay_click 2", "realtime sku_click 6.99 success", "named vip_reward_dialog_show 2",
            "plain purchase_coins success 0", "named vip_reward_claim 1");

        UserData.Instance.ForceSetCurrentLevel(6);
        var entry = HomeVipEntry.Create(Scenes.Root);
        customer.Tap(entry);
        customer.See<VIPDailyRewardDialog>();
        // The reward was claimed on this day already, so the entry and the dialog report 1. A day
        // later it is due again and both report 2.
        customer.GoBack();
        customer.ComeBackAfter(TimeSpan.FromDays(1));
        customer.Tap(entry);
        customer.See<VIPDailyRewardDialog>();
        AnalyticsLog.AssertSent(log.Events(),
            "named vip_entry_click 1", "named vip_reward_dialog_show 1", "named vip_entry_click 2", "named vip_reward_dialog_show 2");
    }
}
