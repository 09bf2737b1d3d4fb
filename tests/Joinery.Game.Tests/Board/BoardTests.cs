/*
 * Checks the board's rules against its views: layout, snapping, clearing, rolling, resets,
 * revives, and the end of a game. A test writes a small board as text, starts it, acts on the
 * model (core.gameBoard), the board or the controller, and then lets simulated time run before it
 * compares the two sides. The model changes at once while views slide, fly or wait, so many tests
 * check both right after the call and again later. Where a test rolls the board by hand, the model
 * has to roll before the views. Views are pooled, which is why several tests compare object
 * identity across a reset.
 */
namespace Joinery.Game.Tests;

public sealed class BoardTests : BoardFixture
{
    /// <summary>
    /// Rows are split by slashes, top row first. A dot is an empty cell, # a plain block, M a
    /// magnet, i an iced block and _ a cover with no block under it.
    /// </summary>
    private const string Empty10 = "........../........../........../........../........../........../........../........../........../..........";

    /// <summary>
    /// Positions are measured from the board's centre with Y upwards. Ten cells of 94 put the first
    /// centre at 4.5 * 94 = 423 from the middle, eight cells of 118 at 3.5 * 118 = 413.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, -423, 423)]
    [InlineData(10, 9, 9, 423, -423)]
    [InlineData(8, 0, 0, -413, 413)]
    [InlineData(8, 7, 7, 413, -413)]
    public void Cells_are_laid_out_from_the_top_left(int width, int x, int y, float px, float py)
    {
        Start(Level(string.Join('/', Enumerable.Repeat(new string('.', width), width))));
        Assert.Equal(new Vector2(px, py), board.WoodPosArr[x, y]);
        Assert.Equal(width == 8 ? 118 : 94, board.woodyWidth);
        // The arguments are column, then row. A row equal to the width or a negative column gives
        // null and does not throw.
        Assert.Null(board.GetBlockByRowColumn(3, width));
        Assert.Null(board.GetBlockByRowColumn(-1, 0));
    }

    /// <summary>
    /// Half a cell is 47 here. A release 40 to the right stays on column 4, one of exactly 47 goes
    /// to column 5, and 47 downwards stays on row 4. A release far outside gives (-1, -1), which
    /// means no cell.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 4, 4)]
    [InlineData(47, 0, 5, 4)]
    [InlineData(0, 47, 4, 4)]
    [InlineData(600, 600, -1, -1)]
    public void A_release_snaps_to_a_near_cell_and_ties_go_right_and_up(float dx, float dy, int x, int y)
    {
        Start(Level(Empty10));
        var piece = Piece(Row(1));
        var centre = board.WoodPosArr[4, 4];
        // dy counts downwards as rows do, while positions grow upwards, hence the minus.
        Assert.Equal(new Cell(x, y), board.GetHintWood(piece, centre + new Vector2(dx, -dy)));
    }

    [Fact]
    public void Without_a_direct_hit_the_nearest_fitting_candidate_wins()
    {
        // Between cells (4, 4) and (5, 4), a little below, 60 from the first and 70 from the second; the cells below are full.
        Start(Level(Empty10));
        // The blocks go into the model without views, which is enough to change the hint. Cell (4,
        // 5) has to be full because the point is only about 64 from it, nearer than the 70 to (5,
        // 4).
        core.gameBoard.AddBlock(4, 5, new BlockData(4, 5, BlockType.Normal));
        core.gameBoard.AddBlock(5, 5, new BlockData(5, 5, BlockType.Normal));
        var piece = Piece(Row(1));
        var (a, b) = (board.WoodPosArr[4, 4], board.WoodPosArr[5, 4]);
        var point = Between(a, b, 60, 70);
        Assert.Equal(new Cell(4, 4), board.GetHintWood(piece, point));

        // With the nearer cell taken as well, the same point must fall to the candidate 70 away.
        core.gameBoard.AddBlock(4, 4, new BlockData(4, 4, BlockType.Normal));
        Assert.Equal(new Cell(5, 4), board.GetHintWood(piece, point));
    }

