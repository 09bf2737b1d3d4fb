/*
 * Each test boots a whole game on in-memory files, with operator settings and one prepared level,
 * then acts through taps and elapsed time. Boot writes the settings before the game starts, and
 * Lose plays that level until the revive offer appears. Game state is fetched through the player's
 * Read, and the results are judged by coins, revive count, open dialogs and the page on screen.
 */
using System.Text;

namespace Joinery.Game.Tests;

/// <summary>
/// Levels played by the pointer with the stand-in host behind the game, or with none: its videos and pop-ups as a player meets
/// them on the game screens.
/// </summary>
public sealed class HostedPlayJourneys
{
    private const int Level = 24;
    private const string InterstitialsOn = """{"ads":{"interstitial":true}}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_revives_the_level_only_when_watched_to_its_end(bool isWatched)
    {
        using var player = Boot("{}");
        var offer = Lose(player);
        int coins = player.Read(() => UserData.Instance.Coins);
        player.Run(1.5);
        offer.Tap(dialog => dialog.watchButton);
        var video = player.WaitFor<PlaceholderAd>();

        if (isWatched)
        {
            // Letting the full length pass counts as watched; no tap is needed.
            player.Run(PlaceholderAd.Seconds);
            player.WaitUntilPlayable();
        }
        else
        {
            video.Tap(ad => ad.closeButton);
            player.Run(1);
            // Closing early leads back to the same offer, with its video button still usable.
            Assert.True(player.Read(() => Dialog.OpenDialogs is [LevelBackLifeDialog]));
            Assert.True(player.Read(() => offer.Dialog.watchButton.Node.Active));
        }

        // A video costs no coins in either case; only the watched one counts as a revive.
        Assert.Equal(
            (coins, isWatched ? 1 : 0),
            (player.Read(() => UserData.Instance.Coins), player.Read(() => player.Controller!.levelReviveTimes)));
    }

    [Theory]
    [InlineData(InterstitialsOn, true)]
    [InlineData("{}", false)]
    public void Leaving_a_level_for_home_waits_for_an_interstitial_when_the_settings_turn_them_on(string settings, bool isShown)
    {
        using var player = Boot(settings);

        // The interval of these levels, counted from the launch, has passed when the level opens and preloads the ad.
        player.Host.Clock.Advance(TimeSpan.FromMinutes(3));
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);

        if (isShown)
        {
            player.WaitFor<PlaceholderAd>();
            // The level is still there while the ad shows, so going home really waits for it.
            Assert.NotNull(player.Controller);
            player.Run(PlaceholderAd.Seconds);
        }

        player.Run(3);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
        // Checks that the ad has gone after its time, or that none came with the settings off.
        Assert.Null(player.Read(() => Scenes.Find<PlaceholderAd>()));
    }

    [Fact]
    public void Without_a_host_the_video_shows_nothing_and_coins_revive_and_home_comes_with_no_pop_up()
    {
        // Interstitials are switched on here, so their absence is due to the missing host.
        using var player = Boot(InterstitialsOn, usesHost: false);
        var offer = Lose(player);
        int coins = player.Read(() => UserData.Instance.Coins);
        player.Run(1.5);
        offer.Tap(dialog => dialog.watchButton);
        player.Run(1);
        Assert.True(player.Read(() => Dialog.OpenDialogs is [LevelBackLifeDialog]));

        offer.Tap(dialog => dialog.usermoney);
        player.WaitUntilPlayable();
        // The revive costs 100 coins, and the failed video attempt has cost nothing and revived
        // nothing.
        Assert.Equal((coins - 100, 1), (player.Read(() => UserData.Instance.Coins), player.Read(() => player.Controller!.levelReviveTimes)));

        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
        player.Run(3);
        Assert.True(player.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }));
        // No ad blocks the way home when there is no host to show one.
        Assert.Null(player.Read(() => Scenes.Find<PlaceholderAd>()));
    }

    private static Player Boot(string settings, bool usesHost = true)
    {
        var files = new MemoryFiles();
        files.Write(OperatorSettings.FileName, Encoding.UTF8.GetBytes(settings));
        return Player.Boot(files: files, options: new BootOptions { UsesHost = usesHost }, prepare: () =>
        {
            TestLevels.Install();
            // A goal of 999 stars keeps the level from being won before the player gets stuck.
            // This level is installed after the standard set.
            TestLevels.Install(TestLevels.Plain(Level, new Goal(BlockType.Star, 999)));
            UserData.Instance.ForceSetCurrentLevel(Level);
            // Enough for one revive at 100 coins, but not for two.
            UserData.Instance.Coins = 150;
        });
    }

    /// <summary>
    /// Returns with the offer on screen and nothing tapped yet, so each test picks its own way out.
    /// </summary>
    private static Seen<LevelBackLifeDialog> Lose(Player player)
    {
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        player.PlayUntilStuck();
        return player.WaitFor<LevelBackLifeDialog>();
    }
}
