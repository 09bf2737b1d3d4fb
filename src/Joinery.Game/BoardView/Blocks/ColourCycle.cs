namespace Joinery.Game;

/// <summary>Turns a colour ball's picture through the level's colours while the ball has not settled on one.</summary>
public sealed class ColourCycle : Component
{
    private const float Step = 0.18f;

    private static readonly BlockColor[] Colours =
        [BlockColor.Red, BlockColor.Yellow, BlockColor.Green, BlockColor.Blue, BlockColor.Purple, BlockColor.Orange];

    /// <summary>Also the ball's frame, when it has one.</summary>
    public Image? frame;

    private Image? image;
    private float clock;
    private int index;

    protected override void OnWake() => image = Node.Get<Image>();

    protected override void OnFrame()
    {
        clock += Time.Delta;
        if (clock < Step)
            return;
        clock = 0;
        index = (index + 1) % Colours.Length;
        var name = Colours[index].ToString();
        image?.Sprite = SpriteAssetData.Instance.GetColorSprite(name) ?? image.Sprite;
        frame?.Sprite = SpriteAssetData.Instance.GetBlockFrameSprite(name) ?? frame.Sprite;
    }
}
