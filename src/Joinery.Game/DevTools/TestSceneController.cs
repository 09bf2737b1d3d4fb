/*
 * Builds a wooden screen with one column of buttons, each of which calls an ad function directly.
 * Loading and showing are separate buttons, so each step can be tried alone, and both interstitial
 * buttons use the same placement.
 */
namespace Joinery.Game;

/// <summary>A developers' scene for trying the platform's ads. No player reaches it, so its captions are not translated.</summary>
public sealed class TestSceneController : Component
{
    public const string SceneName = "AdTest";

    private bool isBannerShown;

    protected override void OnStart() => Reg.PlatformAPI.HidePlatformSplash();

    [Scene(SceneName)]
    private static TestSceneController Build()
    {
        var scene = new Node().Add<TestSceneController>();
        scene.Node.AddWood();
        var column = scene.Node.AddDown(spacing: 40);
        (string Caption, Hue Hue, Action Act)[] buttons =
        [
            ("Load rewarded ad", Hue.Blue, () => AppRewardAd.Revive.LoadAd()),
            ("Show rewarded ad", Hue.Green, () => AppRewardAd.Revive.ShowAd()),
            ("Load interstitial", Hue.Blue, () => AppInterstialAd.LoadAd(AdViewIDConstants.WinPage)),
            ("Show interstitial", Hue.Green, () => AppInterstialAd.ShowAd(AdViewIDConstants.WinPage)),
            ("Banner on / off", Hue.Gold, scene.ToggleBanner),
        ];
        foreach (var (caption, hue, act) in buttons)
        {
            // The caption is set straight on the label and no text is passed to the button; the
            // same string names the node.
            var button = column.AddButton(null, hue, width: 760).Named(caption);
            button.Caption.Text = caption;
            button.Clicked += act;
        }
        return scene;
    }

    private void ToggleBanner()
    {
        if (isBannerShown)
            Reg.PlatformAPI.HideBanner();
        else
            Reg.PlatformAPI.ShowBanner();
        // Records the last request, not what the platform displays: starting from false, the first
        // press asks for the banner and the second hides it.
        isBannerShown = !isBannerShown;
    }
}
