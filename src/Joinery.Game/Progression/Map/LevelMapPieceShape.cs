namespace Joinery.Game;

/// <summary>
/// The root of one piece shape: its ground, its scenery, its stretch of road and the nodes on it. The shape carries the
/// road; the piece that holds it dresses it in the scenery of its place on the map.
/// </summary>
public sealed class LevelMapPieceShape : Component
{
    public LevelMapRoad levelMapRoad = null!;
    public MapGround ground = null!;
    public MapRoadGraphic road = null!;

    /// <summary>Under the road: patches of grass, ponds, flowers.</summary>
    public Node groundLayer = null!;

    /// <summary>Over the road: trees and the like, nearer ones in front.</summary>
    public Node sceneryLayer = null!;

    /// <summary>The piece the scenery was laid out for; 0 before the first.</summary>
    public int dressedFor;

    internal RoadShape shape = null!;

    protected override void OnWake()
    {
        if (Node.Get<Image>() is { } preview)
            preview.Enabled = false;
    }

    /// <summary>Lays out the scenery of the piece's landscape, once for each piece that takes this shape.</summary>
    public void Dress(int pieceId)
    {
        if (dressedFor == pieceId)
            return;
        dressedFor = pieceId;
        MapScenery.Dress(this, pieceId);
    }

    internal static Node Build(MapStyle style, RoadShape shape)
    {
        var root = new Node().Sized(Screen.CanvasSize.X, shape.Height).Anchored(Anchor.Bottom, Anchor.Bottom);
        var piece = root.Add(new LevelMapPieceShape { shape = shape });
        piece.ground = root.Child("Ground").Stretched().Add(new MapGround());
        piece.groundLayer = root.Child("GroundLayer").Stretched();
        piece.road = root.Child("Road").Stretched().Add(new MapRoadGraphic { points = shape.Points, isBoardwalk = style == MapStyle.Boardwalk });
        piece.sceneryLayer = root.Child("Scenery").Stretched();

        var nodes = root.Child("Road Nodes").Stretched();
        piece.levelMapRoad = nodes.Add(new LevelMapRoad());
        foreach (var place in shape.Nodes)
        {
            var node = LevelMapNode.Build(nodes);
            node.Node.Anchored(Anchor.Bottom).At(place.X, place.Y);
            piece.levelMapRoad.levelMapNodes.Add(node);
        }

        return root;
    }

    /// <summary>The sign that stands above the last level.</summary>
    internal static Node BuildComingSoon()
    {
        var root = new Node("ComingSoon").Sized(400, 260);
        root.AddImage("Map/sign");
        root.AddText("map_coming_soon", Theme.OnWood with { Size = 50, Wrap = true }, 330, 110).At(0, 44);
        return root;
    }
}
