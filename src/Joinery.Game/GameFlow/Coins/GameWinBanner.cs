/*
 * Stops the music, plays a fanfare and runs one timeline that brings in the banner and lights,
 * then fades all of it and destroys the node. The template builds the parts in their starting
 * state, with the backdrop transparent and the lights at scale zero, and the timeline animates
 * them from there. The banner's own entrance comes from the shared helper.
 */
namespace Joinery.Game;

/// <summary>The banner of a won level. It plays when it appears and then removes itself.</summary>
public sealed class GameWinBanner : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/LevelFinishEffect";

    private const float FanfareVolume = 0.45f;
    private const float Beat = 0.3f;
    private const float FlashTime = 0.2f;
    private const float LightsOn = 0.5f;
    private const float LightsFull = LightsOn + Beat;
    /// <summary>
    /// Comes to 0.5 + 0.3 + 0.6 = 1.4. The entrance ends at 1.1, so the banner rests for 0.3 before
    /// it leaves; a shorter wait could make both scale it at once.
    /// </summary>
    private const float Exit = LightsFull + 0.6f;
    private const float ExitTime = 0.6f;

    public Image bg = null!;
    public Node banner = null!;
    public Image light = null!;
    public Image light1 = null!;
    public Image lightMid = null!;
    public ParticleEmitter effect = null!;

    protected override void OnEnable()
    {
        AudioController.Instance.StopBackgroundMusic();
        Sounds.Play(SoundConstants.Win_Game, FanfareVolume);

        // Inserted steps sit at absolute times and overlap the entrance. The longest exit steps
        // end at 1.4 + 0.6 = 2.0, and only then is the node destroyed.
        BannerEntrance.Play(this, banner)
            .Insert(0, bg.TweenAlpha(0.5f, Beat))
            .Insert(0, lightMid.Node.TweenScale(1, Beat))
            .Insert(LightsOn, light.Node.TweenScale(1, Beat))
            .Insert(LightsOn, light1.Node.TweenScale(1, Beat))
            .Insert(LightsFull, light.Node.TweenScale(1.3f, FlashTime))
            .Insert(LightsFull + 0.1f, light.TweenAlpha(0, FlashTime))
            .Insert(LightsFull, light1.TweenAlpha(0, Beat))
            .Insert(Exit, lightMid.Node.TweenScaleY(0, Beat).Ease(Ease.InBack))
            .Insert(Exit, lightMid.TweenAlpha(0, Beat))
            .Insert(Exit, banner.TweenScale(1.4f, ExitTime))
            .Insert(Exit, banner.TweenAlpha(0, ExitTime))
            .Insert(Exit, bg.TweenAlpha(0, ExitTime))
            .Insert(Exit, effect.TweenAlpha(0, ExitTime))
            .Then(Node.Destroy);
    }

    [Template(TemplatePath)]
    private static GameWinBanner Build()
    {
        var root = new Node().Stretched().Sorted(SortLayer.Effects, 10);
        var view = root.Add(new GameWinBanner { bg = root.AddFill(Theme.Shade.WithAlpha(0)) });
        var stage = root.Child("Stage").At(0, 180);
        view.lightMid = stage.AddImage("Ui/streak").Sized(1900, 620).Scaled(0);
        view.lightMid.Color = Theme.Sunlight;
        view.light1 = stage.AddIcon("Ui/glow", 1100, Theme.Gold).Scaled(0);
        view.light = stage.AddSunburst(1200, Theme.Gold).Scaled(0);
        // The confetti waits one beat, by which time the backdrop has finished darkening.
        view.effect = stage.AddConfetti(delay: Beat);

        view.banner = stage.Child("Banner");
        view.banner.AddPicture("Rewards/star", 170).At(-180, 130).Node.Rotation = 16;
        view.banner.AddPicture("Rewards/star", 170).At(180, 130).Node.Rotation = -16;
        view.banner.AddPicture("Rewards/star", 230).At(0, 170);
        view.banner.AddRibbon("level_won_banner", Hue.Red, 880).At(0, -20);
        return view;
    }
}
