using System.Text.Json;

namespace Joinery.Game;

public enum GiftType
{
    Coin = 1,
    Props = 2,
}

/// <summary>Coins and props that are given together.</summary>
public readonly record struct Reward(int Coins, int Refresh, int Rotate)
{
    private const int RefreshPropId = 1;
    private const int RotatePropId = 2;

    public static Reward Of(PayableUnit unit) => new(unit.Coins + unit.BonusCoins, unit.FreeChangeNum, unit.FreeRotateNum);

    /// <summary>
    /// Reads a gift code's reward list. A later entry of one kind replaces the earlier; unknown ones are skipped.
    /// </summary>
    public static Reward OfGifts(JsonElement? gifts) => gifts.Items().Aggregate(default(Reward), (reward, gift) =>
    {
        var count = gift.Member("gift_count").AsInt();
        _ = Enum.TryParse(gift.Member("gift_type").AsText(), out GiftType type);
        return (type, gift.Member("gift_id").AsInt()) switch
        {
            (GiftType.Coin, _) => reward with { Coins = count },
            (GiftType.Props, RefreshPropId) => reward with { Refresh = count },
            (GiftType.Props, RotatePropId) => reward with { Rotate = count },
            _ => reward,
        };
    });

    /// <summary>Credits everything at once, with no coin burst.</summary>
    public void Grant()
    {
        UserData.Instance.AddCoins(Coins);
        GrantProps();
    }

    /// <summary>For callers whose coin burst credits the coins.</summary>
    public void GrantProps()
    {
        if (Refresh > 0)
            UserData.Instance.AdditionRefreshCount(Refresh);
        if (Rotate > 0)
            UserData.Instance.AdditionTransWidget(Rotate);
    }
}
