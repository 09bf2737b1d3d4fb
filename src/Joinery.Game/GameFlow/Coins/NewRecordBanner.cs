namespace Joinery.Game;

/// <summary>The banner of a beaten best score. It plays when it appears, shrinks into the HUD's trophy and removes itself.</summary>
public sealed class NewRecordBanner : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/NewRecordEffect";

    private const float Exit = 1.4f;
    private const float ExitTime = 0.6f;
    private const float ExitScale = 0.2f;

    private static readonly Vector2 BelowTrophy = new(0, -0.1f);

    public Image bg = null!;
    public Node banner = null!;

    /// <summary>The HUD's trophy, which the banner ends on and shows. Whoever makes the banner sets it.</summary>
    public Node? newTrophy;

    protected override void OnEnable() => BannerEntrance.Play(this, banner)
        .InsertCallback(Exit, FlyToTrophy)
        .Insert(0, bg.TweenAlpha(0.6f, ExitTime))
        .Insert(Exit, bg.TweenAlpha(0, ExitTime))
        .Insert(Exit, banner.TweenAlpha(0, ExitTime))
        .Insert(Exit, banner.TweenScale(ExitScale, ExitTime))
        .Then(() =>
        {
            newTrophy?.Active = true;
            Node.Destroy();
        });

    [Template(TemplatePath)]
    private static NewRecordBanner Build()
    {
        var root = new Node().Sorted(SortLayer.Effects, 10);
        var shade = root.AddIcon("Ui/glow", 1700, Theme.Shade.WithAlpha(0)).At(0, 260);
        var banner = root.Child("Banner").At(0, 260);
        banner.AddShowpiece("Rewards/new_record", 760).At(0, 90);
        banner.AddRibbon("new_record_banner", Hue.Gold, 820).At(0, -130);
        return root.Add(new NewRecordBanner { bg = shade, banner = banner });
    }

    private void FlyToTrophy()
    {
        if (newTrophy is not null)
            banner.TweenWorldPosition(newTrophy.WorldPosition + BelowTrophy, ExitTime);
    }
}
