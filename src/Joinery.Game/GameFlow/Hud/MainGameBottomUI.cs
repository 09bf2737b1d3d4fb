namespace Joinery.Game;

/// <summary>The prop bar under the tray: refresh and rotate.</summary>
public sealed partial class MainGameBottomUI : Component
{
    public void UpdateRefreshText(int count) { }

    public void UpdateTransWidgetText(int count) { }

    /// <summary>Told whether at least one tray piece fits nowhere.</summary>
    public void RefreshIconActive(bool active) { }
}
