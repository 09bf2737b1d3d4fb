namespace Joinery.Host;

/// <summary>A store that charges nothing. It remembers the two products that last: no ads, and the subscription.</summary>
internal sealed class StandInStore
{
    /// <summary>Whether interstitials have been bought off.</summary>
    public bool IsFreeOfPopUps => IsFreeOfAds || Owns(VIPManager.SKU_VIP);

    public bool IsFreeOfAds => Owns(StoreCatalogue.SKU_NO_ADS);

    public static string? PriceOf(string sku) => Find(sku) is { } product ? $"${product.Price:F2}" : null;

    /// <summary>
    /// The game toasts the product id of a failed purchase; this words it for the player. Other texts pass unchanged.
    /// </summary>
    public static string Explain(string toast) => Find(toast) is null ? toast
        : Owns(toast) ? LocalizedText.Text("host_purchase_owned")
        : LocalizedText.Text("host_purchase_cancelled");

    /// <summary>Every sale is answered, by exactly one callback.</summary>
    public void Sell(string sku)
    {
        if (sku == VIPManager.SKU_VIP && Owns(sku))
            RestoreSubscription();
        else if (Find(sku) is { } product && !Owns(sku))
            PurchaseSheet.Open(product, isBought => Settle(sku, isBought));
        else
            Settle(sku, isBought: false);
    }

    public void RestoreSubscription()
    {
        if (Owns(VIPManager.SKU_VIP))
            HostCallbacks.ToStore("PaymentRestore", VIPManager.SKU_VIP);
    }

    private static void Settle(string sku, bool isBought)
    {
        if (isBought && sku is StoreCatalogue.SKU_NO_ADS or VIPManager.SKU_VIP)
        {
            EnginePrefs.SetBool(OwnedKey(sku), true);
            EnginePrefs.Save();
        }

        HostCallbacks.ToStore(isBought ? "PaymentSuccess" : "PaymentFailure", sku);
        if (isBought && sku == StoreCatalogue.SKU_NO_ADS)
            HostCallbacks.ToStore("HideBanner");
    }

    private static PayableUnit? Find(string sku) =>
        StoreCatalogue.All().Cast<PayableUnit?>().FirstOrDefault(product => product?.Sku == sku);

    private static bool Owns(string sku) => EnginePrefs.GetBool(OwnedKey(sku));

    private static string OwnedKey(string sku) => $"host_owns_{sku}";
}
