namespace Joinery.Game;

/// <summary>Carries what the rules have to tell to the leaderboard and to analytics.</summary>
public sealed class RulesReports : IRulesReports
{
    public void SendPlayerData() => HttpRequest.Instance.SendPlayerData();

    public void SendUserEventCustom(string eventName, string additional) =>
        FirebaseAnalyticsUtil.SendUserEventCustom(eventName, additional);

    public void SendLevelFailEvent(int setsPlayed, IReadOnlyList<WidgetDataModel> tray, float progress) =>
        FirebaseAnalyticsUtil.SendLevelFailEvent(setsPlayed, tray.Select(piece => piece.Id), progress);
}
