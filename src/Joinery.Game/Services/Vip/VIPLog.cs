namespace Joinery.Game;

/// <summary>The analytics events of the VIP screens. Each carries whether the daily reward was due.</summary>
public static class VIPLog
{
    private const int RewardTaken = 1;
    private const int RewardDue = 2;

    public static void LogVipDialog(bool isPayClick) => Send(isPayClick ? "vip_dialog_pay_click" : "vip_dialog_show");
    public static void LogVipDailyRewardDialog(bool isClaim) => Send(isClaim ? "vip_reward_claim" : "vip_reward_dialog_show");
    public static void LogVipEntryClick() => Send("vip_entry_click");

    public static new int GetType() => VIPManager.IsVIPRewardEnable() ? RewardDue : RewardTaken;

    private static void Send(string eventName) => FirebaseAnalyticsUtil.SendUserEventCustom(eventName, GetType().ToString());
}
