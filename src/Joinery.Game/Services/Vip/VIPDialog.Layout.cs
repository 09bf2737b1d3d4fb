/*
 * Lays out the membership page: the perks on a panel, then the pay button, the price, the terms
 * and the two links. It fills the fields that Show writes to and ties the buttons to their
 * handlers in the class.
 */
namespace Joinery.Game;

public sealed partial class VIPDialog
{
    [Template(DialogUtil.Folder + nameof(VIPDialog))]
    private static VIPDialog Build()
    {
        var dialog = new VIPDialog();
        var page = dialog.AddPage("Backdrops/wood_dark");
        page.AddShowpiece("Rewards/vip", 560).At(0, 715).Scaled(1.5f);
        page.AddCloseButton().At(-92, -92).Clicked += dialog.Close;

        var panel = page.AddPanel(960, 760).At(0, 100);
        panel.AddRibbon("vip_title", Hue.Purple, 980).Anchored(Anchor.Top).At(0, -8);
        var daily = panel.AddRow(830, 290, "Ui/row_purple").At(0, 140);
        daily.AddText("vip_perk_daily", Theme.Line, 740, 60).At(0, 100);
        // Reads the same DailyReward that the daily dialog pays, so the promise here follows any
        // change to the amounts.
        RewardRow.Create(daily, Theme.Reward, iconSize: 116, spacing: 60).At(0, -26).Show(VIPDailyRewardDialog.DailyReward);
        AddPerk(panel, "Rewards/coin_pile", "vip_perk_levels").At(0, -82);
        AddPerk(panel, "Rewards/no_ads", "vip_perk_ads").At(0, -224);

        dialog.payButton = page.AddButton("vip_start_trial", Hue.Green, 860, 164).At(0, -382);
        dialog.payButton.Clicked += dialog.OnPayButtonClicked;
        // Starts without text, as does the small print: Show writes both once it has the price.
        dialog.priceText = page.AddLabel(Theme.OnWood, 800, 64).At(0, -502);

        var smallPrint = Theme.OnDark with { Size = 25, Color = Theme.Maple, Wrap = true };
        dialog.privacyText = page.AddLabel(smallPrint.Left, 980, 310).At(0, -702);
        var link = Theme.OnWood with { Size = 36, Color = Theme.Gold };
        page.AddLink("restore", link, 470).At(-250, -900).Clicked += dialog.OnRestoreClicked;
        page.AddLink("privacy_policy", link, 470).At(250, -900).Clicked += dialog.OnPrivaceClicked;
        return dialog;
    }

    /// <summary>
    /// Returns the row for the caller to position. Rows are 130 high, so centres at -82 and -224
    /// leave a gap of 12, the same as below the daily row.
    /// </summary>
    private static Node AddPerk(Node panel, string sprite, string key)
    {
        var row = panel.AddRow(830, 130);
        row.AddPicture(sprite, 130, 104).At(-320, 4);
        row.AddText(key, Theme.Line.Left with { Size = 42 }, 560, 70).At(30, 4);
        row.AddImage("Ui/checkbox_tick").At(350, 4);
        return row;
    }
}