    [Fact]
    public void A_dropped_piece_that_fills_two_rows_clears_them_in_the_model_and_on_the_board()
    {
        Start(Level("#########./#########./........../........../........../........../........../........../........../.........."));
        var fill = Piece([[1], [1]]);
        // For a piece two cells high the drop cell is the lower one, so (9, 1) fills the gaps in
        // rows 0 and 1.
        var eliminated = Drop(fill, new Cell(9, 1));

        Assert.True(eliminated);
        Assert.Contains(SoundConstants.BLOCK_DRAP, game.Audio.Names);
        Assert.All(core.gameBoard.placeHolders, holder => Assert.Null(holder.blockData));
        AssertViewsMatchModel();
        // The model is already empty here, but the coins are paid a moment later: none right after
        // the drop, three within 0.2 s.
        Assert.Equal(0, hud.CoinCount);
        game.Run(0.2);
        Assert.Equal(3, hud.CoinCount);
    }

    [Fact]
    public void Magnets_of_one_column_link_every_cell_between_them_and_play_after_the_links()
    {
        var rows = Enumerable.Repeat("..........", 10).ToArray();
        (rows[2], rows[6]) = ("...M......", "...M......");
        Start(Level(string.Join('/', rows)));
        var magnets = core.gameBoard.FindBlocks(block => block.Type == BlockType.Magnet);
        // The match is built by hand, so the eliminator is tested without a drop or a search for
        // matches.
        var info = new HandleEliminateInfo(new MatchInfo(MatchType.Magnet, [], magnets, []));
        var played = false;

        var delay = new MagnetEliminator(board).DoEliminate(info, () => played = true);
        var links = Scenes.FindAll<MagnetAni>().Where(link => link.Node.IsLive).Select(link => link.Node.WorldPosition).ToList();

        // The returned delay is when the callback is due, so it must still be waiting at 0.5 s and
        // have run by 0.6 s.
        Assert.Equal(0.55f, delay);
        Assert.Equal(4, links.Count);
        // Each link stands on the upper cell of the step it bridges: magnets in rows 2 and 6 are
        // four steps apart, giving links in rows 2 to 5.
        Assert.Equal([2, 3, 4, 5], links.Select(RowAt).Order());
        game.Run(0.5);
        Assert.False(played);
        game.Run(0.1);
        Assert.True(played);
    }

    [Fact]
    public void A_row_rolls_right_and_wraps_round_and_a_reset_mid_roll_frees_the_next_roll()
    {
        var rows = Enumerable.Repeat("..........", 10).ToArray();
        rows[3] = "#........#";
        var level = Level(string.Join('/', rows));
        level.IsBoss = true;
        level.MoveType = BoardMoveType.Horizontal;
        Start(level);
        var (left, right) = (board.GetBlockByRowColumn(0, 3)!, board.GetBlockByRowColumn(9, 3)!);

        // The model rolls first and the views follow it. Passing false rolls the whole board, true
        // just the rows in RollingIndexList.
        core.gameBoard.RollBlocksToRight(false);
        board.HorizontalRollingRight(false, null, needCheckBoard: true);

        Assert.True(board.isRolling);
        // The lookup by cell changes at once, before any view has finished its slide.
        Assert.Same(left, board.GetBlockByRowColumn(1, 3));
        Assert.Same(right, board.GetBlockByRowColumn(0, 3));
        // The block that wraps from column 9 to column 0 jumps there immediately, while its
        // neighbour needs the length of the roll to reach column 1.
        Assert.Equal(board.WoodPosArr[0, 3], right.Node.AnchoredPosition);
        game.Run(0.55);
        Assert.Equal(board.WoodPosArr[1, 3], left.Node.AnchoredPosition);
        Assert.False(board.isRolling);
        AssertViewsMatchModel();

        // The second roll moves views alone, as only the rolling flag is looked at: a reset before
        // the end must clear it, or the board would go on counting as rolling.
        board.HorizontalRollingRight(false, null, needCheckBoard: true);
        board.Reset();
        Assert.False(board.isRolling);
    }

