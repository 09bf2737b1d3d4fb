namespace Joinery.Game;

/// <summary>
/// The crackle between two linked magnets, one cell long: a pooled effect holds a horizontal and a vertical variant for
/// each cell size, each with a few bolts of which one is lit.
/// </summary>
public sealed class MagnetAni : Component
{
    private const float FlickerInterval = 0.05f;
    private const int Variants = 3;

    public Node eightContainer = null!, tenContainer = null!, eightVerticalContainer = null!, tenVerticalContainer = null!;
    public List<Node> eightParticals = [], tenParticals = [], eightVerticalParticals = [], tenVerticalParticals = [];

    private float flicker;

    /// <summary>1 links cells of a column; anything else cells of a row.</summary>
    public void ShowEffect(int direction)
    {
        var isVertical = direction == 1;
        List<Node> list;
        if (BoardZone.Instance?.levelInfo?.LevelWidth == 8)
        {
            tenContainer.Active = false;
            eightContainer.Active = !isVertical;
            eightVerticalContainer.Active = isVertical;
            list = isVertical ? eightVerticalParticals : eightParticals;
        }
        else
        {
            eightContainer.Active = false;
            tenContainer.Active = !isVertical;
            tenVerticalContainer.Active = isVertical;
            list = isVertical ? tenVerticalParticals : tenParticals;
        }

        list[Rng.Cosmetic.Range(0, list.Count)].Active = true;
    }

    /// <summary>The bolt's picture changes every few frames, so that it crackles.</summary>
    protected override void OnFrame()
    {
        if ((flicker += Time.Delta) < FlickerInterval)
            return;
        flicker = 0;
        foreach (var bolt in Node.GetAllInChildren<Image>())
            bolt.Sprite = Sprite.Get($"Particles/lightning_{Rng.Cosmetic.Range(1, Variants + 1)}");
    }

    [Template(EffectCacheAsset.Folder + "magneteffect")]
    private static Node Build()
    {
        var root = EffectTemplates.Effect(new ParticleEffect("Particles/spark")
        {
            Burst = 4,
            Speed = (120, 300),
            Drag = 3,
            Life = (0.2f, 0.4f),
            Size = (20, 36),
            AlignToVelocity = true,
            Colors = [EffectColours.Magnet, Color.White],
            Additive = true,
        });
        var magnet = root.Add<MagnetAni>();
        (magnet.tenContainer, magnet.tenParticals) = Container(root, BoardZone.TEN_WOODY_WIDTH, vertical: false);
        (magnet.tenVerticalContainer, magnet.tenVerticalParticals) = Container(root, BoardZone.TEN_WOODY_WIDTH, vertical: true);
        (magnet.eightContainer, magnet.eightParticals) = Container(root, BoardZone.EIGHT_WOODY_WIDTH, vertical: false);
        (magnet.eightVerticalContainer, magnet.eightVerticalParticals) = Container(root, BoardZone.EIGHT_WOODY_WIDTH, vertical: true);
        return root;
    }

    /// <summary>Bolts from this cell's centre to the next one's: rightwards in a row, downwards in a column.</summary>
    private static (Node, List<Node>) Container(Node root, float cell, bool vertical)
    {
        var container = root.Child(vertical ? $"Vertical{cell}" : $"Horizontal{cell}").Hidden();
        container.AnchoredPosition = vertical ? new Vector2(0, -cell / 2) : new Vector2(cell / 2, 0);
        container.Rotation = vertical ? 90 : 0;
        List<Node> bolts = [];
        for (var i = 1; i <= Variants; i++)
        {
            var bolt = container.AddImage($"Particles/lightning_{i}").Sized(cell + 12, 80 * cell / 118);
            bolt.Color = EffectColours.Magnet;
            bolt.Additive = true;
            bolt.Node.Active = false;
            bolts.Add(bolt.Node);
        }

        return (container, bolts);
    }
}
