namespace Joinery.Game.Tests;

/// <summary>
/// Ways in which a board once came to rest showing something other than its model, each played out on a small board:
/// after each, every cell shows the model's record with its cover, and nothing where the model has none.
/// </summary>
public sealed class RestingBoardTests
{
    private const int Width = 8;
    private const int Bottom = Width - 1;

    private static BoardZone Board => BoardZone.Instance!;

    private static GameCore Core => Board.gameCore!;

    /// <summary>A level whose bottom row is full but for its last cell, with what the case puts on it.</summary>
    private static Player Enter(Action<MainGameLevelData> place)
    {
        var level = new MainGameLevelData { Id = 12, Width = Width, Goals = [new Goal(BlockType.Star, 30)] };
        for (var x = 0; x < Width - 1; x++)
            level.AllBlock.Add(new BlockData(x, Bottom, BlockType.Normal));
        place(level);
        var player = TestLevels.Boot(reached: level.Id, prepare: () => TestLevels.Install(level));
        player.EnterLevel();
        return player;
    }

    /// <summary>A block appears in the bottom row's gap and the line it completes is cleared; then the board settles.</summary>
    private static void ClearBottomRow(Player player)
    {
        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(Width - 1, Bottom, BlockType.Normal));
            Assert.True(Board.CheckExistMatches(new Cell(Width - 1, Bottom)));
        });
        player.Run(4);
    }

    [Fact]
    public void A_bubble_of_two_layers_still_shows_its_last_layer_after_one_hit()
    {
        using var player = Enter(level => level.AllBlock[0] = new BlockData(0, Bottom, BlockType.Normal, CoverType.Bubble, 2));
        ClearBottomRow(player);

        player.Do(() =>
        {
            Assert.True(Core.gameBoard.GetPlaceholder(0, Bottom)!.blockData!.IsCoveredBy(CoverType.Bubble));
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Fact]
    public void A_bubble_on_an_ice_bomb_that_goes_with_the_line_counts_on_the_top_bar()
    {
        using var player = Enter(level =>
        {
            level.Goals = [new Goal(BlockType.Bubble, 3)];
            level.AllBlock[3] = new BlockData(3, Bottom, BlockType.IceBomb, CoverType.Bubble, 1);
        });
        ClearBottomRow(player);

        player.Do(() =>
        {
            Assert.Equal(1, Core.levelInfo.LevelGoals[0].currentCount);
            Assert.Equal(2, MainGameController.Instance!.mainGameUIController.ShownGoalCount(0));
        });
    }

    [Fact]
    public void A_bubble_on_an_empty_cell_that_a_magnet_line_takes_counts_on_the_top_bar()
    {
        using var player = Enter(level =>
        {
            level.Goals = [new Goal(BlockType.Bubble, 3)];
            level.AllBlock.Add(new BlockData(0, 0, BlockType.Magnet));
            level.AllBlock.Add(new BlockData(3, 0, BlockType.None, CoverType.Bubble, 1));
        });
        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(Width - 1, 0, BlockType.Magnet));
            Assert.True(Board.CheckExistMatches(new Cell(Width - 1, 0)));
        });
        player.Run(4);

        player.Do(() =>
        {
            Assert.Equal(1, Core.levelInfo.LevelGoals[0].currentCount);
            Assert.Equal(2, MainGameController.Instance!.mainGameUIController.ShownGoalCount(0));
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Theory]
    [InlineData(BlockType.MagicHatStars)]
    [InlineData(BlockType.VinylRecords)]
    public void What_a_hit_in_a_reaction_sends_out_is_shown_when_the_next_resolution_clears_nothing(BlockType element)
    {
        using var player = Enter(level =>
        {
            level.AllBlock[3] = new BlockData(3, Bottom, element);
            level.AllBlock.Add(new BlockData(0, 0, BlockType.Normal));
        });
        ClearBottomRow(player);

        player.Do(() =>
        {
            Assert.False(Board.CheckAndEliminate([], out _));
            Assert.True(Core.gameBoard.GetPlaceholder(0, 0)!.blockData is { IsPlain: false });
        });
        player.Run(4);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    [Fact]
    public void A_star_that_lands_after_a_roll_replaces_the_block_where_the_roll_took_it()
    {
        using var player = Enter(level =>
        {
            level.AllBlock[3] = new BlockData(3, Bottom, BlockType.MagicHatStars);
            level.AllBlock.Add(new BlockData(0, 0, BlockType.Normal));
        });
        ClearBottomRow(player);

        player.Do(() =>
        {
            Board.CheckAndEliminate([], out _);
            Core.gameBoard.RollBlocksToRight(false);
            Board.HorizontalRollingRight(false, null, false);
        });
        player.Run(4);

        player.Do(() =>
        {
            Assert.Equal(BlockType.Star, Core.gameBoard.GetPlaceholder(1, 0)!.blockType);
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Fact]
    public void A_toy_that_falls_twice_before_the_next_piece_is_shown_falling_both_times()
    {
        using var player = Enter(level => level.AllBlock.Add(new BlockData(3, 0, BlockType.Toy)));
        player.Do(() => Board.CheckAndEliminate([], out _));
        player.Run(2);
        ClearBottomRow(player);

        player.Do(() =>
        {
            Board.CheckAndEliminate([], out _);
            Assert.True(Core.gameBoard.GetPlaceholder(3, Bottom - 1)!.IsEmpty);
        });
        player.Run(4);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    [Fact]
    public void A_toy_that_fell_is_shown_falling_though_a_resolution_that_moved_nothing_came_before_the_view_turn()
    {
        using var player = Enter(level =>
        {
            level.AllBlock.Add(new BlockData(3, 0, BlockType.Toy));
            level.AllBlock.Add(new BlockData(3, 4, BlockType.Normal));
        });

        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(Width - 1, Bottom, BlockType.Normal));
            Assert.True(Board.CheckAndEliminate([Core.gameBoard.GetPlaceholder(Width - 1, Bottom)!], out _));
            Assert.False(Board.CheckAndEliminate([], out _));
            Assert.Equal(BlockType.Toy, Core.gameBoard.GetPlaceholder(3, 3)!.blockType);
        });
        player.Run(4);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    /// <summary>A larger element's view stands in all its cells with its first cell's cover; a crayon box keeps its own.</summary>
    [Theory]
    [InlineData(BlockType.FruitBasket)]
    [InlineData(BlockType.CrayonBox)]
    public void An_element_under_a_bubble_shows_it_as_the_level_is_built(BlockType element)
    {
        using var player = Enter(level => level.AllBlock.Add(element == BlockType.FruitBasket
            ? new BlockData(0, 0, element, CoverType.Bubble, 1) { SizeW = 2, SizeH = 2, Life = 3 }
            : new BlockData(0, 0, element, CoverType.Bubble, 1)));

        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    /// <summary>A rocket in the bottom row and a sculpture of one life in the corner, and what the case adds.</summary>
    private static Player EnterWithRocketForSculpture(Action<MainGameLevelData>? place = null) => Enter(level =>
    {
        level.AllBlock[3] = new BlockData(3, Bottom, BlockType.SpecialBomb);
        level.AllBlock.Add(new BlockData(0, 0, BlockType.Sculpture) { Life = 1 });
        place?.Invoke(level);
    });

    /// <summary>Clears the bottom row: the rules take the sculpture at once, while its view waits for the rocket.</summary>
    private static void FireRocket()
    {
        Board.CreateSingleBlock(new BlockData(Width - 1, Bottom, BlockType.Normal));
        Board.CheckExistMatches(new Cell(Width - 1, Bottom));
        Assert.True(Core.gameBoard.GetPlaceholder(0, 0)!.IsEmpty);
    }

    [Fact]
    public void A_sculpture_that_a_roll_moved_while_the_rocket_flew_leaves_the_cell_it_was_moved_to()
    {
        using var player = EnterWithRocketForSculpture();
        player.Do(() =>
        {
            FireRocket();
            Core.gameBoard.RollBlocksToRight(false);
            Board.HorizontalRollingRight(false, null, false);
        });
        player.Run(8);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    [Fact]
    public void A_bubble_blown_on_a_sculptures_cell_while_its_rocket_flies_stays_when_the_sculpture_leaves()
    {
        using var player = EnterWithRocketForSculpture(level => level.AllBlock.Add(new BlockData(5, 0, BlockType.BubbleMachine)));
        player.Do(() =>
        {
            FireRocket();

            // A hit machine blows on the cell that the sculpture left, as its rules do.
            var bubble = new BlockData(0, 0, BlockType.None);
            Core.gameBoard.AddBlock(0, 0, bubble);
            Core.gameBoard.SetCover(bubble, CoverType.Bubble, 1);
            bubble.isSelect = true;
            var machine = (BlockBubbleMachine)Board.GetBlockByRowColumn(5, 0)!;
            machine.bubbleHandler!.randomBlockData.Add(bubble);
            machine.OnHandleComplete();
        });
        player.Run(8);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dice_thrown_in_a_playback_that_a_hurried_piece_overtook_is_shown_where_it_landed(bool landsOnTheDice)
    {
        using var player = Enter(level => level.AllBlock[3] = new BlockData(3, Bottom, BlockType.Dice));

        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(Width - 1, Bottom, BlockType.Normal));
            Assert.True(Core.HandleEliminate(new OperationInfo(new Cell(Width - 1, Bottom)), false, out var matches, out var infos));

            // The next piece comes before a magnet match would let this playback go on: its placement hooks, and its
            // cell, which may be the one the dice was thrown from.
            Board.OnWidgetCombinedComplete();
            if (landsOnTheDice)
                Board.CreateSingleBlock(new BlockData(3, Bottom, BlockType.Normal));
            Board.DoEliminateBlocksWithMatchInfos([], matches, infos);
        });
        player.Run(4);
        player.Do(() => BoardViews.AssertMatchModel(Board));
    }

    [Fact]
    public void A_dice_that_a_second_line_throws_onto_a_cell_that_line_clears_is_shown_there()
    {
        // The dice at the foot of column 3 is hit by the bottom row, whose iced blocks stay, and thrown to the one free
        // cell off its row and column; the column then hits it there, and throws it onto the column's top cell, which that
        // very column has just emptied but whose block it has still to play.
        Cell dice = new(3, Bottom), free = new(Width - 1, 5), rowGap = new(Width - 1, Bottom), columnGap = new(3, 5);
        using var player = Enter(level =>
        {
            level.AllBlock.Clear();
            for (var y = 0; y < Width; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    Cell cell = new(x, y);
                    if (cell == dice)
                        level.AllBlock.Add(new BlockData(x, y, BlockType.Dice));
                    else if (y == Bottom && cell != rowGap)
                        level.AllBlock.Add(new BlockData(x, y, BlockType.Normal, CoverType.Ice, 1));
                    else if (cell != free && cell != rowGap && cell != columnGap)
                        level.AllBlock.Add(new BlockData(x, y, BlockType.Normal));
                }
            }
        });

        player.Do(() =>
        {
            var fair = Rng.Source;
            Rng.Source = new FirstChoice();
            try
            {
                Board.CreateSingleBlock(new BlockData(rowGap.X, rowGap.Y, BlockType.Normal));
                Board.CreateSingleBlock(new BlockData(columnGap.X, columnGap.Y, BlockType.Normal));
                var placed = new[] { rowGap, columnGap }.Select(cell => Core.gameBoard.GetPlaceholder(cell.X, cell.Y)!).ToList();
                Assert.True(Board.CheckAndEliminate(placed, out var matches));
                Assert.Equal(2, matches!.Count);
            }
            finally
            {
                Rng.Source = fair;
            }

            Assert.Equal(BlockType.Dice, Core.gameBoard.GetPlaceholder(3, 0)!.blockType);
        });
        player.Run(8);

        player.Do(() =>
        {
            BoardViews.AssertMatchModel(Board);
            var strays = Board.woodParentRect.Children.Select(node => node.Get<BaseBlock>())
                .Where(view => view is { IsDestroyed: false, Node.IsLive: true } && !Board.allBlock.Contains(view));
            Assert.Empty(strays);
        });
    }

    [Theory]
    [InlineData(BlockType.Normal)]
    [InlineData(BlockType.None)]
    public void A_piece_that_lands_where_a_magnet_match_is_still_to_play_keeps_its_views(BlockType emptied)
    {
        using var player = Enter(level =>
        {
            level.AllBlock.Add(new BlockData(0, 0, BlockType.Magnet));
            level.AllBlock.Add(new BlockData(2, 0, BlockType.Normal));
            level.AllBlock.Add(emptied == BlockType.None
                ? new BlockData(1, 0, BlockType.None, CoverType.Bubble, 1)
                : new BlockData(1, 0, BlockType.Normal));
        });

        player.Do(() =>
        {
            Board.CreateSingleBlock(new BlockData(5, 0, BlockType.Magnet));
            Assert.True(Core.HandleEliminate(new OperationInfo(new Cell(5, 0)), false, out var matches, out var infos));
            Board.DoEliminateBlocksWithMatchInfos([], matches, infos);

            // A hurried piece lands on the emptied cell before the match's links have let it play.
            Board.CreateSingleBlock(new BlockData(1, 0, BlockType.Normal));
        });
        player.Run(3);

        player.Do(() =>
        {
            Assert.Equal(BlockType.Normal, Core.gameBoard.GetPlaceholder(1, 0)!.blockType);
            BoardViews.AssertMatchModel(Board);
        });
    }

    [Fact]
    public void A_vine_that_a_flower_pot_grows_on_ice_the_same_line_has_melted_stays_on_the_board()
    {
        using var player = Enter(level =>
        {
            level.AllBlock[0] = new BlockData(0, Bottom, BlockType.Normal, CoverType.Ice, 1);
            level.AllBlock[3] = new BlockData(3, Bottom, BlockType.FlowerPot);
        });
        ClearBottomRow(player);

        player.Do(() =>
        {
            Assert.True(Core.gameBoard.GetPlaceholder(0, Bottom)!.blockData!.IsCoveredBy(CoverType.Vine));
            BoardViews.AssertMatchModel(Board);
        });
    }

    /// <summary>Draws the lowest number every time: a thrown dice takes the first free cell in board order.</summary>
    private sealed class FirstChoice : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;

        public override int Next(int maxValue) => 0;
    }
}
