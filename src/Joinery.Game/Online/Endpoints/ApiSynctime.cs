namespace Joinery.Game;

/// <summary>Asks for the server's time: "data"."ts", in Unix seconds.</summary>
public sealed class ApiSynctime(Node host) : BaseAPI(host)
{
    public void Request()
    {
        ForceRequest = true;
        SendScrambled(Get("config/tssca"));
    }
}
