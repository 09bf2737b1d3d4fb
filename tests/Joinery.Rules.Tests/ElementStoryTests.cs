/*
 * Follows elements whose result one fixed board cannot express, because they choose at random,
 * change a goal's total or need several moves. Chance is handled in three ways: a board that
 * leaves a single possible target, sampling through Odds.AreNear, or a loop over fixed seeds.
 * Where a state between two steps matters, a test calls game.Core.HandleEliminate itself instead
 * of dropping a piece, and then carries out or skips the next step by hand.
 */
namespace Joinery.Rules.Tests;

/// <summary>Elements that draw lots, change a goal's total or act over several moves.</summary>
public sealed class ElementStoryTests : RulesTest
{
    [Fact]
    public void A_dice_counts_its_points_and_clears_the_line_that_it_lands_in()
    {
        // The only cell outside the dice's row and column completes the bottom row.
        var game = TextBoard.Start("DX./.LL/XX.", BlockType.Dice);
        var dice = (EhDice)game.Board.GetElementHandler(game.At(0, 0))!;
        // Read before the drop, because the dice is hit twice in this one move and dicePoint has
        // changed by the end. The goal must then hold these points plus lastPoint, those of the
        // second hit.
        var first = dice.dicePoint;

        game.Drop("20");

        Assert.Equal(first + dice.lastPoint, game.FirstGoal().currentCount);
        // The first hit can only send the dice to (2,2), where it completes the bottom row. The
        // second hit must move it out of that row and column again, and it has to stay on the
        // board.
        Assert.True(dice.blockData.X != 2 && dice.blockData.Y != 2 && game.Board.Holds(dice.blockData));
    }

    [Fact]
    public void Dice_faces_come_with_their_odds()
    {
        var game = TextBoard.Start("D./..");
        var dice = (EhDice)game.Board.GetElementHandler(game.At(0, 0))!;
        // The percentages are rounded and add up to 99.9. The tolerance absorbs that: for 30.8
        // percent in 40,000 draws it is about 0.92 points either way.
        Odds.AreNear(new() { [1] = 7.5, [2] = 30.8, [3] = 23.3, [4] = 23.3, [5] = 7.5, [6] = 7.5 }, () =>
        {
            dice.RandomPoints();
            return dice.dicePoint;
        });
    }

    [Fact]
    public void A_colour_ball_changes_with_every_move_but_not_with_a_roll_and_counts_as_it_showed()
    {
        var game = TextBoard.Start("CX./.../...", BlockType.ColorChange);
        var ball = game.At(0, 0);
        ball.currentColor = BlockColor.Blue;

        game.Drop("11");
        // One drop has turned the ball from blue to red. This pass is flagged as the end of a
        // roll, so it must leave the colour as it is.
        game.Core.HandleEliminate(new OperationInfo(), isRollEnd: true, out _, out _);
        Assert.Equal(BlockColor.Red, ball.currentColor);

        Assert.Equal(1, game.Drop("20").FirstGoal().currentCount);
    }

    [Fact]
    public void An_ice_bomb_bursts_in_its_fifth_move_and_adds_what_it_froze_to_the_goal()
    {
        var game = TextBoard.Start("Z.../..../..../....", BlockType.Ice).Drop("11 21 12 22");
        Assert.Equal(1, game.Count('Z'));

        game.Drop("33");

        // Five blocks have been dropped and no line was completed, so three frozen ones and two
        // plain ones account for them all.
        Assert.Equal((0, 3, 2), (game.Count('Z'), game.Count('i') + game.Count('I'), game.Count('#')));
        Assert.Equal(TextBoard.OutOfReach + 3, game.FirstGoal().total);
    }

    [Fact]
    public void Vines_move_their_goal()
    {
        // The vine grows over the block beside it, which adds one to the total.
        Assert.Equal(TextBoard.OutOfReach + 1, TextBoard.Start("v#./.../...", BlockType.Vine).Drop("22").FirstGoal().total);
        // With a pot the total ends at the number of vines instead: the one that stood there and
        // the three scattered over the plain blocks make 4.
        Assert.Equal(4, TextBoard.Start("W##./v.../..#./.##.", BlockType.Vine).Drop("30").FirstGoal().total);
    }

    [Fact]
    public void A_crayon_box_hit_by_a_row_and_a_column_at_once_loses_one_life()
    {
        var game = TextBoard.Start("YXX/X#./X.#");

        // Row 0 and column 0 are already full and cross at the box, so the pass is run on that
        // cell directly. It finds two matches, yet the life drops only from 4 to 3.
        game.Core.HandleEliminate(new OperationInfo(new Cell(0, 0)), false, out var matches, out _);

        Assert.Equal((2, 3), (matches.Count, game.At(0, 0).Life));
    }

