/*
 * Checks one level and yields a line of text for each fault, so no output means no fault was
 * found. Faults is the way in: it stops at a bounds fault, then runs the overlap check and one of
 * two rule sets, picked by the branch its caller names. In a main level each goal goes first
 * through CanCredit, which asks whether anything can count for it, and then through Supply, which
 * asks whether there is enough. Area turns a record's corner and size into cells for the overlap
 * and full-line checks. The iterators are lazy, so the level must not change while the lines are
 * being read.
 */
namespace Joinery.Workshop;

/// <summary>What every level file must keep to, whatever made it. Each fault is one line that names what is wrong.</summary>
public static class LevelLint
{
    /// <summary>Pieces may carry these only when the level says which colours they come in, or a goal does.</summary>
    private static readonly BlockType[] coloured = [BlockType.ColorChange, BlockType.RandomColor, BlockType.PigmentBlock, BlockType.Candy];

    /// <summary>Each hit on a crayon box counts, until its last crayon has gone.</summary>
    private const int CrayonsInABox = 4;

    public static IEnumerable<string> Faults(MainGameLevelData level, BranchType branch)
    {
        // Must come first and end the run: FullLine writes to a Width by Width array at each
        // covered cell and would throw on a cell outside it.
        if (BoardBounds.FindFault(level) is { } bounds)
        {
            yield return bounds;
            yield break;
        }

        if (level.branchType != branch)
            yield return $"branchType is {level.branchType}, but the file lies with the {branch} levels";

        // The branch argument picks the rules, not level.branchType, so a file of the wrong type
        // is still held to the rules of the branch it lies with.
        var faults = branch == BranchType.Puzzle ? JigsawFaults(level) : MainFaults(level);
        foreach (var fault in Overlaps(level).Concat(faults))
            yield return fault;
    }

    /// <summary>Two records in one cell of a layer, counting every cell of a wide one.</summary>
    private static IEnumerable<string> Overlaps(MainGameLevelData level)
    {
        // Maps a cell to the index of the first block that took it. TryAdd keeps that entry on a
        // clash, so with blocks 0, 3 and 5 on one cell the lines name 3 with 0 and 5 with 0. Two
        // records that share several cells give a line for each.
        Dictionary<Cell, int> blocks = [];
        foreach (var (block, i) in level.AllBlock.Select((block, i) => (block, i)))
        {
            foreach (var cell in Area(block.X, block.Y, block.SizeW, block.SizeH))
            {
                if (!blocks.TryAdd(cell, i))
                    yield return $"AllBlock[{i}] lies on {cell.X},{cell.Y} with AllBlock[{blocks[cell]}]";
            }
        }

        HashSet<Cell> decors = [];
        foreach (var (decor, i) in level.AllDecors.Select((decor, i) => (decor, i)))
        {
            foreach (var cell in Area(decor.X, decor.Y, decor.SizeW, decor.SizeH))
            {
                if (!decors.Add(cell))
                    yield return $"AllDecors[{i}] lies on {cell.X},{cell.Y} with another decor";
                // A block record of type None still clashes with other blocks above, but a decor
                // may hang over it.
                if (blocks.TryGetValue(cell, out var under) && level.AllBlock[under].Type != BlockType.None)
                    yield return $"AllDecors[{i}] hangs over the block AllBlock[{under}]";
            }
        }
    }

