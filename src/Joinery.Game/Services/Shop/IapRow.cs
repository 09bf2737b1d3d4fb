/*
 * Shows one coin pack with its price, an optional tag and an optional bonus line, and starts its
 * purchase. Create builds the row empty, and Fill must follow before it can be pressed, since the
 * button buys whatever cachedItem holds at that moment. ShopDialog makes both calls together for
 * each pack.
 */
namespace Joinery.Game;

/// <summary>One coin pack of the shop.</summary>
public sealed class IapRow : Component
{
    private static readonly string[] Pictures = ["Rewards/pack_1", "Rewards/pack_2", "Rewards/pack_3", "Rewards/pack_4"];

    public Label numCoinsText = null!;
    public Label priceText = null!;
    public Node mark = null!;
    public Label markText = null!;
    public Node bonus = null!;
    public Label bonusPercentText = null!;
    public Label bonusCoinsText = null!;

    public PayableUnit cachedItem;

    /// <param name="size">The pack's place among the four, from the smallest.</param>
    public static IapRow Create(Node parent, int size)
    {
        var row = new IapRow();
        // Size must be 0 to 3, or the picture lookup throws; 3, the largest pack, gets the gold
        // row.
        var ware = parent.AddWare(size == Pictures.Length - 1 ? "Ui/row_gold" : "Ui/row", Pictures[size]);
        row.numCoinsText = ware.AddWareTitle(null);
        row.priceText = ware.AddWareButton(null, Hue.Green, row.OnPurchaseButtonPressed).Caption;
        row.mark = ware.AddTag(null, Hue.Red, 260, 62).At(-110, 84);
        row.markText = row.mark.GetInChildren<Label>()!;
        row.bonus = ware.Child("Bonus").At(-40, -52);
        row.bonusPercentText = row.bonus.AddLabel(Theme.Line.Left with { Size = 36, Color = Theme.Good }, 110, 44).At(-145, 0);
        row.bonusCoinsText = row.bonus.AddLabel(Theme.Small.Left, 280, 44).At(60, 0);
        return ware.Add(row);
    }

    public void Fill(PayableUnit unit)
    {
        cachedItem = unit;
        // The title leaves the bonus out: a pack of 1000 coins with 200 extra reads 1000 here and
        // 200 in the bonus line.
        numCoinsText.Text = LocalizedText.Format("shop_coins", LocalizedText.Count(unit.Coins));
        priceText.Text = StoreCatalogue.GetPriceText(unit);
        mark.Active = unit.IsShowMark;
        mark.SetTagText(unit.MarkText ?? "");
        bonus.Active = unit.BonusCoins > 0;
        bonusPercentText.Text = $"+{unit.BonusPercent}%";
        bonusCoinsText.Text = LocalizedText.Format("bonus_x_coins", LocalizedText.Count(unit.BonusCoins));
    }

    public void OnPurchaseButtonPressed() => ShopDialog.BuyItem(cachedItem);
}
