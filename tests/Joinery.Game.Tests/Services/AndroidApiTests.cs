using System.Text.Json.Nodes;

namespace Joinery.Game.Tests;

public sealed class AndroidApiTests
{
    /// <summary>
    /// These prefixes are the class parts of the recorded calls. Host calls are compared as whole
    /// strings, so a method moved to another class fails its row.
    /// </summary>
    private const string Activity = "HostActivity.";
    private const string Utility = "util.Utility.";
    private const string Remote = "config.RemoteConfigHelper.";
    private const string Notifications = "notification.UserNotificationManager.";

    /// <summary>
    /// Rows that need neither Ask nor Tell hold the exceptions. A null version from a bound host is
    /// passed on as null, not replaced by the fallback. An empty gift code is refused without a
    /// host call, while "c" yields true once bound. eud encodes its argument, "abc" to "YWJj",
    /// before the call; eudd decodes the host's answer after it. Flags reach getConfigString and
    /// sendEvents as the text 'True' or 'False', but the notification methods as 1 or 0. A null
    /// call means that the host must not be reached at all.
    /// </summary>
    private static Operation[] Operations() =>
    [
        Tell(api => api.HidePlatformSplash(), Activity + "hideAndroidSplash()"),
        Ask(api => api.GetHttpHeader(), Utility + "getHttpHeader()", null),
        Ask(api => api.GetReferKeyword(), Activity + "getUserKeyword()", ""),
        Ask(api => api.GetVersionName(), Activity + "getVersionName()", App.Version),
        new(api => api.GetVersionName(), Activity + "getVersionName()", App.Version, null, null),
        Tell(api => api.ShowToast("hi"), Activity + "showToast('hi')"),
        Tell(api => api.PerformHapticFeedback(), Activity + "performHapticFeedback()"),
        Ask(api => api.GetSkuPrice("s"), Activity + "getSkuPrice('s')", null),
        Tell(api => api.MakePurchase("s"), Activity + "buyCredits('s', '')"),
        Ask(api => api.GetViewConfig(2), Activity + "getViewConfig(2)", null),
        Tell(api => api.ShareGame(), Activity + "shareApp()"),
        Tell(api => api.ContactUs(), Activity + "sendFeedback()"),
        Tell(api => api.RateUs(), Activity + "rateUs()"),
        new(api => api.TryVerifyGiftCode("c"), Activity + "verifyGiftCode('c')", false, null, true),
        new(api => api.TryVerifyGiftCode(""), null, false, null, false),
        Ask(api => api.GetLaunchUrlString(), Activity + "getLaunchURLString()", null),
        Ask(api => api.GetConfigString(true), Activity + "getConfigString('True')", null),
        Ask(api => api.GetConfigString(false), Activity + "getConfigString('False')", null),
        Tell(api => api.SyncTime(), Activity + "syncTimestamp()"),
        Ask(api => api.eud("abc"), Activity + "EUD('YWJj')", null),
        new(api => api.eudd("xyz"), Activity + "EUDD('xyz')", null, "YWJj", "abc"),
        Tell(api => api.ReportEvent("c", 1.5f, true), "analytics.AnalyticsHelper.sendEvents('c', '1.5', 'True')"),
        Tell(api => api.ReportRealTimeEvent("c", 7, "l"), "analytics.AnalyticsHelper.sendRealTimeEvents('c', '7', 'l')"),
        Ask(api => api.IsUserBehaviorLogEnable(), Activity + "isUserBehaviorLogEnable()", false),
        Tell(api => api.ReportEventByFireBase("e", "{}"), "analytics.FirebaseAnalyticsHelper.sendEvent('e', '{}')"),
        Tell(api => api.RecordFbAppEvent("e"), Activity + "logEvent('e')"),
        Tell(api => api.RecordFbAppEvent("e", "1", "{}"), Activity + "logEvent('e', '1', '{}')"),
        Tell(api => api.RecordPurchaseSuccess("1", "{}"), Activity + "purchaseSuccess('1', '{}')"),
        Ask(api => api.IsFucEnableByRemoteKey("k"), Remote + "isKeyEnable('k')", false),
        Ask(api => api.GetValueByRemoteKey("k", 7), Remote + "getValueByKey('k')", 7),
        Ask(api => api.GetStringByRemoteKey("k"), Remote + "getStringByKey('k')", ""),
        Ask(api => api.IsNotificationOn(), Notifications + "isNotificationOn()", true),
        Tell(api => api.SetIsNotificationOn(false), Notifications + "setIsNotificationOn(0)"),
        Tell(api => api.RecordMaxPassedLevel(9), Notifications + "recordMaxPassedLevel(9)"),
        Tell(api => api.RefreshDailyChallengeStatus(1), Notifications + "refreshDailyChallengeStatus(1)"),
        Tell(api => api.RefreshDailyRewardStatus(1), Notifications + "refreshDailyRewardStatus(1)"),
        Ask(api => api.GetNotifyType(), Activity + "getNotifyType()", -1),
        Ask(api => api.GetAdLimitTestType(), Remote + "getAdTestType()", 1),
        Ask(api => api.GetAdLimitCount(), Remote + "getAdLimitCount()", 10),
        Ask(api => api.GetAdLimitTime(), Remote + "getAdLimitTime()", 14400),
        Ask(api => api.GetIAPGuideTestType(), Remote + "getIapGuideTestType()", 1),
        Ask(api => api.GetPurchasedGuideTestType(), Remote + "getPurchasedGuideTestType()", 1),
        Ask(api => api.GetLevelConfig(), Remote + "getLevelConfig()", ""),
        Ask(api => api.GetAdChestTestType(), Remote + "getAdChestTestType()", 1),
        Ask(api => api.IsLevelDiffInterferenceFucEnable(), Remote + "isLvDfItfFucEnable()", false),
        Ask(api => api.GetAvgUsedPropRatio(), Remote + "getAvgUsedPropRatio()", 0.4),
        Ask(api => api.GetTestConfig(), Activity + "getConfig()", ""),
        new(api => api.GetTestGroup(), null, "", null, ""),
        Tell(api => api.QureyUserGroup(1, 2, 3), Activity + "qureyUserGroup(1, 2, 3)"),
        Ask(api => api.IsFuncSwitchOn("n"), Utility + "isFuncSwitchOn('n')", false),
        Tell(api => api.ShowBanner(), Activity + "showBanner()"),
        Tell(api => api.HideBanner(), Activity + "hideBanner()"),
        Tell(api => api.BuySubscription("s"), Activity + "startSubscription('s')"),
        Ask(api => api.IsAppInstalled("p"), Utility + "isAppInstalled('p')", false),
        Ask(api => api.OpenInMarket("p"), Utility + "openInMarket('p')", false),
        Tell(api => api.SendTrfMtLog("imp", 201, "5", "p"), Utility + "sendTrfMtLog('imp', '201', '5', 'p')"),
        Ask(api => api.IsLaunchFromNotification(), Notifications + "isFromNotification()", false),
        Tell(api => api.RecordMissionProgress(1, 2, 3), Notifications + "recordMissionProgress(1, 2, 3)"),
        Tell(api => api.RecordMissionFuncEnable(true), Notifications + "recordMissionFuncEnable(1)"),
        Ask(api => api.IsFromDailyChallengeNotify(), Activity + "isFromDailyChallengeNotify()", false),
        Ask(api => api.IsFromMissionNotify(), Activity + "isFromMissionNotify()", false),
        Ask(api => api.IsFromInstantWakeNotify(), Activity + "isFromInstantWakeNotify()", false),
        Ask(api => api.IsLevelFinish(), Activity + "isLevelFinish()", false),
        Tell(api => api.RecordLevelFinish(true), Notifications + "recordLevelFinish(1)"),
        Tell(api => api.UpdateCoinValue(5), Notifications + "updateCoinValue(5)"),
        Tell(api => api.PrintLog("m"), null),
        Tell(api => api.ShowFAQ(), null),
        Tell(api => api.RequestNotification(), null),
        Tell(api => api.RestorePurchases(), null),
        Tell(api => api.recordUserId("u"), null),
    ];

