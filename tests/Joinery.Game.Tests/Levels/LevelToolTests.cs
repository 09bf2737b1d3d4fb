namespace Joinery.Game.Tests;

/// <summary>The workshop's level tools: the file format, the lint, the drawings and the jigsaw tiling.</summary>
public sealed class LevelToolTests : IDisposable
{
    private readonly App app = TableGame.StartApp();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_written_level_leaves_out_its_defaults_and_reads_back_the_same()
    {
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
        Assert.Contains("{}", text);

        var back = FileUtils.ParseToObject<MainGameLevelData>(text)!;
        Assert.Equal(FileUtils.ParseToJson(level), FileUtils.ParseToJson(back));
    }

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
        Assert.Empty(LevelLint.Faults(level, BranchType.Main));

        spoil(level);
        Assert.Contains(LevelLint.Faults(level, BranchType.Main), line => line.Contains(fault));
    }

    [Fact]
    public void Every_drawing_is_mirror_symmetric_and_leaves_every_line_open()
    {
        foreach (var side in new[] { 8, 10 })
        {
            for (var drawing = 0; drawing < BoardArt.Count; drawing++)
            {
                for (var variation = 0; variation < 2 * BoardArt.PictureCount; variation++)
                {
                    var cells = BoardArt.Draw(side, drawing, variation);
                    Assert.All(cells, cell => Assert.Contains(BoardArt.Mirror(cell, side), cells));
                    var level = new MainGameLevelData { Width = side, AllBlock = [.. cells.Select(cell => new BlockData(cell.X, cell.Y, BlockType.Normal))] };
                    Assert.Null(LevelLint.FullLine(level));
                }
            }
        }
    }

    [Fact]
    public void A_board_turned_or_mirrored_counts_as_the_same_board()
    {
        var level = new MainGameLevelData { Width = 8, AllBlock = [new BlockData(0, 1, BlockType.Star), new BlockData(2, 5, BlockType.Normal, CoverType.Ice, 1)] };
        var turned = new MainGameLevelData
        {
            Width = 8,
            AllBlock = [.. level.AllBlock.Select(block => BoardArt.Transform(block.Cell, 8, 5))
                .Zip(level.AllBlock, (cell, block) => new BlockData(cell.X, cell.Y, block.Type, block.CoverType, block.CoverLayers))],
        };
        var moved = new MainGameLevelData { Width = 8, AllBlock = [new BlockData(0, 2, BlockType.Star), new BlockData(2, 5, BlockType.Normal, CoverType.Ice, 1)] };

        Assert.Equal(LevelForge.Canonical(level), LevelForge.Canonical(turned));
        Assert.NotEqual(LevelForge.Canonical(level), LevelForge.Canonical(moved));
    }

    [Fact]
    public void Jigsaw_levels_are_filled_exactly_by_their_hints_and_a_stray_hint_is_caught()
    {
        var levels = JigsawLine.Levels(seed: 3, count: 14);
        foreach (var level in levels)
        {
            Assert.Empty(LevelLint.Faults(level, BranchType.Puzzle));
            Assert.Null(JigsawProof.Solve(level));
        }

        var spoiled = levels[^1];
        spoiled.FixedWidgets[0].HintIndex += 1;
        Assert.Contains(LevelLint.Faults(spoiled, BranchType.Puzzle), fault => fault.Contains("do not fill the open cells"));
        Assert.NotNull(JigsawProof.Solve(spoiled));
    }

    [Fact]
    public void The_tray_is_laid_out_in_columns_six_cells_high()
    {
        // The square and the domino share a column two wide; the bar of five needs a column of its own.
        List<WidgetDataModel> pieces = [new() { Id = 24, RotationIndex = 1 }, new() { Id = 10 }, new() { Id = 2 }];
        Assert.Equal((2 + 1 + 1 + 1 - 1) * JigsawLine.TrayPitch, JigsawLine.TrayWidth(pieces), 3);
    }
}
