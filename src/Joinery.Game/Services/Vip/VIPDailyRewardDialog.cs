/*
 * Shows either the reward with a claim button or a note that it is taken, decided in Show from the
 * stored claim date. OnClaimClick checks that date again, grants the props, sends the coins to the
 * wallet with Close as the callback, and stores the new date.
 */
namespace Joinery.Game;

/// <summary>Pays the VIP reward, once per server day.</summary>
public sealed partial class VIPDailyRewardDialog : Dialog
{
    public static readonly Reward DailyReward = new(Coins: 300, Refresh: 5, Rotate: 5);

    public RewardRow rewardContent = null!;
    public Node summary = null!;
    public GameButton claimBtn = null!;
    public WalletPill wallet = null!;

    private bool isVipRewardEnable;

    public static void ShowDialog() => DialogUtil.ShowDialog(nameof(VIPDailyRewardDialog));

    public override void Show()
    {
        base.Show();
        isVipRewardEnable = VIPManager.IsVIPRewardEnable();
        rewardContent.Show(DailyReward);
        rewardContent.Node.Active = isVipRewardEnable;
        summary.Active = !isVipRewardEnable;
        claimBtn.Caption.Text = isVipRewardEnable ? LocalizedText.Text("claim") : LocalizedText.Text("ok");
        VIPLog.LogVipDailyRewardDialog(isClaim: false);
    }

    public void OnClaimClick()
    {
        // The stored date has the last word, in case another of these dialogs has paid meanwhile.
        if (!isVipRewardEnable || !VIPManager.IsVIPRewardEnable())
        {
            Close();
            return;
        }

        // Cleared before paying, so a second tap during the coin animation only closes the dialog.
        isVipRewardEnable = false;
        DailyReward.GrantProps();
        CollectCoinsAnim.Instance.Collect(DailyReward.Coins, rewardContent.coinIcon, wallet.Coin, wallet.Amount, true, Close);
        VIPManager.RecordVIPRewardGotTime();
        // Must follow the recording: the home entry rereads the stored date to decide on its red
        // dot.
        VIPEventsCenter.UpdateVIPEntryStatus?.Invoke();
        VIPLog.LogVipDailyRewardDialog(isClaim: true);
    }
}
