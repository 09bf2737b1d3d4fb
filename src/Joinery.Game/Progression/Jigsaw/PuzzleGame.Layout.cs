namespace Joinery.Game;

public sealed partial class PuzzleGame
{
    /// <summary>The tray's frame: as wide as the board's, and tall enough that its well holds a column of six cells.</summary>
    private const float TrayWidth = 1060;
    private const float TrayHeight = 430;

    /// <summary>The tray picture's well lies this far inside its edges, left and right.</summary>
    private const float TrayWellInset = 48;

    /// <summary>Under the board, its top where the main game's tray has its top.</summary>
    private const float TrayTop = -512;

    private const float ButtonSize = 140;
    private const float ButtonSpacing = 240;

    /// <summary>The tray's column of six cells stands in the middle of its well.</summary>
    private static readonly float TrayCentreY = TrayTop - TrayHeight / 2;

    /// <summary>Where the tray's first column has its bottom-left corner: a little in from the well's left edge.</summary>
    private static readonly Vector2 TrayCorner = new(-TrayWidth / 2 + TrayWellInset + 12, TrayCentreY - 6 * 51.7f / 2);

    /// <summary>The buttons stand in a row below the tray, as the main game's props do.</summary>
    private static readonly float ButtonsY = TrayTop - TrayHeight - 92;

    /// <summary>The paid hint, and the button that sends every piece back to the tray.</summary>
    public GameButton? hintButton;
    public GameButton? resetButton;

    /// <summary>The tray the pieces lie in.</summary>
    public Image? trayImage;

    /// <summary>
    /// The controller with its layers: hint outlines over the board's cells, the tray with its pieces and their shadows
    /// below the board, and the return and hint buttons under the tray.
    /// </summary>
    public static PuzzleGame AddTo(BoardZone board)
    {
        var root = board.Node;
        var game = root.Add(new PuzzleGame { borderMaskImagePrefab = Templates.Require(JIgsawBlockMaskImagePool.LevelMaskPath) });
        game.hintShadowContainer = board.woodParentRect.Child("JigsawHints").Stretched();
        game.hintShadowContainer.IgnoresPointer = true;
        game.trayImage = root.AddImage("Board/tray").Sized(TrayWidth, TrayHeight).At(0, TrayCentreY).Named("JigsawTrayFrame");
        game.trayImage.Node.IgnoresPointer = true;
        game.widgetShadowContainer = root.Child("JigsawShadows");
        game.widgetContainer = root.Child("JigsawTray");
        game.createPositon = game.widgetContainer.Child("TrayCorner").At(TrayCorner.X, TrayCorner.Y);

        var reset = game.resetButton = root.AddIconButton("Icons/replay", Hue.Blue, ButtonSize).At(-ButtonSpacing / 2, ButtonsY);
        reset.Clicked += game.OnClickReset;

        var hint = game.hintButton = root.AddIconButton("Icons/hint", Hue.Gold, ButtonSize).At(ButtonSpacing / 2, ButtonsY);
        hint.Node.AddPriceTag(HintCost).At(0, -ButtonSize * 0.54f);
        hint.Clicked += () => game.OnClickHintBtn(isGuide: false);

        game.puzzleLevelTxt = root.AddLabel(Theme.OnWood with { Size = 44 }, 250, 70).At(-390, ButtonsY);
        return game;
    }
}