    private static IEnumerable<string> MainFaults(MainGameLevelData level)
    {
        if (level.Goals.Count is < 1 or > 3)
            yield return $"it has {level.Goals.Count} goals, not one to three";

        // Normal is left out, so a level whose ElementTypes holds only Normal passes with an empty
        // ElementInterval.
        var dealt = level.ElementTypes.Where(type => type != BlockType.Normal).ToList();
        if (dealt.Count > 0 && level.ElementInterval.Count == 0)
            yield return "pieces carry elements, but ElementInterval is empty, so they never come";
        if (level.ElementInterval.Exists(sets => sets < 1))
            yield return "ElementInterval holds a count below 1";
        if (dealt.Contains(BlockType.ColorChange) || level.AllBlock.Exists(block => block.Type == BlockType.ColorChange))
        {
            if (level.BlockColors.Count == 0)
                yield return "colour balls need BlockColors";
        }

        // Skip(1) leaves out ColorChange, tested just above, and so relies on it standing first in
        // the array. Anywhere else it would reach the last arm of the switch, which stands for
        // Candy, and be measured against the candy colours.
        foreach (var type in coloured.Skip(1).Where(dealt.Contains))
        {
            var (list, colours) = type switch
            {
                BlockType.RandomColor => ("RandomColorList", level.RandomColorList.Count),
                BlockType.PigmentBlock => ("RandomPigmentBlockColorList", level.RandomPigmentBlockColorList.Count),
                _ => ("RandomCandyColorList", level.RandomCandyColorList.Count),
            };
            if (colours == 0)
                yield return $"pieces carry {type}, but {list} is empty";
        }

        if (level.AllBlock.Exists(block => block.Type == BlockType.Mole) && level.MoleHoleList.Count == 0)
            yield return "moles need MoleHoleList";
        // A box with its own RandomCandyColors can do without the level's list; a single box
        // lacking them is enough to need it.
        if (level.AllBlock.Exists(block => block.Type == BlockType.CandyBox && block.RandomCandyColors.Count == 0) && level.RandomCandyColorList.Count == 0)
            yield return "candy boxes need RandomCandyColorList";
        if (level.AllBlock.Exists(block => block.Type == BlockType.SurpriseBox && block.RandomSurpriseTypes.Count == 0))
            yield return "a surprise box has no RandomSurpriseTypes";
        if (level.AllBlock.Exists(block => block.Type == BlockType.PaintCan && block.RandomPaintColor == PaintColorType.None))
            yield return "a paint can has no colour";
        // The "or" belongs to the type pattern, so the size test covers both types. A size of 0 by
        // 0 is a fault here, though Area counts it as one cell.
        if (level.AllBlock.Exists(block => block.Type is BlockType.PaintCan or BlockType.FruitBasket && (block.SizeW != 2 || block.SizeH != 2)))
            yield return "a paint can or fruit basket is not two cells square";
        if (level.AllBlock.Exists(block => block.Type == BlockType.RandomColor && block.RandomColor == BlockColor.None))
            yield return "a coloured block has no colour";
        // True when just one of the two holds, so IsBoss alone then tells which message fits.
        if (level.IsBoss != (level.MoveType != BoardMoveType.None))
            yield return level.IsBoss ? "a boss board that does not roll" : "a rolling board that is no boss";
        if (level.RollingType == BoardRollingType.CustomRolling && level.RollingIndexList.Count == 0)
            yield return "rolling chosen lines, but RollingIndexList is empty";
        if (level.MoveType == BoardMoveType.CustomShapeRolling && level.CustomRollingDataLis.Count == 0)
            yield return "rolling along paths, but CustomRollingDataLis is empty";
        foreach (var torn in RollingLines.Faults(level))
            yield return torn;
        // GuidePos counts cells from 0, so on a board 8 wide the last valid one is 63. Levels with
        // no Widgets are let off.
        if (level.IsGuide && level.Widgets.Count > 0 && (level.GuidePos < 0 || level.GuidePos >= level.Width * level.Width))
            yield return "the tutorial's cell lies outside the board";

        foreach (var goal in level.Goals)
        {
            if (goal.total < 1)
                yield return $"the goal {goal} asks for nothing";
            // A goal gives at most one line from this chain, and the order matters: CanCredit
            // compares colours, so a goal without one is caught first, and Supply is worth asking
            // only once something can count. A null from Supply fails the pattern and passes the
            // goal.
            if (goal.type is BlockType.ColorChange or BlockType.RandomColor or BlockType.Candy && goal.blockColor == BlockColor.None
                || goal.type == BlockType.PaintCan && goal.paintColor == PaintColorType.None)
                yield return $"the goal {goal} names no colour, so the game shows no count for it";
            else if (!CanCredit(level, goal))
                yield return $"nothing on the level can count for the goal {goal}";
            else if (goal.type == BlockType.SpecialBomb && level.AllBlock.Exists(block => block.Type == BlockType.Sculpture))
                yield return "a goal of special bombs takes them before they reach the sculptures";
            else if (Supply(level, goal) is { } supply && supply < goal.total)
                yield return $"the goal {goal} asks for more than the {supply} that the level holds";
        }
        if (FullLine(level) is { } line)
            yield return $"{line} is full at the start";
    }