    [Fact]
    public void Each_operation_makes_its_one_host_call_and_falls_back_until_bound()
    {
        using var game = new HeadlessHost();
        Assert.All(Operations(), operation =>
        {
            // A fresh host and API for each row, because binding cannot be undone here and the
            // recorded calls must belong to one operation.
            var host = new RecordingHost();
            var api = new AndroidAPI(host);
            // Runs before Initialize, so the fallback must come back. The host's call list is not
            // cleared afterwards, which makes the last assertion also prove that this run called
            // nothing.
            Assert.Equal(operation.Fallback, operation.Run(api));

            api.Initialize();
            // Takes the bare method name as the key for the answer:
            // "config.RemoteConfigHelper.isKeyEnable('k')" gives "isKeyEnable". The arguments are
            // cut off before the split because they may hold dots themselves, as '1.5' does.
            if (operation.Call is { } call)
                host.Answers[call[..call.IndexOf('(')].Split('.')[^1]] = operation.HostAnswer;
            Assert.Equal(operation.Result, operation.Run(api));
            // SingleOrDefault throws on a second call and gives null for none, so one comparison
            // covers both the rows with a call and those without.
            Assert.Equal(operation.Call, host.Calls.SingleOrDefault());
        });
    }

    [Fact]
    public void The_stand_in_knows_every_method_that_the_game_calls()
    {
        using var game = new HeadlessHost();
        JoineryGame.Boot(game.App, new BootOptions { LoadsFirstScene = false });
        // Results are not compared here. A host method that cannot be called shows up as an
        // exception, which Assert.All reports together with the index of its row.
        Assert.All(Operations(), operation => operation.Run((AndroidAPI)Reg.PlatformAPI));
        game.Step();
        Assert.Equal("""{"a":1}""", Reg.PlatformAPI.eud(Reg.PlatformAPI.eudd("""{"a":1}""")!));
    }

