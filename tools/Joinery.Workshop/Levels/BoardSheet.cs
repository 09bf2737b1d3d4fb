/*
 * Lays boards out in a ten-column grid on one canvas, each with a title below it, and saves the
 * result as a PNG. Write works out the grid, each board's origin and its title, then leaves the
 * board to DrawBoard, which paints in layers from the tray up to the decors. SpriteOf turns a
 * block into a sprite name, and Sprite loads and draws it, keeping images in a static dictionary
 * that later calls share. A sprite that cannot be found is left out and the drawing goes on.
 */
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>Draws starting boards side by side with the game's own sprites, to judge how the levels look.</summary>
public static class BoardSheet
{
    private const int Cell = 22;
    private const int Gap = 14;
    private const int Label = 18;
    private const int Columns = 10;

    private static readonly SKColor Backdrop = new(0x55, 0x33, 0x1B);
    private static readonly SKColor Tray = new(0x3A, 0x22, 0x12);
    private static readonly SKColor Border = new(0x24, 0x16, 0x0C);
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    /// <summary>
    /// A null value records a sprite that was looked for and not found, so the search is not
    /// repeated.
    /// </summary>
    private static readonly Dictionary<string, SKImage?> sprites = [];

    public static void Write(IReadOnlyList<MainGameLevelData> levels, string path)
    {
        var tile = 10 * Cell + Gap;
        // Rounds up so that a part-filled last row gets its height: 11 levels give (11 + 9) / 10 =
        // 2 rows.
        var rows = (levels.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * tile + Gap, rows * (tile + Label) + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(Backdrop);
        using var face = SKTypeface.FromFile(Repository.PathOf("assets", "Fonts", "Latin.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(face, 14);
        using var text = new SKPaint { Color = SKColors.Wheat, IsAntialias = true };
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // A board narrower than ten cells is centred in its tile: a width of 8 shifts the
            // origin by (10 - 8) * 22 / 2 = 22 pixels both ways.
            var origin = new SKPoint(Gap + i % Columns * tile + (10 - level.Width) * Cell / 2f, Gap + i / Columns * (tile + Label) + (10 - level.Width) * Cell / 2f);
            DrawBoard(canvas, level, origin);
            var goals = string.Join(" ", level.Goals.Select(goal => $"{Short(goal.type)} {goal.total}"));
            var title = level.branchType == BranchType.Puzzle ? $"{level.Id}: {level.FixedWidgets.Count} pieces" : $"{level.Id}{(level.IsBoss ? " boss" : "")}: {goals}";
            canvas.DrawText(title, new SKPoint(Gap + i % Columns * tile, Gap + i / Columns * (tile + Label) + 10 * Cell + Label - 2), SKTextAlign.Left, font, text);
        }

        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static string Short(BlockType type) => type.ToString().Length > 7 ? type.ToString()[..7] : type.ToString();

    private static void DrawBoard(SKCanvas canvas, MainGameLevelData level, SKPoint origin)
    {
        using var tray = new SKPaint { Color = Tray };
        using var border = new SKPaint { Color = Border };
        SKRect Rect(int x, int y, int w = 1, int h = 1) => SKRect.Create(origin.X + x * Cell, origin.Y + y * Cell, w * Cell, h * Cell);
        canvas.DrawRect(Rect(0, 0, level.Width, level.Width), tray);
        // A hole is stored as x + y * width, so 19 on a board 8 wide is column 3, row 2. Holes are
        // drawn before blocks, so that a block can lie over one.
        foreach (var hole in level.MoleHoleList)
            Sprite(canvas, "Elements/mole_hole", Rect(hole % level.Width, hole / level.Width));
        foreach (var piece in level.FixedWidgets)
        {
            foreach (var cell in JigsawLine.CellsAt(piece, level.Width))
            {
                // Steps of 47 degrees keep consecutive indexes apart in hue: index 7 gives 329,
                // and index 8 wraps round to 376 - 360 = 16.
                using var fill = new SKPaint { Color = SKColor.FromHsl(piece.Index * 47 % 360, 55, 55) };
                canvas.DrawRect(Rect(cell.X, cell.Y), fill);
            }
        }

        foreach (var block in level.AllBlock)
        {
            // A size of zero counts as one cell, as an empty rectangle would show nothing.
            var wide = Math.Max(block.SizeW, 1);
            var rect = Rect(block.X, block.Y, wide, Math.Max(block.SizeH, 1));
            if (block.Type == BlockType.PuzzleBorder)
                canvas.DrawRect(rect, border);
            else if (block.Type != BlockType.None)
            {
                // Wood lies under the element's own sprite; a Normal block has a null sprite name
                // and shows the wood alone.
                Sprite(canvas, "Blocks/wood", rect);
                Sprite(canvas, SpriteOf(block), rect);
            }

            // Tested apart from the type, so a cover on a cell of type None is still drawn. Ice
            // layers are clamped to 1 or 2: 0 gives ice_1 and 3 gives ice_2.
            if (block.CoverType != CoverType.None)
                Sprite(canvas, "Covers/" + block.CoverType switch
                {
                    CoverType.Ice => $"ice_{Math.Clamp(block.CoverLayers, 1, 2)}",
                    CoverType.Bubble => "bubble_1",
                    CoverType.Vine => "vine",
                    CoverType.Butterfly => "butterfly",
                    _ => "music_note",
                }, rect);
        }

        foreach (var decor in level.AllDecors)
            Sprite(canvas, decor.Type == DecorType.Curtain ? "Decors/curtain" : "Decors/spring_block", Rect(decor.X, decor.Y, 1, Math.Max(decor.SizeH, 1)));
    }

    /// <summary>
    /// A type without an arm of its own gets a name made from its enum name, with an underscore
    /// before each later capital: TimerBomb becomes Elements/timer_bomb. A new type needs an arm
    /// only if its picture is named otherwise.
    /// </summary>
    private static string? SpriteOf(BlockData block) => block.Type switch
    {
        BlockType.Normal => null,
        BlockType.RandomColor => "Blocks/" + block.RandomColor.ToString().ToLowerInvariant(),
        BlockType.ColorChange => "Elements/ball_red",
        BlockType.PaintCan => "Elements/paint_can_" + block.RandomPaintColor.ToString().ToLowerInvariant(),
        BlockType.PigmentBlock => "Elements/pigment_" + block.RandomPaintColor.ToString().ToLowerInvariant(),
        BlockType.Dice => "Elements/dice_3",
        BlockType.Sculpture => "Elements/sculpture_4",
        BlockType.PaperBox => "Elements/paper_box_4",
        BlockType.CandyBox => "Elements/candy_box_1",
        BlockType.Pearl => "Elements/pearl_shut",
        BlockType.JigsawPuzzle => "Elements/jigsaw_half",
        BlockType.MagicHatStars => "Elements/magic_hat",
        BlockType.VinylRecords => "Elements/vinyl",
        BlockType.SpecialBlock => "Elements/special",
        BlockType.LockBlock => "Elements/lock",
        BlockType.FixedBlock => "Elements/fixed",
        var type => "Elements/" + string.Concat(type.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString())),
    };

    private static void Sprite(SKCanvas canvas, string? name, SKRect rect)
    {
        if (name == null)
            return;
        if (!sprites.TryGetValue(name, out var image))
            sprites[name] = image = Assets.FindFile("Sprites/" + name, ".png") is { } file ? SKImage.FromEncodedData(file) : null;
        if (image != null)
            canvas.DrawImage(image, rect, Sampling);
    }
}
