namespace Joinery.Game;

/// <summary>The shop's allowances: the quota of rewarded videos with its refill count-down, and the daily free coins.</summary>
public static class AdManager
{
    public const string AD_VIDEO_COUNTDOWN_KEY = "advdo";
    public const string AD_VIDEO_TIMER_START_TIME = "adtstt";
    public const string LEFT_AD_VIDEO_COUNT = "lfav_cnt";
    public const string LAST_WATCH_VIDEOTIME = "lwgvt";
    public const string LAST_FREE_COINS_TIME = "lgfc_time";

    /// <summary>Seconds from the last video of a quota to its refill.</summary>
    public const int addAdVideoTimer = 1800;

    public const int mMaxAdVideoCount = 3;

    /// <summary>Stored as the start of the wait while none is running.</summary>
    private static readonly DateTime NoWait = DateTime.MinValue;

    private static DateTime Now => TimeUtil.ServerTime;

    public static int GetLeftAdVideoCount() => KVStorage.GetInt(LEFT_AD_VIDEO_COUNT, mMaxAdVideoCount);

    public static void AddAdVideoCount(int count) => SetLeft(Math.Clamp(GetLeftAdVideoCount() + count, 0, mMaxAdVideoCount));

    public static void ResetAdVideoCount() => SetLeft(mMaxAdVideoCount);

    public static DateTime GetLastWatchGemVideoTime() => KVStorage.GetDateTime(LAST_WATCH_VIDEOTIME, DateTime.MinValue);

    public static void SetLastWatchGemVideoTime() => Store(LAST_WATCH_VIDEOTIME, Now);

    /// <summary>True when the daily free coins may be claimed (again).</summary>
    public static bool IsFreeCoinsClaimed() =>
        TimeUtil.CalculateDays(Now, KVStorage.GetDateTime(LAST_FREE_COINS_TIME, DateTime.MinValue)) > 0;

    public static void RecordFreeCoinsClaimed() => Store(LAST_FREE_COINS_TIME, Now);

    /// <summary>
    /// Refills the quota on a new day or when its wait is over; otherwise starts or resumes the count-down of a spent quota.
    /// </summary>
    public static void AddVideoTimer()
    {
        var now = Now;
        if (TimeUtil.CalculateDays(now, GetLastWatchGemVideoTime()) >= 1)
        {
            Refill();
            return;
        }

        if (GetLeftAdVideoCount() > 0)
            return;

        var start = KVStorage.GetDateTime(AD_VIDEO_TIMER_START_TIME, NoWait);
        if (start == NoWait)
            Store(AD_VIDEO_TIMER_START_TIME, start = now);

        var elapsed = (long)(now - start).TotalSeconds;
        if (elapsed is < 0 or >= addAdVideoTimer)
            Refill();
        else
            CountDownCenter.DefaultCenter.StartCountDown(
                addAdVideoTimer - (int)elapsed, AD_VIDEO_COUNTDOWN_KEY, AdVideoCountDownCallback);
    }

    public static void AdVideoCountDownCallback(int secLeft)
    {
        if (secLeft <= 0)
        {
            if (GetLeftAdVideoCount() < mMaxAdVideoCount)
                AddAdVideoCount(mMaxAdVideoCount);
            Store(AD_VIDEO_TIMER_START_TIME, NoWait);
        }

        Reg.EventDispatcher.DispatchEvent(AppEventType.AD_VIDEO_COUNTDOWN, secLeft);
    }

    private static void Refill()
    {
        AddAdVideoCount(mMaxAdVideoCount);
        CountDownCenter.DefaultCenter.StopCountDown(AD_VIDEO_COUNTDOWN_KEY);
    }

    private static void SetLeft(int count)
    {
        // A start left over from an earlier wait would cut the next one short.
        if (count == mMaxAdVideoCount)
            KVStorage.SetDateTime(AD_VIDEO_TIMER_START_TIME, NoWait);
        KVStorage.SetInt(LEFT_AD_VIDEO_COUNT, count);
        KVStorage.Flush();
        Reg.EventDispatcher.DispatchEvent(AppEventType.AD_VIDEO_UPDATE_STATUS, count);
    }

    private static void Store(string key, DateTime date)
    {
        KVStorage.SetDateTime(key, date);
        KVStorage.Flush();
    }
}
