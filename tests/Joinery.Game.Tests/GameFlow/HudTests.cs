/*
 * Enters a level 7 with three known goals and checks the entries that the bar shows for them.
 * Entries are found by their place among the children of levelTargetImage, which is the goal's
 * index in the level. Tests change a count either by calling UpdateLevelTargetText or through
 * Land, which lets a block arrive at the controller, and then read the labels back. Where an
 * animation matters, player.Run lets time pass between the change and the check.
 */
namespace Joinery.Game.Tests;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// The level is installed in prepare under the number the player has reached, so the button in
    /// the constructor opens this level.
    /// </summary>
    private readonly Player player = TestLevels.Boot(reached: 7, prepare: () =>
        TestLevels.Install(TestLevels.Plain(7, new Goal(BlockType.Ice, 20), new Goal(BlockType.Magnet, 5), new Goal(BlockType.Dice, 30))));

    public HudTests()
    {
        player.EnterLevelByButton();
    }

    private MainGameUIController Hud => player.Read(() => MainGameController.Instance!.mainGameUIController);

    /// <summary>
    /// Read afresh at each use, as a copy of the children, so an index always refers to the bar as
    /// it is now.
    /// </summary>
    private List<Node> Entries => player.Read(() => Hud.levelTargetImage.Children.ToList());

    private string CountOf(int goal) => player.Read(() => Entries[goal].Find("Text")!.Get<Label>()!.Text);

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_goals_show_in_goal_order_with_their_counts_and_flights_aim_at_their_entries()
    {
        Assert.Equal(["20", "5", "30"], Enumerable.Range(0, 3).Select(CountOf));
        Assert.Equal("LEVEL 7", player.Read(() => Hud.levelText!.Text));
        player.Do(() => Assert.Equal(Entries[1].WorldPosition, MainGameController.Instance!.GetGoalPosition(BlockType.Magnet)));
        // A kind of block that is no goal of the level has no entry to aim at and gives the zero
        // vector.
        player.Do(() => Assert.Equal(Vector2.Zero, MainGameController.Instance!.GetGoalPosition(BlockType.Vine)));

        // A band of light has swept over the goals as they appeared, once, and faded.
        player.Run(1);
        var shine = player.Read(() => Hud.goalImageFrame!.image!);
        Assert.Equal(("Ui/card_shine_9", 0f), player.Read(() => (shine.Sprite!.Name, shine.Alpha)));
    }

    [Fact]
    public void A_goal_that_reaches_zero_shows_its_tick_and_later_changes_only_touch_its_hidden_count()
    {
        // The arguments start with the goal's index, what is left, the full count, the kind and
        // what was just taken off: here all 20 go and 0 are left.
        player.Do(() => Hud.UpdateLevelTargetText(0, 0, 20, BlockType.Ice, 20, BlockColor.None, 0));
        player.Run(0.5);
        player.Do(() =>
        {
            var entry = Entries[0];
            Assert.False(entry.Find("Text")!.Active);
            Assert.True(entry.Find("finish")!.Active);
            // A count of -1 arrives after the tick is shown. It must start no tween on the entry,
            // or the finished goal would move again.
            Hud.UpdateLevelTargetText(0, -1, 20, BlockType.Ice, 1, BlockColor.None, 0);
            Assert.False(Tweens.IsTweening(entry));
        });
    }

    [Fact]
    public void A_paint_can_entry_stands_as_large_as_its_neighbour_and_pops_a_tick_as_large()
    {
        // This test needs other goals, so it boots a second player of its own beside the one from
        // the constructor.
        using var painter = TestLevels.Boot(reached: 8, prepare: () => TestLevels.Install(
            TestLevels.Plain(8, new Goal(BlockType.Ice, 3), new Goal(BlockType.PaintCan, 2) { paintColor = PaintColorType.Red })));
        painter.EnterLevelByButton();
        var hud = painter.Read(() => MainGameController.Instance!.mainGameUIController);
        // Measures the named part in every entry at the time of the call, so the sizes of the
        // ticks are read after they have popped up.
        Vector2[] Drawn(string part) => painter.Read(() => hud.levelTargetImage.Children.Select(entry => entry.Find(part)!.CanvasRect.Size).ToArray());

        Assert.Equal(Drawn("Icon")[0], Drawn("Icon")[1]);
        Assert.Equal(Drawn("Text")[0], Drawn("Text")[1]);
        painter.Do(() =>
        {
            hud.UpdateLevelTargetText(0, 0, 3, BlockType.Ice, 3, BlockColor.None, 0);
            hud.UpdateLevelTargetText(1, 0, 2, BlockType.PaintCan, 2, BlockColor.None, PaintColorType.Red);
        });
        painter.Run(0.5);
        Assert.Equal(Drawn("finish")[0], Drawn("finish")[1]);
    }

    [Fact]
    public void A_dice_goal_tells_what_a_throw_took_off()
    {
        // Of 30 dice 6 are taken off, which leaves 24. No time passes before the check, so the tip
        // must be there at once.
        player.Do(() => Hud.UpdateLevelTargetText(2, 24, 30, BlockType.Dice, 6, BlockColor.None, 0));
        var tip = player.Read(() => Entries[2].Find("TipText")!);
        Assert.Equal(("24", "-6", true), (CountOf(2), player.Read(() => tip.Get<Label>()!.Text), player.Read(() => tip.Active)));
    }

    [Fact]
    public void Only_goals_of_the_blocks_colour_are_counted()
    {
        Land(BlockType.ColorChange, BlockColor.Blue, new Goal(BlockType.ColorChange, 4) { blockColor = BlockColor.Red, currentCount = 1 },
            new Goal(BlockType.ColorChange, 4) { blockColor = BlockColor.Blue, currentCount = 3 });

        // Land does not rebuild the bar, so an entry keeps its old label until its own goal is
        // updated. The red goal's entry still says 20 from the level that was entered, and the
        // blue one shows 4 - 3 = 1.
        Assert.Equal(["20", "1"], Enumerable.Range(0, 2).Select(CountOf));
    }

    /// <summary>A colour block that turned another colour on its way to the bar still brings its goal's count up to date.</summary>
    [Fact]
    public void A_block_that_changed_colour_in_flight_still_counts_for_its_goal()
    {
        Land(BlockType.RandomColor, BlockColor.Blue, new Goal(BlockType.Ice, 20), new Goal(BlockType.RandomColor, 4) { blockColor = BlockColor.Red, currentCount = 3 });

        // The block is blue and its goal red, yet the second entry goes from 5 to 4 - 3 = 1. The
        // ice entry stays at 20.
        Assert.Equal(["20", "1"], Enumerable.Range(0, 2).Select(CountOf));
    }

    /// <summary>A candy goal names no colour, and the rules count a candy of every colour to it.</summary>
    [Theory]
    [InlineData(BlockColor.None)]
    [InlineData(BlockColor.Red)]
    public void A_candy_of_any_colour_is_counted(BlockColor colour)
    {
        Land(BlockType.Candy, colour, new Goal(BlockType.Candy, 4) { currentCount = 3 });

        Assert.Equal("1", CountOf(0));
    }

    /// <summary>The game now plays a level of these goals, and the icon of a block of this kind and colour lands on the bar.</summary>
    private void Land(BlockType type, BlockColor colour, params Goal[] goals) => player.Do(() =>
    {
        var game = MainGameController.Instance!;
        // Only the level's data is exchanged here; the entries on the bar stay those of level 7.
        game.GameCore!.levelInfo = new LevelInfo(8, TestLevels.Plain(8, goals));
        // The goal's currentCount must already include the landing block: this call brings the
        // label up to date and does not add to the count.
        game.AdditionTargetCount(new BaseBlock { blockData = new BlockData(0, 0, type) { currentColor = colour } }, 1, type);
    });
}
