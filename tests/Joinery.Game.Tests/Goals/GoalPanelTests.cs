/*
 * Checks how goals are shown to the player: the banner that opens a level, the icons it builds,
 * the counter in each icon and the card that explains an element. The tests build a LevelInfo or a
 * single Goal by hand, hand it to the dialog, panel or template, and advance the scripted clock to
 * the moments where an animation or a callback is due. No level is played.
 */
namespace Joinery.Game.Tests;

/// <summary>The goals banner at a level's start, the goal counter and the element tip card.</summary>
public sealed class GoalPanelTests : ScriptedGame
{
    private static LevelInfo Level(params Goal[] goals) => Level(boss: false, goals);

    /// <summary>
    /// A level with no blocks: only its goals and the boss flag matter to these tests.
    /// </summary>
    private static LevelInfo Level(bool boss, params Goal[] goals) =>
        new(5, new MainGameLevelData { Id = 5, Width = 8, IsBoss = boss, Goals = [.. goals] });

    [Fact]
    public void The_banner_shows_what_is_left_of_each_goal_stays_through_the_back_key_and_lets_the_level_begin_after_a_second_and_a_half()
    {
        // The labels show total minus collected: 12 - 5 = 7, 6 - 6 = 0 and 2 - 0 = 2. A goal that
        // is already met keeps its icon.
        var level = Level(new Goal(BlockType.Star, 12) { currentCount = 5 }, new Goal(BlockType.Ice, 6) { currentCount = 6 },
            new Goal(BlockType.PaintCan, 2) { paintColor = PaintColorType.Blue });
        var started = 0;
        ElementCollectDialog.ShowDialog(level, () => started++);
        game.Run(0.2);
        var banner = Scenes.Find<ElementCollectDialog>()!;
        var icons = banner.elementGroup.Children;
        Assert.Equal(["7", "0", "2"], icons.Select(icon => icon.GetInChildren<Label>()!.Text));
        Assert.Equal(0.7f, icons[2].Scale.X, 0.001f);

        // The key must neither close the banner nor start the level early. At 0.2 + 1.2 = 1.4
        // seconds nothing has happened yet; 0.2 seconds later the second and a half is over.
        game.PressKey(Key.Escape);
        game.Run(1.2);
        Assert.Equal(0, started);
        Assert.False(banner.IsDestroyed);
        game.Run(0.2);

        Assert.Equal(1, started);
        // The level begins before the banner is gone, so its removal is checked only after another
        // second.
        game.Run(1);
        Assert.True(banner.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_goal_icon_draws_the_picture_of_its_goal_and_never_the_template_s_star(bool boss)
    {
        var level = Level(boss, new Goal(BlockType.TimerBomb, 1), new Goal(BlockType.ColorChange, 1) { blockColor = BlockColor.Orange });
        var icons = ElementCollectDialog.InitPanel(level, Scenes.Root.Child("Row"));

        var placeholder = Sprite.Find("Elements/star");
        // Icons come in the order of the goals, which is what lets the two be paired here.
        foreach (var (icon, goal) in icons.Zip(level.LevelGoals))
        {
            var drawn = icon.GetAllInChildren<Image>().Select(image => image.Sprite).ToList();
            // Checked first, because two missing sprites would pass as the same one in the next
            // line.
            Assert.NotNull(ElementCollectDialog.GoalSprite(goal));
            Assert.Same(ElementCollectDialog.GoalSprite(goal), icon.Get<GameGoalBase>()!.goalImg.Sprite);
            Assert.DoesNotContain(placeholder, drawn);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paint_can_stands_as_large_as_its_neighbours_with_every_count_clear_below_its_picture(bool boss)
    {
        var level = Level(boss, new Goal(BlockType.Star, 12), new Goal(BlockType.PaintCan, 2) { paintColor = PaintColorType.Red });
        var icons = ElementCollectDialog.InitPanel(level, Scenes.Root.Child("Row"));
        game.Run(0.1);

        var drawn = icons.Select(icon => icon.Get<GameGoalBase>()!)
            .Select(counter => (Picture: counter.goalImg.Node.CanvasRect, Count: counter.goalTxt.Node.CanvasRect)).ToList();
        Assert.Equal(drawn[0].Picture.Size, drawn[1].Picture.Size);
        Assert.Equal(drawn[0].Count.Size, drawn[1].Count.Size);
        // Y grows upwards, so a count is clear of its picture when its top edge is no higher than
        // the picture's bottom edge.
        Assert.All(drawn, parts => Assert.True(parts.Count.Max.Y <= parts.Picture.Min.Y, $"{parts.Count} runs into {parts.Picture}"));
    }

    /// <summary>
    /// The callback has to come without any icon too, or such a level would never start. 1.6
    /// seconds is just past the banner's second and a half.
    /// </summary>
    [Fact]
    public void A_level_without_goals_makes_no_icons_and_still_begins()
    {
        var started = false;
        Assert.Empty(ElementCollectDialog.InitPanel(Level(), Scenes.Root.Child("Row")));
        ElementCollectDialog.ShowDialog(Level(), () => started = true);
        game.Run(1.6);
        Assert.True(started);
    }

    [Fact]
    public void A_counter_pulses_while_something_is_left_and_pops_its_tick_at_nothing()
    {
        var counter = Templates.Instantiate<GameGoalBase>(ElementCollectDialog.ElementTemplate);
        counter.Setup(new Goal(BlockType.Star, 4), null);
        Assert.Equal("4", counter.goalTxt.Text);

        counter.UpdateGoal(3, 4, 1);
        game.Run(0.2);
        // Caught at the top of the pulse, 0.2 seconds after the update.
        Assert.Equal(1.4f, counter.Node.Scale.X, 0.01f);
        // A second update in the middle of a pulse puts the scale back to 1 at once, so quick
        // updates do not add up to an ever larger counter.
        counter.UpdateGoal(2, 4, 1);
        Assert.Equal(1, counter.Node.Scale.X, 0.01f);
        game.Run(0.5);
        Assert.Equal(1, counter.Node.Scale.X, 0.01f);

        // At nothing left the number gives way to the tick, which is at double size after 0.2
        // seconds and has settled at its own size after 0.4.
        counter.UpdateGoal(0, 4, 2);
        game.Run(0.2);
        Assert.False(counter.goalTxt.Node.Active);
        Assert.True(counter.finishImg.Active);
        Assert.Equal(2, counter.finishImg.Scale.X, 0.01f);
        game.Run(0.2);
        Assert.Equal(1, counter.finishImg.Scale.X, 0.01f);
    }

    /// <summary>
    /// The board's square is 940 wide and centred on boardY. At 196 the mask stays at its 100; at
    /// 222 the board is 26 higher and the mask moves by the same 26, to 126.
    /// </summary>
    [Theory]
    [InlineData(196, 0)]
    [InlineData(222, 26)]
    public void The_tip_mask_follows_the_board_down_when_the_banner_pushes_it(float boardY, float raise)
    {
        var closed = 0;
        var mask = new Node("Mask").At(0, 100);
        var panel = Scenes.Root.Child("Tip").Add(new ElementTipPanel { maskRect = mask });
        mask.SetParent(panel.Node);
        game.Step();
        panel.Setup(() => closed++, new Rect(new Vector2(-470, boardY - 470), new Vector2(940, 940)));
        Assert.Equal(100 + raise, mask.AnchoredPosition.Y);

        panel.CloseClick();
        Assert.True(panel.IsDestroyed);
        Assert.Equal(1, closed);
    }
}
