namespace Joinery.Game;

/// <summary>The application object: it wakes before any scene, binds the platform and lives for the whole run.</summary>
public sealed partial class ApplicationStart : ComponentSingleton<ApplicationStart>
{
    private const int FrameRate = 60;

    protected override void OnWake()
    {
        base.OnWake();
        App.Current.TargetFrameRate = FrameRate;
        Reg.PlatformAPI.Initialize();
        Reg.EventDispatcher.AddEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.AddEventListener(AppEventType.PAYMENT_FAILED, OnPaymentFailed);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.PAYMENT_SUCCEED, OnPaymentSucceed);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.PAYMENT_FAILED, OnPaymentFailed);
    }

    /// <summary>
    /// Going to the background and coming back are announced, and a signed-in player's progress goes up. Going away, and
    /// quitting, also write whatever of the store a failed flush, such as on a full disk, left unwritten.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            KVStorage.Flush();
        Reg.EventDispatcher.DispatchEvent(paused ? AppEventType.GAME_SCREEN_LEAVE : AppEventType.GAME_SCREEN_BACK);
        if (LoginHelper.GetLoginUserInfo() is { AuthType: AuthType.Facebook })
            CloudDataManager.Instance?.PostLocalData(false);
    }
}
