using System.Globalization;

namespace Joinery.Game;

/// <summary>
/// The two road maps. Each has its own shape folder, number of shapes, piece height and road; every shape's road leaves
/// its piece at the middle of the top edge, heading straight up, where the next piece's road begins.
/// </summary>
internal sealed record MapStyle(int MapType, string Folder, int ShapeCount, float PieceHeight, int FewestNodes, int Turns, float Swing)
{
    public const string ComingSoonPath = "Prefabs/LevelMaps/PieceShape_ComingSoon";

    /// <summary>The first map: a sandy lane with gentle turns.</summary>
    public static readonly MapStyle Lane = new(1, "LevelMaps", 38, 2200, 9, 2, 300);

    /// <summary>The second map: a boardwalk with more turns and more nodes to a piece.</summary>
    public static readonly MapStyle Boardwalk = new(2, "LevelMaps2", 30, 2400, 11, 3, 330);

    /// <summary>The key rule names two shapes past the last one.</summary>
    private const int ExtraShapes = 2;

    private const int RoadSamples = 96;
    private const float RoadMargin = 380;

    public static MapStyle Of(int mapType) => mapType == 1 ? Lane : Boardwalk;

    public string ShapePath(string key) => $"Prefabs/{Folder}/{key}";

    /// <summary>Registers the shape templates of both maps, and the marker above the last level, once per game.</summary>
    public static void RegisterShapes()
    {
        if (Templates.Find(ComingSoonPath) is not null)
            return;
        foreach (var style in (MapStyle[])[Lane, Boardwalk])
        {
            for (var shape = 1; shape <= style.ShapeCount + ExtraShapes; shape++)
            {
                var road = style.Road(shape);
                Templates.Register(style.ShapePath(KeyOf(shape)), () => LevelMapPieceShape.Build(style, road));
            }
        }

        Templates.Register(ComingSoonPath, LevelMapPieceShape.BuildComingSoon);
    }

    public static string KeyOf(int shape) => LevelMapManager.ShapeKeyPrefix + shape.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of nodes on the road of a shape template.</summary>
    public static int NodeCountOf(Template template) => OfTemplate(template).Nodes.Count;

    private static RoadShape OfTemplate(Template template)
    {
        int shape = int.Parse(template.Name[(template.Name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
        var style = Templates.Find(Lane.ShapePath(template.Name)) == template ? Lane : Boardwalk;
        return style.Road(shape);
    }

    /// <summary>
    /// The road of one shape: a sum of sine waves, each held to zero slope at both ends, so that it meets its neighbours
    /// without a kink; and its nodes, evenly spaced along it from the bottom.
    /// </summary>
    public RoadShape Road(int shape)
    {
        float direction = shape % 2 == 0 ? 1 : -1;
        float main = direction * Swing * (0.75f + 0.25f * MapNoise.Unit(MapType, shape, 1));
        float wobble = Swing * 0.35f * (MapNoise.Unit(MapType, shape, 2) - 0.5f);
        float drift = Swing * 0.3f * (MapNoise.Unit(MapType, shape, 3) - 0.5f);
        var points = new Vector2[RoadSamples + 1];
        for (var i = 0; i <= RoadSamples; i++)
        {
            float u = (float)i / RoadSamples;
            float hold = MathF.Sin(MathF.PI * u);
            float x = hold * (main * MathF.Sin(Turns * MathF.PI * u) + wobble * MathF.Sin((Turns + 1) * MathF.PI * u)
                + drift * MathF.Sin(MathF.PI * u));
            points[i] = new Vector2(Math.Clamp(x, -RoadMargin, RoadMargin), u * PieceHeight);
        }

        int count = FewestNodes + shape % 3;
        return new RoadShape(points, SpreadAlong(points, count), PieceHeight);
    }

    private static List<Vector2> SpreadAlong(Vector2[] points, int count)
    {
        var lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);

        List<Vector2> nodes = [];
        var segment = 1;
        for (var k = 0; k < count; k++)
        {
            float along = lengths[^1] * (k + 0.5f) / count;
            while (lengths[segment] < along)
                segment++;
            float t = (along - lengths[segment - 1]) / (lengths[segment] - lengths[segment - 1]);
            nodes.Add(Vector2.Lerp(points[segment - 1], points[segment], t));
        }

        return nodes;
    }
}

/// <summary>A shape's road from the bottom centre of its piece, y up, and its nodes in level order.</summary>
internal sealed record RoadShape(Vector2[] Points, List<Vector2> Nodes, float Height)
{
    public float DistanceTo(Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 1; i < Points.Length; i++)
            best = Math.Min(best, DistanceToSegment(point, Points[i - 1], Points[i]));
        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }
}

/// <summary>Repeatable numbers for laying out scenery: the same piece always looks the same.</summary>
internal static class MapNoise
{
    public static float Unit(int a, int b, int c)
    {
        uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / (float)(1 << 24);
    }
}
