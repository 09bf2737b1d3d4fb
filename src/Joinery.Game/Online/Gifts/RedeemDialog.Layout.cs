/*
 * Builds the gift code dialog and connects its text field, error tip and redeem button to the
 * handlers in the other half of the class. Show then sets the tip and the button to their starting
 * state.
 */
namespace Joinery.Game;

public sealed partial class RedeemDialog
{
    [Template(DialogUtil.Folder + nameof(RedeemDialog))]
    private static RedeemDialog Build()
    {
        var dialog = new RedeemDialog();
        var frame = dialog.AddFrame("gift_title", height: 1060);
        frame.CloseButton.Clicked += dialog.Close;
        frame.Panel.AddShowpiece("Rewards/gift", raysSize: 290).Scaled(1.35f).At(0, 225);
        frame.Panel.AddText("gift_prompt", Theme.Line, 780, 66).At(0, 10);

        // Uses the same length that IsGiftCode demands, so the field and the check stay in step.
        dialog.input = frame.Panel.AddTextField("gift_placeholder", 680, GiftCodeUtils.CodeLength).At(0, -96);
        dialog.input.Changed += dialog.OnTextChanged;
        dialog.errorTip = frame.Panel.AddText("gift_form_tip", Theme.Small with { Color = Theme.Bad }, 720, 50).At(0, -192).Node;

        var redeem = frame.Panel.AddButton("gift_redeem", Hue.Green).At(0, -338);
        redeem.Clicked += dialog.OnRedeemClick;
        // Submitting from the keyboard goes through the same button as a tap.
        dialog.input.Submits(redeem);
        dialog.redeemButton = redeem;
        return dialog;
    }
}
