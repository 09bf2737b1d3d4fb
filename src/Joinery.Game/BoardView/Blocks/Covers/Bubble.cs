/*
 * Draws a soap bubble with a picture for each of two layers, and bursts it when a layer goes.
 * ShowEliminateEffect builds the burst on a new node under the board, or under the scene root when
 * there is no board, so it does not hang on the cover. That node carries its own timer and removes
 * itself.
 */
namespace Joinery.Game;

/// <summary>The soap bubble over a cell: it pops, in a spray of droplets, each time it loses a layer.</summary>
public sealed class Bubble : BlockCover
{
    /// <summary>
    /// Seconds until the burst's node is removed, well past the longest droplet life of 0.7.
    /// </summary>
    private const float PopLife = 3;
    /// <summary>Drawn for the smaller board's cell; the larger board scales every view by 1.25.</summary>
    private const float Size = BoardZone.TEN_WOODY_WIDTH;

    /// <summary>The pop's droplets.</summary>
    public ParticleEffect bubblePre = new("Particles/bubble", "Particles/drop")
    {
        Burst = 14,
        Radius = (20, 50),
        Speed = (120, 380),
        Drag = 2.2f,
        Gravity = 300,
        Life = (0.35f, 0.7f),
        Size = (12, 30),
        Colors = [Color.White, Color.Hex(0xCFEFFF), Color.Hex(0xF2D6FF)],
        SizeOverLife = [1, 0.6f],
    };

    public override int EliminateLayer => 1;

    public override void ShowEliminateEffect()
    {
        base.ShowEliminateEffect();
        var parent = BoardZone.Instance?.Node ?? Scenes.Root;
        var pop = parent.Child("BubblePop").Sized(Size, Size);
        pop.IgnoresPointer = true;
        // Set in world space after the node has its parent, so the burst sits over the bubble
        // wherever that parent lies.
        pop.WorldPosition = Node.WorldPosition;
        // The ring grows from 0.8 to 1.5 times its size, 88 to 165, as it fades out.
        pop.AddParticles(new ParticleEffect("Particles/ring")
        {
            Burst = 1,
            Life = 0.25f,
            Size = 110,
            SizeOverLife = [0.8f, 1.5f],
            AlphaOverLife = [0.9f, 0],
            Additive = true,
        });
        pop.AddParticles(bubblePre);
        AudioController.Instance.PlayIntervalSound(SoundConstants.Click_Block, 0.5f);
        pop.Add(new AutoDestroyGameObj { delayTime = PopLife });
    }

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.Bubble))]
    private static Bubble Build()
    {
        var node = new Node("Bubble").Sized(Size, Size);
        node.IgnoresPointer = true;
        var bubble = node.Add(new Bubble());
        bubble.coverIcon = node.AddImage("Covers/bubble_1").Sized(Size, Size);
        bubble.coverSprites = [Sprite.Get("Covers/bubble_1"), Sprite.Get("Covers/bubble_2")];
        return bubble;
    }
}
