namespace Joinery.Game;

/// <summary>The ids of the ad placements, shared with the host's ad service.</summary>
public static class AdViewIDConstants
{
    public const int Banner = 0;
    public const int Revive = 1;

    /// <summary>The interstitial.</summary>
    public const int WinPage = 2;

    public const int ShopAdCoins = 3;
    public const int DoubleReward = 4;
}
