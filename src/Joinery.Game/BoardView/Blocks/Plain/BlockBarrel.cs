/*
 * Shows a barrel and, when it is cleared, leaves behind a burst that runs on by itself for two
 * seconds.
 */
namespace Joinery.Game;

/// <summary>A barrel bursts into staves.</summary>
public sealed class BlockBarrel : BaseBlock
{
    public const string BrokenEffect = "Prefabs/Effect/mutongposui";
    private const float EffectLife = 2;

    public override void EliminateBody()
    {
        if (Templates.Find(BrokenEffect) is { } template)
        {
            var burst = template.Instantiate(Node);
            // Moved to the scene root in place, so the burst no longer hangs under this cell when
            // RevertSelf runs.
            burst.SetParent(Scenes.Root, stayInPlace: true);
            burst.Add(new AutoDestroyGameObj { delayTime = EffectLife });
        }

        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Barrel))]
    private static BlockBarrel Build() => CellLook.Block<BlockBarrel>(null, "Elements/barrel");
}
