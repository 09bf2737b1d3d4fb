/*
 * Turns a square drawing of characters into a LevelSketch. Parse checks the shape, then visits the
 * cells row by row from the top left and gives each to Lay, which looks at the mark and, for
 * curtains and wide elements, at the marks around it. The marks with special handling are tested
 * first, then the three tables are tried in turn, and a mark found nowhere stops the parse with an
 * exception.
 */
namespace Joinery.Workshop;

/// <summary>
/// Boards drawn as text, one row a line, for the levels made by hand. A wide element is drawn by its top-left letter with
/// '+' in its other cells; a curtain by '|' down its column.
/// </summary>
public static class BoardText
{
    /// <summary>
    /// Case matters across the tables: 'b' is a blue block here, while 'B' is a barrel among the
    /// elements.
    /// </summary>
    private static readonly Dictionary<char, BlockColor> colours = new()
    {
        ['r'] = BlockColor.Red,
        ['b'] = BlockColor.Blue,
        ['g'] = BlockColor.Green,
        ['y'] = BlockColor.Yellow,
        ['o'] = BlockColor.Orange,
        ['p'] = BlockColor.Purple,
    };

    private static readonly Dictionary<char, BlockType> elements = new()
    {
        ['#'] = BlockType.Normal,
        ['*'] = BlockType.Star,
        ['M'] = BlockType.Magnet,
        ['C'] = BlockType.ColorChange,
        ['T'] = BlockType.TimerBomb,
        ['S'] = BlockType.SpecialBlock,
        ['D'] = BlockType.Dice,
        ['?'] = BlockType.Random,
        ['F'] = BlockType.FixedBlock,
        ['Y'] = BlockType.Toy,
        ['B'] = BlockType.Barrel,
        ['U'] = BlockType.FruitBasket,
        ['L'] = BlockType.LockBlock,
        ['K'] = BlockType.Key,
        ['H'] = BlockType.MagicHatStars,
        ['Z'] = BlockType.Sculpture,
        ['A'] = BlockType.PaintCan,
        ['X'] = BlockType.PaperBox,
        ['E'] = BlockType.IceBomb,
        ['W'] = BlockType.CrayonBox,
        ['V'] = BlockType.VinylRecords,
        ['O'] = BlockType.Mole,
        ['!'] = BlockType.SpecialBomb,
        ['%'] = BlockType.PigmentBlock,
        ['<'] = BlockType.JigsawPuzzle,
        ['>'] = BlockType.JigsawPuzzle,
        ['G'] = BlockType.SurpriseBox,
        ['I'] = BlockType.BubbleMachine,
        ['N'] = BlockType.CandyBox,
        ['P'] = BlockType.FlowerPot,
        ['R'] = BlockType.Pearl,
    };

    /// <summary>
    /// Each of these marks stands for a Normal block with the cover laid over it.
    /// </summary>
    private static readonly Dictionary<char, (CoverType Cover, int Layers)> covered = new()
    {
        ['1'] = (CoverType.Ice, 1),
        ['2'] = (CoverType.Ice, 2),
        ['Q'] = (CoverType.Bubble, 1),
        ['v'] = (CoverType.Vine, 1),
        ['w'] = (CoverType.Butterfly, 1),
        ['m'] = (CoverType.MusicNote, 1),
    };

    /// <summary>Lays the drawing into a sketch. 'q' is a bubble on an empty cell, 'h' an empty mole hole, '^' a spring block.</summary>
    public static LevelSketch Parse(int id, string[] rows, Action<BlockData>? setUp = null)
    {
        var side = rows.Length;
        if (rows.Any(row => row.Length != side))
            throw new ArgumentException($"Level {id}: the drawing is not square.");

        // Seeding from the id gives a level the same random sequence each time it is parsed.
        var sketch = new LevelSketch(id, side, [], new Random(id));
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
                Lay(sketch, rows, new Cell(x, y), setUp);
        }

        return sketch;
    }

    private static void Lay(LevelSketch sketch, string[] rows, Cell cell, Action<BlockData>? setUp)
    {
        var mark = rows[cell.Y][cell.X];
        // A curtain is laid once, from its top cell, so a '|' with another directly above it is
        // skipped. Two curtains that touch end to end therefore read as one.
        if (mark is '.' or '+' || mark == '|' && cell.Y > 0 && rows[cell.Y - 1][cell.X] == '|')
            return;

        if (mark == '|')
        {
            // Counts down to the first other mark or the bottom edge: '|' in rows 2 to 4 gives a
            // height of 3.
            var height = 0;
            while (cell.Y + height < rows.Length && rows[cell.Y + height][cell.X] == '|')
                height++;
            sketch.Curtain(cell, height);
        }
        else if (mark == '^')
            sketch.Spring(cell);
        else if (mark == 'q')
            sketch.Cover(cell, CoverType.Bubble, 1);
        else if (mark == 'h' || mark == 'O')
        {
            // Holes are kept as one number, x + y * side, which BoardSheet takes apart again:
            // column 3, row 2 on a side of 8 is 19.
            sketch.Record.MoleHoleList.Add(cell.X + cell.Y * rows.Length);
            if (mark == 'O')
                sketch.Put(cell, BlockType.Mole);
        }
        else if (colours.TryGetValue(mark, out var colour))
            sketch.Put(cell, BlockType.RandomColor, block => block.RandomColor = colour);
        else if (covered.TryGetValue(mark, out var cover))
        {
            sketch.Put(cell, BlockType.Normal);
            sketch.Cover(cell, cover.Cover, cover.Layers);
        }
        else if (elements.TryGetValue(mark, out var type))
        {
            // A '+' both to the right and below marks a two-by-two element. The bounds are tested
            // first, so a letter on the last row or column is read as a single cell.
            var wide = cell.X + 1 < rows.Length && cell.Y + 1 < rows.Length && rows[cell.Y][cell.X + 1] == '+' && rows[cell.Y + 1][cell.X] == '+';
            var block = wide ? sketch.PutWide(cell, type, 2) : sketch.Put(cell, type);
            if (type == BlockType.JigsawPuzzle)
                block.jigsawPuzzleDir = mark == '<' ? ArrowDirector.Left : ArrowDirector.Right;
            // Runs only for marks from the elements table; colours, covered blocks, decors and
            // moles never reach it.
            setUp?.Invoke(block);
        }
        else
            throw new ArgumentException($"Level {sketch.Record.Id}: '{mark}' at {cell} means nothing.");
    }
}
