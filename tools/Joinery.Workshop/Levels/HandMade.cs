/*
 * Turns a table of text drawings into level data. Levels walks the table in order and hands each
 * entry to Make, which parses the board, adds goals and deals to the sketch, finishes it, and then
 * sets what the text cannot say through the entry's Extra. Piece reads the opening tray last. The
 * work is deferred: a mistake in an entry shows only when the result is enumerated, and
 * enumerating again runs Make again for each entry.
 */
namespace Joinery.Workshop;

/// <summary>
/// The levels drawn by hand: the first thirty, and each level that shows the player something new. A tutorial level deals
/// its own pieces first; the first of them, carrying the element of the first goal, goes where the tutorial's hand shows.
/// </summary>
public static class HandMade
{
    /// <summary>
    /// Covers the unbroken run of ids 1 to 30 at the head of the table, not the table's length. The
    /// entries after it have scattered ids, and adding one of those leaves this number as it is.
    /// </summary>
    public const int Count = 30;

    /// <summary>One drawn level. Goals read "Star 6, ColorChange:Red 3"; deals read "Star 1 2; Key 2"; pieces read "2r1 3 10".</summary>
    private sealed record Drawn(int Id, string Goals, string[] Board, string Deal = "", string Pieces = "", Action<MainGameLevelData>? Extra = null)
    {
        /// <summary>
        /// Whether a level is a tutorial is decided by the list in MainLine, not by the entry:
        /// giving an entry pieces does not make it one. IndexOf returns -1 for an id that is not
        /// listed.
        /// </summary>
        public bool IsGuide => Array.IndexOf(MainLine.Tutorials, Id) >= 0;
    }

