/*
 * Plays a customer through the gift and rating dialogs by taps and the back key, then checks the
 * wallet, the opened links and the close callbacks. The gift test starts the game twice on the
 * same files, so it sees what was saved rather than what was in memory.
 */
namespace Joinery.Game.Tests;

public sealed class GiftAndRatingJourneys
{
    [Theory]
    [InlineData("claim twice")]
    [InlineData("close button")]
    [InlineData("back key")]
    [InlineData("quit")]
    public void A_gift_is_paid_once_however_its_dialog_ends(string way)
    {
        var files = new MemoryFiles();
        using (var customer = new Customer(files: files))
        {
            RewardsDialog.ShowDialog(100, 3, 2);
            var dialog = customer.See<RewardsDialog>();
            // "quit" matches no branch: the game is disposed with the dialog still open.
            if (way == "claim twice")
            {
                customer.Tap(dialog.claimBtn);
                customer.Tap(dialog.claimBtn);
            }
            else if (way == "close button")
            {
                customer.Tap(dialog.frameImage!.Find("Close")!);
            }
            else if (way == "back key")
            {
                customer.GoBack();
            }

            Assert.Equal(way != "quit", dialog.IsDestroyed);
        }

        using var later = new Customer(files: files);
        // A second payment would show as 400, 6 and 4.
        Assert.Equal((300, 3, 2), later.Wallet);
    }

    /// <summary>
    /// Two coin entries give 50, not 150, so amounts of one kind are not added up. Unknown types,
    /// unknown ids and entries that are no objects are skipped without an error.
    /// </summary>
    [Theory]
    [InlineData("""[{"gift_type":"Coin","gift_count":100},{"gift_type":1,"gift_count":"50"}]""", 50, 0, 0)]
    [InlineData("""[{"gift_type":"2","gift_count":3,"gift_id":1},{"gift_type":"Props","gift_count":2,"gift_id":2}]""", 0, 3, 2)]
    [InlineData("""[{"gift_type":"Gem","gift_count":3},{"gift_type":2,"gift_count":2,"gift_id":9},7,null]""", 0, 0, 0)]
    public void A_gift_list_is_read_leniently(string gifts, int coins, int refresh, int rotate) =>
        Assert.Equal(new Reward(coins, refresh, rotate), Reward.OfGifts(LooseJson.Parse(gifts)));

    [Theory]
    [InlineData(new[] { 4, 3 }, 3, "https://example.test/feedback")]
    [InlineData(new[] { 3, 5, 1 }, 5, "https://example.test/rate")]
    public void Five_stars_are_final_and_lead_to_the_store_and_fewer_to_feedback(int[] taps, int shown, string link)
    {
        using var customer =
            new Customer("""{"links":{"rate":"https://example.test/rate","feedback":"https://example.test/feedback"}}""");
        var closes = 0;
        RateUsDialog.ShowDialog(() => closes++);
        var dialog = customer.See<RateUsDialog>();
        Assert.False(dialog.submitBtn.Node.Active);

        // Stars count from 1, children from 0. A later tap may lower the rating from 4 to 3, but
        // after 5 the tap on 1 changes nothing.
        foreach (var star in taps)
            customer.Tap(dialog.StartsParent.Children[star - 1]);
        Assert.Equal(shown, dialog.StartsParent.Children.Count(star => star.Children[0].Active));
        Assert.Equal(shown == 5, dialog.titleTxt.Text == "THANK YOU!");
        customer.Tap(dialog.submitBtn);

        Assert.Equal([link], customer.VisitedLinks);
        // Only five stars mark the rating as finished.
        Assert.Equal((1, shown == 5), (closes, EnginePrefs.GetBool("RateusFinish")));
    }

    [Fact]
    public void Leaving_the_rating_by_the_back_key_still_lets_the_game_go_on()
    {
        using var customer = new Customer();
        var closes = 0;
        RateUsDialog.ShowDialog(() => closes++);
        customer.GoBack();
        // A caller that waits for this callback would otherwise hang.
        Assert.Equal(1, closes);
    }
}
