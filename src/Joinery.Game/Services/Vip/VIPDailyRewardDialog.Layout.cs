/*
 * Builds the dialog's node tree and fills the fields that Show and OnClaimClick rely on, so a
 * field left out here would still be null when they use it.
 */
namespace Joinery.Game;

public sealed partial class VIPDailyRewardDialog
{
    [Template(DialogUtil.Folder + nameof(VIPDailyRewardDialog))]
    private static VIPDailyRewardDialog Build()
    {
        var dialog = new VIPDailyRewardDialog();
        var frame = dialog.AddFrame("vip_reward_title", height: 1080, Hue.Purple);
        frame.CloseButton.Clicked += dialog.Close;
        frame.Panel.AddShowpiece("Rewards/vip", 380).At(0, 240).Scaled(1.3f);

        var tray = frame.Panel.AddInset(720, 290).At(0, -90);
        dialog.rewardContent = RewardRow.Create(tray, Theme.Reward, iconSize: 140, spacing: 30);
        // Shares the tray with the reward row: Show makes just one of the two active.
        dialog.summary = tray.AddText("vip_reward_taken", Theme.Body, 640, 230).Node;
        dialog.claimBtn = frame.Panel.AddButton(null, Hue.Green).At(0, -358);
        dialog.claimBtn.Clicked += dialog.OnClaimClick;
        dialog.wallet = dialog.Node.AddWallet();
        return dialog;
    }
}
