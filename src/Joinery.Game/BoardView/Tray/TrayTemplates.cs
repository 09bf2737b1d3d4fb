/*
 * Builds the node trees for the tray's pieces, tiles and shadows. Each method with a Template
 * attribute makes one tree under a key, by which other code finds and instantiates it, as
 * WidgetBase.CreateShadow does for the drop shadow and its cells. The tile methods differ in their
 * part number and the tile shadows in their pivot, while Tile and TileShadow do the shared work.
 * Child names and order matter, since WidgetBase relies on both.
 */
namespace Joinery.Game;

/// <summary>The templates of the tray: a piece, its drop shadow, the tiles of its tray look and the preview group.</summary>
internal static class TrayTemplates
{
    private const float Cell = CellLook.Cell;
    private const float IconSize = 80, RimSize = Cell;
    private const float TileShadowWidth = 141, TileShadowHeight = 110, TileShadowAlpha = 0.55f;
    private const float DropShadowAlpha = 0.55f;

    [Template(WidgetGenerator.WidgetTemplate)]
    private static WoodyWidget Piece()
    {
        var node = new Node("WoodyWidget");
        // The root takes the press for the whole piece; the tiles built below ignore the pointer
        // and so leave it to the root.
        node.Hittable = true;
        var piece = node.Add(new WoodyWidget());
        // WidgetBase.Init looks for children named Static and Move when these fields are null, so
        // keep names and fields in step.
        piece.staticChildRectTransform = node.Child("Static");
        piece.moveChildRectTransform = node.Child("Move");
        return piece;
    }

    [Template(WidgetBase.ShadowTemplate)]
    private static WidgetShadow Shadow()
    {
        var node = new Node("WidgetShadow");
        node.IgnoresPointer = true;
        // This must stay the first child, because WidgetBase.CreateShadow puts the cell images
        // under Children[0].
        node.Child("Tiles");
        var shadow = node.Add(new WidgetShadow());
        shadow.staticChildRectTransform = node.Child("Static");
        shadow.moveChildRectTransform = node.Child("Move");
        // The shadow starts invisible, so creating it at pointer-down shows nothing until its
        // alpha is raised.
        node.Alpha = 0;
        return shadow;
    }

    /// <summary>Where one cell of a held piece would land: a dark socket in the board.</summary>
    [Template(WidgetBase.BlockShadowTemplate)]
    private static Image BlockShadow()
    {
        var image = new Node("BlockShadow").Sized(Cell, Cell).Add(new Image { Sprite = Sprite.Find("Blocks/preview") });
        image.Alpha = DropShadowAlpha;
        image.Node.IgnoresPointer = true;
        return image;
    }

    [Template(WoodBuilder.PreviewTemplate)]
    private static Node PreviewGroup()
    {
        var node = new Node("EliminateList");
        node.IgnoresPointer = true;
        return node;
    }

    /// <summary>
    /// The part numbers 0 to 4 match those that CreateBottomStaticWoodyBlock.TileIndex works out
    /// from a tile's name, so change them together.
    /// </summary>
    [Template(GameAssetLoader.Folder + WoodyBlockStatic.Left)]
    private static WoodyBlockStatic LeftTile() => Tile(0);

    [Template(GameAssetLoader.Folder + WoodyBlockStatic.MidLeft)]
    private static WoodyBlockStatic MidLeftTile() => Tile(1);

    [Template(GameAssetLoader.Folder + WoodyBlockStatic.MidRight)]
    private static WoodyBlockStatic MidRightTile() => Tile(2);

    [Template(GameAssetLoader.Folder + WoodyBlockStatic.Mid)]
    private static WoodyBlockStatic MidTile() => Tile(3);

    [Template(GameAssetLoader.Folder + WoodyBlockStatic.Right)]
    private static WoodyBlockStatic RightTile() => Tile(4);

    /// <summary>
    /// A pivot x of 0 places this shadow by its left edge; the right one uses 1.
    /// </summary>
    [Template(GameAssetLoader.Folder + "LeftShadow")]
    private static Image LeftShadow() => TileShadow(new Vector2(0, 0.5f));

    [Template(GameAssetLoader.Folder + "RightShadow")]
    private static Image RightShadow() => TileShadow(new Vector2(1, 0.5f));

    /// <summary>A tray tile: wood, and over it a backing, the element's rim and its icon, all off until skinned.</summary>
    private static WoodyBlockStatic Tile(int part)
    {
        var node = new Node("Tile").Sized(Cell, Cell);
        node.IgnoresPointer = true;
        var tile = node.Add(new WoodyBlockStatic());
        tile.blockImage = Layer(node, "Wood", SpriteAssetData.Instance.GetNormalColorBlock(part), Cell);
        tile.dieFrameImage = Layer(node, "Backing", null, Cell);
        // As a child of the backing, the die shows and hides with it. Its size is a start value
        // that the skinner's Element method sets again.
        tile.dieImage = Layer(tile.dieFrameImage.Node, "Die", null, 75);
        tile.elementImageParent = Layer(node, "Frame", null, RimSize);
        tile.elementImage = Layer(node, "Icon", null, IconSize);
        // The backing's own image is off even when its node is on, so the node serves as a holder
        // for the die.
        tile.dieFrameImage.Enabled = false;
        tile.dieFrameImage.Node.Active = tile.elementImageParent.Node.Active = tile.elementImage.Node.Active = false;
        return tile;
    }

    private static Image Layer(Node parent, string name, Sprite? sprite, float size)
    {
        var image = parent.Child(name).Sized(size, size).Add(new Image { Sprite = sprite });
        image.Node.IgnoresPointer = true;
        return image;
    }

    private static Image TileShadow(Vector2 pivot)
    {
        var node = new Node("TileShadow").Sized(TileShadowWidth, TileShadowHeight);
        node.Pivot = pivot;
        node.IgnoresPointer = true;
        var image = node.Add(new Image { Sprite = Sprite.Find("Blocks/shadow") });
        image.Alpha = TileShadowAlpha;
        return image;
    }
}
