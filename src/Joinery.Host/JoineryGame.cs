namespace Joinery.Host;

/// <summary>Turns an empty app into the game. The desktop program, the tests and the workshop all start here.</summary>
public static class JoineryGame
{
    public const string FirstScene = "Splash";

    /// <summary>The game begins with the app's next frame, and ends when the app is disposed.</summary>
    public static void Boot(App app, BootOptions? options = null)
    {
        options ??= new BootOptions();
        app.MakeCurrent();
        Templates.Register(typeof(Reg).Assembly);
        Templates.Register(typeof(AndroidAPI).Assembly);
        Templates.Register(typeof(JoineryGame).Assembly);

        var host = options.UsesHost ? options.Host ?? new StandInHost(options.LaunchLink, options.NotifyType) : null;
        Reg.PlatformAPI = host is null
            ? new DefaultAPI(() => PaymentController.Instance, Test.GetStringByRemoteKey)
            : new AndroidAPI(host);
        Links.Opener = options.OpenLink;
        Zentrik.Core.RulesHost.Reports = new RulesReports();
        Zentrik.Core.RulesHost.LevelLines = new LevelLines();

        // Sign-in is one of the host's stand-ins: without the host, every login fails as without the social network's kit.
        FacebookLogin.Sdk = host is null ? null : new StandInSocialSdk();
        LocalWebApi.Install();
        CreateServices(host);
        DontDestroyLoader.OnRuntimeMethodLoad();
        (host as StandInHost)?.Greet();

        if (options.LoadsFirstScene && Templates.Find(SceneAttribute.Folder + FirstScene) is not null)
            Scenes.Load(FirstScene);
    }

    /// <summary>The application object comes first: until it has bound the host, the platform gives only its fallbacks.</summary>
    private static void CreateServices(IHostLayer? host)
    {
        Keep(new ApplicationStart());
        Keep(new CountDownCenter());
        Keep(new SyncData());
        Keep(new HttpRequest());
        Keep(new CloudDataManager());
        Keep(new AndroidAdBridge { host = host });
        Keep(new PaymentController());
        Keep(new AudioController());
        Keep(new CollectCoinsAnim());
        Keep(new TipController());
        Keep(new LoadSceneUtil());
    }

    /// <summary>Makes an object that outlives every scene, named after its component so that the host can call it.</summary>
    private static void Keep(Component service) => Scenes.Persistent.Child(service.GetType().Name).Add(service);
}