    [Fact]
    public void Views_that_a_reset_takes_off_a_rolling_board_stay_on_their_cells_when_the_next_game_takes_them_again()
    {
        Templates.Register(ElementsGenerator.CoverFolder + nameof(CoverType.Bubble), () => new Node().Add(new Bubble()).Node);
        const string text = "#_../..../..../....";
        var level = Level(text);
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        Start(level);
        var (block, bubble) = (board.GetBlockByIndex(0)!, board.GetCoverByIndex(1)!);

        // The reset comes 0.2 s into a roll that needs up to 0.55 s, so both views are taken off
        // in mid-slide.
        Rolls["right"](core, board);
        game.Run(0.2);
        board.Reset();
        Begin(Level(text));
        // The same objects must come back from the pool. With fresh ones the position checks below
        // would prove nothing.
        Assert.Same(block, board.GetBlockByIndex(0));
        Assert.Same(bubble, board.GetCoverByIndex(1));
        // This runs past the end of the interrupted roll, so a slide that had survived the reset
        // would have moved the views off their cells by now.
        game.Run(0.5);

        Assert.Equal(board.WoodPosArr[0, 0], block.Node.AnchoredPosition);
        Assert.Equal(board.WoodPosArr[1, 0], bubble.Node.AnchoredPosition);
    }

    /// <summary>The ways a boss board rolls, each as the controller does it: the model first, then the views.</summary>
    private static readonly Dictionary<string, Action<GameCore, BoardZone>> Rolls = new()
    {
        ["right"] = (core, board) => { core.gameBoard.RollBlocksToRight(false); board.HorizontalRollingRight(false, null, false); },
        ["left"] = (core, board) => { core.gameBoard.RollBlocksToLeft(false); board.HorizontalRollingLeft(false, null, false); },
        ["down"] = (core, board) => { core.gameBoard.RollingBlocksToBottom(false); board.VerticalRollingBottom(false, null, false); },
        ["up"] = (core, board) => { core.gameBoard.RollingBlocksToTop(false); board.VerticalRollingTop(false, null, false); },
        ["listed rows"] = (core, board) => { core.gameBoard.RollBlocksToRight(true); board.HorizontalRollingRight(true, null, false); },
        ["path"] = (core, board) => { core.gameBoard.CustomRolling(); board.CustomRolling(null, false); },
    };

    [Fact]
    public void A_large_element_that_a_roll_carries_round_the_edge_never_hangs_over_it()
    {
        // Two cells of 94 make the view 188 wide and high. The template has to be registered
        // before Start creates the element's view.
        Templates.Register(ElementsGenerator.BlockFolder + nameof(BlockType.FruitBasket), () => new Node().Sized(188, 188).Add(new AreaView()).Node);
        var level = Level(Empty10);
        level.AllBlock.Add(new BlockData(8, 4, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 6 });
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        Start(level);
        var basket = board.GetBlockByRowColumn(8, 4)!;

        // Starting on column 8, the basket's master rolls to 9, 0 and 1. With the master on 9 the
        // area wraps to columns 9 and 0, so the view stays on columns 8 and 9. In the other two
        // rolls it stands where its master is.
        foreach (var (master, left) in new[] { (9, 8), (0, 0), (1, 1) })
        {
            Rolls["right"](core, board);
            game.Run(0.55);
            Assert.Equal(master, basket.blockData!.X);
            // The centre of a two by two area lies half a cell, 47, right of and below the centre
            // of its top left cell.
            Assert.Equal(board.WoodPosArr[left, 4] + new Vector2(47, -47), basket.Node.AnchoredPosition);
        }
    }

