/*
 * Runs the two revive offers, the one for levels and the one for endless games, through the same
 * checks. Offer opens either of them with callbacks that write "lost" or "revived" into the
 * inherited heard list, and wraps it in Offered so that the tests need not know which dialog they
 * hold. Press then acts as the player or as the ad bridge, and the tests compare the notes, the
 * coins and whether the dialog is gone.
 */
namespace Joinery.Game.Tests;

public sealed class ReviveJourneys : ResultStage
{
    /// <summary>Each way through a revive offer, with presses after it: one callback, and coins paid for a coin revive only.</summary>
    [Theory]
    [InlineData("coins", 100, "revived", 0)]
    [InlineData("coins coins decline back-key", 250, "revived", 150)]
    [InlineData("decline coins back-key", 250, "lost", 250)]
    [InlineData("back-key decline", 250, "lost", 250)]
    [InlineData("video", 250, "revived", 250)]
    [InlineData("video decline coins", 250, "revived", 250)]
    public void An_offer_ends_in_exactly_one_way(string presses, int coins, string ending, int coinsAfter)
    {
        // Both offers run in one test instance, so the notes and the coins are reset at the top of
        // each round.
        foreach (var endless in new[] { false, true })
        {
            heard.Clear();
            UserData.Instance.Coins = coins;
            var dialog = Offer(endless);
            // The coin button ignores taps at first, so the offer must stand a while before the
            // presses begin.
            game.Run(1.5);

            foreach (var press in presses.Split(' '))
                Press(dialog, press);
            game.Run(2);

            // Exactly one note may be there. A coin revive costs 100, so the second "coins" press
            // must leave 250 at 150, not 50.
            Assert.Equal([ending], heard);
            Assert.Equal(coinsAfter, Coins);
            Assert.True(dialog.Dialog.IsDestroyed);
        }
    }

    [Fact]
    public void The_coin_offer_waits_a_moment_and_opens_the_shop_when_coins_are_short()
    {
        // One coin short of the price.
        UserData.Instance.Coins = 99;
        var dialog = Offer(endless: false);
        // Only the Beat inside Shown has passed, too soon for the button to answer, so no shop may
        // open. The same tap a second later opens it.
        Tap(dialog.Coins);
        Assert.Empty(Dialog.OpenDialogs.OfType<ShopDialog>());

        game.Run(1);
        Tap(dialog.Coins);
        Assert.Single(Dialog.OpenDialogs.OfType<ShopDialog>());
        Assert.Equal(99, Coins);
        Assert.Empty(heard);
        Assert.False(dialog.Dialog.IsDestroyed);
    }

    [Fact]
    public void Declining_when_an_interstitial_is_due_loses_the_game_only_once_it_has_closed()
    {
        var dialog = Offer(endless: false);
        DueInterstitial();
        // Two seconds go by so that a callback fired without waiting for the interstitial would
        // show up.
        Tap(dialog.Decline, then: 2);
        Assert.Empty(heard);
        Assert.False(dialog.Dialog.IsDestroyed);

        CloseInterstitial();
        game.Run(1);
        Assert.Equal(["lost"], heard);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_video_closed_before_its_reward_leaves_the_offer_open(bool endless, bool canTryAgain)
    {
        var dialog = Offer(endless);
        Tap(dialog.Video);
        // The ad closes without the reward message before it, so nothing is earned. The level
        // offer lets the player watch again; the endless one disables its video button.
        HostCallbacks.ToAdBridge("OnAdClosed", AdViewIDConstants.Revive.ToString());
        game.Run(Beat);

        Assert.False(dialog.Dialog.IsDestroyed);
        Assert.Equal(canTryAgain, dialog.Video.Interactable);
        Assert.Empty(heard);
    }

    [Fact]
    public void An_endless_revive_keeps_the_running_score()
    {
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        // The scoreboard object is dropped at once; what counts is the score it leaves in the
        // preferences, which the revive must not clear.
        new Scoreboard().CalculateScore(140);
        UserData.Instance.Coins = 100;
        var dialog = Offer(endless: true);
        game.Run(1.5);
        Tap(dialog.Coins);

        Assert.Equal(140, EnginePrefs.GetInt(GameDefine.RECORD_SCORE));
        Assert.Equal(["revived"], heard);
    }

    private void Press(Offered offer, string press)
    {
        switch (press)
        {
            case "coins":
                game.Tap(offer.Coins.Node);
                break;
            case "decline":
                game.Tap(offer.Decline.Node);
                break;
            case "video":
                // Set before the tap, so that the host reports a loaded ad when the button asks
                // for one.
                host.Answers["isAdLoadedWhenShow"] = true;
                game.Tap(offer.Video.Node);
                game.Run(0.1);
                // The reward comes before the close; a close alone would leave the offer open.
                HostCallbacks.ToAdBridge("OnAdRewarded", AdViewIDConstants.Revive.ToString());
                HostCallbacks.ToAdBridge("OnAdClosed", AdViewIDConstants.Revive.ToString());
                break;
            default:
                Dialog.TryCloseDialog();
                break;
        }

        game.Run(0.05);
    }

    private Offered Offer(bool endless)
    {
        // Both calls take the losing callback first and the reviving one second; swapping them
        // would turn every expected ending round.
        if (endless)
            GameOverAdDialog.ShowDialog(300, Note("lost"), Note("revived"));
        else
            LevelBackLifeDialog.ShowDialog(null, 1, Note("lost"), Note("revived"), 1, false);

        return endless ? Offered.Of(Shown<GameOverAdDialog>()) : Offered.Of(Shown<LevelBackLifeDialog>());
    }

    /// <summary>A revive offer and its three buttons.</summary>
    private sealed record Offered(Dialog Dialog, Button Coins, Button Decline, Button Video)
    {
        /// <summary>
        /// The two dialogs share the ReviveDialog base but differ in context type, so the method is
        /// generic and the record is not.
        /// </summary>
        public static Offered Of<T>(ReviveDialog<T> dialog) where T : ReviveContext =>
            new(dialog, dialog.usermoney, dialog.backButton, dialog.watchButton);
    }
}
