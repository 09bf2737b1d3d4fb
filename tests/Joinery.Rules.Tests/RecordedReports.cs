namespace Joinery.Rules.Tests;

/// <summary>Takes the place of the server and analytics in the current app, and keeps what the rules send.</summary>
public sealed class RecordedReports : IRulesReports
{
    public RecordedReports() => RulesHost.Reports = this;

    public List<string> Sent { get; } = [];

    public void SendPlayerData() => Sent.Add("player data");

    public void SendUserEventCustom(string eventName, string additional) => Sent.Add($"{eventName} {additional}");

    public void SendLevelFailEvent(int setsPlayed, IReadOnlyList<WidgetDataModel> tray, float progress) =>
        Sent.Add($"fail {setsPlayed} {tray.Count} {progress}");
}
