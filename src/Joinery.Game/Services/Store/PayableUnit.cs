namespace Joinery.Game;

/// <summary>One product of the store: what it costs and what it grants.</summary>
/// <param name="Price">In US dollars: shown when the host gives no price text, and reported to analytics.</param>
/// <param name="FreeChangeNum">Refresh props granted.</param>
/// <param name="FreeRotateNum">Rotate props granted.</param>
/// <param name="BonusCoins">Granted on top of <paramref name="Coins"/>.</param>
public readonly record struct PayableUnit(
    string Sku, float Price, int Coins, int FreeChangeNum, int FreeRotateNum,
    bool IsShowMark, string? MarkText, int BonusPercent, int BonusCoins)
{
    public static PayableUnit Create(
        string sku, float price, int coins, bool isShowMark = false, string? markText = null,
        int freeChangeNum = 0, int freeRotateNum = 0, int bonusPercent = 0, int bonusCoins = 0) =>
        new(sku, price, coins, freeChangeNum, freeRotateNum, isShowMark, markText, bonusPercent, bonusCoins);

    /// <summary>Whether both are the same product, whatever else they carry.</summary>
    public static bool Equals(PayableUnit unitA, PayableUnit unitB) => unitA.Sku == unitB.Sku;

    // Every store knows the products by the same ids.
    public static string ConvertSku(string sku) => sku;
    public static string GetSkuByPlatform(string sku) => sku;

    public bool IsNoAdUnit() => Sku == StoreCatalogue.SKU_NO_ADS;
}
