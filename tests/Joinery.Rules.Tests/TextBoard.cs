/*
 * Turns text into boards and boards back into text, so that a test can write a position and
 * compare the outcome as a string. The legend serves both ways: Level has Make build a block for
 * each sign, and SignOf looks up the entry that fits a block on the board. The signs ".", "+", "|"
 * and "^" are not in the legend and are handled in Level and SignOf themselves. Start makes a game
 * of a level, and Drop plays single cells on it. A new element needs an entry with a sign of its
 * own.
 */
namespace Joinery.Rules.Tests;

/// <summary>Square boards written as text: rows parted by "/", one sign for each cell.</summary>
public static class TextBoard
{
    /// <summary>The total of a goal that a test only watches.</summary>
    public const int OutOfReach = 999;

    /// <summary>Read from the top for drawing, so a sign with a cover comes before its bare block.</summary>
    private static readonly (char Sign, BlockData Block)[] legend =
    [
        ('I', Covered(CoverType.Ice, 2)), ('i', Covered(CoverType.Ice, 1)),
        ('O', Covered(CoverType.Bubble, 2)), ('o', Covered(CoverType.Bubble, 1)),
        ('v', Covered(CoverType.Vine, 1)), ('y', Covered(CoverType.Butterfly, 1)), ('n', Covered(CoverType.MusicNote, 1)),
        ('_', Covered(CoverType.Bubble, 1, BlockType.None)),
        ('m', Covered(CoverType.Ice, 1, BlockType.Magnet)),
        ('d', Covered(CoverType.Ice, 1, BlockType.Dice)),
        ('t', Covered(CoverType.Bubble, 1, BlockType.Toy)),
        ('l', Covered(CoverType.Bubble, 1, BlockType.LockBlock)),
        ('j', Covered(CoverType.Ice, 1, BlockType.TimerBomb)),
        ('#', Of(BlockType.Normal)), ('*', Of(BlockType.Star)), ('M', Of(BlockType.Magnet)), ('X', Of(BlockType.FixedBlock)),
        ('S', Of(BlockType.SpecialBlock)), ('C', Of(BlockType.ColorChange)), ('D', Of(BlockType.Dice)), ('?', Of(BlockType.Random)),
        ('L', Of(BlockType.LockBlock)), ('K', Of(BlockType.Key)), ('H', Of(BlockType.MagicHatStars)), ('T', Of(BlockType.Toy)),
        ('B', Of(BlockType.Barrel)), ('Z', Of(BlockType.IceBomb)), ('!', Of(BlockType.SpecialBomb)), ('Y', Of(BlockType.CrayonBox)),
        ('Q', Of(BlockType.PaperBox)), ('V', Of(BlockType.VinylRecords)), ('U', Of(BlockType.BubbleMachine)),
        ('c', Of(BlockType.Candy)), ('E', Of(BlockType.Mole)), ('W', Of(BlockType.FlowerPot)), ('@', Of(BlockType.Pearl)),
        ('b', new() { Type = BlockType.TimerBomb, Life = 1 }),
        ('6', Of(BlockType.TimerBomb)),
        ('A', new() { Type = BlockType.Sculpture, Life = 2 }),
        ('$', new() { Type = BlockType.SurpriseBox, Life = 2 }),
        ('N', new() { Type = BlockType.CandyBox, RandomCandyColors = [BlockColor.Green] }),
        ('r', new() { Type = BlockType.RandomColor, RandomColor = BlockColor.Red }),
        ('g', new() { Type = BlockType.RandomColor, RandomColor = BlockColor.Green }),
        ('p', new() { Type = BlockType.PigmentBlock, RandomPaintColor = PaintColorType.Red }),
        ('q', new() { Type = BlockType.PigmentBlock, RandomPaintColor = PaintColorType.Blue }),
        ('P', new() { Type = BlockType.PaintCan, RandomPaintColor = PaintColorType.Red, SizeW = 2, SizeH = 2, Life = 2 }),
        ('F', new() { Type = BlockType.FruitBasket, SizeW = 2, SizeH = 2, Life = 3 }),
        ('<', new() { Type = BlockType.JigsawPuzzle, jigsawPuzzleDir = ArrowDirector.Left }),
        ('>', new() { Type = BlockType.JigsawPuzzle, jigsawPuzzleDir = ArrowDirector.Right }),
    ];

    /// <summary>The signs of everything that fills just one cell of the block layer.</summary>
    public static string OneCellSigns { get; } =
        string.Concat(legend.Where(entry => !entry.Block.IsMoreSpaceBlock).Select(entry => entry.Sign));

