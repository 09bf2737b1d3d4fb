/*
 * Builds a fixed table of JSON texts, looked up by key: one event map and a set of rules. Every
 * rule passes through Once or Repeated, which differ in the 0 or 1 they hand to Rule, and Rule
 * writes the JSON. The table is filled when the class is initialised and is only read afterwards,
 * so a lookup does no JSON work.
 */
using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>The built-in event rules: the remote configuration of a game that has no other.</summary>
public static class Test
{
    /// <summary>
    /// Maps a counter's name to the codes of rules that compare it. LFP stands under both levels
    /// and iap_cnt, because evt_lfp_rule compares both; the rule's key holds the code in lower
    /// case.
    /// </summary>
    private const string EventMap = """
        {"levels":["LF1","LFP","LFF"],"iap_cnt":["LFP","PRC"],"iap_now":["PUR"],"ltv_iap":["PRC"],"ltv_ads":["LTV"],
        "period_ads":["AVP"],"login_cnt":["HSI"],"reward_video_imp":["RV1"],"reward_video_clk":["RVC"],"pur_deal":["PDC"],
        "level_fails":["LFF"]}
        """;

    private static readonly Dictionary<string, string> Texts = new()
    {
        [EvalConstants.EventMapKey] = EventMap,
        ["evt_lf1_rule"] = Once("fb_mobile_level_achieved", "level_finish_20", new RuleItem("levels", ">=", 4)),
        ["evt_lfp_rule"] =
            Once("fb_mobile_achievement_unlocked", "level_finish_20_iap", new("levels", ">=", 3), new("iap_cnt", ">", 0)),
        ["evt_lff_rule"] = Once("", "level_finish_5_fail_3", new("levels", ">=", 3), new("level_fails", ">=", 3)),
        ["evt_prc_rule"] =
            Once("fb_mobile_initiated_checkout", "purchase_rev_cnt", new("iap_cnt", ">=", 2), new("ltv_iap", ">", 0)),
        ["evt_pur_rule"] = Repeated("fb_mobile_purchase", "", new RuleItem("iap_now", ">", 0)),
        ["evt_ltv_rule"] = Once("fb_mobile_tutorial_completion", "ltv_ads_1000", new RuleItem("ltv_ads", ">=", 1)),
        ["evt_avp_rule"] = Repeated(null, "period_ads", new RuleItem("period_ads", ">=", 2)),
        ["evt_hsi_rule"] = Once("fb_mobile_search", "home_start_10", new RuleItem("login_cnt", ">=", 3)),
        ["evt_rv1_rule"] = Once("fb_mobile_add_to_wishlist", "reward_video_50", new RuleItem("reward_video_imp", ">=", 3)),
        ["evt_rvc_rule"] = Once("fb_mobile_content_view", "reward_video_click_1", new RuleItem("reward_video_clk", ">=", 1)),
        ["evt_cvi_rule"] = Once("", "free_coin_video_20", new RuleItem("reward_video_imp", ">=", 6)),
        ["evt_hc1_rule"] = Once("fb_mobile_spent_credits", "hint_click_37", new RuleItem("all_hint", ">=", 7)),
        ["evt_pdc_rule"] = Once("fb_mobile_add_to_cart", "purchase_deal_1", new RuleItem("pur_deal", ">=", 1)),
    };

    /// <summary>Empty for a key that is neither the event map nor a rule.</summary>
    public static string GetStringByRemoteKey(string key) => Texts.GetValueOrDefault(key, "");

    /// <summary>
    /// Writes "repeated" as 0.
    /// </summary>
    private static string Once(string fbName, string awName, params RuleItem[] all) => Rule(fbName, awName, 0, all);

    private static string Repeated(string? fbName, string awName, params RuleItem[] all) => Rule(fbName, awName, 1, all);

    /// <summary>
    /// For evt_avp_rule this gives aw_name "period_ads", repeated 1 and rules [[{name "period_ads",
    /// comparison "&gt;=", value 2}]], with no fb_name.
    /// </summary>
    private static string Rule(string? fbName, string awName, int repeated, RuleItem[] all)
    {
        var comparisons =
            all.Select(item => new JsonObject { ["name"] = item.Name, ["comparison"] = item.Symbol, ["value"] = item.Value });
        // The comparisons form one inner array inside an outer one, so a reader must unwrap two
        // levels to reach them.
        var groups = new JsonArray(new JsonArray([.. comparisons]));
        var rule = new JsonObject { ["aw_name"] = awName, ["repeated"] = repeated, ["rules"] = groups };
        // Null leaves the property out, while an empty text is still written as "". Inserting at 0
        // keeps fb_name ahead of aw_name.
        if (fbName is not null)
            rule.Insert(0, "fb_name", fbName);
        return rule.ToJsonString();
    }
}