    [Fact]
    public void A_crayon_box_colours_four_blocks_under_their_covers_and_leaves()
    {
        var game = TextBoard.Start("YX.X/...#/.o../#.#.", BlockType.CrayonBox).Drop("20 20 20 20");

        var coloured = game.Board.FindBlocks(block => block.Type == BlockType.RandomColor);
        // Which block gets which colour is left to chance, so the colours are sorted before
        // comparing. Each of the four must occur exactly once.
        Assert.Equal([BlockColor.Red, BlockColor.Blue, BlockColor.Yellow, BlockColor.Purple],
            coloured.Select(block => block.currentColor).Order());
        Assert.True(game.At(1, 2).IsCoveredBy(CoverType.Bubble));
        // Four drops hit the box four times, and the goal stands at five once the box has gone.
        Assert.Equal((0, 5), (game.Count('Y'), game.FirstGoal().currentCount));
    }

    [Fact]
    public void A_crayon_whose_target_was_cleared_in_flight_overwrites_nothing()
    {
        var game = TextBoard.Start("YXX/.../.#.");
        var box = (EhCrayonBox)game.Board.GetElementHandler(game.At(0, 0))!;
        // Only the hit is carried out here; the colouring is a separate step, called below. The
        // target is certain, since (1,2) holds the only plain block outside the row.
        game.Core.HandleEliminate(new OperationInfo(new Cell(0, 0)), false, out _, out _);

        game.Core.EliminateBlockAndHandler(game.At(1, 2));

        // With its target gone the crayon has nothing to colour, so the call returns null and the
        // board keeps its empty cell.
        Assert.Null(box.ChangeBlockColorData(box.eliminatedColor));
        Assert.Equal("YXX/.../...", game.Draw());
    }

    [Fact]
    public void A_bubble_machine_blows_one_or_two_bubbles()
    {
        var seed = 0;
        var level = TextBoard.Level("UX./.#./...");
        // Each draw plays a new game with the next seed, so the run is repeatable. With 600 draws
        // the tolerance around 50 percent widens to about 8.2 points.
        Odds.AreNear(new() { [1] = 50, [2] = 50 },
            () => level.Start(seed++).Drop("20").Board.FindBlocks(block => block.IsCoveredBy(CoverType.Bubble)).Count, draws: 600);
    }

    [Fact]
    public void A_bubble_machine_never_blows_onto_itself_nor_onto_the_extra_cells_of_a_larger_element()
    {
        // Hits reach a larger element through its first cell, so a bubble on another of its cells could never burst;
        // and a machine never shows a cover.
        var level = TextBoard.Level("UX.#/..../U.F+/..++");
        for (var seed = 0; seed < 40; seed++)
        {
            var board = level.Start(seed).Drop("20").Board;
            Assert.Empty(board.FindBlocks(block => block is { HasCover: true } && (block.dependBlock != null || block.Type == BlockType.BubbleMachine)));
        }
    }

    [Fact]
    public void A_lock_in_a_bubble_counts_for_both_goals()
    {
        // The key from the cleared row reaches the lock through its bubble, and that single hit is
        // credited to both goals.
        var game = TextBoard.Start("K#./.../l..", BlockType.LockBlock, BlockType.Bubble).Drop("20");
        Assert.Equal([1, 1], game.Level.LevelGoals.Select(goal => goal.currentCount));
    }

    [Fact]
    public void A_blast_hits_a_basket_twice_but_never_beyond_its_last_life()
    {
        foreach (var (life, credited) in new[] { (3, 2), (1, 1) })
        {
            var level = TextBoard.Level("F+../++../..#./....", BlockType.FruitBasket);
            // Set before Start, so that the game begins with a basket that has this many lives
            // left.
            level.AllBlock[0].Life = life;
            var game = level.Start();
            // The 3 by 3 square around (1,1) takes in the basket's four cells, which still give no
            // more than two hits. With one life left only one is credited.
            var blast = new MatchInfo(MatchType.Bomb, game.Board.GetBlocksByMatrix(new Cell(1, 1), 3), [], null);

            game.Core.HandleEliminateWithMatchInfo([blast], out _);

            Assert.Equal(credited, game.FirstGoal().currentCount);
        }
    }

    [Fact]
    public void A_mole_in_a_bubble_keeps_its_hole_from_the_others()
    {
        var game = TextBoard.Start("E.../...E/..../....");
        game.Board.SetCover(game.At(0, 0), CoverType.Bubble, 1);

        // The first drop sends the free mole into hiding and the second takes its hole. The other
        // hole is still held by the mole in the bubble, so the free one has to stay hidden.
        game.Drop("12 31");

        Assert.Equal((1, 1), (game.Count('E'), game.Reactions.HiddenMoles.Count));
    }

