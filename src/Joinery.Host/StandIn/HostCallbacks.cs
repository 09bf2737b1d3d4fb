namespace Joinery.Host;

/// <summary>How the host answers: a method called by name on a named scene object, before the next frame and in order.</summary>
public static class HostCallbacks
{
    public static void ToAdBridge(string method, string text = "") => Send(nameof(AndroidAdBridge), method, text);
    public static void ToStore(string method, string text = "") => Send(nameof(PaymentController), method, text);
    public static void ToClock(string method, string text = "") => Send(nameof(SyncData), method, text);

    private static void Send(string receiver, string method, string text) => App.Current.Post(() =>
    {
        if (!Scenes.Send(receiver, method, text))
            Log.Warning($"Nothing on \"{receiver}\" received the host's {method}.");
    });
}
