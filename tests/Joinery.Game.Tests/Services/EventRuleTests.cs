/*
 * Feeds player actions into the rule engine and checks which events reach the host. Actions update
 * named variables; rules, read as JSON from remote keys, compare those variables and send an event
 * when they hold. The constructor switches every key on and serves the built-in texts, which a
 * test can override key by key.
 */
namespace Joinery.Game.Tests;

public sealed class EventRuleTests : ScriptedGame
{
    private readonly Dictionary<string, string> remote = [];

    public EventRuleTests()
    {
        host.Answers["isKeyEnable"] = true;
        // Looks the key up at call time, so a test may change a text midway. An empty string
        // counts as an override; only a missing key falls back to the built-in text.
        host.Answers["getStringByKey"] =
            (Func<string, object?>)(key => remote.GetValueOrDefault(key) ?? Test.GetStringByRemoteKey(key));
    }

    /// <param name="actions">Each as id or id:value.</param>
    [Theory]
    [InlineData("2:3", "", "")]
    [InlineData("2:4 2:5", "fb_mobile_level_achieved", "level_finish_20")]
    [InlineData("11 11 2:3 11 11", "", "level_finish_5_fail_3")]
    [InlineData("2:3 3:2 3:5", "fb_mobile_achievement_unlocked fb_mobile_initiated_checkout", "level_finish_20_iap purchase_rev_cnt")]
    [InlineData("1 1", "", "")]
    [InlineData("1 1 1 1", "fb_mobile_search", "home_start_10")]
    [InlineData("4 4 4 4 4 4", "fb_mobile_add_to_wishlist", "reward_video_50")]
    [InlineData("5 5", "fb_mobile_content_view", "reward_video_click_1")]
    [InlineData("6:1.5 6:1.5 6:1.5 6:0.5", "fb_mobile_tutorial_completion", "ltv_ads_1000 period_ads period_ads")]
    [InlineData("7:100 8 9 10", "", "")]
    public void The_built_in_rules_send(string actions, string socialEvents, string namedEvents)
    {
        // An action without a value gets 0.
        foreach (var action in actions.Split(' ').Select(action => action.Split(':')))
            EvalUtil.TriggerActionWithValue(int.Parse(action[0]), float.Parse(action.ElementAtOrDefault(1) ?? "0"), null);

        Assert.Equal(socialEvents, Names("logEvent"));
        Assert.Equal(namedEvents, Names("sendEvent"));
    }

    /// <summary>
    /// Conditions within a group must all hold, and one group is enough. An empty group holds, an
    /// empty list does not. A malformed entry spoils the whole rule, even after a group that holds.
    /// The value 3.7 equals 3 here.
    /// </summary>
    [Theory]
    [InlineData("""[[{"name":"iap_now","comparison":"==","value":3}]]""", true)]
    [InlineData("""[[{"name":"iap_now","comparison":"=","value":4}]]""", false)]
    [InlineData("""[[{"name":"iap_now","comparison":"<","value":"3.8"},{"name":"iap_cnt","comparison":"<=","value":1}]]""", true)]
    [InlineData("""[[{"name":"iap_now","comparison":"!=","value":0}]]""", false)]
    [InlineData("""[[{"name":"nothing","comparison":">","value":0}],[{"name":"login_day","comparison":">=","value":1}]]""", true)]
    [InlineData("[[]]", true)]
    [InlineData("[]", false)]
    [InlineData("[[],7]", false)]
    [InlineData("[[],null]", false)]
    [InlineData("""[null,[{"name":"login_day","comparison":">=","value":1}]]""", false)]
    [InlineData("[[null]]", false)]
    [InlineData("[[", false)]
    public void A_condition_holds_when_one_group_does(string rules, bool holds)
    {
        EvalUtil.TriggerActionWithValue(ActionType.ACTION_IAP, 3.7f, null);
        Assert.Equal(holds, EvalUtil.IsHitRule(rules));
    }

    [Theory]
    [InlineData("evt_maps", "{oops")]
    [InlineData("evt_maps", """{"plays":"LF1","levels":["LF1"]}""")]
    [InlineData("evt_lf1_rule", "{oops")]
    [InlineData("evt_lf1_rule", """{"aw_name":"x","rules":{"a":1}}""")]
    public void A_malformed_text_sends_nothing_but_the_action_still_counts(string key, string text)
    {
        remote[key] = text;
        RemoteAnalytics.OnLevelFinish(9);
        Assert.Equal("", Names("sendEvent"));
        Assert.Equal(9, ActionType.GetVariableValue("levels"));
    }

    /// <summary>
    /// The built-in map is read on the second call, with the switches off. The text is then emptied
    /// again, so the final event can only come from the map kept in memory.
    /// </summary>
    [Fact]
    public void The_map_is_read_until_it_holds_something_and_a_switch_holds_its_event_back()
    {
        remote["evt_maps"] = "";
        RemoteAnalytics.OnLevelFinish(9);
        remote.Remove("evt_maps");
        host.Answers["isKeyEnable"] = false;
        RemoteAnalytics.OnLevelFinish(9);
        Assert.Equal("", Names("sendEvent"));

        remote["evt_maps"] = "";
        host.Answers["isKeyEnable"] = (Func<string, object?>)(key => key == "evt_lf1_on");
        RemoteAnalytics.OnLevelFinish(9);
        Assert.Equal("level_finish_20", Names("sendEvent"));
    }

    [Fact]
    public void Logins_count_days_and_spends_count_times()
    {
        // The skips add up: logins fall at 0, 1, 25 and 97 hours. That makes three days, as the
        // gap of several days adds one, and four spends rather than 400 coins.
        foreach (var hoursLater in new[] { 0, 1, 24, 72 })
        {
            Skip(hoursLater * 3600);
            RemoteAnalytics.LogLoginCount();
            RemoteAnalytics.LogConsumeCoin(100);
        }

        Assert.Equal([3, 4, 4], new[] { "login_day", "login_cnt", "coin_spent" }.Select(ActionType.GetVariableValue));
    }

    [Fact]
    public void Ad_revenue_is_reported_with_the_period_sum_and_nonsense_is_ignored()
    {
        foreach (var bid in new[] { "150", "0", "-5", "1.5", "", null, "99999999999", " 250 " })
            PaymentController.Instance.OnAdImpressionWithBid(bid);

        // Only 150 and " 250 " count. Bids are reported divided by 100, so the first gives 1.5 and
        // the sum of 400 gives 4.
        Assert.Equal(["""'ltv_ads_1000', '{"value":1.5}'""", """'period_ads', '{"value":4}'"""], host.Take("sendEvent"));
        // Reporting the period empties its sum.
        Assert.Equal(0, AdAction.GetPeriodLtvAdValue());
    }

    /// <summary>
    /// The event name is the text between the first pair of quotes.
    /// </summary>
    private string Names(string method) => string.Join(' ', host.Take(method).Select(arguments => arguments.Split('\'')[1]));
}
