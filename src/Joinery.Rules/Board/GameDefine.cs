/*
 * Holds fixed numbers, the key texts under which settings are stored, and a few values that change
 * while the game runs. Each changing value sits in a private AppLocal field, and a property hands
 * out a reference to it, so callers read and assign through the same property. GAME_TYPE steers
 * other classes: GameCore checks it before declaring a level won, and Scoreboard reads it in its
 * constructor, so the mode must be set before a game is set up.
 */
namespace Zentrik.Core;

/// <summary>Game-wide constants, the names of stored settings, and the mode being played.</summary>
public static class GameDefine
{
    public const int MAIN_GAME_MAX_LEVEL = 1650;
    public const int JIGSAW_GAME_MAX_LEVEL = 150;
    public const int MAX_PHYSICAL_POWER = 30;
    public const int LEAVES_COUNT = 2;
    public const int WIN_AWARD = 10;
    public const int HINT_EXPEND = 60;
    public const int REFESH_EXPEND = 60;
    public const int BACKOUT_EXPEND = 40;
    public const int CROSS_BOMB_EXPEND = 100;
    public const int NINE_BOMB_EXPEND = 80;
    public const int TRANS_WIDGET_EXPEND = 50;
    public const int UNLOCK_CHALLENGE_SCORE = 0;
    public const int ELIMINATE_STRENGTH = 3;
    public const int COMBINE_OFFSET = 15;

    // Keys of the stored settings.
    public const string USER_ID = "USER_ID";
    public const string IS_RENAME = "IsRename";
    public const string PLAYER_NAME = "PlayerName";
    /// <summary>
    /// The text finds the stored value, not the constant's name, and the two can differ, as here.
    /// Renaming the constant is harmless, but changing the text loses touch with what players have
    /// already stored.
    /// </summary>
    public const string COINS = "Money";
    public const string PHYSICAL_POWER = "PhysicalPower";
    public const string CUR_MAIN_LEVEL = "CurMainGameLevel";
    public const string CUR_MAIN_MAX_LEVEL = "CurMainMaxLevel";
    public const string CUR_JIGSAW_LEVEL = "CurPuzzleGameLevel";
    public const string CUR_JIGSAW_MAX_LEVEL = "CurPuzzleMaxLevel";
    public const string LEVEL_CLEAR_MAX_LEVEL = "LevelClearMaxLevel";
    public const string LEVEL_CLEAR_TIMES = "LevelClearTimes";
    public const string WIN_COUNT = "WinCount";
    public const string LOSE_COUNT = "LoseCount";
    public const string IS_LOSE_MODE = "IsLoseMode";
    public const string IS_WIN_MODE = "IsWinMode";
    public const string MAIN_GAME_RESET_TIP = "MainGameRefreshDontTip";
    public const string CHALLENGE_GAME_RESET_TIP = "ChallengeGameRefreshDontTip";
    public const string FIRST_CHALLENGE = "IsFirstPlayChallenge";
    public const string CROSS_BOMB_COUNT = "CrossBombCount";
    public const string NINE_GRID_BOMB_COUNT = "NineGridBombCount";
    public const string TRANS_WIDGET_COUNT = "TransformWidgetCount";
    public const string REFRESH_COUNT = "RefreshCount";
    public const string BACK_OUT_COUNT = "BackOutCount";
    public const string FIRST_PROP_CROSS_GUIDE = "FirstPropCrossGuide";
    public const string FIRST_PROP_NINE_GUIDE = "FirstPropNineGuide";
    public const string POP_RATEUS_LEVEL = "PopRateusLevel";
    public const string RATEUS_FINISH = "RateusFinish";
    /// <summary>
    /// Scoreboard keeps the running endless score here, to resume from, and the best one under
    /// HIGHER_SCORE. Clearing this key leaves the best score alone.
    /// </summary>
    public const string RECORD_SCORE = "record_score";
    public const string HIGHER_SCORE = "HigherScore";

    // Analytics events of the level mode.
    public const string LEVEL_MODE_WIN = "level_mode_win";
    public const string LEVEL_MODE_LOSE = "level_mode_lose";
    public const string LEVEL_MODE_ENTER = "level_mode_enter";

    /// <summary>
    /// The start value is spelled out because the enum's zero is Challenge, which would make
    /// Scoreboard load and keep the endless score.
    /// </summary>
    private static readonly AppLocal<GameModeType> gameType = new(() => GameModeType.Levels);
    private static readonly AppLocal<int> firstReturnHomeLevel = new(() => 2);
    private static readonly AppLocal<string> loadScene = new(() => "");
    private static readonly AppLocal<bool> isFirstEnter = new(() => true);
    private static readonly AppLocal<int> enterMainTimes = new();
    private static readonly AppLocal<int> freeTime = new(() => 3);

    /// <summary>The mode being played, set by whatever starts a game.</summary>
    public static ref GameModeType GAME_TYPE => ref gameType.Value;

    /// <summary>
    /// Returns a reference, so assigning to the property or incrementing it changes the stored
    /// value without a setter.
    /// </summary>
    public static ref int FirstReturnHomeLevel => ref firstReturnHomeLevel.Value;

    public static ref string LoadScene => ref loadScene.Value;

    public static ref bool ISFIRSTENTER => ref isFirstEnter.Value;

    public static ref int Enter_Main_Times => ref enterMainTimes.Value;

    public static ref int FREE_TIME => ref freeTime.Value;
}
