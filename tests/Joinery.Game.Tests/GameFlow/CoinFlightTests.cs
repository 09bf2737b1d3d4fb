/*
 * Checks the coin animations on a scripted clock: bursts that fill a wallet, single coins flying
 * to a target, the end banners and the pulsing play button. The burst tests go through Collect and
 * compare two figures, both taken relative to the balance at the start: the coins paid to the user
 * and the coins shown by the wallet's label. These differ while a burst is in flight, since the
 * payment is immediate and the label follows. Timings are tested by running the clock to just
 * before and just after the expected moment.
 */
namespace Joinery.Game.Tests;

public sealed class CoinFlightTests : ScriptedGame
{
    private readonly WalletPill wallet;
    /// <summary>
    /// The balance before the test acts; Credited and Counted subtract it, so the expected numbers
    /// do not depend on the starting coins.
    /// </summary>
    private readonly int opening;
    private int completions;

    public CoinFlightTests()
    {
        wallet = Scenes.Root.AddWallet();
        opening = UserData.Instance.Coins;
    }

    private int Credited => UserData.Instance.Coins - opening;

    /// <summary>
    /// Parses the label as a plain integer, so it works only while the text has no digit groups or
    /// suffix; the test of digit groups compares the text itself.
    /// </summary>
    private int Counted => int.Parse(wallet.Amount.Text) - opening;

    /// <summary>
    /// The columns are the amount, the coins that fly and what each adds to the label. For 37, 15
    /// coins add 37 / 15 = 2 each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, 7, 1)]
    [InlineData(37, 15, 2)]
    [InlineData(250, 20, 12)]
    public void A_burst_pays_at_once_and_counts_up_coin_by_coin(int amount, int coins, int step)
    {
        var start = Time.Now;
        Collect(amount);
        Assert.Equal(amount, Credited);

        // Polling sees the same reading many times; the set keeps one of each, in rising order.
        SortedSet<int> seen = [];
        game.RunUntil(() =>
        {
            seen.Add(Counted);
            return completions > 0;
        });

        // The label goes up by the step for all coins but the last, which brings the full amount.
        // With 37 it reads 0, 2, 4 up to 28 and then 37; with 0 it reads just 0.
        Assert.Equal([.. Enumerable.Range(0, coins).Select(i => i * step), amount], seen);
        // One tenth of a second for each coin and one more: 20 coins take 2.1 seconds, and an
        // amount of 0 still completes after 0.1.
        Assert.Equal((coins + 1) * 0.1, Time.Now - start, tolerance: 0.02);
        // The completion comes before the animation is over; it goes idle within the next quarter
        // of a second.
        Assert.True(CollectCoinsAnim.Instance.isRunning);
        game.Run(0.25);
        Assert.False(CollectCoinsAnim.Instance.isRunning);
    }

    [Fact]
    public void Overlapping_bursts_are_all_paid_counted_and_completed()
    {
        Collect(250);
        game.Run(0.5);
        Collect(3);
        game.Run(1);
        // After 1.5 seconds only the burst of 3 is done, having needed 0.4. The burst of 250 needs
        // 2.1, so the shared animation must stay active.
        Assert.Equal(1, completions);
        Assert.True(CollectCoinsAnim.Instance.Node.Active);
        Collect(50);
        game.Run(2);

        Assert.Equal((303, 303, 3), (Credited, Counted, completions));
        Assert.Empty(CollectCoinsAnim.Instance.Node.Children);
    }

    [Fact]
    public void A_burst_for_show_is_announced_and_counted_but_not_paid()
    {
        var announced = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.ADD_COINS, _ => announced++);
        Collect(20, pays: false);
        game.Run(2);

