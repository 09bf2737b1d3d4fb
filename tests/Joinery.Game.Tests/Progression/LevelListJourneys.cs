/*
 * Checks the two dialogs that take a player to a chosen level: the paged level list and the level
 * jump. Both test classes use the scripted game of their base class, set the progress first, open
 * the dialog, and let time run after each tap so that animations finish before anything is
 * checked. The list belongs to map mode 0; in mode 1 asking for it loads the home page.
 */
namespace Joinery.Game.Tests;

public sealed class LevelListJourneys : ScriptedGame
{
    /// <summary>
    /// Opens the list with the progress given; without a highest level, the current one is the
    /// highest. The highest is set first, so that current can then be moved below it. Both must be
    /// in place before ShowDialog, because the list opens on the current level's page.
    /// </summary>
    private LevelDialog Open(int current, int? highest = null)
    {
        TestLevels.Install(60);
        KVStorage.SetInt("test_map_mode", 0);
        UserData.Instance.ForceSetCurrentLevel(highest ?? current);
        UserData.Instance.SetCurrentLevel(current);
        LevelDialog.ShowDialog();
        game.Run(0.6);
        return Scenes.Find<LevelDialog>() ?? throw new InvalidOperationException("The list did not open.");
    }

    private static IEnumerable<LevelSelect> Buttons(LevelDialog list) =>
        list.levelList.Node.GetAllInChildren<LevelSelect>().Where(button => button.Node.IsLive && !button.isComing);

    /// <summary>
    /// A page holds 12 levels, so its index is (level − 1) / 12 rounded down: 12 gives 0, 13 gives
    /// 1, and 1650 gives 1649 / 12 = 137.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(1650, 137)]
    public void The_list_opens_on_the_page_of_the_current_level(int level, int page)
    {
        var list = Open(level);
        Assert.Equal(page, list.scrollview.currentPos);
        // The strip has one extra entry in front, so the dot of page p is at p + 1.
        Assert.True(list.downContent[page + 1].childDot.Node.Active);
        Assert.Single(list.downContent, dot => dot.childDot.Node.Active);
        Assert.Contains(Buttons(list), button => button.levelId == level && button.nowGroup.Active);
    }

    [Fact]
    public void The_strip_shows_as_many_dots_on_every_page_with_the_page_among_them()
    {
        List<int> counts = [];
        // These levels lie on pages 0, 1, 2, 5, 66, 134, 136 and 137, so both ends of the strip
        // are covered as well as its middle.
        foreach (var level in (int[])[1, 13, 25, 61, 800, 1620, 1638, 1650])
        {
            var list = Open(level);
            counts.Add(CountShownDots(list));
            list.Close();
            game.Run(0.6);
        }

        // And after the arrows, once the strip has glided to rest.
        var turned = Open(1);
        game.Tap(turned.scrollview.rightButton.Node);
        game.Run(2);
        game.Tap(turned.scrollview.rightButton.Node);
        game.Run(2);
        Assert.Equal(2, turned.scrollview.currentPos);
        counts.Add(CountShownDots(turned));

        Assert.Single(counts.Distinct());
        // Equal counts alone would also pass with far too few or too many dots, hence the range.
        Assert.InRange(counts[0], 5, 15);
    }

    /// <summary>Counts the dots that can be seen in the strip, even in part, and checks that the page's own is one of them.</summary>
    private static int CountShownDots(LevelDialog list)
    {
        var view = list.scrollview.downDotScroll.Node.CanvasRect;
        // Each dot is shrunk by one unit on every side, so one that merely touches the strip's
        // edge does not count as seen.
        var shown = list.downContent.Where(dot => dot.image.Enabled && view.Overlaps(dot.Node.CanvasRect.Grown(-1))).ToList();
        Assert.Contains(list.downContent[list.scrollview.currentPos + 1], shown);
        return shown.Count;
    }

