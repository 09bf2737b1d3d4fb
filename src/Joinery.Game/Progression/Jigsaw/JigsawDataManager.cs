namespace Joinery.Game;

/// <summary>The player's progress on the jigsaw line, which opens at main level 10, and the way into a jigsaw game.</summary>
public sealed class JigsawDataManager : Singleton<JigsawDataManager>
{
    /// <summary>The main level at which the jigsaw line opens.</summary>
    public const int UNLOCK_LEVEL = 10;

    private const string CurrentLevelKey = GameDefine.CUR_JIGSAW_LEVEL;
    private const string MaxLevelKey = GameDefine.CUR_JIGSAW_MAX_LEVEL;
    private const string UnlockShownKey = "is_jigsaw_unlock_shown";
    private const int RewardCoins = 5;

    /// <summary>The current jigsaw level; after the last is won it reads one past it.</summary>
    public int CurJigsawLevel
    {
        get => EnginePrefs.GetInt(CurrentLevelKey, 1);
        set
        {
            EnginePrefs.SetInt(CurrentLevelKey, value);
            EnginePrefs.Save();
        }
    }

    /// <summary>The highest jigsaw level unlocked; a write never goes past the last level.</summary>
    public int CurMaxJigsawLevel
    {
        get => EnginePrefs.GetInt(MaxLevelKey, 1);
        set
        {
            EnginePrefs.SetInt(MaxLevelKey, Math.Min(value, GameDefine.JIGSAW_GAME_MAX_LEVEL));
            EnginePrefs.Save();
        }
    }

    /// <summary>The level that the line's entry offers: the current one, but never one past the last.</summary>
    public int EntryLevel => Math.Clamp(CurJigsawLevel, 1, GameDefine.JIGSAW_GAME_MAX_LEVEL);

    /// <summary>The jigsaw level won last in this run; 0 before the first.</summary>
    public int LastWonLevel { get; private set; }

    /// <summary>The coins of a jigsaw level's first win.</summary>
    public int GetJigsawRewardCoins() => RewardCoins;

    public bool IsShowUnlockDialog(int mainLevel) => mainLevel >= UNLOCK_LEVEL && !KVStorage.GetBool(UnlockShownKey, false);

    public void SetUnlockDialogShown() => KVStorage.SetBool(UnlockShownKey, true);

    /// <summary>Once per won jigsaw game: the current level moves on, and winning the highest unlocks the next.</summary>
    public void GameWin()
    {
        LastWonLevel = CurJigsawLevel;
        CurJigsawLevel++;
        if (CurMaxJigsawLevel < CurJigsawLevel)
            CurMaxJigsawLevel++;
    }

    /// <summary>Makes a level both the current and the highest, past the last one too; cloud data does this.</summary>
    public void ForceSetJigsawLevel(int level)
    {
        EnginePrefs.SetInt(CurrentLevelKey, level);
        EnginePrefs.SetInt(MaxLevelKey, level);
        EnginePrefs.Save();
    }

    /// <summary>Starts a jigsaw game; −1 means the level after the current one, within those unlocked.</summary>
    /// <returns>False when the page has only just changed and cannot change again yet; then nothing is done.</returns>
    public bool GoGame(int gotoLevel)
    {
        // The game page would stay behind the page in view, and the start would run whatever game waits there, unseen.
        if (LoadSceneUtil.IsTooSoon)
            return false;

        int highest = Math.Min(CurMaxJigsawLevel, GameDefine.JIGSAW_GAME_MAX_LEVEL);
        int level = gotoLevel == -1 ? Math.Min(CurJigsawLevel + 1, CurMaxJigsawLevel) : gotoLevel;
        CurJigsawLevel = level;
        Sounds.Click(1);
        GameDefine.GAME_TYPE = GameModeType.Levels;
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, highest);
        BranchPlayManager.Instance.branchType = BranchType.Puzzle;
        LevelStart.GoToGame(TranslateType.Init);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);
        FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_enter", CurJigsawLevel);
        return true;
    }

    /// <summary>
    /// Next on the win dialog of a jigsaw level: the level after the one just won (the win has already moved the current
    /// level on, so an older level replayed is followed by the one after it, not the one after that). After the last
    /// level, the first time, the line's dialog and the notice that every level is done.
    /// </summary>
    /// <returns>Whether the notice was shown.</returns>
    public bool PlayAfterWin()
    {
        int won = LastWonLevel > 0 ? LastWonLevel : CurJigsawLevel - 1;
        if (won >= GameDefine.JIGSAW_GAME_MAX_LEVEL && !KVStorage.GetBool(AllLevelClearDialog.NoticeShownKey, false))
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
            BranchLineDialog.ShowDialog();
            AllLevelClearDialog.ShowDialog(BranchType.Puzzle);
            KVStorage.SetBool(AllLevelClearDialog.NoticeShownKey, true);
            KVStorage.Flush();
            return true;
        }

        GoGame(Math.Min(won + 1, Math.Min(CurMaxJigsawLevel, GameDefine.JIGSAW_GAME_MAX_LEVEL)));
        return false;
    }

    /// <summary>The first-win reward of a jigsaw level, paid once; a replay pays nothing.</summary>
    public int TakeFirstWinReward(int level)
    {
        string key = "jigsaw_reward_" + level;
        if (KVStorage.GetBool(key, false))
            return 0;
        KVStorage.SetBool(key, true);
        KVStorage.Flush();
        return GetJigsawRewardCoins();
    }
}