    /// <summary>
    /// The language is switched to "de" in both cases. Only the game with a host reports it;
    /// without one the header says "en".
    /// </summary>
    [Theory]
    [InlineData(true, "de")]
    [InlineData(false, "en")]
    public void The_client_header_describes_the_desktop_in_the_members_that_the_web_api_expects(bool usesHost, string lang)
    {
        using var game = new HeadlessHost();
        JoineryGame.Boot(game.App, new BootOptions { LoadsFirstScene = false, UsesHost = usesHost });
        game.Step();
        LanguageManager.Instance.SelectLang("de");

        // The header is Base64 over a JSON object, so it has to be decoded before it is parsed.
        var info = JsonNode.Parse(EngineUtil.Base64Decode(Reg.PlatformAPI.GetHttpHeader()!))!.AsObject();
        // Compares names, order and JSON kinds, so a number turned into a string fails even if its
        // text is the same.
        Assert.Equal(
            ["svc:Number", "cvc:Number", "device:String", "uid:String", "chan:String", "adid:String", "gaid:String", "network:String",
                "lang:String"],
            info.Select(member => $"{member.Key}:{member.Value!.GetValueKind()}"));
        Assert.Equal(
            (ClientInfo.VersionCode, "", "desktop", lang),
            ((int)info["cvc"]!, (string)info["uid"]!, (string)info["chan"]!, (string)info["lang"]!));
    }

    /// <summary>
    /// The config and notification classes are left unbound once the analytics class is missing,
    /// while the activity bound before it keeps working. Moving a class in the binding order
    /// therefore changes what survives a failure.
    /// </summary>
    [Fact]
    public void A_missing_class_ends_the_binding_and_leaves_the_earlier_classes_working()
    {
        using var game = new HeadlessHost();
        var host = new RecordingHost { MissingClass = "analytics.FirebaseAnalyticsHelper", Answers = { ["isKeyEnable"] = true } };
        var api = new AndroidAPI(host);
        api.Initialize();

        api.ShowToast("hi");
        // True is this operation's fallback. The call list below holds only the toast, which
        // proves that the host was not asked.
        Assert.True(api.IsNotificationOn());
        // The host would answer true, so false can only come from the fallback.
        Assert.False(api.IsFucEnableByRemoteKey("k"));
        Assert.Equal([Activity + "showToast('hi')"], host.Calls);
        Assert.Contains(game.LogLines, line => line.EndsWith("API initialize failed!"));
    }

    /// <summary>An operation whose answer is the host's, which is scripted to differ from the fallback.</summary>
    private static Operation Ask(Func<AndroidAPI, object?> run, string call, object? fallback)
    {
        // Derives an answer that cannot be mistaken for the fallback: true becomes false, 10
        // becomes 11, 0.4 becomes 0.8, and text or null becomes "answer". The arms share no common
        // type, so each value is boxed as its own type and an int still compares as an int.
        object answer = fallback switch { bool flag => !flag, int number => number + 1, double ratio => ratio * 2, _ => "answer" };
        return new Operation(run, call, fallback, answer, answer);
    }

    /// <summary>
    /// Operations without a result return null in both runs, so the recorded call is what their row
    /// really checks.
    /// </summary>
    private static Operation Tell(Action<AndroidAPI> run, string? call) =>
        new(api => { run(api); return null; }, call, null, null, null);

    /// <summary>
    /// Fallback is expected before binding and Result after it. HostAnswer is kept apart from
    /// Result because the API may convert or ignore what the host says, as with eudd and the gift
    /// code.
    /// </summary>
    private sealed record Operation(Func<AndroidAPI, object?> Run, string? Call, object? Fallback, object? HostAnswer, object? Result);
}
