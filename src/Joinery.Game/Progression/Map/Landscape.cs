namespace Joinery.Game;

/// <summary>The scenery that the road runs through. The map climbs from one to the next, and round again.</summary>
internal sealed record Landscape(
    Color Ground, Color Patch, Color Tuft, Color RoadEdge, Color RoadFill, string[] Big, string[] Small, string Pond, string[] Bits)
{
    /// <summary>How many pieces one landscape lasts.</summary>
    public const int Pieces = 10;

    /// <summary>Where, from the bottom of the last piece of a landscape, its colours start to turn into the next one's.</summary>
    public const float BlendFrom = 0.35f;

    public static readonly Landscape[] All =
    [
        new(Color.Hex(0x8CCB55), Color.Hex(0xA9DD70), Color.Hex(0x5E9E3A), Color.Hex(0x5A9B36), Color.Hex(0xF4DEAF),
            ["Map/tree", "Map/tree_grove"], ["Map/tree_small", "Map/bush"], "Map/pond", ["Map/flower", "Map/flowers", "Map/tuft", "Map/tuft"]),
        new(Color.Hex(0xC4C25A), Color.Hex(0xD8D474), Color.Hex(0x8C8830), Color.Hex(0x8A8430), Color.Hex(0xF2DAA4),
            ["Map/tree_autumn", "Map/tree_small_autumn"], ["Map/mushroom", "Map/bush"], "Map/pond", ["Map/leaves", "Map/tuft"]),
        new(Color.Hex(0xEDC784), Color.Hex(0xF7DBA6), Color.Hex(0xC79A56), Color.Hex(0xC08848), Color.Hex(0xFFF0D0),
            ["Map/cactus"], ["Map/cactus_small", "Map/rocks"], "Map/oasis", ["Map/pebble", "Map/tuft"]),
        new(Color.Hex(0xE1EEF7), Color.Hex(0xFFFFFF), Color.Hex(0xA9C4D8), Color.Hex(0x9BB5CA), Color.Hex(0xD8C29A),
            ["Map/pine"], ["Map/pine_small", "Map/snowman"], "Map/ice_pond", ["Map/snowflake", "Map/tuft"]),
    ];

    /// <summary>The landscape of a piece, by its id.</summary>
    public static Landscape Of(int pieceId) => All[(pieceId - 1) / Pieces % All.Length];

    /// <summary>Whether a bit of scenery is a white shape to be tinted.</summary>
    public static bool IsTinted(string sprite) => sprite is "Map/tuft" or "Map/snowflake";
}
