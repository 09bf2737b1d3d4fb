namespace Joinery.Game;

public sealed partial class PuzzleGame
{
    /// <summary>The paid hint, and the button that sends every piece back to the tray.</summary>
    public GameButton? hintButton;
    public GameButton? resetButton;

    /// <summary>Below a board of 940: where the tray's first column has its bottom-left corner.</summary>
    private static readonly Vector2 TrayCorner = new(-500, -500 - 6 * 51.7f - 20);

    /// <summary>
    /// The controller with its layers: hint outlines over the board's cells, the tray and its shadows below the board,
    /// and the hint and return buttons beside the tray.
    /// </summary>
    public static PuzzleGame AddTo(BoardZone board)
    {
        var root = board.Node;
        var game = root.Add(new PuzzleGame { borderMaskImagePrefab = Templates.Require(JIgsawBlockMaskImagePool.LevelMaskPath) });
        game.hintShadowContainer = board.woodParentRect.Child("JigsawHints").Stretched();
        game.hintShadowContainer.IgnoresPointer = true;
        game.widgetShadowContainer = root.Child("JigsawShadows");
        game.widgetContainer = root.Child("JigsawTray");
        game.createPositon = game.widgetContainer.Child("TrayCorner").At(TrayCorner.X, TrayCorner.Y);

        var hint = game.hintButton = root.AddPriceButton(null, HintCost, Hue.Gold, 200, 120).At(420, TrayCorner.Y - 90);
        hint.Face.AddIcon("Icons/hint", 56, Theme.Ink).At(-40, 40);
        hint.Clicked += () => game.OnClickHintBtn(isGuide: false);
        var reset = game.resetButton = root.AddIconButton("Icons/replay", Hue.Maple, 110).At(220, TrayCorner.Y - 90);
        reset.Clicked += game.OnClickReset;
        game.puzzleLevelTxt = root.AddLabel(Theme.OnWood, 400, 70).At(-320, TrayCorner.Y - 90);
        return game;
    }
}
