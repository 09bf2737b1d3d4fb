namespace Core.Events;

/// <summary>What can be announced on the bus. A comment names the payload where there is one.</summary>
public enum AppEventType
{
    /// <summary>A <see cref="MultiValue{T1, T2}"/> of the product and its id, as for the two events after it.</summary>
    PAYMENT_SUCCEED = 0,
    PAYMENT_RESTORED = 1,
    PAYMENT_FAILED = 2,
    GAME_PAUSE = 3,
    GAME_RESUME = 4,
    GAME_SCREEN_LEAVE = 5,
    GAME_SCREEN_BACK = 6,
    INTERTITIALS_AD_CLOSE = 7,
    ENERGY_COUNT_CHANGE = 8,
    ENERGY_COUNTDOWN_CHANGE = 9,
    TRANSITION_IN = 10,
    TRANSITION_OUT = 11,
    CombineFail = 12,
    CombineSuccess = 13,
    EliminateSuccess = 14,
    CHANGE_LANGUAGE = 15,
    /// <summary>int: the tray slot of the placed piece.</summary>
    CHANGE_WIDGET_ORDER = 16,
    CHANGE_SELECT_HERO = 17,
    /// <summary>int: seconds left.</summary>
    AD_VIDEO_COUNTDOWN = 18,
    /// <summary>int: rewarded videos left.</summary>
    AD_VIDEO_UPDATE_STATUS = 19,
    /// <summary>TranslateType.</summary>
    Translate_Home = 20,
    /// <summary>TranslateType.</summary>
    Translate_Game = 21,
    /// <summary>TranslateInfo, or nothing.</summary>
    Start_up = 22,
    /// <summary>int: the level number, or nothing.</summary>
    Select_Level = 23,
    Game_Win = 24,
    /// <summary>bool: the layout has moved to make room for the banner.</summary>
    ADAPTATION_GUIDE = 25,
    ADD_COINS = 26,
    /// <summary>bool: buttons that a tutorial locks may be pressed.</summary>
    GUIDE_INTERACTABLE = 27,
    /// <summary>int: the notification type.</summary>
    NOTIFY_CLK = 28,
    SELECTED_HERO = 29,
    CHANGE_HERO_SUCCEED = 30,
    REFRESH_HERO_LIST = 31,
    /// <summary>bool: the pages handle the back key.</summary>
    SET_HANDLE_BACK_STAGE = 32,
    /// <summary>bool.</summary>
    LOGIN_SUCCESS_SETACTIVE = 33,
    /// <summary>UserInfo.</summary>
    LOGIN_SUCCESS = 34,
    /// <summary>string: the reason.</summary>
    LOGIN_FAIL = 35,
    /// <summary>bool.</summary>
    LOGOUT_SETACTIVE = 36,
    COINS_CHANGE = 37,
    GAME_END = 38,
    GAME_FAIL = 39,
    GAME_WIN = 40,
    GAME_NEXT_CLICK = 41,
}
