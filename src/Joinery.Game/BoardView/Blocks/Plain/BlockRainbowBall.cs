/*
 * Shows a ball whose colour is either cycled by its ColourCycle or held at the one in its record.
 * The two Setup overloads work in opposite ways: the one taking a board starts the cycle, the one
 * without arguments stops it. OnHandleComplete restarts the cycle and has it stopped half a second
 * later.
 */
namespace Joinery.Game;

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
        // A record that already has a colour is shown at rest; with None the cycle is left as it
        // is.
        if (blockData is { currentColor: not BlockColor.None })
            Setup();
    }

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        animator?.Enabled = true;
    }

    /// <summary>Shows the record's colour and stops cycling.</summary>
    public void Setup()
    {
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
        Later(SettleTime, Setup);
    }

    public override void Die()
    {
        base.Die();
        // The frame is greyed by its row here, and Init clears that again.
        SpritesVars.Instance.GetGrayMaterialByRow(row).Apply(elementFrame);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.ColorChange))]
    private static BlockRainbowBall Build()
    {
        var view = CellLook.Block<BlockRainbowBall>(null, "Blocks/frame_red", "Elements/ball_red");
        // The name searched for is the last part of the frame's picture path, so the two must
        // change together.
        view.elementFrame = view.Node.Find("frame_red")?.Get<Image>();
        view.animator = view.elementIcon!.Node.Add(new ColourCycle { frame = view.elementFrame });
        return view;
    }
}
