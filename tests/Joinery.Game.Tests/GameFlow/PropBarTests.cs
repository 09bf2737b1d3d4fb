/*
 * Plays level 7 through a headless player and checks what the buttons under the board charge for
 * rotating and refreshing. The constructor enters the level before each test, and the tests that
 * set no coins rely on the 200 that the game starts with. Free uses are spent before coins. A
 * rotation is charged when a placement completes it, not when the mode is entered, while a refresh
 * is charged on the tap.
 */
namespace Joinery.Game.Tests;

public sealed class PropBarTests : IDisposable
{
    private readonly Player player = TestLevels.Boot(reached: 7);

    public PropBarTests()
    {
        player.EnterLevelByButton();
    }

    /// <summary>
    /// Looked up again on each use, so it follows whichever MainGameController is the current
    /// instance; it needs a game page to be open.
    /// </summary>
    private MainGameBottomUI Bar => player.Read(() => MainGameController.Instance!.mainGameBottomUI);

    private int Coins
    {
        get => player.Read(() => UserData.Instance.Coins);
        set => player.Do(() => UserData.Instance.Coins = value);
    }

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Entering the mode only asks whether the 50 coins are there, so the balance is unchanged in
    /// both cases: 49 opens the shop, 50 enters the mode.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void Rotating_without_a_free_rotation_needs_the_coins_for_it_or_opens_the_shop(int coins, bool entered)
    {
        Coins = coins;
        player.Tap(Bar.transWidgetBtn);

        Assert.Equal(entered, player.Read(() => MainGameController.Instance!.isChangeWidgetState));
        Assert.Equal(!entered, player.Read(() => Dialog.OpenDialogs is [.., ShopDialog]));
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void A_placement_in_rotate_mode_pays_for_it_with_a_free_rotation_first()
    {
        player.Do(() => UserData.Instance.TransformWidgetCount = 1);
        player.Tap(Bar.transWidgetBtn);
        player.Do(Bar.OnTransWidgetCompleted);
        // The free rotation went from 1 to 0 and the 200 coins were left alone.
        Assert.Equal((0, 200), (player.Read(() => UserData.Instance.TransformWidgetCount), Coins));

        player.Tap(Bar.transWidgetBtn);
        player.Run(0.6);
        player.Do(Bar.OnTransWidgetCompleted);
        // With no free rotation left, the second placement costs coins: 200 - 50 = 150.
        Assert.Equal(150, Coins);
    }

    /// <summary>The page's buttons work a moment before its game begins; a tap then must neither fail nor charge.</summary>
    [Theory]
    [InlineData("refresh")]
    [InlineData("replay")]
    public void A_tap_before_the_game_has_begun_does_nothing_and_costs_nothing(string button)
    {
        // Taking the core away puts the page back in the state it has before its game begins.
        player.Do(() => MainGameController.Instance!.gameCore = null!);
        if (button == "refresh")
        {
            player.Tap(Bar.refreshBtn);
        }
        else
        {
            player.PressBack();
            player.WaitFor<PauseDialog>().Tap(pause => pause.retryButton);
        }

        player.Run(0.5);
        Assert.Equal(200, Coins);
    }

    [Fact]
    public void Leaving_rotate_mode_by_its_button_costs_nothing()
    {
        player.Tap(Bar.transWidgetBtn);
        player.Run(0.6);
        player.Tap(Bar.transWidgetBtn);
        // A completed placement that is reported after the mode was left must not charge either.
        player.Do(Bar.OnTransWidgetCompleted);

        Assert.Equal(200, Coins);
        Assert.False(player.Read(() => MainGameController.Instance!.isChangeWidgetState));
    }

    /// <summary>
    /// With no free refresh the 60 coins go down to 0; with two free ones the coins stay at 60 and
    /// one free refresh is left. Both count as one refresh of this game.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 0, 0)]
    [InlineData(2, 60, 60, 1)]
    public void A_refresh_takes_a_free_one_first_then_sixty_coins_and_is_counted_for_the_game(int free, int coins, int coinsLeft, int freeLeft)
    {
        player.Do(() => UserData.Instance.RefreshCount = free);
        Coins = coins;
        player.Tap(Bar.refreshBtn);

        Assert.Equal((coinsLeft, freeLeft, 1), (Coins, player.Read(() => UserData.Instance.RefreshCount), player.Read(() => Bar.RefreshCount)));
        // The button shows the number of free refreshes while there are some, and the price once
        // there are none.
        Assert.Equal(free > 0 ? "1" : "60", player.Read(() => free > 0 ? Bar.refreshCountText!.Text : Bar.refreshCostText.Text));
    }

    [Fact]
    public void A_refresh_without_the_coins_opens_the_shop_and_changes_nothing()
    {
        // One coin short of the price.
        Coins = 59;
        player.Tap(Bar.refreshBtn);

        Assert.Equal((59, 0), (Coins, player.Read(() => Bar.RefreshCount)));
        Assert.True(player.Read(() => Dialog.OpenDialogs is [.., ShopDialog]));
    }

    [Fact]
    public void The_refresh_cost_panel_over_a_level_deals_a_new_tray_for_its_sixty_coins()
    {
        // Lets the first tray be dealt, so that the list taken next holds its pieces.
        player.Run(1);
        var before = player.Read(() => MainGameController.Instance!.widgets.ToList());
        var panel = player.Read(() =>
        {
            var made = TipPanel.Create(TipPanel.GameType.MainGame);
            made.Node.SetParent(Scenes.Root);
            return made;
        });
        player.Run(0.5);
        player.Tap(panel.okBtn);
        player.Run(1.5);

        var after = player.Read(() => MainGameController.Instance!.widgets.ToList());
        // 200 - 60 = 140, and the three pieces dealt share none with the old tray.
        Assert.Equal(140, Coins);
        Assert.Equal(3, after.Count);
        Assert.Empty(after.Intersect(before));
    }

    [Fact]
    public void Line_clear_coins_still_flying_when_the_game_closes_are_paid()
    {
        player.Do(() =>
        {
            var hud = MainGameController.Instance!.mainGameUIController;
            hud.CreatCoin(hud.Node, Vector2.Zero, 6);
        });
        // Short enough that the coins are still on their way when the game closes.
        player.Run(0.15);
        var again = player.CloseAndReopen(prepare: () => TestLevels.Install());

        // The 200 at the start and the 6 that were in flight.
        Assert.Equal(206, again.Read(() => UserData.Instance.Coins));
        // Dispose covers only the player field, so the reopened game is disposed here.
        again.Dispose();
    }
}