    /// <summary>
    /// Two rolls move the master two cells from (4, 4), for example to column 6 for right and to
    /// row 2 for up.
    /// </summary>
    [Theory]
    [InlineData("right", 6, 4)]
    [InlineData("left", 2, 4)]
    [InlineData("down", 4, 6)]
    [InlineData("up", 4, 2)]
    [InlineData("listed rows", 6, 4)]
    [InlineData("path", 6, 4)]
    public void A_large_element_stands_on_the_centre_of_its_area_after_every_roll(string roll, int x, int y)
    {
        Templates.Register(ElementsGenerator.BlockFolder + nameof(BlockType.FruitBasket), () => new Node().Sized(188, 188).Add(new AreaView()).Node);
        var level = Level(Empty10);
        level.AllBlock.Add(new BlockData(4, 4, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 6 });
        (level.IsBoss, level.MoveType, level.RollingIndexList) = (true, BoardMoveType.Horizontal, [4]);
        // Cells are numbered row by row, so 40 to 49 is row 4 from left to right. That makes the
        // path carry the master just as a roll to the right does.
        level.CustomRollingDataLis = [new CustomRollingData { RollingList = [.. Enumerable.Range(40, 10)] }];
        Start(level);
        var basket = board.GetBlockByRowColumn(4, 4)!;

        for (var rolled = 1; rolled <= 2; rolled++)
        {
            Rolls[roll](core, board);
            game.Run(0.55);
            var master = board.WoodPosArr[basket.blockData!.X, basket.blockData.Y];
            Assert.Equal(master + new Vector2(47, -47), basket.Node.AnchoredPosition);
        }

        Assert.Equal(new Cell(x, y), basket.blockData!.Cell);
    }

    [Theory]
    [InlineData("right")]
    [InlineData("up")]
    [InlineData("path")]
    public void A_piece_still_on_its_way_down_when_the_board_rolls_lands_on_the_cells_its_cells_rolled_to(string roll)
    {
        var level = Level(Empty10);
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        level.CustomRollingDataLis = [new CustomRollingData { RollingList = [.. Enumerable.Range(40, 10)] }];
        Start(level);
        var piece = Piece(Row(3));
        // The piece starts far from its cells so that it is still travelling when the roll begins.
        piece.Node.AnchoredPosition = new Vector2(-200, -700);
        // The cells are listed before the drop, so the checks do not depend on what the piece
        // still holds once the board has taken them over.
        var cells = piece.blocks.ToList();

        // Its last cell rolls round the edge at once on a row, the others slide.
        board.CombineWidget(piece, new Cell(8, 4), _ => { });
        Rolls[roll](core, board);
        game.Run(0.6);

        Assert.All(cells, view =>
        {
            Assert.Same(board.woodParentRect, view.Node.Parent);
            Assert.Equal(board.WoodPosArr[view.blockData!.X, view.blockData.Y], view.Node.AnchoredPosition);
        });
        AssertViewsMatchModel();
    }

    [Fact]
    public void A_boss_board_rolls_after_the_resolution_that_emptied_its_tray_even_once_the_tray_is_dealt_again()
    {
        var level = Level("#########./........../........../........../........../........../........../........../........../..........");
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        Start(level);
        // The generator starts without pieces, so once the dropped piece is gone the tray counts
        // as empty.
        controller.woodBuilder.widgetGenerator = new WidgetGenerator(controller.levelInfo, controller.gameCore, controller.gameCore.widgetsManager, []);

        Drop(Piece(Row(1)), new Cell(9, 0));
        Assert.True(controller.canRolling);
        // The tray gets a piece before the resolution ends. The roll must rest on canRolling, set
        // at the drop, and not on how the tray looks later.
        controller.woodBuilder.widgetGenerator.widgets.Add(Piece(Row(1)));
        game.Run(0.2);
        // The flag is used up by 0.2 s, and the board must be rolling by 0.55 s after the drop.
        Assert.False(controller.canRolling);
        game.Run(0.35);
        Assert.True(board.isRolling);
    }

