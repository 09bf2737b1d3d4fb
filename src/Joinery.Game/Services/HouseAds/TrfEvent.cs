namespace Joinery.Game;

/// <summary>Announces that another application was installed on the device.</summary>
public static class TrfEvent
{
    private static readonly AppLocal<Action<string>?> installed = new();

    /// <summary>Carries the package id. The house-ad records are already up to date.</summary>
    public static event Action<string> TransFlowAdInstalled
    {
        add => installed.Value += value;
        remove => installed.Value -= value;
    }

    internal static void RaiseInstalled(string pkg) => installed.Value?.Invoke(pkg);
}
