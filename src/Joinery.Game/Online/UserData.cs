namespace Joinery.Game;

/// <summary>
/// The player's wallet and progress. Every value lives in the stored settings, so what the rules or a screen write under
/// the same key is seen at the next read.
/// </summary>
public sealed class UserData : Singleton<UserData>
{
    /// <summary>Winning the last level stores the number after it; no reader of this class sees more than this.</summary>
    public const int LastLevel = 1650;

    private const int StartingCoins = 200;
    private const string CurrentLevelKey = "CurMainGameLevel";
    private const string MaxLevelKey = "CurMainMaxLevel";
    private const string AnnouncedLevelKey = "level_map_max_level";
    private const string HighestScoreKey = "HigherScore";

    // While an account is signed in, the guest identity that it replaced, to be taken back at sign-out.
    private const string GuestIdKey = "GuestUserId";
    private const string GuestNameKey = "GuestPlayerName";

    public delegate void CountChangeHandler(int count);

    public event CountChangeHandler? EvtMoneyChange;

    public event CountChangeHandler? EvtTransformWidget;

    public event CountChangeHandler? EvtRefresh;

    private string cachedUserId = "";

    /// <summary>Every write is announced, even of the same value.</summary>
    public int Coins
    {
        get => EnginePrefs.GetInt("Money", StartingCoins);
        set
        {
            EnginePrefs.SetInt("Money", value);
            EvtMoneyChange?.Invoke(value);
            Reg.EventDispatcher.DispatchEvent(AppEventType.COINS_CHANGE);
        }
    }

    /// <summary>Rotate props held.</summary>
    public int TransformWidgetCount
    {
        get => EnginePrefs.GetInt("TransformWidgetCount");
        set
        {
            EnginePrefs.SetInt("TransformWidgetCount", value);
            EvtTransformWidget?.Invoke(value);
        }
    }

    /// <summary>Refresh props held.</summary>
    public int RefreshCount
    {
        get => EnginePrefs.GetInt("RefreshCount");
        set
        {
            EnginePrefs.SetInt("RefreshCount", value);
            EvtRefresh?.Invoke(value);
        }
    }

    public string PlayerName
    {
        get => EnginePrefs.GetString("PlayerName");
        set => EnginePrefs.SetString("PlayerName", value);
    }

    /// <summary>The web API's id for this player, empty until a registration succeeds. It is a secret: never log or show it.</summary>
    public string UserId
    {
        get => cachedUserId.Length > 0 ? cachedUserId : cachedUserId = EnginePrefs.GetString("USER_ID");
        set
        {
            cachedUserId = value;
            EnginePrefs.SetString("USER_ID", value);
        }
    }

    /// <summary>Takes a signed-in account's id and name. The guest's are kept while the account is.</summary>
    public void BecomeAccount(string userId, string name)
    {
        if (!EnginePrefs.HasKey(GuestIdKey))
        {
            EnginePrefs.SetString(GuestIdKey, UserId);
            EnginePrefs.SetString(GuestNameKey, PlayerName);
        }

        UserId = userId;
        PlayerName = name;
    }

    /// <summary>
    /// Forgets the account's id and name, on disk too, since the id is all it takes to play as that account. The guest kept
    /// at sign-in comes back; without one the id is left empty for a new registration and the name is asked for again, as
    /// at first start.
    /// </summary>
    public void BecomeGuest()
    {
        bool isGuestKept = EnginePrefs.HasKey(GuestIdKey);
        UserId = EnginePrefs.GetString(GuestIdKey);
        PlayerName = EnginePrefs.GetString(GuestNameKey);
        EnginePrefs.DeleteKey(GuestIdKey);
        EnginePrefs.DeleteKey(GuestNameKey);
        if (!isGuestKept)
            EnginePrefs.DeleteKey(GameDefine.IS_RENAME);
        EnginePrefs.SaveOverLastGood();
    }

    /// <summary>The best endless score.</summary>
    public int HighestScore => EnginePrefs.GetInt(HighestScoreKey);

    public int CurMaxLevel => ReadLevel(MaxLevelKey);

    public void AddCoins(int val) => Coins += val;

    /// <summary>Spends coins. A price above the balance empties it, and is not reported as a spend.</summary>
    public void ReduceCoins(int val)
    {
        int left = Coins - val;
        Coins = Math.Max(0, left);
        if (left >= 0)
            RemoteAnalytics.LogConsumeCoin(val);
    }

    public void AdditionTransWidget(int val) => TransformWidgetCount += val;

    public void AdditionRefreshCount(int val) => RefreshCount += val;

    public void ReduceTransWidget(int val) => TransformWidgetCount = Math.Max(0, TransformWidgetCount - val);

    public void ReduceRefreshCount(int val) => RefreshCount = Math.Max(0, RefreshCount - val);

    public void SetPlayerName(string name) => PlayerName = name;

    public void ForceSetHighestScore(int val)
    {
        EnginePrefs.SetInt(HighestScoreKey, val);
        EnginePrefs.Save();
    }

    public int GetCurrentLevel() => ReadLevel(CurrentLevelKey);

    public void SetCurrentLevel(int level) => EnginePrefs.SetInt(CurrentLevelKey, Math.Min(level, LastLevel));

    /// <summary>Makes a level both the current and the highest one, even when that is a step back.</summary>
    public void ForceSetCurrentLevel(int level)
    {
        EnginePrefs.SetInt(CurrentLevelKey, level);
        EnginePrefs.SetInt(MaxLevelKey, level);
        EnginePrefs.Save();
    }

    public int GetCurrentLevelByType(BranchType type) =>
        type == BranchType.Puzzle ? JigsawDataManager.Instance.CurJigsawLevel : GetCurrentLevel();

    /// <summary>True once for each new highest level, when the player stands on it.</summary>
    public bool IsReachNewLevel()
    {
        int level = GetCurrentLevel();
        if (level != CurMaxLevel || level == EnginePrefs.GetInt(AnnouncedLevelKey))
            return false;

        EnginePrefs.SetInt(AnnouncedLevelKey, level);
        return true;
    }

    /// <summary>The reward for a win, by the level that the win has led to.</summary>
    public int GetRewardCoins() => GetCurrentLevel() switch
    {
        <= 50 => 5,
        <= 100 => 10,
        <= LastLevel => 15,
        _ => 0,
    };

    /// <summary>What the level map pays after a win: double from level 2 on.</summary>
    public int GetRewardCoinsByVip() => GetRewardCoins() * (GetCurrentLevel() >= 2 ? 2 : 1);

    /// <summary>The label of analytics events.</summary>
    public string GetBasicInfo() => Coins.ToString();

    private static int ReadLevel(string key) => Math.Min(EnginePrefs.GetInt(key, 1), LastLevel);
}
