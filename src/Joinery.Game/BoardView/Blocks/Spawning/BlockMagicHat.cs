namespace Joinery.Game;

/// <summary>A magic hat: when it is hit a star pops out of it and lands on a block, which becomes a star block.</summary>
public sealed class BlockMagicHat : SendingBlock
{
    public const string PopStarState = "PopStar";

    private const float PopDelay = 0.6f;
    private const float StarSpeed = 3;

    private static readonly ParticleEffect Twinkles =
        EffectTemplates.Stars with { Burst = 6, Direction = (50, 130), Size = (14, 26), Additive = true };

    /// <summary>
    /// The star lands at the size of a star block's picture: a cell across on a 10 x 10 board, and as much larger on an
    /// 8 x 8 board as its cells are.
    /// </summary>
    private const float TenStarSize = BoardZone.TEN_WOODY_WIDTH, EightStarGrowth = 1.25f;

    public Animator? animator;
    public EhMagicHat? ehMagicHat;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        ehMagicHat = HandlerOf<EhMagicHat>();
    }

    protected override void ShowChoice()
    {
        if (ehMagicHat?.PopChoice() is not { } chosen || board?.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        var star = ehMagicHat.newBlockData;
        BornStar(target, () => AddStarBlock(target, star));
    }

    public void BornStar(BaseBlock endWood, Action completeAction)
    {
        animator?.SetTrigger(PopStarState);
        Later(PopDelay, () =>
        {
            if (endWood.IsDestroyed || board is not { } zone)
                return;
            var star = Templates.Require(ElementSpritesVars.Instance.starEffect).Instantiate(zone.Node);
            star.SetScale(0);
            var from = Node.WorldPosition;
            var to = endWood.Node.WorldPosition;
            star.WorldPosition = from;
            float time = Vector2.Distance(from, to) / StarSpeed;
            var route = Route.CatmullRom(from, new Vector2((from.X + to.X) / 2, from.Y + 1), to);
            star.TweenAlong(route, time);
            float landed = TenStarSize / MathF.Max(1, star.Size.X) * (zone.gameBoardType == GameModel.Eight ? EightStarGrowth : 1);
            star.TweenScale(landed, time).Then(() =>
            {
                completeAction();
                star.Destroy();
            });
        });
    }

    /// <summary>The star lands: the chosen block becomes a star, unless it has gone or changed meanwhile.</summary>
    public void AddStarBlock(BaseBlock chosenBlock) => AddStarBlock(chosenBlock, ehMagicHat?.newBlockData);

    /// <summary>
    /// The star's record stands where the chosen block's view now is: a roll of the board moves both along, while the
    /// replaced record keeps the cell it was chosen in.
    /// </summary>
    private void AddStarBlock(BaseBlock chosen, BlockData? star)
    {
        if (chosen.IsDestroyed || !chosen.Node.IsLive || star is null || board is not { } zone)
            return;
        if (zone.GetBlockByRowColumn(star.X, star.Y) != chosen || zone.gameCore?.gameBoard.Holds(star) != true)
            return;
        zone.RemoveBlock(star.X, star.Y);
        zone.CreateSingleBlock(star);
        chosen.RevertSelf();
        zone.CheckBlockShadows();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.MagicHatStars))]
    private static BlockMagicHat Build()
    {
        var view = CellLook.Block<BlockMagicHat>("Blocks/plinth", "Elements/magic_hat");
        var hat = view.elementIcon!.Node;
        var twinkles = view.Node.AddParticles(Twinkles, playsOnEnable: false);
        twinkles.Node.At(0, 24);
        // The hat crouches, springs up and wobbles, and sparkles leave its brim as the star comes out.
        var pop = new AnimationClip(PopStarState, PopDelay + 0.2f) { Next = "Rest" }
            .ScaleY(hat, (0, 1), (0.18f, 0.78f), (0.42f, 1.22f), (0.6f, 0.95f), (0.8f, 1))
            .ScaleX(hat, (0, 1), (0.18f, 1.16f), (0.42f, 0.88f), (0.6f, 1.04f), (0.8f, 1))
            .Rotation(hat, (0, 0), (0.3f, -7), (0.5f, 6), (0.8f, 0))
            .Event(PopDelay - 0.1f, twinkles.Play);
        view.animator = view.Node.Add(new Animator(new AnimationClip("Rest"), pop));
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
