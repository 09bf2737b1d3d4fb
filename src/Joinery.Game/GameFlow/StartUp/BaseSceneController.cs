namespace Joinery.Game;

/// <summary>The base of a scene's controller: the back key closes the top dialog first, then the scene's own action.</summary>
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
}
