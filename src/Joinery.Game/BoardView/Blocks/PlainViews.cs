/*
 * Builds the views of blocks that need little beyond BaseBlock, and gives some of them an effect
 * or a reward when they are cleared. Each class has a Build method marked as the template for its
 * block type. Setup then ties a view to its record and, where the block has a colour, picks the
 * matching picture. Clearing goes through EliminateBody; the random block also waits for
 * OnEliminateComplete before it puts a new block on the board.
 */
namespace Joinery.Game;

// The elements whose picture and removal differ little from a plain block's.

public sealed class BlockNormal : BaseBlock
{
    /// <summary>
    /// The template's name is the folder plus the enum member's name, so renaming the member
    /// renames the template too.
    /// </summary>
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Normal))]
    private static BlockNormal Build() => CellLook.Block<BlockNormal>("Blocks/wood");
}

public sealed class BlockStar : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Star))]
    private static BlockStar Build() => CellLook.Block<BlockStar>("Blocks/wood", "Blocks/frame_star", "Elements/star");
}

public sealed class BlockMagnet : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Magnet))]
    private static BlockMagnet Build() => CellLook.Block<BlockMagnet>("Blocks/wood", "Elements/magnet");
}

public sealed class BlockSpecialRed : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SpecialBlock))]
    private static BlockSpecialRed Build() => CellLook.Block<BlockSpecialRed>("Blocks/wood", "Elements/special");
}

public sealed class BlockFixedBlock : BaseBlock
{
    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FixedBlock))]
    private static BlockFixedBlock Build() => CellLook.Block<BlockFixedBlock>(null, "Elements/fixed");
}

/// <summary>A coloured block; it takes its level colour when its record has none yet.</summary>
public sealed class BlockRandomColor : BaseBlock
{
    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // The pick is written to the record, so setting up the same record again keeps its colour.
        // It has to come before the sprite lookup, which uses the colour's name.
        if (blockData.currentColor == BlockColor.None)
            blockData.currentColor = blockData.RandomColor;
        elementIcon?.Sprite = SpriteAssetData.Instance.GetRandomColorBlockFrameSprite(blockData.currentColor.ToString()) ?? elementIcon.Sprite;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.RandomColor))]
    private static BlockRandomColor Build() => CellLook.Block<BlockRandomColor>(null, "Blocks/red");
}

public sealed class BlockCandy : BaseBlock
{
    public Image? candyImg;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // The colour's name is the lookup key; when no sprite is found, the picture already shown
        // stays.
        candyImg?.Sprite = SpriteAssetData.Instance.GetCandyColorBlockFrameSprite(blockData.currentColor.ToString()) ?? candyImg.Sprite;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Candy))]
    private static BlockCandy Build()
    {
        var view = CellLook.Block<BlockCandy>("Blocks/wood", "Elements/candy_red");
        // Both fields hold the same image, so a change through either one shows in the other.
        view.candyImg = view.elementIcon;
        return view;
    }
}

/// <summary>The colour ball: it cycles through the colours after every move and settles on the one its rules chose.</summary>
public sealed class BlockRainbowBall : BaseBlock
{
    private const float SettleTime = 0.5f;

    public Image? elementFrame;
    public ColourCycle? animator;

    public override void Init()
    {
        base.Init();
        GrayMaterial.Clear(elementFrame);
        // Only a record with a colour stops the cycle here, since None has no colour to settle on.
        if (blockData is { currentColor: not BlockColor.None })
            Setup();
    }

    /// <summary>
    /// Leaves the ball cycling whatever colour its record holds; Init or the overload without
    /// arguments brings it to rest.
    /// </summary>
    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        animator?.Enabled = true;
    }

    /// <summary>Shows the record's colour and stops cycling.</summary>
    public void Setup()
    {
        // Stopped before the sprites are set, so the cycle cannot paint over them, and stopped
        // even when there is no record.
        animator?.Enabled = false;
        if (blockData is not { } data)
            return;
        var colour = data.currentColor.ToString();
        elementFrame?.Sprite = SpriteAssetData.Instance.GetBlockFrameSprite(colour) ?? elementFrame.Sprite;
        elementIcon?.Sprite = SpriteAssetData.Instance.GetColorSprite(colour) ?? elementIcon.Sprite;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        animator?.Enabled = true;
        // The record is read when the delay ends, not now, so a colour chosen during that half
        // second is the one shown.
        Later(SettleTime, Setup);
    }

    public override void Die()
    {
        base.Die();
        // The frame is an image apart from the icon and gets its grey here, from the material for
        // this row.
        SpritesVars.Instance.GetGrayMaterialByRow(row).Apply(elementFrame);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.ColorChange))]
    private static BlockRainbowBall Build()
    {
        var view = CellLook.Block<BlockRainbowBall>(null, "Blocks/frame_red", "Elements/ball_red");
        view.elementFrame = view.Node.Find("frame_red")?.Get<Image>();
        // The cycle sits on the icon's node and is handed the frame as well, so it has both images
        // at hand. The frame may be null if the search above finds nothing, which is why its uses
        // are null-checked.
        view.animator = view.elementIcon!.Node.Add(new ColourCycle { frame = view.elementFrame });
        return view;
    }
}

