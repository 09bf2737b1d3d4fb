namespace Joinery.Game;

/// <summary>
/// The one way to change the page or the scene. It outlives every scene, because the fade that it runs around a load
/// begins in one scene and ends in the next.
/// </summary>
public sealed partial class LoadSceneUtil : ComponentSingleton<LoadSceneUtil>
{
    public const string gameSceneName = "MainGame";
    public const string normalSceneName = "MainGameNormal";

    private const double GuardSeconds = 0.5;
    private const float FadeInSeconds = 0.15f;
    private const float FadeOutSeconds = 0.2f;

    /// <summary>The least distance from the middle at which a plank is out of sight, whatever the screen.</summary>
    private const float HalfCanvasHeight = 960;

    private static readonly AppLocal<double> lastTranslateTime = new(() => double.NegativeInfinity);

    /// <summary>The cover that hides a scene change.</summary>
    public Image foreground = null!;

    /// <summary>The two halves of a plank cover, parked off screen above and below it.</summary>
    public Image topWood = null!;

    public Image bottomWood = null!;

    /// <summary>Where the planks stood closed, meeting in the middle of the screen, before they were parked.</summary>
    public float topFromY, bottomFromY;

    /// <summary>Where they are parked: each just beyond its edge of the screen.</summary>
    public float topToY, bottomToY;

    /// <summary>Muted by the result and revive dialogs, and unmuted by the home page and the revives.</summary>
    public readonly SoundSource audioSource = new();

    private Routine? loading;

    /// <summary>A scene has been asked for and has not taken over yet, the fade before it included.</summary>
    public static bool IsLoading => Scenes.IsLoading || Instance is { loading.IsRunning: true };

    public static void GoToHome(TranslateType type)
    {
        if (IsQuickClick())
            return;

        if (Scenes.CurrentName == gameSceneName)
            Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Home, type);
        else
            LoadScene(gameSceneName, 1);
    }

    /// <summary>Shows the game page. From another scene, the main scene opens by its own rule and the type is dropped.</summary>
    public static void GoToGame(TranslateType type)
    {
        if (IsQuickClick())
            return;

        if (Scenes.CurrentName == gameSceneName)
            Instance?.TranslatePage(() => Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Game, type));
        else
            LoadScene(gameSceneName, 1);
    }

    /// <summary>Loads a scene behind the cover, which fades to <paramref name="alpha"/> first. Never held back by the guard.</summary>
    public static void LoadScene(string name, float alpha)
    {
        GameDefine.LoadScene = name;
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_OUT);
        JIgsawBlockMaskImagePool.Instance.ClearAll();
        if (Instance is { IsRunning: true } loader)
            loader.loading = loader.Run(loader.Loading(name, alpha));
        else
            Scenes.Load(name);
    }

    /// <summary>A page change asked for now would come too soon after the last one, and be ignored.</summary>
    public static bool IsTooSoon => Time.RealNow - lastTranslateTime.Value < GuardSeconds;

    /// <summary>Whether a change comes too soon after the last one. One that does not becomes the last.</summary>
    public static bool IsQuickClick()
    {
        if (IsTooSoon)
            return true;

        lastTranslateTime.Value = Time.RealNow;
        return false;
    }

    public void TranslatePage(Action? onComplete) => onComplete?.Invoke();

    protected override void OnWake()
    {
        base.OnWake();
        foreground = Node.AddFill(Theme.Well.WithAlpha(0)).Named("Cover");
        foreground.Node.Hittable = true;
        foreground.Node.Active = false;
        Node.Add(audioSource);
        (topWood, bottomWood) = AddPlanks(Node);
        ParkPlanks();
    }

    /// <summary>Two halves of the screen, each with the rail by which they meet in the middle.</summary>
    private static (Image Top, Image Bottom) AddPlanks(Node parent)
    {
        var half = new Vector2(Screen.CanvasSize.X, Screen.CanvasSize.Y / 2);
        var top = parent.AddImage("Backdrops/plank_top").Anchored(Anchor.Centre, Anchor.Bottom).Sized(half.X, half.Y);
        var bottom = parent.AddImage("Backdrops/plank_bottom").Anchored(Anchor.Centre, Anchor.Top).Sized(half.X, half.Y);
        top.Node.Named("TopWood");
        bottom.Node.Named("BottomWood");
        return (top, bottom);
    }

    private void ParkPlanks()
    {
        topFromY = topWood.Node.Y;
        topToY = Math.Max(Screen.CanvasSize.Y / 2, HalfCanvasHeight);
        topWood.Node.At(0, topToY);
        bottomFromY = bottomWood.Node.Y;
        bottomToY = -topToY;
        bottomWood.Node.At(0, bottomToY);
    }

    private IEnumerator<Wait> Loading(string name, float alpha)
    {
        foreground.Node.Active = true;
        foreground.Node.BringToFront();
        yield return Wait.For(foreground.TweenAlpha(alpha, FadeInSeconds).From(0));
        Scenes.Load(name);
        yield return Wait.Until(() => !Scenes.IsLoading);
        App.Current.ReleaseMemory();
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_IN);
        var fade = foreground.TweenAlpha(0, FadeOutSeconds);

        // Once the new scene has drawn its first frame, what a dialog may need next is decoded beside it.
        yield return Wait.EndOfFrame;
        GameAssetLoader.WarmPicturesAtIdle();
        yield return Wait.For(fade);
        foreground.Node.Active = false;
    }
}