    [Fact]
    public void A_saved_endless_board_comes_back_with_only_the_first_three_of_its_pieces()
    {
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        var saved = new ChallengeLevelData
        {
            AllBlock = [new BlockData { X = 0, Y = 9 }, new BlockData { X = 1, Y = 9 }, new BlockData { X = 5, Y = 4 }],
            widgets = [.. Enumerable.Range(0, 5).Select(i => new WidgetDataModel(1, i % 3, 0, 0))],
        };
        GameDataSave.WriteData(saved, GameModel.Ten);
        Start(Level(Empty10));
        controller.woodBuilder.Setup(core, core.levelInfo);

        board.CreateBlocksForChallenge(0);

        Assert.Equal(3, controller.widgets.Count);
        Assert.Equal(3, core.gameBoard.FindBlocks(block => block.Type == BlockType.Normal).Count);
        AssertViewsMatchModel();
    }

    /// <summary>
    /// Both durations fit half a second plus 0.16 s for each row: 0.5 + 1.6 = 2.1 for ten rows and
    /// 0.5 + 1.28 = 1.78 for eight.
    /// </summary>
    [Theory]
    [InlineData(10, 2.1)]
    [InlineData(8, 1.78)]
    public void A_lost_board_greys_row_by_row_then_calls_back(int width, double seconds)
    {
        Start(Level(string.Join('/', Enumerable.Repeat(new string('#', width), width))));
        // A negative value means that the callback has not run yet.
        var done = -1.0;
        var start = Time.Now;
        board.OnGameOver(() => done = Time.Now - start);
        game.Run(1.05);
        // At 1.05 s the top row is fully grey and the bottom row has not begun, which shows that
        // the greying travels downwards.
        Assert.Equal(1, SpritesVars.Instance.GetGrayMaterialByRow(0).EffectAmount, 0.01);
        Assert.Equal(0, SpritesVars.Instance.GetGrayMaterialByRow(width - 1).EffectAmount);
        game.RunUntil(() => done >= 0, 5);
        Assert.Equal(seconds, done, 0.04);
        // The grey materials belong to a shared instance, so they are put back by hand.
        SpritesVars.Instance.ResetGrayMaterials();
        Assert.Equal(0, SpritesVars.Instance.GetGrayMaterialByRow(0).EffectAmount);
    }

    /// <summary>
    /// A board with elements on it calls back after 4.7 s, an empty one two seconds sooner.
    /// </summary>
    [Theory]
    [InlineData("#.../M.../..../....", 4.7)]
    [InlineData("..../..../..../....", 2.7)]
    public void A_won_board_empties_its_model_at_once_and_its_views_after_the_pause(string text, double seconds)
    {
        Start(Level(text));
        var done = -1.0;
        var start = Time.Now;
        board.Clear(() => done = Time.Now - start);
        Assert.All(core.gameBoard.placeHolders, holder => Assert.Null(holder.blockData));
        game.RunUntil(() => done >= 0, 8);
        Assert.Equal(seconds, done, 0.04);
        Assert.All(board.allBlock, Assert.Null);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(25, 10)]
    public void A_revive_takes_up_to_ten_plain_blocks_and_never_an_element(int plain, int cleared)
    {
        // The first cells are plain, the next five are magnets and the rest stay empty: with plain
        // = 25 the magnets take cells 25 to 29.
        var cells = Enumerable.Range(0, 100).Select(i => i < plain ? '#' : i < plain + 5 ? 'M' : '.').ToArray();
        Start(Level(string.Join('/', cells.Chunk(10).Select(row => new string(row)))));

        board.EliminateRandom();

        // The pick is random, so counts are compared and not cells: 25 plain blocks leave 15,
        // while 4 leave none because fewer than ten exist.
        Assert.Equal(plain - cleared, core.gameBoard.FindBlocks(block => block.Type == BlockType.Normal).Count);
        Assert.Equal(5, core.gameBoard.FindBlocks(block => block.Type == BlockType.Magnet).Count);
        AssertViewsMatchModel();
    }

