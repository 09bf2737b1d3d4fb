namespace Zentrik.Core;

/// <summary>What the rules tell the server and analytics. Nothing comes back.</summary>
public interface IRulesReports
{
    /// <summary>Uploads the player's record after a new best score.</summary>
    void SendPlayerData();

    void SendUserEventCustom(string eventName, string additional);

    /// <param name="setsPlayed">The sets dealt before the one that did not fit.</param>
    /// <param name="tray">The pieces that were left.</param>
    /// <param name="progress">The share of the goals that was reached.</param>
    void SendLevelFailEvent(int setsPlayed, IReadOnlyList<WidgetDataModel> tray, float progress);
}
