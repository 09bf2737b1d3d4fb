namespace Joinery.Game;

/// <summary>The flash and glitter where a coin lands. It removes itself.</summary>
public sealed class CoinSparkle : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/Element/CollectCoinEft";

    private const float Lifetime = 2;

    private static readonly ParticleEffect Flash = new("Ui/glow")
    {
        Burst = 1,
        Life = 0.25f,
        Size = 190,
        Colors = [Theme.Gold],
        SizeOverLife = [0.5f, 1],
        AlphaOverLife = [0.7f, 0],
        Additive = true,
    };

    private static readonly ParticleEffect Glitter = new("Ui/sparkle")
    {
        Burst = 6,
        Radius = 30,
        Speed = (180, 380),
        Drag = 4,
        Life = (0.3f, 0.55f),
        Size = (28, 52),
        Colors = [Color.White, Theme.Gold],
        SizeOverLife = [1, 0.8f, 0],
    };

    public static Node Show(Node parent, Vector2 worldPosition)
    {
        var sparkle = Templates.Require(TemplatePath).Instantiate(parent);
        sparkle.WorldPosition = worldPosition;
        return sparkle;
    }

    /// <summary>A tween and not a routine, so that it also ends under a parent that is hidden meanwhile.</summary>
    protected override void OnWake() => Tweens.Sequence(this).AppendInterval(Lifetime).Then(Node.Destroy);

    [Template(TemplatePath)]
    private static CoinSparkle Build()
    {
        var node = new Node();
        node.AddParticles(Flash);
        node.AddParticles(Glitter);
        return node.Add<CoinSparkle>();
    }
}
