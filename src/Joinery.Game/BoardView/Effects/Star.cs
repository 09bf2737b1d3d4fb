namespace Joinery.Game;

/// <summary>A star that flies from the board into the HUD's goal row, swelling on the way, then vanishes with a chime.</summary>
public sealed class Star : Component
{
    public const string TemplatePath = "Prefabs/Effect/MagicHatStar";

    private const float SwellScale = 1.5f;
    private const float SwellTime = 0.4f;
    private const float FlyTime = 0.8f;
    private const float VanishTime = 0.2f;

    public Vector2 pos;

    /// <summary>Kept for the hat that sent it; the flight itself credits nothing.</summary>
    public Action<BlockType, int>? MoveComplete;
    public BlockType blockType;
    public Node? levelTargetImage;

    protected override void OnEnable()
    {
        levelTargetImage = MainGameController.Instance?.mainGameUIController?.levelTargetImage;
        pos = levelTargetImage?.WorldPosition ?? Vector2.Zero;
    }

    public void init(Action<BlockType, int>? moveComplete, BlockType type) => (MoveComplete, blockType) = (moveComplete, type);

    /// <summary>Aims at goal slot <paramref name="i"/> and sets off.</summary>
    public void init(int i)
    {
        if (levelTargetImage is { } row && i >= 0 && i < row.Children.Count)
            pos = row.Children[i].WorldPosition;
        OnMove();
    }

    public void OnMove()
    {
        Node.TweenScale(SwellScale, SwellTime);
        Node.TweenWorldPosition(pos, FlyTime).Then(() => Node.TweenScale(0, VanishTime).Then(() =>
        {
            AudioController.Instance.PlayIntervalSound(SoundConstants.Collect_Star, 0.6f);
            Node.Destroy();
        }));
    }

    [Template(TemplatePath)]
    private static Star Build()
    {
        var node = new Node("MagicHatStar").Sized(64, 64).Sorted(SortLayer.Effects);
        node.IgnoresPointer = true;
        node.AddParticles(new ParticleEffect("Particles/sparkle")
        {
            Rate = 24,
            Loops = true,
            Life = (0.3f, 0.5f),
            Size = (16, 30),
            SizeOverLife = [1, 0],
            LeavesTrail = true,
            Colors = [Theme.Gold, Color.White],
            Additive = true,
        });
        node.AddImage("Particles/star").Sized(64, 64);
        return node.Add(new Star());
    }
}

/// <summary>A leaf that drifts to a fixed point high on the screen.</summary>
public sealed class Leave : Component
{
    private const float DriftTime = 2;
    private static readonly Vector2 End = new(0, 4.5f);

    public Vector2 pos;

    protected override void OnEnable() => pos = End;

    public void init(Vector2 start) => Node.WorldPosition = start;

    public void OnMove() => Node.TweenWorldPosition(pos, DriftTime);
}
