/*
 * Plays the VIP membership through a whole game, from the shop tap to the wallet. One test buys
 * it, claims the reward, then starts a second customer on the same stored files. The other drives
 * the home entry by level and by clock. Both go through real taps and then read open dialogs and
 * wallet, so a step only works once the dialog before it is open.
 */
namespace Joinery.Game.Tests;

public sealed class VipJourneys
{
    [Fact]
    public void Buying_the_membership_leads_from_the_shop_to_its_reward_and_a_later_run_restores_it()
    {
        var files = new MemoryFiles();
        using (var customer = new Customer(files: files))
        {
            customer.Tap(customer.EnterShop().vipItem);
            var offer = customer.See<VIPDialog>();
            Assert.Equal("Then $6.99 per week", offer.priceText.Text);
            customer.Buy(offer.payButton.Node);
            Assert.Equal(["VIPDailyRewardDialog"], customer.OpenDialogs);

            customer.Tap(customer.See<VIPDailyRewardDialog>().claimBtn);
            customer.Game.Run(2);
            Assert.Empty(customer.OpenDialogs);
        }

        // The first customer is disposed by now, so the membership can only come from the shared
        // files. Here the pay button leaves just the shop open, with no reward dialog on top.
        using var member = new Customer(files: files);
        member.Tap(member.EnterShop().vipItem);
        member.Tap(member.See<VIPDialog>().payButton);
        Assert.Equal(["ShopDialog"], member.OpenDialogs);
        Assert.Equal((500, 5, 5), member.Wallet);
    }

    [Fact]
    public void The_home_entry_appears_at_its_level_and_pays_once_per_calendar_day()
    {
        using var customer = new Customer();
        UserData.Instance.ForceSetCurrentLevel(5);
        var entry = HomeVipEntry.Create(Scenes.Root);
        customer.Game.Step();
        Assert.False(entry.Node.Active);
        UserData.Instance.ForceSetCurrentLevel(6);
        VIPEventsCenter.UpdateVIPEntryStatus?.Invoke();
        Assert.True(entry.dot.IsLive);

        customer.ComeBackAfter(new TimeSpan(11, 59, 0));
        Assert.Equal("CLAIM", PressClaimTwice());
        Assert.False(entry.dot.Active);
        Assert.Equal("OK", PressClaimTwice());
        Assert.Equal((500, 5, 5), customer.Wallet);

        // One more minute makes twelve hours in all, yet it pays again: the date counts, not the
        // time since the last claim. The second claim adds (300, 5, 5).
        customer.ComeBackAfter(TimeSpan.FromMinutes(1));
        Assert.Equal("CLAIM", PressClaimTwice());
        Assert.Equal((800, 10, 10), customer.Wallet);

        // The direct invoke repeats the press on the same button before any time runs, so a claim
        // that paid per press would show in the wallet.
        string PressClaimTwice()
        {
            customer.Tap(entry);
            var button = customer.See<VIPDailyRewardDialog>().claimBtn;
            customer.Tap(button);
            button.onClick.Invoke();
            customer.Game.Run(2);
            return button.Caption.Text;
        }
    }
}