    [Fact]
    public void A_revive_breaks_iced_blocks_too_and_leaves_no_view_of_them()
    {
        Start(Level("ii../..../..../...."));
        // The views are listed beforehand, since the board drops them from allBlock and they could
        // not be found afterwards.
        var views = board.allBlock.OfType<BaseBlock>().ToList();
        board.EliminateRandom();
        game.Run(0.3);
        Assert.All(views, view => Assert.False(view.Node.Active));
        AssertViewsMatchModel();
    }

    [Fact]
    public void A_cover_on_an_empty_cell_goes_onto_the_block_that_lands_there()
    {
        Templates.Register(ElementsGenerator.CoverFolder + nameof(CoverType.Bubble), () => new Node().Add(new Bubble()).Node);
        Start(Level("_.../..../..../...."));
        var bubble = board.GetCoverByIndex(0)!;
        Drop(Piece(Row(1)), new Cell(0, 0));

        Assert.Null(board.GetCoverByIndex(0));
        // The cover view itself moves from the cell to the top of the block's own stack; it is not
        // created anew.
        Assert.Same(bubble, board.GetBlockByIndex(0)!.Covers!.Peek());
    }

    [Fact]
    public void A_goal_flight_credits_its_goal_when_it_lands_and_not_once_the_board_was_reset()
    {
        var goal = new Goal(BlockType.Star, 5);
        Start(Level("..../..../..../....", goal));
        var credited = 0;
        board.eliminator.CollectGoalAnim(null, BlockType.Star, 2, () => credited++);
        game.Run(1.5);
        Assert.Equal(1, credited);

        board.eliminator.CollectGoalAnim(null, BlockType.Star, 2, () => credited++);
        // The reset comes while the second flight is in the air. Its callback must then never run,
        // or the goal of a finished game would be credited.
        board.Reset();
        game.Run(1.5);
        Assert.Equal(1, credited);
    }

