/*
 * Requests the weekly list as soon as the dialog starts and fills a scroll list with one row per
 * player. A failed request only reports an event, so the list then stays empty.
 */
namespace Joinery.Game;

/// <summary>The weekly ranking. No screen leads to it.</summary>
public sealed class UIRank : Dialog
{
    private const int MaxRows = 30;

    public Node rowContainer = null!;

    protected override void OnStart() => new ApiGlobalDailyRank(Node)
    {
        OnSuccess = ShowRows,
        OnError = (_, _) => Reg.PlatformAPI.ReportEvent("getranklist", "", "fail"),
    }.Request(force: true);

    [Template(DialogUtil.Folder + nameof(UIRank))]
    private static UIRank Build()
    {
        var dialog = new UIRank();
        var frame = dialog.AddFrame("ranking_weekly_title", height: 1400, Hue.Purple, width: 980);
        frame.CloseButton.Clicked += dialog.Close;
        dialog.rowContainer = frame.Panel.AddScrollList(RankItem.Width + 20, 1180, spacing: 10).At(0, -44).Content;
        return dialog;
    }

    private void ShowRows(string reply)
    {
        // An unreadable reply or a missing list counts as no rows.
        var items = ApiGlobalDailyRank.ParseResponse(PayloadScrambler.eud(reply))?.lists ?? [];
        // Nulls are dropped before the limit of 30 applies; a player with 0 stars arrives with
        // rank 0.
        foreach (var item in items.OfType<FriendItem>().Take(MaxRows))
            RankItem.Create(rowContainer).Init(new RankInfo(item.ranking, item.name ?? "", item.stars));
    }
}