    /// <summary>
    /// Ids rise through the table but jump after 31 to 64, 104 and on, so an entry's position is
    /// not its id. Each board is square, eight or ten cells a side, with one character for a cell.
    /// Where opening pieces are given there are three, one for each slot. Extra is passed by name,
    /// which lets an entry leave out the deal or the pieces before it.
    /// </summary>
    private static readonly Drawn[] levels =
    [
        new(1, "Star 6", ["........", "........", "..#..#..", ".##..##.", "#*#..#*#", ".##..##.", "..#..#..", "........"], "Star 1", "2r1 1 10"),
        new(2, "Star 8", ["........", ".##..##.", ".*....*.", "........", "........", ".*....*.", ".##..##.", "........"], "Star 1 2"),
        new(3, "Star 10", ["..........", ".###..###.", "..........", "..*....*..", "..........", "..........", "..*....*..", "..........", ".###..###.", ".........."], "Star 1 2"),
        new(4, "Star 10", ["........", "..#..#..", ".#*##*#.", ".######.", "..####..", "...##...", "........", "........"], "Star 1 2"),
        new(5, "Magnet 8", ["........", "........", ".#....#.", "M##..##.", ".#....#.", "........", "..M..M..", "........"], "Magnet 1 2", "2r1 1 5"),
        new(6, "Magnet 5, Star 4", ["..........", "....##....", "....M#....", "..........", ".#..**..#.", ".#..**..#.", "..........", "....#M....", "....##....", ".........."], "Magnet 1 2; Star"),
        new(7, "Star 9", ["........", "#......#", "#.*..*.#", "........", "........", "#.M..M.#", "#......#", "........"], "Star 1 2; Magnet"),
        new(8, "Magnet 6", ["..........", "....##....", "...#..#...", "..#.MM.#..", ".#......#.", ".#......#.", "..#....#..", "...#..#...", "....##....", ".........."], "Magnet 1 2"),
        new(9, "Star 12", ["........", "........", "........", "...**...", "..####..", ".######.", "........", "........"], "Star 1 2"),
        new(10, "ColorChange:Red 3", ["..........", "..........", "...#..#...", "..##..##..", "#C##..##C#", "..##..##..", "...#..#...", "..........", "..........", ".........."], "ColorChange 1 2", "2r1 1 10",
            Extra: level => level.BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green]),
        new(11, "Ice 10", ["........", "........", "........", ".1....1.", "111..111", ".1....1.", "........", "........"], "", "2r1 1 3"),
        new(12, "Ice 12", ["..........", "..........", "..*....*..", ".2#....#2.", "2222..2222", ".2#....#2.", "..#....#..", "..........", "..........", ".........."], "", "2r1 2 10"),
        new(13, "Ice 8, Star 6", ["........", ".1....1.", ".1.**.1.", "........", "........", ".1.##.1.", ".1....1.", "........"], "Star 1 2"),
        new(14, "ColorChange:Blue 4, Magnet 3", ["..........", ".#......#.", "..#....#..", "...C..C...", "..........", "..........", "...M..M...", "..#....#..", ".#......#.", ".........."], "ColorChange 1 2; Magnet",
            Extra: level => level.BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Yellow]),
        new(15, "Ice 10", ["........", "..1111..", ".1....1.", ".1.##.1.", ".1.##.1.", ".1....1.", "..1111..", "........"]),
        new(16, "Star 14", ["..........", "..*....*..", ".###..###.", "..........", "....##....", "....##....", "..........", ".###..###.", "..*....*..", ".........."], "Star 1 2"),
        new(17, "Magnet 6, Ice 6", ["........", "1......1", ".1....1.", "..M..M..", "..#..#..", ".1....1.", "1......1", "........"], "Magnet 1 2"),
        new(18, "ColorChange:Green 5", ["..........", "..........", "..##..##..", ".#..##..#.", ".#.C..C.#.", "..#....#..", "...#..#...", "....##....", "..........", ".........."], "ColorChange 1 2",
            Extra: level => level.BlockColors = [BlockColor.Green, BlockColor.Orange, BlockColor.Purple]),
        new(19, "Star 12, Ice 6", ["........", "........", "2.*..*.2", "2......2", "2......2", "........", "...##...", "..####.."], "Star 1 2"),
        new(20, "Magnet 8, Star 8", ["..........", ".M......M.", "..#....#..", "...#..#...", "....**....", "....**....", "...#..#...", "..#....#..", ".M......M.", ".........."], "Magnet 1 2; Star"),
        new(21, "Ice 12", ["........", ".11..11.", ".1....1.", "...22...", "...22...", ".1....1.", ".11..11.", "........"]),
        new(22, "ColorChange:Yellow 5, Star 6", ["..........", "....**....", "..........", ".#.#..#.#.", ".#C#..#C#.", ".###..###.", "..........", "..........", "..........", ".........."], "ColorChange 1 2; Star",
            Extra: level => level.BlockColors = [BlockColor.Yellow, BlockColor.Red, BlockColor.Blue]),
        new(23, "Magnet 8", ["........", "..#..#..", "..M..M..", "##....##", "##....##", "..M..M..", "..#..#..", "........"], "Magnet 1 2"),
        new(24, "Ice 10, Magnet 4", ["..........", "..........", "..111111..", "..1....1..", "..1.MM.1..", "..1....1..", "..111111..", "..........", "..........", ".........."], "Magnet 1 2"),
        new(25, "Star 16", ["........", "*......*", ".#....#.", "..#..#..", "..#..#..", ".#....#.", "*......*", "........"], "Star 1 2"),
        new(26, "ColorChange:Purple 6, Ice 8", ["..........", ".2......2.", ".2......2.", "..........", "...C..C...", "...#..#...", "..........", ".2......2.", ".2......2.", ".........."], "ColorChange 1 2",
            Extra: level => level.BlockColors = [BlockColor.Purple, BlockColor.Green, BlockColor.Red]),
        new(27, "Star 12, Magnet 5", ["........", "...##...", "..#**#..", ".#....#.", ".M....M.", "........", "..####..", "........"], "Star 1 2; Magnet"),
        new(28, "Ice 14", ["..........", ".1.1..1.1.", "..........", ".1.2..2.1.", "..........", "..........", ".1.2..2.1.", "..........", ".1.1..1.1.", ".........."]),
        new(29, "Magnet 8, ColorChange:Red 4", ["........", "M......M", ".#....#.", "..C..C..", "..#..#..", ".#....#.", "M......M", "........"], "Magnet 1 2; ColorChange",
            Extra: level => level.BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow]),
        new(30, "Star 13", ["..........", "..........", "..#....#..", "..*....*..", "..##..##..", "..##..##..", "..*....*..", "..#....#..", "..........", ".........."], "Star 1 2", "",
            Extra: level => (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal)),
        new(31, "TimerBomb 8", ["..........", "..........", "...#..#...", "..##..##..", "##T#..#T##", "..##..##..", "...#..#...", "..........", "..........", ".........."], "TimerBomb 2 3", "2r1 1 10"),
        new(64, "SpecialBlock 6", ["..........", "..........", "..S....S..", ".##....##.", "#S##..##S#", ".##....##.", "..S....S..", "..........", "..........", ".........."], "", "2r1 3 5"),
        new(104, "Dice 12", ["........", "........", ".#....#.", "##....##", "#D#..#D#", "........", "...##...", "........"], "", "2r1 1 10"),
        new(151, "Random 5", ["..........", "..........", "...#..#...", "..##..##..", "#?##..##?#", "..##..##..", "...#..#...", "..........", "..........", ".........."], "Random 1 2", "2r1 1 13",
            Extra: level => level.RandomTypes = [BlockType.Normal, BlockType.Star, BlockType.SpecialBlock]),
        new(180, "Star 10", ["........", "........", ".F....F.", "........", "#*F..F*#", "........", ".F....F.", "........"], "Star 1 2", "2r1 1 5"),
        new(201, "RandomColor:Red 6", ["..........", "..........", "..b....b..", ".##....##.", "#rg#..#gr#", ".##....##.", "..b....b..", "..........", "..........", ".........."], "RandomColor 1 2", "2r1 3 10",
            Extra: level => level.RandomColorList = [BlockColor.Red, BlockColor.Green, BlockColor.Blue]),
        new(207, "Bubble 12", ["........", "...qq...", ".q....q.", "........", "QQ#qq#QQ", "........", ".q....q.", "........"], "", "2r1 1 10"),
        new(213, "Toy 4, Star 6", ["..........", "..........", "..........", "..........", "....YY....", "...####...", "..........", "..........", ".Y......Y.", "####..####"], "Star 1 2", "2r1 9 10"),
        new(217, "Barrel 4", ["........", "........", "........", ".B....B.", "..B..B..", "###..###", "........", "........"], "", "2r1 1 5"),
        new(233, "FruitBasket 6", ["..........", "..........", "..........", "....U+....", "#.##++####", "..........", "..........", "..........", "..........", ".........."], "", "1 1 10",
            Extra: level => level.AllBlock.Find(block => block.Type == BlockType.FruitBasket)!.Life = 6),
        new(270, "LockBlock 4", ["........", "........", ".L....L.", "........", "#K#..#K#", "........", ".L....L.", "........"], "Key 1 2", "2r1 1 5"),
        new(281, "Star 6", ["..........", "..........", "..........", "..........", "##H#..#H##", "..........", "..........", "..........", "..........", ".........."], "", "2r1 1 10"),
        new(303, "Vine 8", ["........", "..v..v..", "........", "...##...", "vv#..#vv", "...##...", "........", "..v..v.."], "", "2r1 1 5"),
        new(307, "Sculpture 2", ["..........", "..........", "..Z....Z..", "..........", "#!##..##!#", "..........", "..........", "..........", "..........", ".........."], "SpecialBomb 1", "2r1 1 10",
            Extra: level => level.AllBlock.FindAll(block => block.Type == BlockType.Sculpture).ForEach(block => block.Life = 2)),
        new(311, "PaintCan:Blue 1", ["........", "........", "...A+...", "...++...", "#%#..#%#", "........", "........", "........"], "PigmentBlock 1", "2r1 1 10", Extra: level =>
        {
            // Blue stands in three places for this level: in the goal text, in this list and in
            // the colour given to the blocks on the next line. Change them together, or the goal
            // and the blocks no longer agree.
            level.RandomPigmentBlockColorList = [PaintColorType.Blue];
            // Walks all blocks and not just the coloured ones, so the others are set to None
            // explicitly. The pattern "is A or B" binds before the conditional, so both types get
            // Blue.
            level.AllBlock.ForEach(block => block.RandomPaintColor = block.Type is BlockType.PaintCan or BlockType.PigmentBlock ? PaintColorType.Blue : PaintColorType.None);
            // Find returns null when the board has no such block, and the exclamation mark only
            // quiets the compiler, so the drawing must keep its paint can. Only the first one
            // found gets this life.
            level.AllBlock.Find(block => block.Type == BlockType.PaintCan)!.Life = 5;
        }),
        new(351, "PaperBox 2", ["..........", "..........", "..........", "..#....#..", "#X##..##X#", "..#....#..", "..........", "..........", "..........", ".........."], "", "2r1 1 10"),
        new(364, "IceBomb 4, Star 8", ["........", "........", "..E..E..", ".##..##.", "#E#..#E#", "........", "........", "........"], "Star 1 2", "2r1 1 5"),
        new(401, "CrayonBox 4", ["..........", "..........", "..#....#..", "..#....#..", "###W..####", "..#....#..", "..#....#..", "..........", "..........", ".........."], "", "2r1 1 10"),
        new(411, "Curtain 2", ["........", "........", ".|....|.", ".|....|.", "##|..|##", "..|..|..", "........", "........"], "", "2r1 1 5"),
        new(434, "Butterfly 6", ["..........", "..........", "..w....w..", "...#..#...", "ww##..##ww", "...#..#...", "..........", "..........", "..........", ".........."], "", "2r1 1 10"),
        new(576, "MusicNote 5", ["........", "........", "..m..m..", "........", "#V#..#V#", "........", "..m..m..", "........"], "", "2r1 1 5"),
        new(776, "JigsawPuzzle 3", ["..........", "..........", "..........", "..#....#..", "###<..####", "..#....#..", "..........", "..........", "..........", ".........."], "JigsawPuzzle 1", "2r1 1 10"),
        new(1501, "Mole 4", ["........", "..O..O..", "........", "........", "#O#..#O#", "........", "..h..h..", "........"], "", "2r1 1 5"),
    ];

    /// <summary>The levels drawn here, with their tutorial cells still to be found.</summary>
    public static IEnumerable<MainGameLevelData> Levels() => levels.Select(Make);

    /// <summary>
    /// The order of steps matters: goals and deals go into the sketch before Finish, while Extra,
    /// the guide flag and the pieces are set on the finished level. Names pass through Enum.Parse,
    /// which is case-sensitive and throws on a name it does not know, so a misspelt entry stops the
    /// enumeration instead of giving a level without its goal.
    /// </summary>
    private static MainGameLevelData Make(Drawn drawn)
    {
        var sketch = BoardText.Parse(drawn.Id, drawn.Board);
        // Empty entries are not removed here, unlike in the deals below. An empty goal text or a
        // trailing comma yields an empty string, which has no second word, and the next line
        // throws; each level therefore needs at least one goal.
        foreach (var goal in drawn.Goals.Split(',', StringSplitOptions.TrimEntries))
        {
            // Exactly one space must part name and number. "ColorChange:Red 3" gives
            // "ColorChange:Red" and 3; with two spaces the second word would be empty and
            // int.Parse would throw.
            var (what, total) = (goal.Split(' ')[0], int.Parse(goal.Split(' ')[1]));
            var parts = what.Split(':');
            var type = Enum.Parse<BlockType>(parts[0]);
            // The word after the colon belongs to one of two enums, chosen by the goal's type.
            // "ColorChange:Red" gives BlockColor.Red and no paint, "PaintCan:Blue" gives no block
            // colour and PaintColorType.Blue, and plain "Star" gives None for both.
            var colour = parts.Length > 1 && type != BlockType.PaintCan ? Enum.Parse<BlockColor>(parts[1]) : BlockColor.None;
            var paint = parts.Length > 1 && type == BlockType.PaintCan ? Enum.Parse<PaintColorType>(parts[1]) : PaintColorType.None;
            sketch.Goal(type, total, colour, paint);
        }

        // Removing empty entries makes an empty deal text, the default, run the loop zero times.
        foreach (var deal in drawn.Deal.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = deal.Split(' ');
            // The numbers are optional. "Star 1 2; Magnet" makes two calls, Star with [1, 2] and
            // Magnet with an empty list.
            sketch.Deal(Enum.Parse<BlockType>(words[0]), [.. words.Skip(1).Select(int.Parse)]);
        }

        var level = sketch.Finish();
        // Only a level that has element types but no interval gets this default; an interval
        // already there is kept, and a level without element types keeps its empty list.
        if (level.ElementTypes.Count > 0 && level.ElementInterval.Count == 0)
            level.ElementInterval = [2];
        // Runs after Finish because some entries look up blocks on the board, and after the
        // default interval so that it has the last word on it. The guide flag and the pieces are
        // set afterwards, so an Extra that touched those would be overwritten.
        drawn.Extra?.Invoke(level);
        level.IsGuide = drawn.IsGuide;
        // Select passes each word's index as the slot: "2r1 1 10" becomes shape 2 turned once in
        // slot 0, shape 1 in slot 1 and shape 10 in slot 2. An empty text gives no pieces.
        level.Widgets = [.. drawn.Pieces.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Piece)];
        return level;
    }

    /// <summary>A tutorial piece such as "2r1": shape 2 turned once; its element sits on its first cell.</summary>
    private static WidgetDataModel Piece(string text, int slot)
    {
        // "2r1" splits into "2" and "1", shape and turn; "10" has no 'r', stays whole and gets
        // turn 0.
        var parts = text.Split('r');
        var piece = new WidgetDataModel { Id = int.Parse(parts[0]), Index = slot, RotationIndex = parts.Length > 1 ? int.Parse(parts[1]) : 0 };
        // Config depends on the shape and its turn, so it is read only once both are set. The cell
        // is a place within the piece's own grid, not on the board, and it is looked up because
        // the grid's top-left corner may be empty in some shapes.
        var first = WidgetData.CellsOf(piece.Config)[0];
        (piece.X, piece.Y) = (first.X, first.Y);
        return piece;
    }
}
