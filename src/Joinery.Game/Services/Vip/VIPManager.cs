namespace Joinery.Game;

/// <summary>When the VIP entries show and when the daily reward is due.</summary>
public static class VIPManager
{
    public const string SKU_VIP = "vip_membership";
    public const string LAST_VIP_REWARD_GET_TIME = "lvprdt";

    public static string GetVIPSku() => SKU_VIP;

    public static bool IsShowVIPEntry(bool isFromHome) => UserData.Instance.GetCurrentLevel()
        >= (isFromHome ? ConfigController.GetVIPHomeEntryShowLevel() : ConfigController.GetVIPShopEntryShowLevel());

    public static DateTime GetLastVIPRewardGotTime() => KVStorage.GetDateTime(LAST_VIP_REWARD_GET_TIME, DateTime.MinValue);

    /// <summary>The reward is due from the first server day after the last claim.</summary>
    public static bool IsVIPRewardEnable() => TimeUtil.CalculateDays(TimeUtil.ServerTime, GetLastVIPRewardGotTime()) > 0;

    public static void RecordVIPRewardGotTime()
    {
        KVStorage.SetDateTime(LAST_VIP_REWARD_GET_TIME, TimeUtil.ServerTime);
        KVStorage.Flush();
    }
}