    [Fact]
    public void A_mystery_block_leaves_an_element_by_the_odds_and_the_levels_list()
    {
        var all = MysteryOutcomes([BlockType.SpecialBlock, BlockType.TimerBomb, BlockType.Star], BlockType.Star);
        // Special blocks and bombs take 11 and 15 percent. The remaining 74 are split evenly
        // between a plain block and the star, which is both listed and a goal.
        Odds.AreNear(
            new() { [BlockType.SpecialBlock] = 11, [BlockType.TimerBomb] = 15, [BlockType.Normal] = 37, [BlockType.Star] = 37 },
            () => all().Type);
        Odds.AreNear(new() { [0] = 50, [1] = 40, [2] = 10 }, () => all().CoverLayers);

        var listed = MysteryOutcomes([BlockType.Dice, BlockType.Magnet], BlockType.Dice);
        // The magnet is listed but is no goal, and it must not turn up at all: AreNear fails on an
        // outcome that has no entry.
        Odds.AreNear(new() { [BlockType.Normal] = 68.5, [BlockType.Dice] = 31.5 }, () => listed().Type);

        var withoutStarGoal = MysteryOutcomes([BlockType.Star], BlockType.Ice);
        Odds.AreNear(new() { [BlockType.Normal] = 100 }, () => withoutStarGoal().Type);
    }

    /// <summary>
    /// The result is the last two digits without the sign, so -110 gives 10. int.MinValue is the
    /// edge case, because its positive counterpart 2147483648 does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 48)]
    [InlineData(-110, 10)]
    [InlineData(int.MaxValue, 47)]
    public void The_secure_draw_takes_any_integer(int drawn, int percent)
    {
        SecureDraw.Source = () => drawn;
        Assert.Equal(percent, SecureDraw.Percent());
    }

    [Fact]
    public void The_generators_add_special_blocks_and_bombs_when_due()
    {
        var level = TextBoard.Level("#./..");
        (level.ElementTypes, level.ElementInterval) = ([BlockType.SpecialBlock, BlockType.TimerBomb], [1]);
        var game = level.Start();
        var reactions = new MovesResponse(new EmptyStage(), game.Board);

        List<string> seen = [];
        for (var move = 1; move <= 9; move++)
        {
            // The move has to be counted before the generators are asked. No piece is really
            // placed, so the board fills only with what they add.
            reactions.OnWidgetPutDown();
            reactions.CreateBomb();
            reactions.CreateSpecialBlock();
            seen.Add($"{game.Count('b')}{game.Count('S')}");
        }

        // Bombs are the first digit, special blocks the second. A bomb comes in move 3 and is not
        // joined by another, and the first special block comes in move 9.
        Assert.Equal("00 00 10 10 10 10 10 10 11", string.Join(' ', seen));
    }

    [Fact]
    public void A_jigsaw_frame_knows_its_neighbours_below_the_bridge_and_nothing_clears_there()
    {
        var level = TextBoard.Level("###/###/##.");
        level.AllBlock.ForEach(block => block.Type = block.Y == 0 ? BlockType.Normal : BlockType.PuzzleBorder);
        level.branchType = BranchType.Puzzle;
        var game = level.Start();

        var around = ((EhPuzzleBorder)game.Board.GetElementHandler(game.At(1, 2))!).RoundDict;

        Assert.Equal(8, around.Count);
        // The frame at (1,2) has other frames in the row above it, but only the one to its left is
        // reported. The other directions keep their keys with null values.
        Assert.Equal([PuzzleGroundDir.LeftMiddle], around.Keys.Where(direction => around[direction] != null));
        // Row 0 is full of plain blocks and would clear on an ordinary level, but on the Puzzle
        // branch the pass finds nothing.
        Assert.False(game.Core.HandleEliminate(new OperationInfo(new Cell(0, 0)), false, out _, out _));
    }

    private static Func<BlockData> MysteryOutcomes(List<BlockType> listed, BlockType goal)
    {
        var level = TextBoard.Level("../..", goal);
        level.RandomTypes = listed;
        var game = level.Start();
        return () =>
        {
            // The game is shared by the draws, so the block left by the previous one has to go
            // first. A new BlockData lies at (0,0), which is where the outcome is read.
            game.Board.Clear();
            new EhRandom(game.Core, new BlockData()).OnEliminateComplete();
            return game.At(0, 0);
        };
    }
}
