using System.Text.Json;
using System.Text.Json.Nodes;

namespace Joinery.Game;

/// <summary>The stored record of what the player has bought.</summary>
public static class IapStrategy
{
    private const string PurchasedKey = "is_purchased";
    private const string HistoryKey = "iap_purchased_sku_list";

    /// <summary>Whether the player has ever paid.</summary>
    public static bool GetIsPurchased() => KVStorage.GetBool(PurchasedKey, false);

    public static void SetPurchased()
    {
        if (GetIsPurchased())
            return;
        KVStorage.SetBool(PurchasedKey, true);
        KVStorage.Flush();
    }

    /// <summary>Appends to the history, oldest first. An unreadable history starts anew.</summary>
    public static void RecordPurchasedSKU(string sku, float price)
    {
        var history = History();
        history.Add(new JsonObject { ["sku"] = sku, ["price"] = price });
        KVStorage.SetString(HistoryKey, history.ToJsonString());
        KVStorage.Flush();
    }

    /// <summary>Whether the history holds a purchase of the product.</summary>
    public static bool HasBought(string sku) =>
        History().Any(entry => entry is JsonObject purchase && purchase["sku"]?.GetValueKind() == JsonValueKind.String
            && (string?)purchase["sku"] == sku);

    private static JsonArray History() =>
        LooseJson.Parse(KVStorage.GetString(HistoryKey, "")) is { ValueKind: JsonValueKind.Array } stored ? JsonArray.Create(stored)! : [];
}