    /// <summary>A jigsaw level: closed bridge, pieces that fill the open cells exactly, and a tray that fits on screen.</summary>
    private static IEnumerable<string> JigsawFaults(MainGameLevelData level)
    {
        if (level.Width != JigsawLine.Width)
            yield return $"a jigsaw board is {JigsawLine.Width} wide";
        if (!level.Goals.Exists(goal => goal.type == BlockType.GrannyAndWC))
            yield return "a jigsaw level needs its GrannyAndWC goal";

        // Being a set, it falls short of AllBlock.Count both when another type is present and when
        // two border records share a cell.
        var border = level.AllBlock.Where(block => block.Type == BlockType.PuzzleBorder).Select(block => block.Cell).ToHashSet();
        if (border.Count != level.AllBlock.Count)
            yield return "a jigsaw board starts with nothing but its border";
        // Index i becomes column i % Width and row i / Width: at width 8, 10 is cell 2,1. The rows
        // run from 0 to BridgeRows - 1.
        var bridge = Enumerable.Range(0, level.Width * EhPuzzleBorder.BridgeRows).Select(i => new Cell(i % level.Width, i / level.Width));
        if (!bridge.All(border.Contains))
            yield return "the bridge rows are not closed";

        var open = Enumerable.Range(0, level.Width * level.Width).Select(i => new Cell(i % level.Width, i / level.Width))
            .Where(cell => !border.Contains(cell)).ToHashSet();
        // Kept as a list so that a cell claimed by two pieces stays in twice. The count test needs
        // that, because SetEquals ignores repeats.
        var filled = level.FixedWidgets.SelectMany(piece => JigsawLine.CellsAt(piece, level.Width)).ToList();
        if (filled.Count != filled.Distinct().Count())
            yield return "two pieces' hints overlap";
        if (!open.SetEquals(filled))
            yield return "the pieces' hints do not fill the open cells exactly";
        if (!level.IsFixedWidget)
            yield return "a jigsaw level deals its own pieces";
        if (!JigsawLine.TrayFits(level.FixedWidgets))
            yield return $"the tray is {JigsawLine.TrayWidth(level.FixedWidgets):F0} wide, wider than the board";
        // The count must be tested before FixedWidgets[0] is read. The "is var drop" part matches
        // whatever comes and only names the result. At width 8 a drop at 3,2 gives 3 + 2 * 8 = 19,
        // which GuidePos must equal.
        if (level.IsGuide && level.FixedWidgets.Count > 0 && JigsawLine.DropCell(level.FixedWidgets[0], level.Width) is var drop
            && level.GuidePos != drop.X + drop.Y * level.Width)
            yield return $"the tutorial takes its first drop at {level.GuidePos}, but the first piece's hint lies at {drop.X + drop.Y * level.Width}";
    }

