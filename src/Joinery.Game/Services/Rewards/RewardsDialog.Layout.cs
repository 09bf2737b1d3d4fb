/*
 * Builds the gift dialog: showpiece, reward row, claim button, confetti and wallet. The amounts
 * stay unset until Show fills the row from the context. The close button goes to OnCloseDialog
 * rather than Close, because that is where OnCloseAction runs.
 */
namespace Joinery.Game;

public sealed partial class RewardsDialog
{
    [Template(DialogUtil.Folder + nameof(RewardsDialog))]
    private static RewardsDialog Build()
    {
        var dialog = new RewardsDialog();
        var frame = dialog.AddFrame("rewards_title", height: 1080);
        frame.CloseButton.Clicked += dialog.OnCloseDialog;
        frame.Panel.AddShowpiece("Rewards/box_open", 380).At(0, 240).Scaled(1.3f);
        dialog.rewardContent =
            RewardRow.Create(frame.Panel.AddInset(720, 290).At(0, -90), Theme.Reward, iconSize: 140, spacing: 30);
        dialog.claimBtn = frame.Panel.AddButton("claim", Hue.Green).At(0, -358);
        dialog.claimBtn.Clicked += dialog.OnClaimClick;
        frame.Panel.AddConfetti(0.3f).At(0, 240);
        dialog.wallet = dialog.Node.AddWallet();
        return dialog;
    }
}
