/*
 * Checks dealing from the shape up: how a shape turns, how GetRandomBlockProxy weighs shapes, when
 * GameDealer adds an element, and how widgetsManager puts sets of three together from prescribed
 * and drawn pieces. Weights are compared through Odds.AreNear, the rest exactly. Several results
 * depend on static state, namely the game mode, the platform's configuration and the record of
 * failures, so that is set before the first draw.
 */
namespace Joinery.Rules.Tests;

/// <summary>The shapes, and which of them and which elements the dealer hands out.</summary>
public sealed class PieceTests : RulesTest
{
    /// <summary>
    /// Shape 57 is 0100/1111 unturned. One clockwise turn reads its columns from bottom to top and
    /// gives 10/11/10/10. A rotation of -1 leaves it unturned, and id 0 yields an empty grid
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "11")]
    [InlineData(4, 3, "1/1")]
    [InlineData(79, 0, "001/111")]
    [InlineData(20, 1, "11/10/10")]
    [InlineData(57, 1, "10/11/10/10")]
    [InlineData(57, -1, "0100/1111")]
    [InlineData(77, 5, "111/010/111")]
    [InlineData(50, 1, "1")]
    [InlineData(0, 0, "")]
    public void A_shape_turns_clockwise(int id, int turns, string grid) =>
        Assert.Equal(grid, string.Join('/',
            new WidgetDataModel { Id = id, RotationIndex = turns }.Config.Select(row => string.Concat(row))));

    /// <summary>
    /// Slot 1 is the difficult position here, which lifts hard shapes to 70 percent in variant 0.
    /// Three failures undo that in variant 3 and rule hard shapes out in variant 1, but change
    /// nothing in variant 0. A progress of NaN is drawn like 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 0, false, 78.81, 10.48, 10.71)]
    [InlineData(0, 0.5f, 0, false, 58.57, 23.57, 17.86)]
    [InlineData(0, 0.8f, 0, false, 58.57, 23.57, 17.86)]
    [InlineData(0, 0.8f, 1, false, 15.65, 14.35, 70)]
    [InlineData(0, float.NaN, 1, true, 15.65, 14.35, 70)]
    [InlineData(2, 0.8f, 1, false, 75.14, 14.14, 10.71)]
    [InlineData(3, 0.8f, 1, false, 15.65, 14.35, 70)]
    [InlineData(3, 0.8f, 1, true, 75.14, 14.14, 10.71)]
    [InlineData(1, 0.8f, 1, true, 15.65, 84.35, 0)]
    public void A_level_draws_small_medium_and_hard_shapes_by_progress_variant_and_failures(
        int variant, float progress, int slot, bool keepsFailing, double small, double medium, double hard)
    {
        Reg.PlatformAPI = new FlaggedPlatform(variant);
        var level = new LevelInfo(1, new());
        UserGamePlayRecord.Instance.RecordNewWidgetGroup();
        for (var failures = 0; keepsFailing && failures < 3; failures++)
            UserGamePlayRecord.Instance.OnFail(level, []);

        var expected = new Dictionary<string, double> { ["small"] = small, ["medium"] = medium, ["hard"] = hard };
        var shapes = new GetRandomBlockProxy();
        // Bands of 0 percent are left out, because AreNear demands that the listed and the drawn
        // outcomes are the same set.
        Odds.AreNear(expected.Where(band => band.Value > 0).ToDictionary(),
            () => shapes.GetWidgetId(false, slot, difficultWidgetPos: 1, progress)
                switch
            { < 13 => "small", < 24 => "medium", _ => "hard" });
    }

    [Fact]
    public void Endless_play_draws_from_the_whole_catalogue_and_the_refresh_prop_from_the_smallest()
    {
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        int[] ordinary = [1, 2, 3, 5, 9, 10, 13, 16, 17, 20, 33, 61, 65];
        var shapes = new GetRandomBlockProxy();

        // The 13 ordinary shapes share 81 percent, about 6.2 each, and the other 16 share 19
        // percent, about 1.2 each.
        Odds.AreNear(WidgetData.allWidgetsDic.Keys.ToDictionary(id => id, id => ordinary.Contains(id) ? 81.0 / 13 : 19.0 / 16),
            () => shapes.GetWidgetId(false, 0, 0, 0));
        Odds.AreNear(Enumerable.Range(1, 8).ToDictionary(id => id, _ => 12.5), () => shapes.GetWidgetId(true, 0, 0, 0));
    }

    [Theory]
    [InlineData(GameModeType.Levels, BlockType.Star, new[] { 3 }, "001001")]
    [InlineData(GameModeType.Levels, BlockType.RandomColor, new[] { 2 }, "030303")]
    [InlineData(GameModeType.Levels, BlockType.Star, new int[0], "000000")]
    [InlineData(GameModeType.Daily, BlockType.Star, new[] { 1 }, "000000")]
    public void Elements_ride_on_sets_at_the_levels_interval(GameModeType mode, BlockType element, int[] interval, string carriers)
    {
        GameDefine.GAME_TYPE = mode;
        var dealer = new GameCore(new LevelInfo(1, new() { ElementTypes = [element], ElementInterval = [.. interval] }))
            .widgetsManager;

        // The expected string also sets the number of deals, one per digit. An interval of 3 gives
        // 001001: two sets without the element, then one with it.
        Assert.Equal(carriers, string.Concat(carriers.Select(_ =>
        {
            dealer.CreateNewWidgets(false, out var carried);
            return carried.Count(piece => piece.blockType == element);
        })));
    }

    /// <summary>
    /// The goal still needs 6 - 4 = 2. One star on the board is too few, two are enough. Keys are
    /// weighed against the lock goal, only blocks of the goal's colour count, and a pair of halves
    /// counts as one. Stars are not held back when the goal is ice.
    /// </summary>
    [Theory]
    [InlineData("*./..", BlockType.Star, BlockType.Star, true)]
    [InlineData("**/..", BlockType.Star, BlockType.Star, false)]
    [InlineData("**/..", BlockType.Ice, BlockType.Star, true)]
    [InlineData("KK/..", BlockType.LockBlock, BlockType.Key, false)]
    [InlineData("rg/g.", BlockType.RandomColor, BlockType.RandomColor, true)]
    [InlineData("<>/..", BlockType.JigsawPuzzle, BlockType.JigsawPuzzle, true)]
    public void An_element_is_dealt_only_while_the_board_holds_too_few(string board, BlockType goal, BlockType element, bool dealt)
    {
        var level = TextBoard.Level(board);
        (level.Goals, level.ElementTypes) = ([new(goal, 6) { currentCount = 4 }], [element]);
        var game = level.Start();

        Assert.Equal(dealt ? element : BlockType.Normal, new GameDealer(game.Board, game.Level).GetBlockTypeByStrategy());
    }

    [Fact]
    public void Prescribed_pieces_come_first_and_in_order()
    {
        var level = new MainGameLevelData
        {
            IsFixedWidget = true,
            FixedWidgets = [.. new[] { 31, 32, 33, 36, 40 }.Select(id => new WidgetDataModel { Id = id })],
        };
        var dealer = new GameCore(new LevelInfo(1, level)).widgetsManager;

        List<WidgetDataModel> dealt = [.. dealer.CreateNewWidgets(false, out _), .. dealer.CreateNewWidgets(false, out _)];

        Assert.Equal([31, 32, 33, 36, 40], dealt[..5].Select(piece => piece.Id));
        // The five prescribed pieces run out within the second set, so its last place is filled by
        // a drawn shape. The ids prescribed here start at 31, which tells the two apart.
        Assert.InRange(dealt[5].Id, 1, 30);
        Assert.Equal([0, 1, 2, 0, 1, 2], dealt.Select(piece => piece.Index));
    }

    [Fact]
    public void A_set_always_fits_while_a_cell_is_free_and_dealing_ends_when_none_is()
    {
        // More prescribed pieces that cannot fit than the dealer has patience for.
        var level = TextBoard.Level("LL/L.");
        level.FixedWidgets = [.. Enumerable.Range(0, 400).Select(_ => new WidgetDataModel { Id = 30 })];
        var game = level.Start();
        for (var set = 0; set < 200; set++)
        {
            // Nothing is ever placed, so the one free cell stays the same and each new set must
            // again contain a piece that fits it.
            Assert.True(game.Core.IsWidgetsCanBeCombined());
            game.Core.widgetsManager.CreateNewWidgets(false, out _);
        }

        Assert.True(TextBoard.Start("LL/LL").IsLost);
    }

    [Fact]
    public void Puzzle_halves_alternate_on_the_facing_edge_and_a_piece_keeps_what_was_chosen_for_it()
    {
        var cells = new PieceCells(new LevelInfo(1,
            new() { Goals = [new(BlockType.PaintCan, 1) { paintColor = PaintColorType.Blue }] }));
        var bar = new WidgetDataModel { Id = 6 };
        // Lists only the cells that are not plain, with X relative to the piece's centre.
        string Build(BlockType type) => string.Join(' ', cells.Build(bar, BlockTypeStruct.Anywhere(type))
            .Where(block => block.Type != BlockType.Normal).Select(block => $"{block.jigsawPuzzleDir}@{block.X}"));

        // The left half sits on the right end of the bar and the right half on the left end, so
        // each faces the side where its partner can join. The alternation is kept in cells, so the
        // order of these calls matters. A dice is not put on the piece at all.
        Assert.Equal(["Left@1", "Right@-1", ""],
            [Build(BlockType.JigsawPuzzle), Build(BlockType.JigsawPuzzle), Build(BlockType.Dice)]);
        // Called for its effect on bar: the colour taken from the goal is stored in the piece
        // itself.
        Build(BlockType.PigmentBlock);
        Assert.Equal(PaintColorType.Blue, bar.BlockTypeStruct.paintColor);
    }

    private sealed class FlaggedPlatform(int variant) : DefaultAPI
    {
        /// <summary>
        /// The doubled dollar sign makes single braces plain JSON text, and only the doubled ones
        /// insert the variant.
        /// </summary>
        public override string GetTestConfig() => $$"""{"widgets_rate": {{variant}}}""";
    }
}
