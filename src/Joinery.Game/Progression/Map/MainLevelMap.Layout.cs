namespace Joinery.Game;

public sealed partial class MainLevelMap
{
    public const string PieceTemplatePath = "Prefabs/LevelMaps/LevelMapPiece";

    /// <summary>The roll button's place: at the right edge, above the home page's bottom bar.</summary>
    private static readonly Vector2 RollButtonPlace = new(440, -560);

    /// <summary>
    /// How far the road starts above the bottom of the screen, so that the first levels stand clear of the home page's
    /// bottom bar rather than behind it; the bar still hides the edge where the road begins.
    /// </summary>
    private const float UnderBottomBar = 180;

    /// <summary>How far above the road's last piece its plain ground fades into the picture.</summary>
    private const float SeamHeight = 150;

    /// <summary>A map that covers its parent. The home page lays its bars over it.</summary>
    public static MainLevelMap Create(Node parent) => Templates.Instantiate<MainLevelMap>(TemplatePath, parent);

    [Template(TemplatePath)]
    private static MainLevelMap Build()
    {
        var root = new Node("MainLevelMap").Stretched();
        var map = root.Add(new MainLevelMap
        {
            piecePrefab = Templates.Require(PieceTemplatePath),
            mapNodeSprites = [Sprite.Get("Map/node_green"), Sprite.Get("Map/node_wood")],
        });
        // The landscape's colour, with the picture's light and shade laid over it: one picture serves every landscape
        // untinted, which Skia draws on its fast path, and its plain parts are exactly the colour that the pieces end in.
        map.rollGround = root.AddFill(Color.White).Named("Background");
        map.rollImage = map.rollGround.Node.Child("Ground").Stretched().Add(new Image { Fit = ImageFit.Tile });
        var seam = map.rollGround.Node.Child("Seam");
        (seam.AnchorMin, seam.AnchorMax, seam.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
        seam.Size = seam.Size with { Y = SeamHeight };
        map.rollSeam = seam.Add(new MapGround());

        var view = root.Child("Viewport").Stretched(bottom: UnderBottomBar);
        var content = view.Child("Content");
        content.AnchorMin = Anchor.BottomLeft;
        content.AnchorMax = Anchor.BottomRight;
        content.Pivot = Anchor.Bottom;
        map.rollContent = content;
        map.scrollRect = view.Add(new ScrollView { Content = content });

        map.rollBtns = [MapRollButton.Build(root, Hue.Blue), MapRollButton.Build(root, Hue.Purple)];
        foreach (var button in map.rollBtns)
            button.Node.At(RollButtonPlace.X, RollButtonPlace.Y);
        root.Add(new MapTester { items = [.. map.rollBtns.Select(button => button.Node)] });

        map.mask = root.AddFill(Color.Clear).Named("Mask");
        map.mask.Node.Hittable = true;
        return map;
    }

    [Template(PieceTemplatePath)]
    private static LevelMapPiece BuildPiece()
    {
        var root = new Node("LevelMapPiece").Sized(Screen.CanvasSize.X, 0).Hidden();
        var piece = root.Add(new LevelMapPiece { locationTagPrefab = Templates.Require(LocationTag.TemplatePath) });
        piece.canvasNode = root.Child("Overlay").Stretched();
        return piece;
    }
}
