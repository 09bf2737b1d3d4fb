/*
 * Opens the language dialog and the ad test scene, each from a blank start and without playing a
 * game.
 */
namespace Joinery.Workshop;

/// <summary>The language picker and the developers' own screens.</summary>
public sealed class FoundationGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("dialogs/language", _ => LanguageDialog.ShowDialog()),
        new("developer/ad-test", ShowAdTest),
    ];

    private static void ShowAdTest(Studio studio)
    {
        Scenes.Load(TestSceneController.SceneName);
        var meter = Scenes.Root.Child("Frame rate").Add<FPS_GUI>();
        // Waits for the first measured rate, so the picture does not show a zero.
        studio.Host.RunUntil(() => meter.Fps > 0);
    }
}
