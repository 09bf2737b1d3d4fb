namespace Joinery.Game;

/// <summary>The ad revenue gathered since a rule last reported it.</summary>
public static class AdAction
{
    public const string PeriodVariable = "period_ads";
    internal const string PeriodKey = "prd_ltv_advl";

    public static float GetPeriodLtvAdValue() => KVStorage.GetFloat(PeriodKey);

    public static void ResetPeriodLtvAdValue()
    {
        KVStorage.SetFloat(PeriodKey, 0);
        KVStorage.Flush();
    }
}
