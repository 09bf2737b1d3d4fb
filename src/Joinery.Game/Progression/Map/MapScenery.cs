namespace Joinery.Game;

/// <summary>Lays out a piece's scenery from its id, so that a piece always looks the same and no two pieces look alike.</summary>
internal static class MapScenery
{
    private const float HalfWidth = 540;
    private const float Edge = 60;
    private const int Tries = 200;

    /// <summary>How high above its foot a standing thing's crown is centred, at full size: it must not hide the road either.</summary>
    private const float BigCrown = 120;
    private const float SmallCrown = 70;

    /// <summary>Nothing that stands grows left of this, where the home page's column of buttons hangs over the map.</summary>
    private const float ButtonColumn = -370;

    private static readonly Item[] Plan =
    [
        new(Kind.Patch, 10, 0, 0),
        new(Kind.Pond, 1, 250, 260),
        new(Kind.Big, 11, 160, 150),
        new(Kind.Small, 9, 120, 100),
        new(Kind.Bit, 40, 90, 34),
    ];

    private enum Kind { Patch, Pond, Big, Small, Bit }

    public static void Dress(LevelMapPieceShape piece, int pieceId)
    {
        var here = Landscape.Of(pieceId);
        var next = Landscape.Of(pieceId + 1);
        float turnsAt = here == next ? 1 : Landscape.BlendFrom;
        piece.ground.Paint(here.Ground, next.Ground, turnsAt);
        piece.road.Paint(here.RoadEdge, here.RoadFill, next.RoadEdge, next.RoadFill, turnsAt);

        piece.groundLayer.DestroyChildren();
        piece.sceneryLayer.DestroyChildren();
        List<(Vector2 At, float Room)> taken = [];
        List<(Node Node, float Y)> standing = [];
        var draw = 0;
        foreach (var item in Plan)
        {
            var placed = 0;
            for (var attempt = 0; attempt < Tries && placed < item.Count; attempt++)
            {
                var at = new Vector2(
                    (MapNoise.Unit(pieceId, draw, 11) * 2 - 1) * (HalfWidth - Edge),
                    Edge * 2 + MapNoise.Unit(pieceId, draw, 12) * (piece.shape.Height - Edge * 4));
                int pick = (int)(MapNoise.Unit(pieceId, draw, 13) * 1000);
                float size = 0.8f + 0.35f * MapNoise.Unit(pieceId, draw, 14);
                draw++;
                if (!Fits(piece.shape, taken, at, item, size))
                    continue;
                placed++;
                taken.Add((at, item.Room * size));
                var node = Place(piece, here, item.Kind, pick, size, at);
                if (item.Kind is Kind.Big or Kind.Small)
                    standing.Add((node, at.Y));
            }
        }

        // Higher up is further away: draw it first.
        foreach (var (node, _) in standing.OrderByDescending(entry => entry.Y))
            node.BringToFront();
    }

    private static bool Fits(RoadShape shape, List<(Vector2 At, float Room)> taken, Vector2 at, Item item, float size)
    {
        if (item.Kind == Kind.Patch)
            return true;
        float crown = item.Kind switch { Kind.Big => BigCrown, Kind.Small => SmallCrown, _ => 0 };
        if (crown > 0 && at.X < ButtonColumn)
            return false;
        return shape.DistanceTo(at) >= item.Clearance * size
            && (crown == 0 || shape.DistanceTo(at + new Vector2(0, crown * size)) >= item.Clearance * size)
            && taken.TrueForAll(other => Vector2.Distance(other.At, at) >= Math.Max(other.Room, item.Room * size));
    }

    private static Node Place(LevelMapPieceShape piece, Landscape here, Kind kind, int pick, float size, Vector2 at)
    {
        var (layer, sprite) = kind switch
        {
            Kind.Patch => (piece.groundLayer, "Map/patch"),
            Kind.Pond => (piece.groundLayer, here.Pond),
            Kind.Big => (piece.sceneryLayer, here.Big[pick % here.Big.Length]),
            Kind.Small => (piece.sceneryLayer, here.Small[pick % here.Small.Length]),
            _ => (piece.groundLayer, here.Bits[pick % here.Bits.Length]),
        };
        var image = layer.AddImage(sprite);
        image.Node.Anchored(Anchor.Bottom).At(at.X, at.Y).Scaled(kind == Kind.Patch ? size * 1.3f : size);
        if (pick % 2 == 1 && kind is Kind.Big or Kind.Small)
            image.Node.Scale = image.Node.Scale with { X = -image.Node.Scale.X };
        if (kind == Kind.Pond)
            image.Node.Add(new MapDecoration { key = sprite, image = image });
        if (kind == Kind.Patch)
            image.Color = here.Patch.WithAlpha(0.55f);
        else if (Landscape.IsTinted(sprite))
            image.Color = here.Tuft;
        return image.Node;
    }

    /// <summary>So many of a kind, kept this far from the road and from each other (at full size).</summary>
    private readonly record struct Item(Kind Kind, int Count, float Clearance, float Room);
}
