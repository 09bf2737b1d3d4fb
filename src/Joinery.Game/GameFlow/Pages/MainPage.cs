/*
 * Decides whether the main scene shows the home page or the game page, and moves between them on
 * request. OnWake subscribes to the dispatcher, OnStart prepares both pages and picks the first,
 * and later Translate_Home and Translate_Game events make the switch. A notification, found at the
 * start or tapped later, goes through HandleNotification. What must happen once per run is guarded
 * by flags on Reg, not on this component.
 */
namespace Joinery.Game;

/// <summary>
/// The root of the main scene: it chooses the first page, switches between the home page and the game page, and acts on
/// the notification that opened the game.
/// </summary>
public sealed class MainPage : Component
{
    private const int ShopNotification = 2;
    private const int DailyNotification = 3;
    private const float NotificationDelay = 0.5f;

    public HomePage homePage = null!;
    public GamePage gamePage = null!;

    protected override void OnWake()
    {
        Reg.PlatformAPI.HidePlatformSplash();
        // The endless button leaves the mode on Challenge, so it is put back whenever this scene
        // wakes.
        GameDefine.GAME_TYPE = GameModeType.Levels;
        var bus = Reg.EventDispatcher;
        bus.AddEventListener(AppEventType.Translate_Home, OnTranslateHome);
        bus.AddEventListener(AppEventType.Translate_Game, OnTranslateGame);
        bus.AddEventListener(AppEventType.NOTIFY_CLK, OnNotifyClick);
    }

    protected override void OnStart()
    {
        // The game page is set up in either case, even when the home page is the one shown first.
        gamePage.Init();
        gamePage.Activation(TranslateType.Init);
        homePage.Init();
        // A player whose highest level is 1 goes straight into the game; from 2 on the home page
        // comes first.
        if (UserData.Instance.CurMaxLevel == 1)
        {
            homePage.Node.Active = false;
            gamePage.Node.Active = true;
            gamePage.Activation(TranslateType.ForceEnter);
            homePage.UnActivation(null);
        }
        else
        {
            gamePage.Node.Active = false;
            homePage.Node.Active = true;
            homePage.Activation(TranslateType.Init);
        }

        // The flag outlives this component, so building the scene again does not open the same
        // notification's dialog twice.
        if (!Reg.IsNotifyHandled)
        {
            HandleNotification(Reg.PlatformAPI.GetNotifyType());
            Reg.IsNotifyHandled = true;
        }

        if (!Reg.IsLogin)
        {
            Reg.IsLogin = true;
            RemoteAnalytics.LogLoginCount();
            UserStrategy.RecordInterstialShowTime();
        }

        TransferFlowAdManager.PreLoadImageList();
        ApplicationStart.Instance?.CheckGiftCode();
    }

    protected override void OnDestroy()
    {
        var bus = Reg.EventDispatcher;
        bus.RemoveEventListener(AppEventType.Translate_Home, OnTranslateHome);
        bus.RemoveEventListener(AppEventType.Translate_Game, OnTranslateGame);
        bus.RemoveEventListener(AppEventType.NOTIFY_CLK, OnNotifyClick);
    }

    /// <summary>Home again; unless it is a mere return, the next game is set up while the game page fades out.</summary>
    private void OnTranslateHome(AppEvent evt)
    {
        var type = evt.GetValue<TranslateType>();
        homePage.Activation(type);
        gamePage.UnActivation();
        if (type != TranslateType.Back)
            gamePage.Activation(type);
    }

    private void OnTranslateGame(AppEvent evt)
    {
        gamePage.Activation(evt.GetValue<TranslateType>());
        homePage.UnActivation(null);
    }

    private void OnNotifyClick(AppEvent evt)
    {
        Reg.IsNotifyHandled = false;
        HandleNotification(evt.GetValue<int>());
        Reg.IsNotifyHandled = true;
    }

    /// <summary>
    /// Type 2 opens the shop and type 3 the daily run, each after half a second; other values do
    /// nothing.
    /// </summary>
    private void HandleNotification(int type)
    {
        if (type == ShopNotification)
            Timer.Schedule(NotificationDelay, () => ShopDialog.ShowDialog(), this);
        else if (type == DailyNotification)
            Timer.Schedule(NotificationDelay, HomeScreens.OpenDaily, this);
    }
}
