namespace Joinery.Game;

/// <summary>Everything that the shop and the VIP offer sell.</summary>
public static class StoreCatalogue
{
    public const string SKU_PACKA = "beginner_bundle";
    public const string SKU_PACKB = "big_bundle";
    public const string SKU_NO_ADS = "no_ads";

    public static readonly PayableUnit PackA =
        PayableUnit.Create(SKU_PACKA, 2.99f, 800, isShowMark: true, markText: "", freeChangeNum: 5, freeRotateNum: 5);

    public static readonly PayableUnit PackB =
        PayableUnit.Create(SKU_PACKB, 9.99f, 4000, markText: "", freeChangeNum: 10, freeRotateNum: 10);
    public static readonly PayableUnit NoAds = PayableUnit.Create(SKU_NO_ADS, 4.99f, 0);
    public static readonly PayableUnit Vip = PayableUnit.Create(VIPManager.SKU_VIP, 6.99f, 0);

    /// <summary>The coin packs in the shop's order, with their badges in the player's language.</summary>
    public static PayableUnit[] CoinPacks() =>
    [
        PayableUnit.Create("coin_2", 1.99f, 600),
        PayableUnit.Create("coin_5", 4.99f, 2000),
        PayableUnit.Create("coin_10", 9.99f, 4500),
        PayableUnit.Create("coin_40", 39.99f, 18500, isShowMark: true, markText: LocalizedText.Text("shop_best_value")),
    ];

    public static PayableUnit[] All() => [.. CoinPacks(), PackA, PackB, NoAds, Vip];

    /// <summary>The store's own price text, or the built-in price when it has none.</summary>
    public static string GetPriceText(string sku, float defaultPrice) =>
        Reg.PlatformAPI.GetSkuPrice(sku) is { Length: > 0 } price ? price : $"${defaultPrice:F2}";

    public static string GetPriceText(PayableUnit unit) => GetPriceText(unit.Sku, unit.Price);
}
