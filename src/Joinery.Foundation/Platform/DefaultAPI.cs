/*
 * Answers platform calls without a host: most methods return a constant or do nothing, and a few
 * write to the log. Reg.PlatformAPI creates one without arguments when no platform has been set.
 * Purchases are the only calls with a later outcome: they go through Answer, which finds the
 * receiver and schedules its callback. The notification switch is the only setting kept here, in
 * EnginePrefs. Members of IPlatformAPI are virtual, so a subclass can replace them one at a time.
 */
namespace Joinery.Foundation;

/// <summary>The platform of a run without a host layer: fixed answers, log lines, and purchases that succeed by themselves.</summary>
/// <param name="purchaseReceiver">Finds whoever hears the outcome of a purchase.</param>
/// <param name="builtInRemoteText">The built-in text of a remote key.</param>
public class DefaultAPI(Func<IPurchaseReceiver?>? purchaseReceiver = null, Func<string, string>? builtInRemoteText = null)
    : IPlatformAPI
{
    private const string NotificationKey = "local_notification_on";
    /// <summary>
    /// Bounds of the random wait before a purchase succeeds. A refused subscription waits exactly
    /// this lower bound.
    /// </summary>
    private const float ShortestPurchase = 1f;
    private const float LongestPurchase = 3.5f;

    /// <summary>A fixed client description, of the form that a host would give.</summary>
    private static readonly ClientInfo Sample = new(SystemVersion: 0, Device: "desktop", Network: "", Language: "en");

    /// <summary>
    /// The call returns at once. PaymentSuccess follows after a random delay between the two bounds
    /// and carries the same sku.
    /// </summary>
    public virtual void MakePurchase(string sku) =>
        Answer(Rng.Cosmetic.Range(ShortestPurchase, LongestPurchase), receiver => receiver.PaymentSuccess(sku));

    /// <summary>Only a real store sells subscriptions. The refusal is still an answer, which the waiting player needs.</summary>
    public virtual void BuySubscription(string sku) => Answer(ShortestPurchase, receiver => receiver.PaymentFailure(sku));

    public virtual void Initialize() { }
    public virtual void HidePlatformSplash() { }
    /// <summary>
    /// The header is encoded anew on each call. Its language stays "en" whatever the player has
    /// selected, while its version number still comes from App.Version: 1.2.3 gives 10203.
    /// </summary>
    public virtual string? GetHttpHeader() => Sample.ToHeader();
    public virtual string? GetReferKeyword() => null;
    public virtual string? GetVersionName() => App.Version;
    public virtual string? GetLaunchUrlString() => null;
    public virtual void ShowToast(string message) { }
    public virtual void PerformHapticFeedback() { }
    public virtual void PrintLog(string msg) => Log.Info(msg);

    public virtual string? GetSkuPrice(string sku) => null;
    public virtual void RestorePurchases() { }
    /// <summary>
    /// No code is checked or sent: anything but null or an empty string counts as handed over.
    /// </summary>
    public virtual bool TryVerifyGiftCode(string? giftCode) => !string.IsNullOrEmpty(giftCode);

    public virtual void ShareGame() => Log.Info("ShareGame");
    public virtual void ContactUs() => Log.Info("ContactUs");
    public virtual void RateUs() { }
    public virtual void ShowFAQ() { }
    public virtual bool IsAppInstalled(string appStoreId) => false;
    public virtual bool OpenInMarket(string appStoreId) => false;

    /// <summary>
    /// No request goes out, so the server clock gets no answer from here.
    /// </summary>
    public virtual void SyncTime() { }
    /// <summary>
    /// Undoes eudd by shifting each byte back modulo 128. If the constant were 10, "x" (120) would
    /// scramble to 130 &amp; 127 = 2, and 2 - 10 = -8 masked with 127 gives 120 again.
    /// </summary>
    public virtual string? eud(string str) => PayloadScrambler.eud(str);
    public virtual string? eudd(string str) => PayloadScrambler.eudd(str);
    public virtual void recordUserId(string str) { }

    public virtual string? GetViewConfig(int viewId) => null;
    public virtual void ShowBanner() { }
    public virtual void HideBanner() { }
    public virtual void SendTrfMtLog(string logType, int place, string key, string pkg) { }

    /// <summary>
    /// This report and the real-time one leave a log line, in which a null action or label is an
    /// empty field. The recording calls after them do nothing.
    /// </summary>
    public virtual void ReportEvent(string category, object? action, object? label) =>
        Log.Info($"ReportEvent,{category},{action},{label}");
    public virtual void ReportRealTimeEvent(string category, object? action, string? label) =>
        Log.Info($"ReportRealTimeEvent,{category},{action},{label}");
    public virtual bool IsUserBehaviorLogEnable() => false;
    public virtual void ReportEventByFireBase(string eventName, string? paramsJson) { }
    public virtual void RecordFbAppEvent(string name) { }
    public virtual void RecordFbAppEvent(string name, string valueToSumString, string? paramsString) { }
    public virtual void RecordPurchaseSuccess(string valueToSumString, string? paramsString) { }
    public virtual void QureyUserGroup(int level, int error, int hint) { }

    /// <summary>
    /// Passes true as the default, so notifications count as on until a choice is stored.
    /// GameOptions reads this once and calls the setter only when its switch changes.
    /// </summary>
    public virtual bool IsNotificationOn() => EnginePrefs.GetBool(NotificationKey, true);
    public virtual void SetIsNotificationOn(bool isOn) => EnginePrefs.SetBool(NotificationKey, isOn);
    public virtual void RequestNotification() { }
    public virtual void RecordMaxPassedLevel(int level) { }
    public virtual void RefreshDailyChallengeStatus(int isNotifyEnable) { }
    public virtual void RefreshDailyRewardStatus(int isCanClaimFreeCoins) { }
    public virtual int GetNotifyType() => -1;

    public virtual string? GetConfigString(bool force) => null;
    /// <summary>
    /// The key is not looked at, so every feature asked about here counts as enabled.
    /// </summary>
    public virtual bool IsFucEnableByRemoteKey(string key) => true;
    public virtual int GetValueByRemoteKey(string key, int defaultValue) => 0;
    /// <summary>
    /// Asks the function given at construction on each call, and falls back when there is no
    /// function or it returns null.
    /// </summary>
    public virtual string? GetStringByRemoteKey(string key) => builtInRemoteText?.Invoke(key) ?? "";
    public virtual bool IsFuncSwitchOn(string name) => true;
    public virtual string? GetTestConfig() => "";
    public virtual string? GetTestGroup() => "A";
    public virtual int GetAdLimitTestType() => 1;
    public virtual int GetAdLimitCount() => 4;
    public virtual int GetAdLimitTime() => 30;
    public virtual int GetAdChestTestType() => 1;
    public virtual int GetIAPGuideTestType() => 1;
    public virtual int GetPurchasedGuideTestType() => 1;
    public virtual string? GetLevelConfig() => "";
    public virtual bool IsLevelDiffInterferenceFucEnable() => true;
    public virtual double GetAvgUsedPropRatio() => 0.4;

    /// <summary>
    /// From here to UpdateCoinValue the methods are neither in IPlatformAPI nor virtual: callers
    /// need a DefaultAPI reference, and a subclass cannot override them.
    /// </summary>
    public bool IsLaunchFromNotification() => false;
    public bool IsFromDailyChallengeNotify() => false;
    public bool IsFromMissionNotify() => false;
    public bool IsFromInstantWakeNotify() => false;
    public bool IsLevelFinish() => false;
    public void RecordMissionProgress(int id, int progress, int goal) { }
    public void RecordMissionFuncEnable(bool enable) { }
    public void RecordLevelFinish(bool isLevelFinish) { }
    public void UpdateCoinValue(int coin) { }

    /// <summary>
    /// Schedules one callback on whoever receives purchases. The receiver is looked up when the
    /// purchase is made, not when the delay ends.
    /// </summary>
    private void Answer(float delay, Action<IPurchaseReceiver> answer)
    {
        // The receiver must also be a Component, because the timer takes it as owner. With no
        // function, or a result that is not both, nothing is scheduled and no outcome arrives.
        if (purchaseReceiver?.Invoke() is Component owner and IPurchaseReceiver receiver)
            Timer.Schedule(delay, () => answer(receiver), owner);
    }
}
