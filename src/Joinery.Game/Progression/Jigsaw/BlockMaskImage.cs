using System.Runtime.InteropServices;

namespace Joinery.Game;

/// <summary>
/// A white picture that is opaque exactly over the cells of a shape, inset by a thin margin along every edge that faces an
/// empty cell and notched at every inner corner, so that neighbouring pieces show a fine seam. It lies under a jigsaw
/// piece's cells, and over the frame of a jigsaw board.
/// </summary>
public sealed partial class BlockMaskImage : Component
{
    public const int GridSize = 120;
    public const float BaseScale = 0.55f;
    public const float PixelsPerUnit = 4;

    private const uint Opaque = 0xFFFFFFFF;
    private const uint Clear = 0x00FFFFFF;

    public int blocksMaxCount = 5;
    public int padding = 2;
    public float uIScale;
    public Dictionary<int, CornerInfo> cornerInfosDic = [];
    public Image image = null!;
    public Node rectTransform => Node;

    /// <summary>Draws the mask of a piece's shape, or of any grid in a piece record, for a board of that cell size.</summary>
    /// <param name="isSetAsFirstSibling">A piece's: under its cells, at the tray's scale.</param>
    public void Setup(float blockSize, WidgetDataModel widgetDataModel, int maxCount, bool isSetAsFirstSibling) =>
        Setup(blockSize, widgetDataModel.GetConfig(), maxCount, isSetAsFirstSibling);

    public void Setup(float blockSize, int[][] grid, int maxCount, bool isSetAsFirstSibling)
    {
        blocksMaxCount = maxCount;
        uIScale = blockSize / GridSize;
        image = Node.GetOrAdd<Image>();
        Node.Scale = new Vector2(uIScale);
        if (isSetAsFirstSibling)
        {
            Node.SendToBack();
            Node.Scale *= BaseScale;
        }

        cornerInfosDic = GetCornerInfo(grid);
        var (side, pixels) = CreateMaskPixels(grid, blocksMaxCount, padding);
        image.Sprite = Sprite.FromPixels(side, side, pixels, PixelsPerUnit);
        Node.Size = new Vector2(side);
        Node.Active = true;
    }

    public void OnBeganDrag() { }

    public void OnEndDrag() { }

    /// <summary>Marks, by cell key (column + row × columns), the corners at which a shape turns inward.</summary>
    public static Dictionary<int, CornerInfo> GetCornerInfo(int[][] grid)
    {
        int rows = grid.Length, columns = rows > 0 ? grid[0].Length : 0;
        bool Filled(int r, int c) => grid[r][c] == 1;
        var corners = new Dictionary<int, CornerInfo>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                corners[c + r * columns] = new CornerInfo
                {
                    leftTop = r > 0 && c > 0 && Filled(r - 1, c) && Filled(r, c - 1) && !Filled(r - 1, c - 1),
                    rightTop = r > 0 && c < columns - 1 && Filled(r - 1, c) && Filled(r, c + 1) && !Filled(r - 1, c + 1),
                    leftBottom = r < rows - 1 && c > 0 && Filled(r + 1, c) && Filled(r, c - 1) && !Filled(r + 1, c - 1),
                    rightBottom = r < rows - 1 && c < columns - 1 && Filled(r + 1, c) && Filled(r, c + 1) && !Filled(r + 1, c + 1),
                };
            }
        }

        return corners;
    }

    /// <summary>
    /// The mask's straight RGBA pixels, top row first, on a square of <paramref name="boxCells"/> cells with the shape at its
    /// centre. Each filled cell is filled whole, less the margin on every side that faces an empty cell or the box's edge,
    /// and less a margin-sized square at each inner corner.
    /// </summary>
    public static (int Side, byte[] Rgba) CreateMaskPixels(int[][] grid, int boxCells, int padding)
    {
        int side = boxCells * GridSize;
        int rows = grid.Length, columns = rows > 0 ? grid[0].Length : 0;
        int startX = side / 2 - columns * GridSize / 2, startY = side / 2 - rows * GridSize / 2;
        var inner = new Rectangle(startX + padding, startY + padding, columns * GridSize - 2 * padding, rows * GridSize - 2 * padding);
        var pixels = new uint[side * side];
        Array.Fill(pixels, Clear);
        var corners = GetCornerInfo(grid);
        bool Empty(int r, int c) => grid[r][c] != 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (Empty(r, c))
                    continue;
                int cx = startX + c * GridSize, cy = startY + r * GridSize;
                int left = c > 0 && Empty(r, c - 1) ? padding : 0, right = c < columns - 1 && Empty(r, c + 1) ? padding : 0;
                int top = r > 0 && Empty(r - 1, c) ? padding : 0, bottom = r < rows - 1 && Empty(r + 1, c) ? padding : 0;
                int x0 = Math.Max(cx + left, inner.X), x1 = Math.Min(cx + GridSize - right, inner.X + inner.Width);
                int y0 = Math.Max(cy + top, inner.Y), y1 = Math.Min(cy + GridSize - bottom, inner.Y + inner.Height);
                Fill(pixels, side, x0, y0, x1, y1, Opaque);

                var corner = corners[c + r * columns];
                if (corner.leftTop)
                    Fill(pixels, side, cx, cy, cx + padding, cy + padding, Clear);
                if (corner.rightTop)
                    Fill(pixels, side, cx + GridSize - padding, cy, cx + GridSize, cy + padding, Clear);
                if (corner.leftBottom)
                    Fill(pixels, side, cx, cy + GridSize - padding, cx + padding, cy + GridSize, Clear);
                if (corner.rightBottom)
                    Fill(pixels, side, cx + GridSize - padding, cy + GridSize - padding, cx + GridSize, cy + GridSize, Clear);
            }
        }

        return (side, MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray());
    }

    private static void Fill(uint[] pixels, int side, int x0, int y0, int x1, int y1, uint value)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, side);
        y1 = Math.Min(y1, side);
        for (int y = y0; y < y1; y++)
            pixels.AsSpan(y * side + x0, Math.Max(x1 - x0, 0)).Fill(value);
    }
}