    [Fact]
    public void A_butterfly_that_lands_on_a_reset_board_leaves_it_alone()
    {
        Start(Level("#.../..#./..../...."));
        // The block data are taken before the reset, because the model may not hold them later.
        var (start, end) = (core.gameBoard.GetPlaceholder(0, 0)!.blockData!, core.gameBoard.GetPlaceholder(2, 1)!.blockData!);
        var landed = 0;
        board.FlyButterfly(start, end, () => landed++);
        board.Reset();
        board.Init(core.levelInfo, core);
        game.Run(3);
        // Unlike a goal flight, the butterfly still reports its landing after a reset, so whoever
        // waits for it is released, but it must not put a view on the new board.
        Assert.Equal(1, landed);
        Assert.All(board.allBlock, Assert.Null);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_reset_after_ten_level_starts_drops_idle_element_views_but_keeps_plain_ones(int starts, bool dropped)
    {
        Start(Level("#M../..../..../...."));
        var (plain, magnet) = (board.GetBlockByIndex(0)!, board.GetBlockByIndex(1)!);
        // The counter is set directly instead of playing that many levels. At ten the reset
        // destroys the pooled magnet view, at nine the next board takes it again.
        board.playLevelCount = starts;
        board.Reset();
        board.Init(core.levelInfo, core);
        board.CreateBlocksForLevel();

        Assert.Same(plain, board.GetBlockByIndex(0));
        Assert.Equal(dropped, magnet.IsDestroyed);
        Assert.Equal(!dropped, ReferenceEquals(magnet, board.GetBlockByIndex(1)));
        AssertViewsMatchModel();
    }

    [Fact]
    public void A_spring_block_sinks_and_rises_with_its_rules_as_pieces_are_placed()
    {
        var level = Level("..../..../..../....");
        level.AllDecors.Add(new DecorData(3, 3, DecorType.SpringBlock) { Layers = 1 });
        Start(level);
        controller.woodBuilder.Setup(core, core.levelInfo);
        var spring = (SpringBlockDecor)board.GetDecorByRowColumn(3, 3)!;
        var shown = new List<bool>();
        // No row or column of four fills with these cells, so no clearing interferes. The third
        // placement hides the spring block and the sixth shows it again.
        foreach (var cell in (Cell[])[new(0, 0), new(2, 0), new(0, 2), new(2, 2), new(0, 1), new(2, 1)])
        {
            // The controller's own completion handler is passed on, so that each placement also
            // advances the rules of the decor.
            board.CombineWidget(Piece(Row(1)), cell, controller.HandleCombinedComplete);
            game.Run(0.06);
            shown.Add(spring.decorIcon!.Node.Active);
        }

        Assert.Equal([true, true, false, false, false, true], shown);
        Assert.Same(spring, board.GetDecorByRowColumn(3, 3));
    }

    /// <summary>
    /// A star is 94 on a ten board and 1.25 times that, 117.5, on an eight board.
    /// </summary>
    [Theory]
    [InlineData(10, 94)]
    [InlineData(8, 117.5)]
    public void A_magic_hats_star_lands_on_its_block_as_large_as_a_star_block_of_that_board(int width, float size)
    {
        Start(Level(string.Join('/', Enumerable.Repeat(new string('.', width - 1) + "#", width))));
        var hat = board.woodParentRect.Child("Hat").Add(new BlockMagicHat());
        hat.Setup(board, new BlockData(0, 0, BlockType.MagicHatStars));
        hat.SetLocalPosition();
        var target = board.GetBlockByRowColumn(width - 1, width - 1)!;
        var landed = (Size: 0f, At: Vector2.Zero);
        // Size and place are read inside the landing callback, at the moment that counts. Size
        // times scale is the width as drawn.
        hat.BornStar(target, () =>
        {
            var star = board.Node.GetInChildren<Star>()!.Node;
            landed = (star.Size.X * star.Scale.X, star.WorldPosition);
        });

        game.RunUntil(() => landed.Size > 0, 5);
        Assert.Equal(size, landed.Size, 0.5);
        Assert.Equal(target.Node.WorldPosition.X, landed.At.X, 0.01);
        Assert.Equal(target.Node.WorldPosition.Y, landed.At.Y, 0.01);
    }

    /// <summary>
    /// Turns a world position back into a row of a ten board: row 2 lies at Y 235, and (423 - 235)
    /// / 94 = 2. The constants do not fit an eight board.
    /// </summary>
    private int RowAt(Vector2 world)
    {
        var local = board.woodParentRect.FromCanvas(world * Screen.UnitsPerWorldUnit);
        return (int)MathF.Round((423 - local.Y) / 94);
    }

    /// <summary>The point below the line from a to b that lies da from a and db from b.</summary>
    private static Vector2 Between(Vector2 a, Vector2 b, float da, float db)
    {
        var d = Vector2.Distance(a, b);
        // The law of cosines gives the foot of the point on the line: for 60, 70 and 94 that is
        // about 40 along and then 45 down. The line must be level, and the three lengths must form
        // a triangle, or the root is not a number.
        var along = (da * da - db * db + d * d) / (2 * d);
        var off = MathF.Sqrt(da * da - along * along);
        return a + Vector2.Normalize(b - a) * along - new Vector2(0, off);
    }

    /// <summary>
    /// A large element with no behaviour of its own, so the rolling tests see just the placing done
    /// by its base class.
    /// </summary>
    private sealed class AreaView : MatrixBaseBlock
    {
    }
}
