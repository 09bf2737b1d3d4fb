namespace Joinery.Game;

/// <summary>
/// A small picture of the jigsaw level that the line's entry leads to: its frame and the gap to fill, the figure and its
/// door on the bridge, and the level's first piece hovering over where it belongs. It is drawn anew each time it shows.
/// </summary>
public sealed class JigsawPreview : Component
{
    private const float PictureCell = JigsawCell.PictureCell;
    private const float HoverHeight = 0.35f * PictureCell;
    private const float HoverTime = 0.7f;

    /// <summary>The jigsaw line's boards are ten cells wide.</summary>
    private const int BoardWidth = 10;

    /// <summary>The room the picture has, in its parent's units.</summary>
    public Vector2 room = new(680, 480);

    /// <summary>The level drawn last; 0 before the first.</summary>
    public int Level { get; private set; }

    protected override void OnEnable() => Draw(JigsawDataManager.Instance.EntryLevel);

    /// <summary>Draws a level; a level without a file shows a frame without a gap.</summary>
    public void Draw(int level)
    {
        Level = level;
        Node.DestroyChildren();
        var data = GameDataSave.LoadMainGameLevelData(level, BranchType.Puzzle);
        int width = data is { Width: > 0 } ? data.Width : BoardWidth;
        var frame = new bool[width, width];
        foreach (var block in data?.AllBlock ?? [])
        {
            if (block.Type == BlockType.PuzzleBorder && block.X >= 0 && block.X < width && block.Y >= EhPuzzleBorder.BridgeRows && block.Y < width)
                frame[block.X, block.Y] = true;
        }

        // From the bridge's lower row down to one row of frame below the gap, so that the gap is drawn as large as it can.
        int top = EhPuzzleBorder.BridgeRows - 1, last = width - 1;
        if (data is not null)
        {
            var gapRows = Enumerable.Range(EhPuzzleBorder.BridgeRows, width - EhPuzzleBorder.BridgeRows)
                .Where(y => Enumerable.Range(0, width).Any(x => !frame[x, y])).ToList();
            if (gapRows.Count > 0)
                last = Math.Min(width - 1, gapRows[^1] + 1);
        }

        int rows = last - top + 1;
        var board = Node.Child("Board").Scaled(Math.Min(room.X / width, room.Y / (rows + 0.6f)) / PictureCell);
        Vector2 At(int x, int y) => new((x - (width - 1) / 2f) * PictureCell, ((rows - 1) / 2f - (y - top) - 0.3f) * PictureCell);

        for (var y = top; y <= last; y++)
        {
            for (var x = 0; x < width; x++)
            {
                bool walnut = data is null ? y >= EhPuzzleBorder.BridgeRows : frame[x, y];
                var at = At(x, y);
                board.AddImage(walnut ? "Jigsaw/border" : "Board/cell").At(at.X, at.Y);
            }
        }

        // The door and the figure stand on the bridge's lower row, at its two ends, as they do on the board.
        var bridge = At(0, top).Y - PictureCell / 2;
        Stand(board, "Jigsaw/door", At(0, top).X, bridge);
        Stand(board, "Jigsaw/granny_stand", At(width - 1, top).X, bridge).Node.Scale = new Vector2(-1, 1);

        if (data?.FixedWidgets is [var first, ..])
            Hover(board, first, width, At);
    }

    private static Image Stand(Node board, string sprite, float x, float floor)
    {
        var image = board.AddImage(sprite);
        image.Node.At(x, floor + image.Node.Size.Y / 2);
        return image;
    }

    /// <summary>The piece, a little above its place, bobbing as if about to drop in.</summary>
    private static void Hover(Node board, WidgetDataModel piece, int width, Func<int, int, Vector2> at)
    {
        var shape = piece.GetConfig();
        if (shape.Length == 0)
            return;
        var (fi, fj) = PuzzleTrayLayout.FirstFilled(shape);
        int row = piece.HintIndex / width - fi, left = piece.HintIndex % width - fj;
        var cells = board.Child("Piece");
        for (var i = 0; i < shape.Length; i++)
        {
            for (var j = 0; j < shape[i].Length; j++)
            {
                if (shape[i][j] != 1)
                    continue;
                var place = at(left + j, row + i);
                cells.AddImage("Blocks/wood").At(place.X, place.Y);
            }
        }

        cells.At(0, HoverHeight);
        cells.TweenAnchoredY(HoverHeight + PictureCell / 4, HoverTime).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);
    }
}