    /// <summary>
    /// A level that deals single cells. Besides the legend: "." is empty, "+" an extra cell of a large element, "|" a cell of a
    /// curtain and "^" a spring block. Moles start in their holes.
    /// </summary>
    public static MainGameLevelData Level(string text, params BlockType[] goals)
    {
        var rows = text.Split('/');
        // With no goals named, a single GrannyAndWC goal is put in, so the level has one in any
        // case and FirstGoal has something to return. Each goal is given red paint, whatever its
        // type.
        var level = new MainGameLevelData
        {
            Width = rows.Length,
            Goals = [.. goals.DefaultIfEmpty(BlockType.GrannyAndWC)
                .Select(type => new Goal(type, OutOfReach) { paintColor = PaintColorType.Red })],
            BlockColors = [BlockColor.Red, BlockColor.Blue],
            IsFixedWidget = true,
            FixedWidgets = [.. Enumerable.Range(0, 30).Select(_ => new WidgetDataModel { Id = WidgetData.SingleCellId })],
        };
        foreach (var (y, row) in rows.Index())
        {
            // The number of rows sets the width, so a row that is too long or too short fails here
            // instead of shifting cells.
            Assert.Equal(rows.Length, row.Length);
            foreach (var (x, sign) in row.Index())
            {
                // A curtain is added once, at its topmost "|", with the length of the unbroken run
                // below: "|../|../..." gives one curtain at column 0, row 0, of length 2. A "|"
                // under another matches no branch. "+" adds nothing either, as the large block
                // brings its size from its own sign.
                if (sign == '^')
                    level.AllDecors.Add(new DecorData(x, y, 1, DecorType.SpringBlock));
                else if (sign == '|' && (y == 0 || rows[y - 1][x] != '|'))
                    level.AllDecors.Add(new DecorData(x, y, rows[y..].TakeWhile(below => below[x] == '|').Count(), DecorType.Curtain));
                else if (sign is not ('.' or '+' or '|'))
                    level.AllBlock.Add(Make(sign, x, y));
            }
        }

        // A hole is numbered by column plus row times width, so a mole at column 2, row 1 of a
        // board of 10 has hole 12.
        level.MoleHoleList = [.. level.AllBlock.Where(block => block.Type == BlockType.Mole)
            .Select(mole => mole.X + mole.Y * level.Width)];
        return level;
    }

    public static TableGame Start(string text, params BlockType[] goals) => Level(text, goals).Start();

    /// <summary>
    /// The fixed default seed lets a test that names none see the same game on each run.
    /// </summary>
    public static TableGame Start(this MainGameLevelData level, int seed = 1) => new(GameModeType.Levels, level, seed);

    /// <summary>
    /// Drops single cells in turn, each written as its column, its row and perhaps the sign of an element: "30 31M".
    /// </summary>
    public static TableGame Drop(this TableGame game, string drops)
    {
        // Column and row are one digit each, so only cells 0 to 9 can be reached. "31M" is column
        // 3, row 1, carrying a magnet.
        foreach (var drop in drops.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Passes over slots that earlier drops have emptied. The tray must still hold a piece,
            // as FindIndex gives -1 otherwise.
            var slot = game.Tray.ToList().FindIndex(piece => piece != null);
            // Only the type of the sign is carried, not its cover, life or colour, so "m" does the
            // same here as "M".
            var carried = BlockTypeStruct.Anywhere(drop.Length > 2 ? Make(drop[2], 0, 0).Type : BlockType.Normal);
            game.SetPiece(slot, new WidgetDataModel { Id = WidgetData.SingleCellId }, carried);
            game.Play(new Move(slot, new Cell(drop[0] - '0', drop[1] - '0')));
        }

        return game;
    }

    /// <summary>
    /// Blocks and decors are paired by index and cut into rows of boardSize, which gives the layout
    /// that Level reads.
    /// </summary>
    public static string Draw(this TableGame game) => string.Join('/', game.Board.placeHolders
        .Zip(game.Board.decorPlaceHolders, SignOf).Chunk(game.Board.boardSize).Select(row => new string(row)));

    public static int Count(this TableGame game, char sign) => game.Draw().Count(drawn => drawn == sign);

    /// <summary>
    /// Gives null for a cell without a block, although the type does not say so.
    /// </summary>
    public static BlockData At(this TableGame game, int x, int y) => game.Board.GetPlaceholder(x, y)!.blockData!;

    public static Goal FirstGoal(this TableGame game) => game.Level.LevelGoals[0];

    private static char SignOf(BoardPlaceHolder holder, DecorPlaceHolder decor)
    {
        // Decor is looked at first, so a curtain or a spring hides the block in its cell.
        if (decor.HasDecor)
            return decor.decorType == DecorType.Curtain ? '|' : '^';
        // A cell that counts as empty is still drawn when it has a cover, as with "_", a bubble
        // around nothing.
        if (holder.blockData is not { } block || (holder.IsEmpty && !block.HasCover))
            return '.';
        if (block.IsAssociatedBlock)
            return '+';

        // Each type that can be on a board needs an entry in the legend, since taking the last of
        // an empty list throws.
        var ofType = legend.Where(entry => entry.Block.Type == block.Type).ToList();
        // An entry with a cover must match in kind and layers. A bare entry ignores the block's
        // cover, so a Normal block under two layers of ice fits both "I" and "#", and "I" wins by
        // coming first. Life and RandomColor are not compared: a bomb written as "6" is drawn as
        // "b".
        var alike = ofType.FindAll(entry => entry.Block.HasCover
            ? block.CoverType == entry.Block.CoverType && block.CoverLayers == entry.Block.CoverLayers
            : entry.Block.jigsawPuzzleDir == block.jigsawPuzzleDir && entry.Block.RandomPaintColor == block.RandomPaintColor);
        // When nothing fits, the last entry of the type is used, so a pigment block that is
        // neither red nor blue is drawn as "q".
        return alike.DefaultIfEmpty(ofType[^1]).First().Sign;
    }

    private static BlockData Make(char sign, int x, int y)
    {
        // The trip through JSON makes a fresh copy, so that play on one board can't alter the
        // legend and with it later boards. Single throws for a sign that is missing from the
        // legend or listed twice.
        var block = FileUtils.ParseToObject<BlockData>(FileUtils.ParseToJson(legend.Single(entry => entry.Sign == sign).Block))!;
        (block.X, block.Y) = (x, y);
        return block;
    }

    private static BlockData Of(BlockType type) => new(0, 0, type);

    private static BlockData Covered(CoverType cover, int layers, BlockType type = BlockType.Normal) => new(0, 0, type, cover, layers);
}
