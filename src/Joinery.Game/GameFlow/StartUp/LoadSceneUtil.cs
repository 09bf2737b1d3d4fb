namespace Joinery.Game;

/// <summary>The one way to change the page or the scene.</summary>
public sealed class LoadSceneUtil : ComponentSingleton<LoadSceneUtil>
{
    public const string gameSceneName = "MainGame";

    private const double GuardSeconds = 0.5;

    private static readonly AppLocal<double> lastTranslateTime = new(() => double.NegativeInfinity);

    public static void GoToHome(TranslateType type)
    {
        if (IsQuickClick())
            return;

        if (Scenes.CurrentName == gameSceneName)
            Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Home, type);
        else
            Scenes.Load(gameSceneName);
    }

    /// <summary>Whether a change comes too soon after the last one. One that does not becomes the last.</summary>
    public static bool IsQuickClick()
    {
        if (Time.RealNow - lastTranslateTime.Value < GuardSeconds)
            return true;

        lastTranslateTime.Value = Time.RealNow;
        return false;
    }
}
