namespace Joinery.Game;

/// <summary>The first scene: warms the pools and catalogs, then goes to the home screen.</summary>
public sealed partial class SplashSceneController : Component
{
    private const string CacheFixedKey = "cache_bug_fix";

    protected override void OnStart()
    {
        GameAssetLoader.Preload();

        // An unfinished level left by an older installation is not trusted: it goes, once. The flag alone cannot tell an
        // older installation from a store that was damaged or lost, so only a level written without this version's
        // fingerprint goes.
        if (!KVStorage.GetBool(CacheFixedKey, false))
        {
            LevelCacheUtils.DeleteCacheOfOlderVersion();
            KVStorage.SetBool(CacheFixedKey, true);
            KVStorage.Flush();
        }

        LoadSceneUtil.GoToHome(TranslateType.Init);
    }

    [Scene("Splash")]
    private static Node Build()
    {
        var scene = new Node("Splash").Stretched();
        scene.AddWood();
        scene.AddImage("Ui/splash").Named("Logo");
        scene.Add<SplashSceneController>();
        return scene;
    }
}
