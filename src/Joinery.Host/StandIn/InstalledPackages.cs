namespace Joinery.Host;

/// <summary>The other applications on the device: those that the operator's settings list.</summary>
internal static class InstalledPackages
{
    private const string ReportedKey = "host_reported_packages";

    public static bool Contains(string pkg) => HostSettings.InstalledPackages.Contains(pkg);

    /// <summary>Reports each package that was not listed when the game last ran.</summary>
    public static void ReportNew()
    {
        var installed = HostSettings.InstalledPackages;
        foreach (var pkg in installed.Except(EnginePrefs.GetString(ReportedKey).Split(',')))
            HostCallbacks.ToAdBridge("OnNewPkgInstalled", pkg);
        if (installed.Length > 0)
            EnginePrefs.SetString(ReportedKey, string.Join(',', installed));
        else
            EnginePrefs.DeleteKey(ReportedKey);
    }
}
