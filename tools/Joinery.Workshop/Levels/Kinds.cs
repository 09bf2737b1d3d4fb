namespace Joinery.Workshop;

/// <summary>
/// One thing a level can be about: an element, cover or decor, the level from which it may appear, and how it is laid on a
/// board. The amount runs from 0 (the least that makes sense) upwards and sets how much of it there is to do.
/// </summary>
public sealed record Kind(string Name, int Intro, bool HasGoal, Action<LevelSketch, double> Lay)
{
    public override string ToString() => Name;
}

/// <summary>Every kind of the main line, in the order in which the player meets them.</summary>
public static class Kinds
{
    private static readonly BlockColor[] colours = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow, BlockColor.Orange, BlockColor.Purple];
    private static readonly PaintColorType[] paints = [PaintColorType.Red, PaintColorType.Blue, PaintColorType.Green, PaintColorType.Yellow, PaintColorType.Purple];

    public static readonly Kind[] All =
    [
        new("Star", 1, true, (s, a) =>
        {
            var placed = Elements(s, BlockType.Star, 1 + (int)(a * 2));
            s.Deal(BlockType.Star, 1, 2);
            s.Goal(BlockType.Star, placed + Scale(4, 14, a));
        }),
        new("Magnet", 5, true, (s, a) =>
        {
            var placed = Elements(s, BlockType.Magnet, 1 + (int)a);
            s.Deal(BlockType.Magnet, 1, 2);
            s.Goal(BlockType.Magnet, placed + Scale(3, 10, a));
        }),
        new("ColorChange", 10, true, (s, a) =>
        {
            s.Record.BlockColors = [.. Pick(s, colours, 3)];
            var placed = Elements(s, BlockType.ColorChange, 1 + (int)a);
            s.Deal(BlockType.ColorChange, 1, 2);
            s.Goal(BlockType.ColorChange, Math.Max(2, placed / 3) + Scale(2, 7, a), s.Record.BlockColors[0]);
        }),
        new("Ice", 11, true, (s, a) => s.Goal(BlockType.Ice, Covers(s, CoverType.Ice, Scale(3, 9, a), s.Record.Id < 60 ? 1 : 2))),
        new("TimerBomb", 31, true, (s, a) =>
        {
            var placed = Elements(s, BlockType.TimerBomb, 1, block => block.Life = 9);
            s.Deal(BlockType.TimerBomb, 2, 3);
            s.Goal(BlockType.TimerBomb, placed + Scale(1, 5, a));
        }),
        new("SpecialBlock", 64, true, (s, a) =>
        {
            // Nothing makes more of them, so the goal is what the board starts with.
            s.Goal(BlockType.SpecialBlock, Elements(s, BlockType.SpecialBlock, 1 + (int)(a * 1.5)));
        }),
        new("Dice", 104, true, (s, a) =>
        {
            Elements(s, BlockType.Dice, 1);
            s.Goal(BlockType.Dice, Scale(8, 30, a));
        }),
        new("Random", 151, true, (s, a) =>
        {
            s.Record.RandomTypes = [BlockType.Normal, BlockType.Star, BlockType.SpecialBlock];
            var placed = Elements(s, BlockType.Random, 1 + (int)a);
            s.Deal(BlockType.Random, 1, 2);
            s.Goal(BlockType.Random, placed + Scale(2, 8, a));
        }),
        new("FixedBlock", 180, false, (s, a) => Elements(s, BlockType.FixedBlock, 1 + (int)(a * 2))),
        new("RandomColor", 201, true, (s, a) =>
        {
            s.Record.RandomColorList = [.. Pick(s, colours, 3)];
            var wanted = s.Record.RandomColorList[0];
            var placed = Elements(s, BlockType.RandomColor, 2 + (int)a, block => block.RandomColor = wanted);
            s.Deal(BlockType.RandomColor, 1, 2);
            s.Goal(BlockType.RandomColor, placed + Scale(2, 8, a), wanted);
        }),
        new("Bubble", 207, true, (s, a) =>
        {
            var count = Scale(2, 6, a);
            var onEmpty = s.Spread(s.EmptyPairs(), count / 2 + 1);
            onEmpty.ForEach(cell => s.Cover(cell, CoverType.Bubble, s.Record.Id < 300 ? 1 : 2));
            s.Goal(BlockType.Bubble, onEmpty.Count + Covers(s, CoverType.Bubble, count - count / 2, 1));
        }),
        new("Toy", 213, true, (s, a) =>
        {
            // A toy starts a few rows up, on a block of the bottom row that a clear takes away.
            var top = s.Side - 4;
            var toys = Columns(s, 1 + (int)(a * 1.5), top, s.Side - top).ConvertAll(x => new Cell(x, top));
            foreach (var cell in toys)
            {
                s.Remove(new Cell(cell.X, top + 1));
                s.Remove(new Cell(cell.X, top + 2));
                s.Put(new Cell(cell.X, s.Side - 1), BlockType.Normal);
                s.Put(cell, BlockType.Toy);
            }

            s.Goal(BlockType.Toy, toys.Count);
        }),
        new("Barrel", 217, true, (s, a) => s.Goal(BlockType.Barrel, Elements(s, BlockType.Barrel, 1 + (int)(a * 2)))),
        new("FruitBasket", 233, true, (s, a) =>
        {
            var life = Scale(3, 6, a);
            s.Goal(BlockType.FruitBasket, Wide(s, BlockType.FruitBasket, a > 0.8 ? 2 : 1, block => block.Life = life) * life);
        }),
        new("Key", 270, true, (s, a) =>
        {
            var locks = Elements(s, BlockType.LockBlock, 1 + (int)(a * 1.5));
            s.Deal(BlockType.Key, 1, 2);
            if (Helper(s, BlockType.Key))
                s.Goal(BlockType.Key, locks + Scale(1, 4, a));
            else
                s.Goal(BlockType.LockBlock, locks);
        }),
        new("MagicHatStars", 281, true, (s, a) =>
        {
            Elements(s, BlockType.MagicHatStars, 1);
            s.Goal(Helper(s, BlockType.MagicHatStars) ? BlockType.MagicHatStars : BlockType.Star, Scale(3, 10, a));
        }),
        new("Vine", 303, true, (s, a) => s.Goal(BlockType.Vine, Covers(s, CoverType.Vine, Scale(2, 6, a), 1))),
        new("Sculpture", 307, true, (s, a) =>
        {
            var placed = Elements(s, BlockType.Sculpture, 1, block => block.Life = Scale(2, 4, a));
            s.Deal(BlockType.SpecialBomb, 1);
            s.Goal(BlockType.Sculpture, placed);
        }),
        new("PaintCan", 311, true, (s, a) =>
        {
            var paint = paints[s.Random.Next(paints.Length)];
            var cans = Wide(s, BlockType.PaintCan, a > 0.9 ? 2 : 1, block => (block.RandomPaintColor, block.Life) = (paint, Scale(1, 3, a)));
            s.Record.RandomPigmentBlockColorList = [paint];
            s.Deal(BlockType.PigmentBlock, 1);
            if (Helper(s, BlockType.PigmentBlock))
                s.Goal(BlockType.PigmentBlock, Scale(2, 6, a));
            else
                s.Goal(BlockType.PaintCan, cans, paint: paint);
        }),
        new("PaperBox", 351, true, (s, a) => s.Goal(BlockType.PaperBox, Elements(s, BlockType.PaperBox, 1 + (int)(a * 1.5)))),
        new("IceBomb", 364, true, (s, a) => s.Goal(BlockType.IceBomb, Elements(s, BlockType.IceBomb, 1 + (int)(a * 1.5)))),
        new("CrayonBox", 401, true, (s, a) => s.Goal(BlockType.CrayonBox, Elements(s, BlockType.CrayonBox, 1 + (int)a) * Scale(2, 4, a))),
        new("Curtain", 411, true, (s, a) =>
        {
            var height = Scale(2, 4, a);
            var columns = Columns(s, 1 + (int)a, 1, height);
            columns.ForEach(x => s.Curtain(new Cell(x, 1), height));
            s.Goal(BlockType.Curtain, columns.Count);
        }),
        new("Butterfly", 434, true, (s, a) => s.Goal(BlockType.Butterfly, Covers(s, CoverType.Butterfly, Scale(2, 5, a), 1))),
        new("VinylRecords", 576, true, (s, a) =>
        {
            Elements(s, BlockType.VinylRecords, 1);
            var notes = Covers(s, CoverType.MusicNote, 2, 1);
            s.Goal(Helper(s, BlockType.VinylRecords) ? BlockType.VinylRecords : BlockType.MusicNote, notes + Scale(2, 7, a));
        }),
        new("JigsawPuzzle", 776, true, (s, a) =>
        {
            s.Deal(BlockType.JigsawPuzzle, 1);
            s.Goal(BlockType.JigsawPuzzle, Scale(1, 4, a));
        }),
        new("BubbleMachine", 821, true, (s, a) =>
        {
            Elements(s, BlockType.BubbleMachine, 1);
            s.Goal(Helper(s, BlockType.BubbleMachine) ? BlockType.BubbleMachine : BlockType.Bubble, Scale(3, 10, a));
        }),
        new("SpringBlock", 901, false, (s, a) =>
        {
            foreach (var cell in s.Spread(s.EmptyPairs(), 1 + (int)(a * 2)))
                s.Spring(cell);
        }),
        new("CandyBox", 1011, true, (s, a) =>
        {
            s.Record.RandomCandyColorList = [.. Pick(s, colours, 3)];
            Elements(s, BlockType.CandyBox, 1);
            if (Helper(s, BlockType.CandyBox))
                s.Goal(BlockType.CandyBox, Scale(2, 7, a));
            else
                s.Goal(BlockType.Candy, Scale(2, 7, a), s.Record.RandomCandyColorList[0]);
        }),
        new("SurpriseBox", 1121, true, (s, a) =>
        {
            var boxes = Elements(s, BlockType.SurpriseBox, 1 + (int)a, block =>
                (block.Life, block.RandomSurpriseTypes) = (2, [SurpriseType.Coin, SurpriseType.ChangeProp, SurpriseType.RorationProp]));
            s.Goal(BlockType.SurpriseBox, boxes * 2);
        }),
        new("FlowerPot", 1231, true, (s, a) => s.Goal(BlockType.FlowerPot, Elements(s, BlockType.FlowerPot, 1 + (int)a))),
        new("Pearl", 1341, true, (s, a) => s.Goal(BlockType.Pearl, Elements(s, BlockType.Pearl, 1 + (int)a))),
        new("Mole", 1501, true, (s, a) =>
        {
            var holes = s.Spread(s.EmptyPairs(), 3);
            s.Record.MoleHoleList = [.. holes.Select(cell => cell.X + cell.Y * s.Side)];
            var moles = holes.Take(Math.Min(holes.Count, 1 + (int)(a * 2))).ToList();
            moles.ForEach(cell => s.Put(cell, BlockType.Mole));
            s.Goal(BlockType.Mole, moles.Count);
        }),
    ];

    /// <summary>
    /// Some levels ask for the helper itself (keys, pigments, hits on the hat or the record player) in place of what it
    /// gives: a helper collected for a goal no longer opens a lock or fills a can. One level in six does so, one in three
    /// for keys and one in two for pigments, whose levels are fewer and more often laid out again without them. The
    /// level's number decides, so the random source of every other level stays as it was. Special bombs are never a goal:
    /// a collected bomb no longer reaches a sculpture, and sculptures are what they come for.
    /// </summary>
    public static bool AsksForHelper(int id, BlockType helper) => helper switch
    {
        BlockType.Key => id % 3 == 0,
        BlockType.PigmentBlock => id % 2 == 1,
        _ => id % 6 == 3,
    };

    public static readonly BlockType[] Helpers =
        [BlockType.Key, BlockType.MagicHatStars, BlockType.PigmentBlock, BlockType.VinylRecords, BlockType.BubbleMachine, BlockType.CandyBox];

    private static bool Helper(LevelSketch s, BlockType helper) => AsksForHelper(s.Record.Id, helper);

    public static Kind Named(string name) => Array.Find(All, kind => kind.Name == name) ?? throw new ArgumentException(name);

    /// <summary>A whole number from <paramref name="least"/> at amount 0 to <paramref name="most"/> at amount 1, and beyond.</summary>
    private static int Scale(int least, int most, double amount) => Math.Max(1, (int)Math.Round(least + (most - least) * amount));

    private static IEnumerable<T> Pick<T>(LevelSketch s, T[] from, int count) => from.OrderBy(_ => s.Random.Next()).Take(count);

    /// <summary>Puts elements on some pairs of plain blocks; returns how many went down.</summary>
    private static int Elements(LevelSketch s, BlockType type, int pairs, Action<BlockData>? setUp = null)
    {
        var cells = s.Spread(s.PlainPairs(), pairs);
        if (cells.Count == 0)
            cells = s.Spread(s.EmptyPairs(), pairs);
        cells.ForEach(cell => s.Put(cell, type, setUp));
        return cells.Count;
    }

    /// <summary>Lays covers on some pairs of plain blocks; returns how many were laid.</summary>
    private static int Covers(LevelSketch s, CoverType cover, int pairs, int layers)
    {
        var cells = s.Spread(s.PlainPairs(), pairs);
        cells.ForEach(cell => s.Cover(cell, cover, layers));
        return cells.Count;
    }

    /// <summary>Places one element of four cells in the middle, or two mirrored; returns how many.</summary>
    private static int Wide(LevelSketch s, BlockType type, int count, Action<BlockData> setUp)
    {
        var side = s.Side;
        var row = side / 2 - 1 + s.Random.Next(2);
        Cell[] corners = count == 1 ? [new(side / 2 - 1, row)] : [new(1, row), new(side - 3, row)];
        foreach (var corner in corners)
            s.PutWide(corner, type, 2, setUp);
        return corners.Length;
    }

    /// <summary>
    /// Mirrored columns away from the edges, for things that hang or fall, whose cells from a row down hold nothing but
    /// plain blocks; a single one is doubled.
    /// </summary>
    private static List<int> Columns(LevelSketch s, int pairs, int top, int height)
    {
        var side = s.Side;
        bool IsClear(int x) => Enumerable.Range(top, height).All(y =>
            s.At(new Cell(x, y)) is null or { IsPlain: true } && (s.IsFree(new Cell(x, y)) || s.At(new Cell(x, y)) != null));
        var left = Enumerable.Range(1, side / 2 - 1).Where(x => IsClear(x) && IsClear(side - 1 - x))
            .OrderBy(_ => s.Random.Next()).Take(pairs);
        return [.. left.SelectMany(x => new[] { x, side - 1 - x }).Order()];
    }
}