        Assert.Equal((0, 20, 1), (Credited, Counted, announced));
    }

    [Fact]
    public void A_burst_survives_a_counter_that_is_unreadable_or_gone()
    {
        // The label cannot be read as a number here. The count then has to end on the user's real
        // balance, which is the opening one plus 5.
        wallet.Amount.Text = "1.2k";
        Collect(5);
        game.Run(1);
        Assert.Equal(5, Counted);

        Collect(5);
        // The payment is made at the call, so it stands without the label, and the completion must
        // still arrive.
        wallet.Node.Destroy();
        game.Run(1);
        Assert.Equal((10, 2), (Credited, completions));
    }

    /// <summary>
    /// The label starts from 1000 whatever the balance is, so the result shows that counting goes
    /// on from the text. The Russian groups are parted by a no-break space.
    /// </summary>
    [Theory]
    [InlineData("en", "1,000", "1,005")]
    [InlineData("de", "1.000", "1.005")]
    [InlineData("ru", "1\u00A0000", "1\u00A0005")]
    public void A_counter_counts_on_from_what_it_shows_in_the_players_digit_groups(string language, string shown, string after)
    {
        LanguageManager.Instance.SelectLang(language);
        wallet.Amount.Text = shown;
        Collect(5);
        game.Run(1);

        Assert.Equal(after, wallet.Amount.Text);
    }

    [Theory]
    [InlineData(CoinAnim.TemplatePath, 0.75)]
    [InlineData(GoldAnim.TemplatePath, 0.75 + 0.5 + 0.2)]
    public void A_single_coin_calls_back_at_its_target_and_leaves_nothing_behind(string template, double seconds)
    {
        var target = Scenes.Root.Child(CoinAnim.DefaultTarget).At(0, 3.5f * Screen.UnitsPerWorldUnit);
        var coin = Templates.Require(template).Instantiate();
        var start = Time.Now;
        (double Time, Vector2 Place) landing = default;
        // Time and place are noted inside the callback, because the coin is destroyed soon
        // afterwards.
        void Land() => landing = (Time.Now - start, coin.CanvasPosition);

        // A template carries one of the two components, and the null-conditional call skips the
        // other. CoinAction is given no target, so the target node bears the name in
        // DefaultTarget.
        coin.Get<CoinAnim>()?.CoinAction(Land, 0.75f, isEnd: true);
        coin.Get<GoldAnim>()?.PlayAnim(target, Land);
        game.Run(4);

        Assert.Equal(seconds, landing.Time, tolerance: 0.02);
        Assert.InRange(Vector2.Distance(target.CanvasPosition, landing.Place), 0, 0.1);
        Assert.True(coin.IsDestroyed);
        Assert.Empty(target.Children);
        Assert.Equal(0, Credited);
    }

    [Fact]
    public void A_map_coin_left_to_itself_flies_to_the_coin_icon()
    {
        var target = Scenes.Root.Child(CoinAnim.DefaultTarget).At(-400, 800);
        var coin = Templates.Instantiate<CoinAnim>(CoinAnim.TemplatePath);

        // Nothing starts this coin; it has arrived by 0.3 seconds and is gone by 0.5.
        game.Run(0.3);
        Assert.InRange(Vector2.Distance(target.CanvasPosition, coin.Node.CanvasPosition), 0, 0.1);
        game.Run(0.2);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void The_banners_end_after_two_seconds_and_the_record_becomes_the_trophy()
    {
        var trophy = Scenes.Root.Child("Trophy").At(200, 800).Hidden();
        var won = Templates.Instantiate<GameWinBanner>(GameWinBanner.TemplatePath);
        var record = Templates.Instantiate<NewRecordBanner>(NewRecordBanner.TemplatePath);
        record.newTrophy = trophy;

        // 1.95 and 2.05 seconds enclose the end at two. Just before it, the record banner is close
        // to the trophy but not yet on it, and the trophy is still hidden.
        game.Run(1.95);
        Assert.False(won.IsDestroyed || record.IsDestroyed || trophy.Active);
        Assert.InRange(Vector2.Distance(trophy.WorldPosition, record.banner.WorldPosition), 0.05, 0.2);
        game.Run(0.1);
        Assert.True(won.IsDestroyed && record.IsDestroyed && trophy.Active);
    }

    [Fact]
    public void The_play_button_pulses_again_and_again_and_a_press_does_not_end_that()
    {
        var button = Scenes.Root.AddButton("ok", Hue.Green).At(100, -700);
        var pulse = PlayButtonAnim.AddTo(button);
        Assert.Equal(new Vector2(100, -700), button.Node.CanvasPosition);
        bool IsSwollen() => pulse.playButton.Scale.X > 1.05f;

        // The first swelling must fall between 2 and 2.4 seconds. After the press and one second
        // of rest the button has its normal size, and the next swelling comes 2.5 to 3.1 seconds
        // later.
        Assert.False(game.RunUntil(IsSwollen, 2));
        Assert.True(game.RunUntil(IsSwollen, 0.4));
        game.Tap(button.Node);
        game.Run(1);
        Assert.Equal(Vector2.One, button.Node.CanvasScale);
        Assert.False(game.RunUntil(IsSwollen, 2.5));
        Assert.True(game.RunUntil(IsSwollen, 0.6));
    }

    private void Collect(int amount, bool pays = true) =>
        CollectCoinsAnim.Instance.Collect(amount, Scenes.Root, wallet.Coin, wallet.Amount, pays, () => completions++);
}
