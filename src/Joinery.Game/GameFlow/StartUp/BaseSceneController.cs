namespace Joinery.Game;

/// <summary>The base of a page's controller: the back key closes the top dialog first, then the page's own action.</summary>
public abstract class BaseSceneController : Component
{
    /// <summary>Whether the back key is handled at all now.</summary>
    public bool backEnabled = true;

    public void OnBackPressed()
    {
        if (backEnabled && !Dialog.TryCloseDialog())
            HandleBackEvent();
    }

    protected virtual void HandleBackEvent() { }

    /// <summary>
    /// Whether this page takes the back key now. Two pages can be live at once, one behind the other; only the one in
    /// front may take it, or one press would close a dialog for each.
    /// </summary>
    protected virtual bool HasBackKey => true;

    protected override void OnStart() =>
        Reg.EventDispatcher.AddEventListener(AppEventType.SET_HANDLE_BACK_STAGE, OnSetHandleBack);

    protected override void OnDestroy() =>
        Reg.EventDispatcher.RemoveEventListener(AppEventType.SET_HANDLE_BACK_STAGE, OnSetHandleBack);

    protected override void OnFrame()
    {
        if (Input.BackPressed && HasBackKey)
            OnBackPressed();
    }

    /// <summary>Coming back from the background, the launch link may carry a gift code.</summary>
    protected override void OnPause(bool paused)
    {
        if (!paused)
            ApplicationStart.Instance?.CheckGiftCode();
    }

    private void OnSetHandleBack(AppEvent evt) => backEnabled = evt.GetValue<bool>();
}
