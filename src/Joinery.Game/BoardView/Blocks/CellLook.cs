namespace Joinery.Game;

/// <summary>
/// How a cell view is put together: a soft shadow under it, the block's wood, an optional rim, the element's picture and
/// the glow of the line-clear preview. Views are built for a cell of 94; pictures are drawn for 118.
/// </summary>
internal static class CellLook
{
    public const float Cell = BoardZone.TEN_WOODY_WIDTH;
    public const float Art = BoardZone.EIGHT_WOODY_WIDTH;
    public const float K = Cell / Art;

    private const float ShadowSize = 150, ShadowDrop = 10;

    public static Node Root(string name)
    {
        var node = new Node(name).Sized(Cell, Cell);
        node.IgnoresPointer = true;
        return node;
    }

    /// <summary>A picture at its drawn size, scaled to the cell.</summary>
    public static Image Picture(Node parent, string sprite, float x = 0, float y = 0, string? name = null)
    {
        var picture = Sprite.Find(sprite);
        var image = parent.AddImage(picture ?? Sprite.Get("Blocks/wood"));
        var size = (picture?.Size ?? new Vector2(Art)) * K;
        image.Node.Sized(size.X, size.Y).At(x * K, y * K).Named(name ?? sprite[(sprite.LastIndexOf('/') + 1)..]);
        image.Node.IgnoresPointer = true;
        return image;
    }

    /// <summary>A view with its shadow, wood and glow, and the pictures given above the wood; the last is its icon.</summary>
    public static T Block<T>(string? plate, params string[] layers)
        where T : BaseBlock, new()
    {
        var node = Root(typeof(T).Name);
        var view = node.Add(new T());
        var shadow = Picture(node, "Blocks/shadow", 0, -ShadowDrop, "Shadow");
        shadow.Node.Sized(ShadowSize * K, ShadowSize * K);
        view.shadowObject = shadow.Node;
        shadow.Node.Active = false;
        Image? top = plate is null ? null : Picture(node, plate, name: "Plate");
        foreach (var layer in layers)
            top = Picture(node, layer);

        view.elementIcon = top;
        AddGlow(node);
        return view;
    }

    /// <summary>The highlight over a block that the held piece would clear.</summary>
    public static void AddGlow(Node node)
    {
        var glow = Picture(node, "Blocks/highlight", name: "Glow");
        glow.Additive = true;
        glow.Node.Active = false;
        node.Add(new PreviewGlow { glow = glow });
    }

    /// <summary>A count in white with a dark outline, as the bombs and the pearl show it.</summary>
    public static Label Count(Node parent, float x, float y, float size, Color color)
    {
        var label = parent.Child("Count").Sized(80 * K, 60 * K).At(x * K, y * K).Add(new Label
        {
            FontSize = size * K,
            Color = color,
            Outline = Color.Hex(0x3A1E0C),
        });
        label.Node.IgnoresPointer = true;
        return label;
    }
}

