/*
 * Shows one product with its price and tells the opener whether it was bought. StandInStore.Sell
 * opens it and settles the sale from the answer. Buy leaves with true, Close with false, and
 * OnDestroy covers a sheet that is removed without either. All three go through Answer, which
 * drops the callback after use so that the first outcome stands.
 */
namespace Joinery.Host;

/// <summary>The stand-in store's confirmation. It answers exactly once; any way out but Buy cancels.</summary>
public sealed class PurchaseSheet : Dialog
{
    /// <summary>
    /// A product missing here is presented as a pile of coins, so one that is not coins needs an
    /// entry.
    /// </summary>
    private static readonly Dictionary<string, (string NameKey, string Picture)> NamedProducts = new()
    {
        [StoreCatalogue.SKU_PACKA] = ("shop_beginner_bundle", "Rewards/bundle_small"),
        [StoreCatalogue.SKU_PACKB] = ("shop_big_bundle", "Rewards/bundle_big"),
        [StoreCatalogue.SKU_NO_ADS] = ("shop_no_ads", "Rewards/no_ads"),
        [VIPManager.SKU_VIP] = ("vip_title", "Rewards/vip"),
    };

    public Button buyButton = null!;
    public Button cancelButton = null!;

    private Action<bool>? answer;

    /// <param name="onAnswer">Hears whether the product was bought.</param>
    internal static void Open(PayableUnit product, Action<bool> onAnswer)
    {
        var sheet = Build(product);
        // Set before the sheet is shown, so no way out can find it missing.
        sheet.answer = onAnswer;
        sheet.Node.Named(nameof(PurchaseSheet)).SetParent(Scenes.Root);
        sheet.Show();
    }

    public override void Close() => Leave(isBought: false);

    protected override void OnDestroy() => Answer(isBought: false);

    private void Answer(bool isBought)
    {
        answer?.Invoke(isBought);
        answer = null;
    }

    /// <summary>
    /// Answers before closing: in the other order, OnDestroy could report a purchase as cancelled.
    /// </summary>
    private void Leave(bool isBought)
    {
        Answer(isBought);
        // The base method is needed here, since this class's own Close calls Leave and would
        // recurse endlessly.
        base.Close();
    }

    private static PurchaseSheet Build(PayableUnit product)
    {
        var sheet = new PurchaseSheet();
        var frame = sheet.AddFrame("host_purchase_title", height: 900, Hue.Blue);
        frame.CloseButton.Hidden();

        // On a miss the tuple holds nulls, so it is read only where isNamed is true.
        var isNamed = NamedProducts.TryGetValue(product.Sku, out var named);
        var name = isNamed ? LocalizedText.Text(named.NameKey) : LocalizedText.Format("shop_coins", LocalizedText.Count(product.Coins));
        // Not null here, because Sell has already found the product in the catalogue that PriceOf
        // searches.
        var price = StandInStore.PriceOf(product.Sku)!;
        var row = frame.Panel.AddRow(720, 240).At(0, 180);
        row.AddPicture(isNamed ? named.Picture : "Rewards/coin_pile", 210, 190).At(-230, 6);
        row.AddLabel(Theme.Heading.Left, 420, 76, name).At(110, 42);
        row.AddLabel(Theme.Line.Left with { Color = Theme.Good }, 420, 60).At(110, -32).Text =
            product.Sku == VIPManager.SKU_VIP ? LocalizedText.Format("host_purchase_weekly", price) : price;

        var notice = frame.Panel.AddInset(720, 190).At(0, -60);
        notice.AddIcon("Icons/shield", 96, Theme.Good).At(-280, 0);
        notice.AddText("host_purchase_notice", Theme.Body.Left with { Size = 44 }, 540, 150).At(60, 0);

        var cancel = frame.Panel.AddButton("cancel", Hue.Red, 380, 132).At(-196, -268);
        sheet.cancelButton = cancel;
        sheet.cancelButton.Clicked += sheet.Close;
        var buy = frame.Panel.AddButton("host_purchase_buy", Hue.Green, 380, 132).At(196, -268);
        sheet.buyButton = buy;
        sheet.buyButton.Clicked += () => sheet.Leave(isBought: true);
        frame.Panel.ShareCaptionSize(cancel, buy);
        return sheet;
    }
}
