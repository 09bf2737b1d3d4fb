namespace Joinery.Game;

/// <summary>Tells the home page's VIP entry to change. Listen with <c>+=</c>, raise with <c>?.Invoke()</c>.</summary>
public static class VIPEventsCenter
{
    private static readonly AppLocal<Action?> update = new();
    private static readonly AppLocal<Action?> show = new();
    private static readonly AppLocal<Action?> hide = new();

    public static ref Action? UpdateVIPEntryStatus => ref update.Value;
    public static ref Action? ShowVIPEntry => ref show.Value;
    public static ref Action? HideVIPEntry => ref hide.Value;
}