/// <summary>A pigment block: when it is cleared its paint flies to the first can of its colour.</summary>
public sealed class BlockPigmentBlock : BaseBlock
{
    public EhPigmentBlock? pigmentHandler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // A missing paint colour is drawn once and kept in the record, so the picture below and
        // later setups agree on it.
        if (blockData.currentPaintColor == PaintColorType.None)
            blockData.currentPaintColor = blockData.RandomPaintColor;
        pigmentHandler = HandlerOf<EhPigmentBlock>();
        elementIcon?.Sprite = SpriteAssetData.Instance.GetRandomPaintColorBlock(blockData.currentPaintColor) ?? elementIcon.Sprite;
    }

    public override void OnCombine()
    {
        base.OnCombine();
        // Fetched again once the base has combined, so that EliminateBody works with the handler
        // that applies from then on.
        pigmentHandler = HandlerOf<EhPigmentBlock>();
    }

    public override void EliminateBody()
    {
        if (pigmentHandler is { } handler)
        {
            // Has to run before whoToBeHandled is read: it is called for what it does to the
            // handler, and the chosen can is taken from there.
            handler.GetEliminatePaintCan();
            // Paint flies only if the board shows a paint can view at the chosen cell; otherwise
            // the block just goes. The start position is read before RevertSelf, while the node
            // still stands in its cell.
            if (handler.whoToBeHandled is { } can && board?.GetBlockByRowColumn(can.X, can.Y) is BlockPaintCan view)
                view.CollectPaint(Node.WorldPosition);
        }

        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PigmentBlock))]
    private static BlockPigmentBlock Build() => CellLook.Block<BlockPigmentBlock>("Blocks/wood", "Elements/pigment_red");
}

/// <summary>A barrel bursts into staves.</summary>
public sealed class BlockBarrel : BaseBlock
{
    public const string BrokenEffect = "Prefabs/Effect/mutongposui";
    private const float EffectLife = 2;

    public override void EliminateBody()
    {
        // Without the effect's template only the burst is left out; the barrel is still removed.
        if (Templates.Find(BrokenEffect) is { } template)
        {
            var burst = template.Instantiate(Node);
            // The burst starts at the barrel's node and is then moved out of it in place, so it
            // does not depend on a node that RevertSelf is about to give up. From there
            // AutoDestroyGameObj limits its life to two seconds.
            burst.SetParent(Scenes.Root, stayInPlace: true);
            burst.Add(new AutoDestroyGameObj { delayTime = EffectLife });
        }

        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Barrel))]
    private static BlockBarrel Build() => CellLook.Block<BlockBarrel>(null, "Elements/barrel");
}

/// <summary>A question mark that turns into a random element once its whole match has played.</summary>
public sealed class BlockRandom : BaseBlock
{
    public override void EliminateBody()
    {
        if (GameEffectManager.Instance.ShowEffect("randomeffect", Node.WorldPosition) is { } effect && board != null)
        {
            // Hung under the board without moving on screen, then switched on and set to full
            // size, in case the effect arrives hidden or scaled.
            effect.Node.SetParent(board.Node, stayInPlace: true);
            effect.Node.Active = true;
            effect.Node.SetScale(1);
        }

        RevertSelf();
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        // Looks in the rules' board for a record now placed at this cell. A view is made only if
        // that record has a type and no view stands at its position yet, so an element already
        // shown does not get a second one.
        if (board is { } zone && blockData is { } data && zone.gameCore?.gameBoard.GetPlaceholder(data.X, data.Y)?.blockData is
            { Type: not BlockType.None } born && zone.GetBlockByRowColumn(born.X, born.Y) is null)
            zone.CreateSingleBlock(born);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Random))]
    private static BlockRandom Build() => CellLook.Block<BlockRandom>("Blocks/wood", "Elements/random");
}

/// <summary>A present that gives a prop or a few coins when it is cleared.</summary>
public sealed class BlockSurpriseBox : BaseBlock
{
    private const int MostCoins = 5;

    public override void EliminateBody()
    {
        base.EliminateBody();
        BornSurprise(GetRandomSurpriseType());
    }

    /// <summary>
    /// A missing record, or a null or empty list, gives None, for which BornSurprise does nothing.
    /// </summary>
    public SurpriseType GetRandomSurpriseType() =>
        blockData?.RandomSurpriseTypes is { Count: > 0 } types ? CollectionHelper.GetRandomItem(types) : SurpriseType.None;

    /// <summary>
    /// Each reward is stored in the user's data first, and the text is then refreshed from the new
    /// total. Without a controller or its UI the reward still counts; only the display is skipped.
    /// </summary>
    public void BornSurprise(SurpriseType surpriseType)
    {
        var user = UserData.Instance;
        switch (surpriseType)
        {
            case SurpriseType.ChangeProp:
                user.AdditionRefreshCount(1);
                Controller?.mainGameBottomUI?.UpdateRefreshText(user.RefreshCount);
                break;
            case SurpriseType.RorationProp:
                user.AdditionTransWidget(1);
                Controller?.mainGameBottomUI?.UpdateTransWidgetText(user.TransformWidgetCount);
                break;
            case SurpriseType.Coin:
                user.AddCoins(Rng.Range(1, MostCoins + 1));
                Controller?.mainGameUIController?.UpdateCoin(user.Coins);
                break;
        }
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SurpriseBox))]
    private static BlockSurpriseBox Build() => CellLook.Block<BlockSurpriseBox>("Blocks/wood", "Elements/surprise_box");
}

/// <summary>A flower pot, whose rules spread vines over the blocks around it.</summary>
public sealed class BlockFlowerPot : BaseBlock
{
    public EhFlowerPot? ehFlowerPot;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        // The view only holds this reference and renews it at each Setup, so it matches the record
        // now shown.
        ehFlowerPot = HandlerOf<EhFlowerPot>();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FlowerPot))]
    private static BlockFlowerPot Build() => CellLook.Block<BlockFlowerPot>("Blocks/wood", "Elements/flower_pot");
}
