/*
 * Builds a two-layer particle effect as a template and places a copy of it at a world position.
 * Callers get the node back, so they can still adjust it, as the coin burst does to sort it above
 * dialogs.
 */
namespace Joinery.Game;

/// <summary>The flash and glitter where a coin lands. It removes itself.</summary>
public static class CoinSparkle
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/Element/CollectCoinEft";

    /// <summary>
    /// Must outlast the longest particle, 0.55 for the glitter, or the effect would be cut off.
    /// </summary>
    private const float Lifetime = 2;

    private static readonly ParticleEffect Flash = new("Ui/glow")
    {
        Burst = 1,
        Life = 0.25f,
        Size = 190,
        Colors = [Theme.Gold],
        SizeOverLife = [0.5f, 1],
        AlphaOverLife = [0.4f, 0],
        Additive = true,
    };

    private static readonly ParticleEffect Glitter = new("Ui/sparkle")
    {
        Burst = 3,
        Radius = 30,
        Speed = (180, 380),
        Drag = 4,
        Life = (0.3f, 0.55f),
        Size = (28, 52),
        Colors = [Color.White, Theme.Gold],
        SizeOverLife = [1, 0.8f, 0],
    };

    /// <summary>
    /// The parent must outlive the coin, which its callers destroy right after this call.
    /// </summary>
    public static Node Show(Node parent, Vector2 worldPosition)
    {
        var sparkle = Templates.Require(TemplatePath).Instantiate(parent);
        sparkle.WorldPosition = worldPosition;
        return sparkle;
    }

    [Template(TemplatePath)]
    private static AutoDestroyGameObj Build()
    {
        var node = new Node();
        node.AddParticles(Flash);
        node.AddParticles(Glitter);
        return node.Add(new AutoDestroyGameObj { delayTime = Lifetime });
    }
}
