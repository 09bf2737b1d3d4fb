namespace Joinery.Foundation;

/// <summary>The one boundary between the game and its host layer. No operation reports failure to its caller.</summary>
public interface IPlatformAPI
{
    // Start-up and device

    /// <summary>Binds the host layer. Called once, at start-up.</summary>
    void Initialize();

    void HidePlatformSplash();

    /// <summary>The "Basic-Info" header of every web request; nothing means no header.</summary>
    string? GetHttpHeader();

    string? GetReferKeyword();

    /// <summary>The application's version as the host reports it; a host may have none to give.</summary>
    string? GetVersionName();

    /// <summary>The link that launched the game, if any.</summary>
    string? GetLaunchUrlString();

    void ShowToast(string message);
    void PerformHapticFeedback();
    void PrintLog(string msg);

    // Store

    /// <summary>The price as the store words it; nothing when unknown.</summary>
    string? GetSkuPrice(string sku);

    /// <summary>The outcome arrives later, through the purchase callbacks.</summary>
    void MakePurchase(string sku);

    void BuySubscription(string sku);
    void RestorePurchases();

    /// <summary>True when the code was handed over, whatever becomes of it.</summary>
    bool TryVerifyGiftCode(string? giftCode);

    // Links out of the game

    void ShareGame();
    void ContactUs();
    void RateUs();
    void ShowFAQ();
    bool IsAppInstalled(string appStoreId);
    bool OpenInMarket(string appStoreId);

    // Web API

    /// <summary>Asks for the server time. The answer, if any, goes to the server clock.</summary>
    void SyncTime();

    /// <summary>Unscrambles a payload; null when there is no codec.</summary>
    string? eud(string str);

    /// <summary>Scrambles a payload; null when there is no codec.</summary>
    string? eudd(string str);

    void recordUserId(string str);

    // Advertising

    string? GetViewConfig(int viewId);
    void ShowBanner();
    void HideBanner();

    /// <summary>Tracks a house ad.</summary>
    void SendTrfMtLog(string logType, int place, string key, string pkg);

    // Analytics

    void ReportEvent(string category, object? action, object? label);
    void ReportRealTimeEvent(string category, object? action, string? label);
    bool IsUserBehaviorLogEnable();
    void ReportEventByFireBase(string eventName, string? paramsJson);
    void RecordFbAppEvent(string name);
    void RecordFbAppEvent(string name, string valueToSumString, string? paramsString);
    void RecordPurchaseSuccess(string valueToSumString, string? paramsString);
    void QureyUserGroup(int level, int error, int hint);

    // Notifications

    bool IsNotificationOn();
    void SetIsNotificationOn(bool isOn);
    void RequestNotification();
    void RecordMaxPassedLevel(int level);
    void RefreshDailyChallengeStatus(int isNotifyEnable);
    void RefreshDailyRewardStatus(int isCanClaimFreeCoins);

    /// <summary>The type of the notification that opened the game, or -1.</summary>
    int GetNotifyType();

    // Remote configuration and A/B tests

    /// <summary>The app config as JSON; <paramref name="force"/> asks for a fresh one.</summary>
    string? GetConfigString(bool force);

    bool IsFucEnableByRemoteKey(string key);
    int GetValueByRemoteKey(string key, int defaultValue);
    string? GetStringByRemoteKey(string key);
    bool IsFuncSwitchOn(string name);

    /// <summary>The A/B flags as one JSON object. <see cref="TestHelper"/> reads them.</summary>
    string? GetTestConfig();

    string? GetTestGroup();
    int GetAdLimitTestType();
    int GetAdLimitCount();
    int GetAdLimitTime();
    int GetAdChestTestType();
    int GetIAPGuideTestType();
    int GetPurchasedGuideTestType();
    string? GetLevelConfig();
    bool IsLevelDiffInterferenceFucEnable();
    double GetAvgUsedPropRatio();
}