    [Fact]
    public void The_last_page_stops_at_the_last_level_and_promises_more()
    {
        var list = Open(1650);
        // Page 137 begins at 137 * 12 + 1 = 1645. The filter drops buttons of earlier pages that
        // may be live too, and six levels remain.
        var shown = Buttons(list).Where(button => button.levelId > 1644).Select(button => button.levelId).Order();
        Assert.Equal([1645, 1646, 1647, 1648, 1649, 1650], shown);
        var soon = list.levelList.Node.GetAllInChildren<LevelSelect>().Single(button => button.isComing);
        Assert.True(soon.Node.IsLive);
        game.Tap(soon.Node);
        game.Run(0.5);
        Assert.NotNull(Scenes.Find<LevelDialog>());
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    public void A_swipe_longer_than_fifty_turns_a_page(float distance, int page)
    {
        var list = Open(1);
        // The drag runs to the left, towards the next page. Exactly 50 must spring back to page 0,
        // and 51 must turn to page 1.
        game.Drag(new Vector2(200, 0), new Vector2(200 - distance, 0), frames: 6);
        game.Run(1.5);
        Assert.Equal(page, list.scrollview.currentPos);
        Assert.Equal(list.scrollview.scrollPos[page], list.scrollview.scroll.NormalizedX, 0.001f);
    }

    [Fact]
    public void A_locked_level_starts_nothing_and_an_open_one_starts_its_game()
    {
        Scenes.Root.Name = LoadSceneUtil.gameSceneName;
        var started = new List<TranslateType>();
        // The listener is added before the first tap, so a game wrongly started by the locked
        // level would be recorded as well.
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Game, e => started.Add(e.GetValue<TranslateType>()));
        // Level 38 opens the page of levels 37 to 48, which shows both 39, below the highest, and
        // 41, the first locked one.
        var list = Open(current: 38, highest: 40);
        game.Run(0.6);
        game.Tap(Buttons(list).Single(button => button.levelId == 41).Node);
        game.Run(0.3);
        Assert.Empty(started);

        game.Tap(Buttons(list).Single(button => button.levelId == 39).Node);
        game.Run(0.6);
        Assert.Equal([TranslateType.ForceEnter], started);
        Assert.Equal(39, UserData.Instance.GetCurrentLevel());
        Assert.Null(Scenes.Find<LevelDialog>());
    }

    [Fact]
    public void In_map_mode_the_list_gives_way_to_the_home_page()
    {
        // Open is not used here, since it sets mode 0 and throws when no list appears.
        KVStorage.SetInt("test_map_mode", 1);
        LevelDialog.ShowDialog();
        Assert.Null(Scenes.Find<LevelDialog>());
        Assert.True(LoadSceneUtil.IsLoading);
    }
}

public sealed class LevelJumpTests : ScriptedGame
{
    /// <summary>
    /// A refused entry leaves the dialog open, both levels at 3 and the editor flag off. An
    /// accepted one closes it, raises the current and the highest level to 12 together, and sets
    /// the flag.
    /// </summary>
    [Theory]
    [InlineData("twelve", false)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("12", true)]
    public void Only_a_level_number_jumps(string typed, bool jumps)
    {
        TestLevels.Install(12);
        UserData.Instance.ForceSetCurrentLevel(3);
        JumpLevelDialog.ShowDialog();
        game.Run(0.6);
        var dialog = Scenes.Find<JumpLevelDialog>()!;
        dialog.nameInputField.Text = typed;
        game.Tap(dialog.JumpLevelBtn.Node);
        game.Run(0.6);

        Assert.Equal(jumps, Scenes.Find<JumpLevelDialog>() is null);
        Assert.Equal(jumps ? (12, 12) : (3, 3), (UserData.Instance.GetCurrentLevel(), UserData.Instance.CurMaxLevel));
        Assert.Equal(jumps, Reg.isEditorTest);
    }
}
