/*
 * Builds the win dialog's node tree and stores the controls in the fields that the dialog's logic
 * reads later. No level, reward or balance is written here: Show fills those labels, and OnEnable
 * attaches the button handlers.
 */
namespace Joinery.Game;

public sealed partial class MainGameWinDialog
{
    [Template(DialogUtil.Folder + nameof(MainGameWinDialog))]
    private static MainGameWinDialog Build()
    {
        var dialog = new MainGameWinDialog();
        var frame = dialog.AddFrame(null, height: 1040);
        ResultLayout.DarkWood(dialog);
        // Y grows upward, so the frame waits one canvas height below its place until
        // ShowAppearance tweens it to 0.
        frame.Panel.Y = -Screen.CanvasSize.Y;
        // Back and Next play the click themselves, so the buttons' own sound is off to avoid
        // hearing it twice.
        frame.CloseButton.isSound = false;
        (dialog.levelText, dialog.closeButton) = (frame.Title, frame.CloseButton);

        var panel = frame.Panel;
        panel.AddShowpiece("Rewards/coin_pile", 520).At(0, 200).Scaled(1.1f);
        var rewards = panel.Child("Rewards").At(0, -90);
        // Centred while it stands alone; Show moves it 74 to the left when the bonus appears, and
        // Next moves it back.
        var normal = dialog.normalRewardRectTransform = rewards.Child("Normal").Sized(300, 150);
        dialog.coinPosition = normal.AddPicture("Rewards/coin_large", 100).At(-96, 0).Node;
        dialog.coinCountText = normal.AddLabel(Theme.Reward, 200, 130).At(54, 0);

        // The bonus is coins too: a smaller coin leads its number, under the tag that says whose bonus it is.
        var vip = dialog.vipRewardRectTransform = rewards.Child("Vip").Sized(300, 150).At(232, 0).Hidden();
        vip.AddTag("vip_entry", Hue.Purple, 120, 60).At(0, 76);
        vip.AddPicture("Rewards/coin_large", 72).At(-100, -14);
        dialog.vipRewardNumText = vip.AddLabel(Theme.Reward.Left with { Size = 84 }, 190, 110).At(60, -14);

        var next = panel.AddButton("next", Hue.Green, 440).At(0, -290);
        next.isSound = false;
        dialog.nextbtnBig = next;
        var home = panel.AddLink("back_to_levels", Theme.Small with { Size = 40 }, 500).At(0, -410);
        home.isSound = false;
        dialog.backHome = home;

        var wallet = dialog.Node.AddWallet();
        (dialog.topBarCoin, dialog.topBarCoinTxt, dialog.myCoin) = (wallet.Coin, wallet.Amount, wallet.Amount);
        panel.AddConfetti(0.5f).At(0, 200);
        return dialog;
    }
}
