/*
 * Checks the tools that write, lint, draw, plan and compare levels, using small boards built in
 * code and the levels planned from the default seed. Lint tests start from a clean level and spoil
 * it one way, so the fault found can be traced to that change. The census and canonical-form tests
 * build a board and a turned, moved or altered copy, then ask whether the two count as one.
 * CurtainBoard and Turned supply those copies for the curtain tests. Levels are changed in place,
 * so checks on the unspoiled level come first.
 */
namespace Joinery.Game.Tests;

/// <summary>The workshop's level tools: the file format, the lint, the drawings and the jigsaw tiling.</summary>
public sealed class LevelToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts its own app
    /// here and Dispose ends it afterwards.
    /// </summary>
    private readonly App app = TableGame.StartApp();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_written_level_leaves_out_its_defaults_and_reads_back_the_same()
    {
        // Mixes defaults with set values: the first block is a plain one at 0,0, while the second
        // has a position, a type, a cover and a layer count to carry through.
        var level = new MainGameLevelData
        {
            Id = 7,
            Width = 10,
            Goals = [new Goal(BlockType.Star, 5)],
            AllBlock = [new BlockData(0, 0, BlockType.Normal), new BlockData(3, 4, BlockType.Star, CoverType.Ice, 2)],
            AllDecors = [new DecorData(5, 1, 3, DecorType.Curtain)],
        };

        var text = LevelFile.Write(level);
        Assert.DoesNotContain("Tip", text);
        Assert.DoesNotContain("branchLimitValue", text);
        Assert.DoesNotContain("RandomTypes", text);
        // The plain block at 0,0 has nothing but defaults, so it shrinks to an empty object. It
        // must still be written, or the list would come back one block short.
        Assert.Contains("{}", text);

        var back = FileUtils.ParseToObject<MainGameLevelData>(text)!;
        // Both sides are compared as the text of the general JSON writer, not of LevelFile, so a
        // value that LevelFile wrongly left out shows up as a difference.
        Assert.Equal(FileUtils.ParseToJson(level), FileUtils.ParseToJson(back));
    }

    /// <summary>
    /// Each row pairs a piece of the expected lint message with the change that provokes it,
    /// applied to the level that the test below builds: stars at 1,1 and 6,1 and a goal of two
    /// stars. The coordinates rely on that level. A basket two cells square at 0,0 reaches the star
    /// at 1,1, for example, and a curtain of length 2 from 1,0 hangs over that same star, which is
    /// AllBlock[0].
    /// </summary>
    public static TheoryData<string, Action<MainGameLevelData>> Faulty => new()
    {
        { "row 2 is full", level => level.AllBlock.AddRange(Enumerable.Range(0, 8).Select(x => new BlockData(x, 2, BlockType.Normal))) },
        { "lies on 1,1 with", level => level.AllBlock.Add(new BlockData(0, 0, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 6 }) },
        { "colour balls need BlockColors", level => level.AllBlock.Add(new BlockData(5, 5, BlockType.ColorChange)) },
        { "ElementInterval is empty", level => level.ElementTypes = [BlockType.Magnet] },
        { "nothing on the level can count for the goal Magnet", level => level.Goals = [new Goal(BlockType.Magnet, 3)] },
        { "nothing on the level can count for the goal FixedBlock", level => level.Goals = [new Goal(BlockType.FixedBlock, 1)] },
        { "moles need MoleHoleList", level => level.AllBlock.Add(new BlockData(6, 6, BlockType.Mole)) },
        { "lies outside the board", level => level.AllBlock.Add(new BlockData(8, 0, BlockType.Normal)) },
        { "ElementInterval holds a count below 1", level => (level.ElementTypes, level.ElementInterval) = ([BlockType.Star], [0]) },
        { "RandomColorList is empty", level => (level.ElementTypes, level.ElementInterval) = ([BlockType.RandomColor], [2]) },
        { "RandomPigmentBlockColorList is empty", level => (level.ElementTypes, level.ElementInterval) = ([BlockType.PigmentBlock], [2]) },
        { "RandomCandyColorList is empty", level => (level.ElementTypes, level.ElementInterval) = ([BlockType.Candy], [2]) },
        { "candy boxes need RandomCandyColorList", level => level.AllBlock.Add(new BlockData(4, 4, BlockType.CandyBox)) },
        { "a surprise box has no RandomSurpriseTypes", level => level.AllBlock.Add(new BlockData(4, 4, BlockType.SurpriseBox) { Life = 2 }) },
        { "a paint can has no colour", level => level.AllBlock.Add(new BlockData(3, 3, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 2 }) },
        { "not two cells square", level => level.AllBlock.Add(new BlockData(3, 3, BlockType.FruitBasket) { Life = 6 }) },
        { "a coloured block has no colour", level => level.AllBlock.Add(new BlockData(3, 3, BlockType.RandomColor)) },
        { "a boss board that does not roll", level => level.IsBoss = true },
        { "a rolling board that is no boss", level => level.MoveType = BoardMoveType.Vertical },
        { "RollingIndexList is empty", level => (level.IsBoss, level.MoveType, level.RollingType) = (true, BoardMoveType.Horizontal, BoardRollingType.CustomRolling) },
        { "CustomRollingDataLis is empty", level => (level.IsBoss, level.MoveType) = (true, BoardMoveType.CustomShapeRolling) },
        { "hangs over the block AllBlock[0]", level => level.AllDecors.Add(new DecorData(1, 0, 2, DecorType.Curtain)) },
        { "lies on 5,1 with another decor", level => level.AllDecors.AddRange([new DecorData(5, 0, 2, DecorType.Curtain), new DecorData(5, 1, DecorType.SpringBlock) { Layers = 1 }]) },
        { "asks for more than the 2 that the level holds", level =>
            (level.AllBlock, level.Goals) = ([new BlockData(1, 1, BlockType.SpecialBlock), new BlockData(6, 1, BlockType.SpecialBlock)], [new Goal(BlockType.SpecialBlock, 3)]) },
        { "asks for nothing", level => level.Goals[0].total = 0 },
        { "names no colour", level => level.Goals.Add(new Goal(BlockType.Candy, 3)) },
        { "nothing on the level can count for the goal Ice", level => level.Goals.Add(new Goal(BlockType.Ice, 3)) },
        { "takes them before they reach the sculptures", level =>
        {
            // The goal collects the same special bombs that the sculpture waits for, and that
            // clash is what the lint has to report.
            level.AllBlock.Add(new BlockData(4, 4, BlockType.Sculpture) { Life = 2 });
            (level.ElementTypes, level.ElementInterval, level.Goals) = ([BlockType.SpecialBomb], [1], [new Goal(BlockType.SpecialBomb, 2)]);
        }
        },
        { "nothing on the level can count for the goal LockBlock", level =>
            (level.AllBlock, level.Goals) = ([new BlockData(4, 4, BlockType.LockBlock)], [new Goal(BlockType.LockBlock, 1)]) },
        { "nothing on the level can count for the goal Candy", level =>
            (level.AllBlock, level.RandomCandyColorList, level.Goals) =
                ([new BlockData(4, 4, BlockType.CandyBox)], [BlockColor.Blue], [new Goal(BlockType.Candy, 3) { blockColor = BlockColor.Green }]) },
        { "nothing on the level can count for the goal PaintCan", level =>
        {
            // The can is blue while only red pigment is dealt, so the goal's colour decides the
            // case.
            level.AllBlock.Add(new BlockData(3, 3, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 2, RandomPaintColor = PaintColorType.Blue });
            (level.RandomPigmentBlockColorList, level.ElementTypes, level.ElementInterval) = ([PaintColorType.Red], [BlockType.PigmentBlock], [2]);
            // A goal matched by type alone would accept the blue can; asking for a red one shows
            // that the lint compares colours too.
            level.Goals = [new Goal(BlockType.PaintCan, 1) { paintColor = PaintColorType.Red }];
        }
        },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void The_lint_names_what_a_level_gets_wrong(string fault, Action<MainGameLevelData> spoil)
    {
        var level = new MainGameLevelData
        {
            Id = 40,
            Goals = [new Goal(BlockType.Star, 2)],
            AllBlock = [new BlockData(1, 1, BlockType.Star), new BlockData(6, 1, BlockType.Star)],
        };
        // The level must be clean before it is spoiled, otherwise the fault found below could have
        // been there from the start.
        Assert.Empty(LevelLint.Faults(level, BranchType.Main));

        spoil(level);
        // One change may bring several faults, so it is enough that one line contains the expected
        // words.
        Assert.Contains(LevelLint.Faults(level, BranchType.Main), line => line.Contains(fault));
    }

    [Fact]
    public void Every_drawing_is_mirror_symmetric_and_leaves_every_line_open()
    {
        foreach (var side in new[] { 8, 10 })
        {
            for (var drawing = 0; drawing < BoardArt.Count; drawing++)
            {
                // Runs through twice as many variations as there are pictures, so variation
                // numbers at and beyond PictureCount are drawn as well.
                for (var variation = 0; variation < 2 * BoardArt.PictureCount; variation++)
                {
                    var cells = BoardArt.Draw(side, drawing, variation);
                    // Looks up the mirror image of each cell in the same drawing; a cell without
                    // its partner fails the test.
                    Assert.All(cells, cell => Assert.Contains(BoardArt.Mirror(cell, side), cells));
                    // Turns each drawn cell into a plain block on a board as wide as the drawing,
                    // because FullLine reads a level and not a set of cells.
                    var level = new MainGameLevelData { Width = side, AllBlock = [.. cells.Select(cell => new BlockData(cell.X, cell.Y, BlockType.Normal))] };
                    // Null means that no line is full. A drawing that filled one would give the
                    // player a finished line at the start.
                    Assert.Null(LevelLint.FullLine(level));
                }
            }
        }
    }

    [Fact]
    public void A_drawing_fallen_into_crumbs_counts_as_scattered()
    {
        // A ring holds together even at its corners; four lone pairs do not.
        HashSet<Cell> ring = [.. BoardArt.Draw(8, 0, 0)];
        // Seven cells in six groups: only 3,3 and 4,3 touch each other.
        HashSet<Cell> crumbs = [new(0, 0), new(7, 0), new(0, 7), new(7, 7), new(3, 3), new(4, 3), new(2, 6)];
        Assert.False(BoardArt.IsScattered(ring));
        Assert.True(BoardArt.IsScattered(crumbs));
        // Three of these cells form at least two separate groups, yet so small a drawing does not
        // count as scattered.
        Assert.False(BoardArt.IsScattered([.. crumbs.Take(3)]));
    }

    [Fact]
    public void No_planned_level_holds_just_what_the_level_before_it_holds()
    {
        var plans = MainLine.Plans(LevelsCommand.DefaultSeed);
        // Gathers the kinds of a plan in a set, with the one kept in Apart added when there is
        // one, so neither order nor repetition affects the comparison.
        static HashSet<Kind> Held(LevelPlan plan) => [.. plan.Kinds, .. plan.Apart is { } apart ? [apart] : Array.Empty<Kind>()];
        // Zipping the list with itself shifted by one pairs each plan with its successor. A pair
        // is skipped when either level is made by hand, and a match is reported by the id of the
        // later level.
        var alike = plans.Zip(plans.Skip(1)).Where(pair => !MainLine.IsHandMade(pair.First.Id) && !MainLine.IsHandMade(pair.Second.Id)
            && Held(pair.First).SetEquals(Held(pair.Second))).Select(pair => pair.Second.Id);
        Assert.Empty(alike);
        // A kind set apart must have been introduced at an earlier level, not at this one, and
        // must not also be listed in Kinds, where it would be held twice.
        Assert.All(plans.Where(plan => plan.Apart != null), plan => Assert.True(plan.Apart!.Intro < plan.Id && !plan.Kinds.Contains(plan.Apart)));
    }

    [Fact]
    public void A_kind_met_without_a_tutorial_comes_in_easier_than_the_level_before_it()
    {
        var firsts = Enumerable.Range(1, LevelFile.MainCount).Where(MainLine.IsFirstUntaught).ToList();
        // The ids are pinned, so moving the introduction of such a kind means changing this list
        // too.
        Assert.Equal([822, 902, 1012, 1122, 1232, 1342], firsts);
        // A higher target stands for an easier level, so each of these must lie above the target
        // of the level just before it.
        Assert.All(firsts, id => Assert.True(MainLine.Target(id) > MainLine.Target(id - 1), $"level {id}"));
    }

    [Fact]
    public void The_census_marks_alike_neighbours_shared_boards_and_things_met_before_their_tutorial()
    {
        // Puts a star at x and the other element at 7 - x in the same row, so swapping x for 7 - x
        // mirrors the board: 42 has its star in column 1 and its block in column 6, and 43 has
        // them the other way round.
        MainGameLevelData Level(int id, BlockType element, int x) => new()
        {
            Id = id,
            Goals = [new Goal(BlockType.Star, 3)],
            AllBlock = [new BlockData(x, 2, BlockType.Star), new BlockData(7 - x, 2, element)],
        };

        // Level 43 turns level 42's board around; level 44 holds a barrel long before its tutorial.
        List<MainGameLevelData> levels = [Level(41, BlockType.Star, 0), Level(42, BlockType.Normal, 1), Level(43, BlockType.Normal, 6), Level(44, BlockType.Barrel, 3)];
        var lines = new LevelCensus(levels).Summary().ToList();
        // The number before the pairs is their count. Levels 41 and 42 match although one has a
        // plain block where the other has a second star, so plain blocks do not set levels apart
        // here.
        Assert.Contains(lines, line => line.StartsWith("SHORT") && line.Contains("neighbours with the same goals and the same elements: 2 41-42 42-43"));
        Assert.Contains(lines, line => line.StartsWith("SHORT") && line.Contains("starting boards shared, even turned or mirrored: 1 42=43"));
        Assert.Contains(lines, line => line.StartsWith("SHORT") && line.Contains("Barrel at 44"));

        // Before a second kind is met, alike neighbours cannot be helped.
        var opening = new LevelCensus([Level(1, BlockType.Star, 0), Level(2, BlockType.Normal, 1)]).Summary().ToList();
        // Levels 1 and 2 are just as alike as 41 and 42, but they are listed after the count,
        // which stays at 0, and the line still starts with ok.
        Assert.Contains(opening, line => line.StartsWith("ok") && line.Contains("elements: 0 none; before a second kind is met: 1-2"));
    }

    [Fact]
    public void A_board_turned_or_mirrored_counts_as_the_same_board()
    {
        var level = new MainGameLevelData { Width = 8, AllBlock = [new BlockData(0, 1, BlockType.Star), new BlockData(2, 5, BlockType.Normal, CoverType.Ice, 1)] };
        // Moves each cell by way 5 of the transforms and keeps its type, cover and layers, so
        // nothing but the position differs.
        var turned = new MainGameLevelData
        {
            Width = 8,
            AllBlock = [.. level.AllBlock.Select(block => BoardArt.Transform(block.Cell, 8, 5))
                .Zip(level.AllBlock, (cell, block) => new BlockData(cell.X, cell.Y, block.Type, block.CoverType, block.CoverLayers))],
        };
        // Only the star moves, from 0,1 to 0,2. That changes its distance to the other block, so
        // no turn or mirror can bring the boards together.
        var moved = new MainGameLevelData { Width = 8, AllBlock = [new BlockData(0, 2, BlockType.Star), new BlockData(2, 5, BlockType.Normal, CoverType.Ice, 1)] };

        var thicker = new MainGameLevelData { Width = 8, AllBlock = [new BlockData(0, 1, BlockType.Star), new BlockData(2, 5, BlockType.Normal, CoverType.Ice, 2)] };

        Assert.Equal(LevelForge.Canonical(level), LevelForge.Canonical(turned));
        // One layer of ice or two gives the same form: the thickness of a cover does not make a
        // new board.
        Assert.Equal(LevelForge.Canonical(level), LevelForge.Canonical(thicker));
        Assert.NotEqual(LevelForge.Canonical(level), LevelForge.Canonical(moved));
    }

    /// <summary>A small board of the kind that two levels once shared: a pyramid of blocks under two curtains.</summary>
    private static MainGameLevelData CurtainBoard(int id, int height, int column = 1) => new()
    {
        Id = id,
        Goals = [new Goal(BlockType.Curtain, 2)],
        AllBlock = [new BlockData(3, 6, BlockType.Normal), new BlockData(4, 6, BlockType.Normal), .. Enumerable.Range(2, 4).Select(x => new BlockData(x, 7, BlockType.Normal))],
        AllDecors = [new DecorData(column, 1, height, DecorType.Curtain), new DecorData(7 - column, 1, height, DecorType.Curtain)],
    };

    /// <summary>The board turned or mirrored one of the eight ways, a curtain by the cells that it covers.</summary>
    private static MainGameLevelData Turned(MainGameLevelData level, int way, int id)
    {
        var side = level.Width;
        Cell To(int x, int y) => BoardArt.Transform(new Cell(x, y), side, way);
        var turned = new MainGameLevelData { Id = id, Width = side, Goals = level.Goals };
        // The var pattern matches whatever it is given and only names the moved cell, so the null
        // branch is not reached. Covers and sizes are not copied, which is enough for the plain
        // blocks of CurtainBoard.
        turned.AllBlock = [.. level.AllBlock.Select(block => To(block.X, block.Y) is var cell ? new BlockData(cell.X, cell.Y, block.Type) : null!)];
        foreach (var decor in level.AllDecors)
        {
            // Takes the top and bottom cells of a curtain one cell wide. A turn may swap these
            // ends or lay them side by side.
            var (a, b) = (To(decor.X, decor.Y), To(decor.X, decor.Y + decor.SizeH - 1));
            // The smaller coordinates give the new corner whichever end comes first. A curtain
            // three long has ends two cells apart, so after a quarter turn it gets SizeW 3 and
            // SizeH 1.
            turned.AllDecors.Add(new DecorData(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), decor.Type)
            {
                SizeW = Math.Abs(a.X - b.X) + 1,
                SizeH = Math.Abs(a.Y - b.Y) + 1,
                Layers = decor.Layers,
            });
        }

        return turned;
    }

    /// <summary>Every turn and mirror with the curtains as long, and some with them shorter or longer.</summary>
    public static TheoryData<int, int> TurnsAndMirrors()
    {
        var cases = new TheoryData<int, int>();
        // Thirteen cases: all eight ways at height 3, the height of the board compared with, then
        // five ways at height 2 or 4.
        foreach (var (way, height) in Enumerable.Range(0, 8).Select(way => (way, 3)).Concat([(0, 2), (1, 4), (2, 2), (5, 4), (6, 2)]))
            cases.Add(way, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(TurnsAndMirrors))]
    public void A_board_turned_or_mirrored_with_its_curtains_shorter_or_longer_is_still_the_same_board(int way, int height)
    {
        var level = CurtainBoard(747, 3);
        var copy = Turned(CurtainBoard(1198, height), way, 1198);
        Assert.Equal(["747=1198"], new LevelCensus([level, copy]).SharedBoards());

        // Curtains in other columns make another board.
        var apart = Turned(CurtainBoard(1198, height, column: 0), way, 1198);
        // Column 0 puts the curtains in columns 0 and 7 instead of 1 and 6, so length may be
        // ignored but position may not.
        Assert.Empty(new LevelCensus([level, apart]).SharedBoards());
    }

    [Fact]
    public void Jigsaw_levels_are_filled_exactly_by_their_hints_and_a_stray_hint_is_caught()
    {
        var levels = JigsawLine.Levels(seed: 3, count: 14);
        foreach (var level in levels)
        {
            Assert.Empty(LevelLint.Faults(level, BranchType.Puzzle));
            // Solve returns null when the hints work out, and something else when they do not, as
            // the spoiled level below shows.
            Assert.Null(JigsawProof.Solve(level));
        }

        var spoiled = levels[^1];
        // Shifts the first piece by one cell index, so the pieces no longer cover the open cells
        // exactly. This changes the level in the list, so it has to follow the loop above.
        spoiled.FixedWidgets[0].HintIndex += 1;
        Assert.Contains(LevelLint.Faults(spoiled, BranchType.Puzzle), fault => fault.Contains("do not fill the open cells"));
        Assert.NotNull(JigsawProof.Solve(spoiled));

        // The tutorial takes only the drop that its hand shows.
        levels[0].GuidePos += 1;
        Assert.Contains(LevelLint.Faults(levels[0], BranchType.Puzzle), fault => fault.Contains("the tutorial takes its first drop"));
    }

    [Fact]
    public void The_tray_is_laid_out_in_columns_six_cells_high()
    {
        // The square and the domino share a column two wide; the bar of five needs a column of its own.
        List<WidgetDataModel> pieces = [new() { Id = 24, RotationIndex = 1 }, new() { Id = 10 }, new() { Id = 2 }];
        // Each column takes its width plus a gap of one cell, and the last gap is dropped: (2 + 1)
        // + (1 + 1) - 1 makes 4 pitches.
        Assert.Equal((2 + 1 + 1 + 1 - 1) * JigsawLine.TrayPitch, JigsawLine.TrayWidth(pieces), 3);
    }
}
