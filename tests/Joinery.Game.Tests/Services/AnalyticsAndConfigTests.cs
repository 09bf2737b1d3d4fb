/*
 * Checks the text of the analytics events handed to the host, and the answers the app config gives
 * for missing, broken or partial JSON. Both tests script the host's replies first, then compare
 * whole strings, so a change in format or member order fails too.
 */
namespace Joinery.Game.Tests;

public sealed class AnalyticsAndConfigTests : ScriptedGame
{
    /// <summary>
    /// Answers in the order in which the config test joins them.
    /// </summary>
    private const string Defaults = "False 60 1 False False False 1 6";

    [Fact]
    public void Named_events_carry_their_parameters_and_most_wait_for_the_hosts_consent()
    {
        SetLevel(1651);
        GameDefine.GAME_TYPE = GameModeType.Levels;
        SendAll();
        // Without the host's consent only the rotate event goes out; the rest are dropped, not
        // kept, since the second list holds each event once.
        Assert.Equal(["""'rotate', '{"info":"1651@200@0","ext":"x"}'"""], host.Take("sendEvent"));

        host.Answers["isUserBehaviorLogEnable"] = true;
        SendAll();
        Assert.Equal(
            [
                """'level_start', '{"info":"1651@200@0","ext":"L1650_1650"}'""",
                """'bare', '{"info":"1651@200@0"}'""",
                """'level_fail_record', '{"info":"3_(3,17)_0.2","ext":"L1650_1650"}'""",
                """'level_widgets_combined', '{"info":"1651@200@0","ext":"L0012_0012@23@1"}'""",
                """'mini_jigsaw_win', '{"info":"1651@200@0","ext":"L0001_0001@10@0"}'""",
                """'rotate', '{"info":"1651@200@0","ext":"x"}'""",
            ],
            host.Take("sendEvent"));

        // The fail ratio 0.25 is written as 0.2. The Puzzle branch writes level 1 and count 10 in
        // place of the 12 and 9 set here.
        static void SendAll()
        {
            FirebaseAnalyticsUtil.SendUserEvent("level_start");
            FirebaseAnalyticsUtil.SendUserEventCustom("bare", "");
            FirebaseAnalyticsUtil.SendLevelFailEvent(3, [3, 17], 0.25f);
            new LevelAnalyticsData { currentLevel = 12, widgetsCombined = 23, reviveTimes = 1 }.OnGameWin();
            new LevelAnalyticsData { currentLevel = 12, widgetsCombined = 9, type = BranchType.Puzzle }.OnGameWin();
            FirebaseAnalyticsUtil.RecordRotate("x");
        }
    }

    /// <summary>
    /// A null member keeps its defaults, but an empty object or a bare 7 replaces them with zeros.
    /// Numbers may come as text, and 9.9 is cut to 9.
    /// </summary>
    [Theory]
    [InlineData(null, Defaults)]
    [InlineData("{oops", Defaults)]
    [InlineData("[1]", Defaults)]
    [InlineData("""{"is_debug_mode":0,"vip":null}""", Defaults)]
    [InlineData("""{"is_debug_mode":2,"vip":{},"interstial":7}""", "True 0 0 False False False 0 0")]
    [InlineData("""{"trf_ad":{"home_entry":1},"vip":{"shop_entry_lv":"4","home_entry_lv":9.9}}""", "False 60 1 True False False 4 9")]
    public void The_app_config_falls_back_object_by_object(string? text, string answers)
    {
        host.Answers["getConfigString"] = text;
        Assert.Equal(answers, string.Join(
            ' ',
            ConfigController.IsDebugMode(), ConfigController.GetInterstialInterval(), ConfigController.GetInterstialIntervalEnable(),
            ConfigController.IsTrfAdHomeEntryEnable(), ConfigController.IsTrfAdShopEntryEnable(), ConfigController.IsTrfIntsAdEnable(),
            ConfigController.GetVIPShopEntryShowLevel(), ConfigController.GetVIPHomeEntryShowLevel()));
    }
}
