namespace Joinery.Game;

/// <summary>The lose banner: slides in over a dark background, holds, leaves and destroys itself.</summary>
public sealed partial class LoseEffect : Component
{
    public const string TemplatePath = "Prefabs/UI/Elements/Effect/LoseEffect";

    private const float InTime = 0.5f;
    private const float DarkAlpha = 0.7f;
    private const float HoldTime = 1.3f;
    private const float OutTime = 0.3f;
    private const float OutY = 2400;
    private const float StartY = -1400;

    public Image blackBg = null!;
    public Node contentImg = null!;

    /// <summary>The two banners: [0] for a normal level, [1] for a hard one.</summary>
    public Node[] imgSprite = [];
    public Sequence? seq;

    /// <param name="hard">Picks the banner of a hard level.</param>
    public void Show(bool hard)
    {
        for (var i = 0; i < imgSprite.Length; i++)
            imgSprite[i].Active = i == (hard ? 1 : 0);
        seq?.Kill();
        seq = Tweens.Sequence(Node)
            .Append(contentImg.TweenY(0, InTime).Ease(Ease.OutQuart))
            .Join(blackBg.TweenAlpha(DarkAlpha, InTime))
            .AppendInterval(HoldTime)
            .Append(contentImg.TweenY(OutY, OutTime).Ease(Ease.OutQuart))
            .Join(blackBg.TweenAlpha(0, OutTime))
            .AppendCallback(Node.Destroy);
    }

    [Template(TemplatePath)]
    private static LoseEffect Build()
    {
        var root = new Node("LoseEffect").Stretched();
        root.Hittable = true;
        var effect = root.Add(new LoseEffect());
        effect.blackBg = root.AddFill(Theme.Shade.WithAlpha(0));
        effect.contentImg = root.Child("Banner").Sized(1000, 600).At(0, StartY);
        effect.imgSprite =
        [
            Banner(effect.contentImg, "lose_banner", Hue.Red),
            Banner(effect.contentImg, "lose_banner_hard", Hue.Purple),
        ];
        return effect;
    }

    private static Node Banner(Node content, string key, Hue hue)
    {
        var banner = content.Child(key).Stretched();
        banner.AddShowpiece("Rewards/failure", 620).At(0, 120);
        banner.AddRibbon(key, hue, 960).At(0, -170);
        return banner;
    }
}

/// <summary>Held down, it hides the panel two levels above it, so that the player can see what lies beneath.</summary>
public sealed class LoseReveal : Component, IPressable
{
    // Faded rather than switched off, so that the panel still hears the release.
    public void OnPointerDown(PointerEvent e) => Panel()?.Alpha = 0;

    public void OnPointerUp(PointerEvent e) => Panel()?.Alpha = 1;

    private Node? Panel() => Node.Parent?.Parent;
}
