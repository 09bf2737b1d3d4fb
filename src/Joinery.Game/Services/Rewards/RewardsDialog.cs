/*
 * Shows a reward and pays it by one of two routes. Claiming grants the props at once and leaves
 * the coins to the burst, which closes the dialog when it ends. Closing or destroying the dialog
 * unclaimed grants everything directly. Both routes share isClaimed, which is set before paying.
 */
using System.Text.Json;

namespace Joinery.Game;

public sealed class RewardsDialogContext : DialogContext
{
    public Reward reward;

    /// <summary>Runs when the player leaves by the close button.</summary>
    public Action? OnCloseAction;
}

/// <summary>Shows a gift and pays it exactly once, however the dialog ends: its code is already spent.</summary>
public sealed partial class RewardsDialog : Dialog<RewardsDialogContext>
{
    public RewardRow rewardContent = null!;
    public Button claimBtn = null!;
    public WalletPill wallet = null!;

    private bool isClaimed;

    public static void ShowDialog(int coins, int refresh, int rotate, Action? onCloseAction = null) =>
        Open(new RewardsDialogContext { reward = new Reward(coins, refresh, rotate), OnCloseAction = onCloseAction });

    /// <param name="gifts">The reward list of a gift code.</param>
    public static void ShowDialogGift(JsonElement? gifts) => Open(new RewardsDialogContext { reward = Reward.OfGifts(gifts) });

    public override void Show()
    {
        base.Show();
        rewardContent.Show(dialogContext.reward);
    }

    public void OnClaimClick()
    {
        // A second click while the coins still fly closes the dialog at once and pays nothing
        // more.
        if (isClaimed)
        {
            Close();
            return;
        }

        isClaimed = true;
        dialogContext.reward.GrantProps();
        CollectCoinsAnim.Instance.Collect(
            dialogContext.reward.Coins, rewardContent.coinIcon, wallet.Coin, wallet.Amount, true, Close);
    }

    public void OnCloseDialog()
    {
        // Close pays first, so the action finds an unclaimed reward already credited.
        Close();
        dialogContext.OnCloseAction?.Invoke();
    }

    public override void Close()
    {
        PayIfUnclaimed();
        base.Close();
    }

    /// <summary>
    /// Covers a dialog that is destroyed without Close; after a normal close the flag makes this do
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => PayIfUnclaimed();

    private static void Open(RewardsDialogContext context) =>
        DialogUtil.ShowDialogWithContext(nameof(RewardsDialog), context, true);

    private void PayIfUnclaimed()
    {
        if (isClaimed)
            return;
        isClaimed = true;
        dialogContext.reward.Grant();
    }
}