    /// <summary>The first row or column that every cell fills; null when there is none.</summary>
    public static string? FullLine(MainGameLevelData level)
    {
        var side = level.Width;
        var filled = new bool[side, side];
        // Blocks and decors mark the same grid, so a line filled partly by each counts as full.
        // Records of type None leave their cells open.
        foreach (var block in level.AllBlock.Where(block => block.Type != BlockType.None))
            Area(block.X, block.Y, block.SizeW, block.SizeH).ToList().ForEach(cell => filled[cell.X, cell.Y] = true);
        foreach (var decor in level.AllDecors.Where(decor => decor.Type != DecorType.None))
            Area(decor.X, decor.Y, decor.SizeW, decor.SizeH).ToList().ForEach(cell => filled[cell.X, cell.Y] = true);

        // Goes by index, row before column: with column 0 and row 1 both full, column 0 is named.
        for (var line = 0; line < side; line++)
        {
            if (Enumerable.Range(0, side).All(x => filled[x, line]))
                return $"row {line}";
            if (Enumerable.Range(0, side).All(y => filled[line, y]))
                return $"column {line}";
        }

        return null;
    }

    /// <summary>Whether anything the level starts with, deals or makes can count for a goal.</summary>
    public static bool CanCredit(MainGameLevelData level, Goal goal)
    {
        var board = level.AllBlock;
        var dealt = level.ElementTypes;
        bool OnBoard(BlockType type) => board.Exists(block => block.Type == type);
        bool Covered(CoverType cover) => board.Exists(block => block.CoverType == cover && block.CoverLayers > 0);
        // Being on the board is enough; a dealt type also needs ElementInterval, as elements never
        // come without it.
        bool Comes(BlockType type) => OnBoard(type) || dealt.Contains(type) && level.ElementInterval.Count > 0;
        // Types that something else makes accept their maker too: an ice goal passes with an
        // IceBomb and no ice. Others need a partner: LockBlock wants a Key, and PaintCan wants a
        // can of its colour plus pigment, either dealt or on the board in that colour. When the
        // level's colour list is empty, Red can still pass for ColorChange and Candy. A type with
        // no arm falls to the last one and must come as itself.
        return goal.type switch
        {
            BlockType.Star => Comes(BlockType.Star) || OnBoard(BlockType.MagicHatStars)
                || level.RandomTypes.Contains(BlockType.Star) && Comes(BlockType.Random),
            BlockType.SpecialBlock => Comes(BlockType.SpecialBlock)
                || level.RandomTypes.Contains(BlockType.SpecialBlock) && Comes(BlockType.Random),
            BlockType.ColorChange => Comes(BlockType.ColorChange) && (level.BlockColors.Contains(goal.blockColor)
                || level.BlockColors.Count == 0 && goal.blockColor == BlockColor.Red),
            BlockType.RandomColor => board.Exists(block => block.Type == BlockType.RandomColor && block.RandomColor == goal.blockColor)
                || dealt.Contains(BlockType.RandomColor) && level.RandomColorList.Contains(goal.blockColor)
                || OnBoard(BlockType.CrayonBox) && goal.blockColor is BlockColor.Red or BlockColor.Yellow or BlockColor.Blue or BlockColor.Purple,
            BlockType.Ice => Covered(CoverType.Ice) || OnBoard(BlockType.IceBomb),
            BlockType.Bubble => Covered(CoverType.Bubble) || OnBoard(BlockType.BubbleMachine),
            BlockType.Vine => Covered(CoverType.Vine) || OnBoard(BlockType.FlowerPot),
            BlockType.Butterfly => Covered(CoverType.Butterfly),
            BlockType.MusicNote => Covered(CoverType.MusicNote) || OnBoard(BlockType.VinylRecords),
            BlockType.Curtain => level.AllDecors.Exists(decor => decor.Type == DecorType.Curtain),
            BlockType.LockBlock => OnBoard(BlockType.LockBlock) && Comes(BlockType.Key),
            BlockType.Sculpture => OnBoard(BlockType.Sculpture) && Comes(BlockType.SpecialBomb),
            BlockType.PaintCan => board.Exists(block => block.Type == BlockType.PaintCan && block.RandomPaintColor == goal.paintColor)
                && (board.Exists(block => block.Type == BlockType.PigmentBlock && block.RandomPaintColor == goal.paintColor)
                    || dealt.Contains(BlockType.PigmentBlock)),
            BlockType.Candy => (Comes(BlockType.Candy) || OnBoard(BlockType.CandyBox))
                && (level.RandomCandyColorList.Contains(goal.blockColor) || board.Exists(block => block.RandomCandyColors.Contains(goal.blockColor))
                    || level.RandomCandyColorList.Count == 0 && goal.blockColor == BlockColor.Red),
            BlockType.Mole => OnBoard(BlockType.Mole),
            BlockType.TimerBomb => Comes(BlockType.TimerBomb),
            BlockType.FixedBlock or BlockType.SpringBlock or BlockType.None or BlockType.Normal or BlockType.GrannyAndWC
                or BlockType.PuzzleBorder or BlockType.PuzzleShape => false,
            _ => Comes(goal.type),
        };
    }

