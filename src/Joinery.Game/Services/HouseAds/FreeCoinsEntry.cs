namespace Joinery.Game;

/// <summary>The home page's way to the house-ad list. It shows only while there is something to list.</summary>
public sealed class FreeCoinsEntry : Component
{
    public static FreeCoinsEntry Create(Node parent)
    {
        var holder = parent.Child(nameof(FreeCoinsEntry));
        holder.AddHomeEntry("Rewards/free_coins", Hue.Blue, "offers_title", OnClick);
        return holder.Add<FreeCoinsEntry>();
    }

    protected override void OnStart() => Node.Active = TransferFlowAdManager.IsHomeEntryShowTrfAd();

    private static void OnClick()
    {
        TransFlowAdListDialog.ShowDialog();
        TrfAdLog.LogTrfRwdAdEntryClick(TrfAdLog.TYPE_HOME_ENTRY);
    }
}
