namespace Core;

/// <summary>What the whole game shares for one run: the bus, the platform and a few flags that are never saved.</summary>
public static class Reg
{
    public const string AppId = "214";
    public const string PackageName = "com.Brindlow.puzzle.block";

    private static readonly AppLocal<State> state = new();

    public static EventDispatcher EventDispatcher => Current.Bus;

    /// <summary>Set at boot. A game that is given no platform runs on <see cref="DefaultAPI"/>.</summary>
    public static IPlatformAPI PlatformAPI
    {
        get => Current.Platform ??= new DefaultAPI();
        set => Current.Platform = value;
    }

    /// <summary>Set by the server clock when it wakes. Until then the device's clock stands in.</summary>
    public static ref IServerClock? ServerClock => ref Current.ServerClock;

    /// <summary>The web API's base address, ending in a slash.</summary>
    public static string Domain => OperatorSettings.WebApiAddress;

    public static string IOSDomain => Domain;

    /// <summary>This run's opening of the app has been logged.</summary>
    public static ref bool IsLogin => ref Current.IsLogin;

    /// <summary>The social login under way was started from the data-sync button.</summary>
    public static ref bool IsLoginFromSync => ref Current.IsLoginFromSync;

    /// <summary>The home page shows the side-mode dialog when it next appears.</summary>
    public static ref bool IsShowBranchDialog => ref Current.IsShowBranchDialog;

    /// <summary>The home page announces the jigsaw line when it next appears.</summary>
    public static ref bool IsShowJigsawUnlock => ref Current.IsShowJigsawUnlock;

    /// <summary>The developers' level jump has been used.</summary>
    public static ref bool isEditorTest => ref Current.IsEditorTest;

    /// <summary>The notification that launched the game has been acted on.</summary>
    public static ref bool IsNotifyHandled => ref Current.IsNotifyHandled;

    /// <summary>Interstitials show even where their pacing says no.</summary>
    public static ref bool IsShowInterstialAd => ref Current.IsShowInterstialAd;

    public static ref bool isShowFreeCoinsDialog => ref Current.IsShowFreeCoinsDialog;

    public static ref string levelConfigPath => ref Current.LevelConfigPath;

    private static State Current => state.Value ??= new State();

    public static string GetJavaClassName(string className) => $"{PackageName}.{className}";

    public static string GetUrl(string path) => Domain + path;

    private sealed class State
    {
        public readonly EventDispatcher Bus = new();
        public IPlatformAPI? Platform;
        public IServerClock? ServerClock;
        public string LevelConfigPath = "DataFile/NewGameLevels";
        public bool IsLogin, IsLoginFromSync, IsShowBranchDialog, IsShowJigsawUnlock;
        public bool IsEditorTest, IsNotifyHandled, IsShowInterstialAd, IsShowFreeCoinsDialog;
    }
}
