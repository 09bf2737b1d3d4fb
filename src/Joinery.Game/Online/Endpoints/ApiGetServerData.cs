namespace Joinery.Game;

/// <summary>Downloads an account's cloud snapshot.</summary>
public sealed class ApiGetServerData(Node host) : BaseAPI(host)
{
    public void Request(string id) => SendScrambled(Get("con/udd").Param("userid", id));
}