    /// <summary>How much a goal can get from a level where nothing makes more of what it counts; null when more comes.</summary>
    public static int? Supply(MainGameLevelData level, Goal goal)
    {
        var board = level.AllBlock;
        int Count(BlockType type) => board.Count(block => block.Type == type);
        int Covers(CoverType cover) => board.Count(block => block.CoverType == cover && block.CoverLayers > 0);
        int? Unless(bool more, int count) => more ? null : count;
        var fromRandom = level.RandomTypes.Contains(goal.type) && (Count(BlockType.Random) > 0 || level.ElementTypes.Contains(BlockType.Random));
        // Two crayon boxes give 2 * 4 = 8, so a goal of 8 passes and one of 9 is a fault. Fruit
        // baskets and surprise boxes count by Life: two with 3 and 5 also give 8. A type without
        // an arm gets null, so it is never refused for lack of supply.
        return goal.type switch
        {
            BlockType.SpecialBlock => Unless(fromRandom, Count(BlockType.SpecialBlock)),
            BlockType.Barrel or BlockType.Toy or BlockType.LockBlock or BlockType.PaperBox or BlockType.IceBomb
                or BlockType.FlowerPot or BlockType.Pearl or BlockType.Mole or BlockType.Sculpture => Count(goal.type),
            BlockType.CrayonBox => Count(BlockType.CrayonBox) * CrayonsInABox,
            BlockType.PaintCan => board.Count(block => block.Type == BlockType.PaintCan && block.RandomPaintColor == goal.paintColor),
            BlockType.FruitBasket or BlockType.SurpriseBox => board.Where(block => block.Type == goal.type).Sum(block => block.Life),
            BlockType.Curtain => level.AllDecors.Count(decor => decor.Type == DecorType.Curtain),
            BlockType.Butterfly => Covers(CoverType.Butterfly),
            BlockType.MusicNote => Unless(Count(BlockType.VinylRecords) > 0, Covers(CoverType.MusicNote)),
            BlockType.Ice => Unless(Count(BlockType.IceBomb) > 0, Covers(CoverType.Ice)),
            BlockType.Bubble => Unless(Count(BlockType.BubbleMachine) > 0, Covers(CoverType.Bubble)),
            _ => null,
        };
    }

    /// <summary>
    /// Cells run from the corner at x,y towards higher x and y: 3,4 with size 2 by 1 gives 3,4 and
    /// 4,4.
    /// </summary>
    private static IEnumerable<Cell> Area(int x, int y, int width, int height)
    {
        // A zero in either size makes the record one cell, so 2 by 0 becomes 1 by 1 and not an
        // empty area that the checks would miss.
        var (w, h) = width != 0 && height != 0 ? (width, height) : (1, 1);
        for (var dx = 0; dx < w; dx++)
        {
            for (var dy = 0; dy < h; dy++)
                yield return new Cell(x + dx, y + dy);
        }
    }
}
