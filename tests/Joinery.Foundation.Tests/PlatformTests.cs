/*
 * Covers the default platform, the remote flags, the player's switches and the tester log. Each
 * test sets its input through the settings file, UseFlags or a substituted asset, then asks the
 * public helpers. Restart stands for closing and reopening the game over the same data, which
 * separates what is stored from what is read anew.
 */
namespace Joinery.Foundation.Tests;

public sealed class PlatformTests : AppTest
{
    [Fact]
    public void Without_a_store_a_purchase_succeeds_and_a_subscription_fails_each_after_a_while()
    {
        var till = Spawn(new Till());
        // The receiver is passed as a function, so the platform can look it up when it has
        // something to report.
        var platform = new DefaultAPI(() => till);
        platform.MakePurchase("coin_2");
        platform.BuySubscription("vip");

        Host.Run(0.95);
        Assert.Empty(till.Heard);
        Host.Run(2.6);
        // Both answers arrive between 0.95 s and 3.55 s. They are sorted because the order of
        // arrival is not part of the promise.
        Assert.Equal(["failure vip", "success coin_2"], till.Heard.Order());
    }

    [Fact]
    public void Scrambling_shifts_each_byte_by_the_operators_constant_modulo_128()
    {
        DataFolder.Save(OperatorSettings.FileName, """{"scramblerConstant": 5}""");
        // 'A' is 65 and becomes 70, 'F'. '~' is 126, and 131 modulo 128 is 3. The second call
        // subtracts the same constant and has to wrap back from 3 to 126.
        Assert.Equal(("Ff\u0003", "Aa~"), (Reg.PlatformAPI.eudd("Aa~"), Reg.PlatformAPI.eud("Ff\u0003")));
    }

    /// <summary>
    /// Text that is empty, broken or not an object gives the defaults as a whole. In the fourth
    /// case the object is fine but no value is accepted: the colour is empty, music needs 2, and 4
    /// is no known rate test, so it gives 0.
    /// </summary>
    [Theory]
    [InlineData("", true, false, 0)]
    [InlineData("{ broken", true, false, 0)]
    [InlineData("[2]", true, false, 0)]
    [InlineData("""{"game_wood_color": "", "bgm": 1, "widgets_rate": 4}""", true, false, 0)]
    [InlineData("""{"game_wood_color": "dark", "bgm": 2, "widgets_rate": 3}""", false, true, 3)]
    public void Flags_follow_the_configuration_or_take_their_defaults(string json, bool wood, bool music, int rates)
    {
        UseFlags(json);
        Assert.Equal(
            (wood, music, rates),
            (TestHelper.IsTestGameWood(), TestHelper.IsBackgroundMusicOn(), TestHelper.GetWidgetsRatesTestId()));
    }

    [Fact]
    public void Flags_read_the_same_whatever_the_players_number_format()
    {
        using var _ = new CommaDecimals();
        // Whole numbers may arrive with a fraction or as text. Under the comma format "3.0" would
        // become 30, which is not the expected 3.
        UseFlags("""{"bgm": 2.0, "widgets_rate": "3.0", "energy_enable": "1.5"}""");
        Assert.Equal(
            (true, 3, true),
            (TestHelper.IsBackgroundMusicOn(), TestHelper.GetWidgetsRatesTestId(), TestHelper.IsEnergyEnable()));
    }

    [Fact]
    public void A_player_keeps_the_map_variant_first_recorded()
    {
        UseFlags("""{"test_map_mode": 2}""");
        // Recording stores variant 2 for this player. A plain query then returns it even after the
        // flags say 1, while isForce looks past the record at the flags.
        TestHelper.GetTestMapType(isRecord: true);
        UseFlags("""{"test_map_mode": 1}""");
        Assert.Equal((2, 1), (TestHelper.GetTestMapType(), TestHelper.GetTestMapType(isForce: true)));
    }

    [Fact]
    public void Switches_turned_off_stay_off_whatever_the_flags_say()
    {
        UseFlags("""{"bgm": 2}""");
        var options = GameOptions.Instance;
        Assert.True(options is { IsMusicOn: true, IsSfxOn: true, IsVibrateOn: true, IsNotificationOn: true });
        options.IsMusicOn = options.IsSfxOn = options.IsVibrateOn = options.IsNotificationOn = false;

        Restart();
        // The flag is turned on again after the restart, so music that is off can come from
        // nothing but the stored switch.
        UseFlags("""{"bgm": 2}""");
        Assert.True(GameOptions.Instance is { IsMusicOn: false, IsSfxOn: false, IsVibrateOn: false, IsNotificationOn: false });
    }

    [Fact]
    public void A_testers_report_carries_the_level_and_the_build()
    {
        Assets.Substitute("build_info", """{"buildCode": "b7", "buildTimestamp": 1}""");
        TesterLog.SendLevelSuccess(12);
        // The level is padded to four digits and given twice, and the last field is the build code
        // of the substituted asset. What comes before the event's name is left unchecked.
        Assert.EndsWith("ReportRealTimeEvent,level_up,L0012_0012,b7", Assert.Single(Host.LogLines));
    }

    /// <summary>
    /// Records the outcomes as texts, in the order they are reported.
    /// </summary>
    private sealed class Till : Component, IPurchaseReceiver
    {
        public List<string> Heard { get; } = [];

        public void PaymentSuccess(string sku) => Heard.Add($"success {sku}");

        public void PaymentFailure(string sku) => Heard.Add($"failure {sku}");
    }
}
