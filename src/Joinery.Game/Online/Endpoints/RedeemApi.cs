namespace Joinery.Game;

/// <summary>Exchanges a gift code for its gifts.</summary>
public sealed class RedeemApi(Node host) : BaseAPI(host)
{
    public void RequestGift(string json) => SendScrambled(Post("cdkey/verifyCheck", Reg.PlatformAPI.eudd(json)));
}
