/*
 * Checks how jigsaw levels are unlocked, won and paid for, and what the dialogs show of that
 * progress. JigsawDataManager holds the level being played and the highest one unlocked; Stand
 * sets both, GameWin moves them on, and PlayAfterWin, called after it, starts the next level or
 * shows the all-clear notice. Level 150 is the last: a win there takes the current level to 151,
 * while the highest and the entry's level stay at 150. The dialog tests put the same state behind
 * the entry, the level list, the preview and the help.
 */
namespace Joinery.Game.Tests;

public sealed class JigsawProgressTests : ScriptedGame
{
    private static JigsawDataManager Jigsaw => JigsawDataManager.Instance;

    /// <summary>
    /// The two numbers are set apart from each other, so a test can also stand on an older level,
    /// such as 3 with 10 unlocked. The highest goes through the forced setter, which needs no wins
    /// and has no upper limit.
    /// </summary>
    private static void Stand(int current, int highest)
    {
        Jigsaw.ForceSetJigsawLevel(highest);
        Jigsaw.CurJigsawLevel = current;
    }

    [Fact]
    public void A_fresh_player_stands_on_the_first_jigsaw_level()
    {
        Assert.Equal((1, 1, 1), (Jigsaw.CurJigsawLevel, Jigsaw.CurMaxJigsawLevel, Jigsaw.EntryLevel));
        // The argument is the main line's level: the notice is due from 10 on, and only until it
        // has been marked as shown.
        Assert.False(Jigsaw.IsShowUnlockDialog(9));
        Assert.True(Jigsaw.IsShowUnlockDialog(10));
        Jigsaw.SetUnlockDialogShown();
        Assert.False(Jigsaw.IsShowUnlockDialog(10));
    }

    /// <summary>
    /// The rows are a win on the highest level, which moves both numbers; a replay, which moves
    /// only the current one; and a win on the last, where only the current level runs past the end.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 6)]
    [InlineData(3, 10, 4, 10)]
    [InlineData(150, 150, 151, 150)]
    public void A_win_moves_the_current_level_on_and_unlocks_the_next_only_from_the_highest(int current, int highest, int nowCurrent, int nowHighest)
    {
        Stand(current, highest);
        Jigsaw.GameWin();
        Assert.Equal((nowCurrent, nowHighest), (Jigsaw.CurJigsawLevel, Jigsaw.CurMaxJigsawLevel));
        Assert.Equal(Math.Min(nowCurrent, 150), Jigsaw.EntryLevel);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 10, 4)]
    public void The_next_level_stays_within_those_unlocked(int current, int highest, int starts)
    {
        Stand(current, highest);
        // -1 asks for the next level. From 1 with only 1 unlocked it stays on 1, and from 3 with
        // 10 unlocked it goes to 4.
        Jigsaw.GoGame(-1);
        Assert.Equal(starts, Jigsaw.CurJigsawLevel);
        Assert.Equal(BranchType.Puzzle, BranchPlayManager.Instance.branchType);
    }

    [Fact]
    public void A_forced_level_may_pass_the_last_but_the_next_write_does_not()
    {
        Jigsaw.ForceSetJigsawLevel(200);
        Assert.Equal(200, Jigsaw.CurMaxJigsawLevel);
        // The ordinary setter caps at 150, so this write even lowers the forced 200.
        Jigsaw.CurMaxJigsawLevel = 201;
        Assert.Equal(150, Jigsaw.CurMaxJigsawLevel);
    }

    [Fact]
    public void Next_after_replaying_an_older_level_plays_the_one_after_it()
    {
        Stand(3, 10);
        Jigsaw.GameWin();
        Assert.False(Jigsaw.PlayAfterWin());
        // GameWin has already moved from 3 to 4, so PlayAfterWin must start that level and not add
        // another, which would skip to 5.
        Assert.Equal(4, Jigsaw.CurJigsawLevel);
    }

    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void The_all_clear_notice_follows_the_last_level_once(int won, bool notice)
    {
        // A win on 149 still leads to 150, so there is no notice; a win on 150 leads to 151, which
        // does not exist.
        Stand(won, won);
        Jigsaw.GameWin();
        Assert.Equal(notice, Jigsaw.PlayAfterWin());
        game.Step(2);
        Assert.Equal(notice, Scenes.Find<AllLevelClearDialog>() is not null);
        if (!notice)
            return;

        // The last level is played again, long after the page went home.
        game.Run(1);
        Jigsaw.GameWin();
        Assert.False(Jigsaw.PlayAfterWin());
        // The notice is not repeated, and the player is put back on 150 instead of being left on
        // 151.
        Assert.Equal(150, Jigsaw.CurJigsawLevel);
    }

    [Fact]
    public void A_first_win_pays_once()
    {
        // The tuple is evaluated from left to right, so the first call takes the 5 and the second
        // finds level 12 already paid. Level 13 has a record of its own.
        Assert.Equal((5, 0), (Jigsaw.TakeFirstWinReward(12), Jigsaw.TakeFirstWinReward(12)));
        Assert.Equal(5, Jigsaw.TakeFirstWinReward(13));
    }

    [Fact]
    public void The_entry_offers_the_last_level_after_it_is_won_and_the_list_promises_more_without_starting_anything()
    {
        Scenes.Root.Name = LoadSceneUtil.gameSceneName;
        UserData.Instance.ForceSetCurrentLevel(30);
        Stand(150, 150);
        // The win leaves the current level at 151, so the label shows that the entry falls back to
        // the last real level.
        Jigsaw.GameWin();
        BranchLineDialog.ShowDialog();
        game.Run(1);
        var entry = Scenes.Find<JigsawBranchEntry>()!;
        Assert.Equal("LEVEL 150", entry.level.Text);

        var started = 0;
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Game, _ => started++);
        BranchLevelDialog.ShowDialog();
        // The second call must not stack another list, which Assert.Single checks below.
        BranchLevelDialog.ShowDialog();
        game.Run(1);
        var list = Assert.Single(Scenes.FindAll<BranchLevelDialog>());
        list.OnItemClick(new BranchLevelItemData(BranchLevelItemData.ComingSoon, 0, 0));
        // Neither the coming-soon item nor a level past the last may start a game; the click on
        // level 7 that follows shows that the listener does hear a real start.
        list.OnItemClick(new BranchLevelItemData(151, 151, 150));
        game.Run(1);
        Assert.Equal(0, started);
        list.OnItemClick(new BranchLevelItemData(7, 151, 150));
        game.Run(1);
        Assert.Equal((1, 7), (started, Jigsaw.CurJigsawLevel));
        Assert.Null(Scenes.Find<BranchLineDialog>());
    }

    /// <summary>The open cells of a jigsaw level below its bridge: where its pieces go.</summary>
    private static int GapCells(int level)
    {
        var data = GameDataSave.LoadMainGameLevelData(level, BranchType.Puzzle)!;
        // Only border blocks below the bridge are counted, because the area they are taken from
        // leaves out the bridge's rows too. The board is taken to be as high as it is wide.
        int frame = data.AllBlock.Count(block => block.Type == BlockType.PuzzleBorder && block.Y >= EhPuzzleBorder.BridgeRows);
        return data.Width * (data.Width - EhPuzzleBorder.BridgeRows) - frame;
    }

    [Fact]
    public void The_line_s_dialog_pictures_the_gap_of_the_level_it_leads_to()
    {
        UserData.Instance.ForceSetCurrentLevel(30);
        // Were both gaps the same size, a preview stuck on one level would pass unnoticed.
        Assert.NotEqual(GapCells(1), GapCells(4));
        foreach (var level in new[] { 1, 4 })
        {
            // The highest level is 7 both times, so the picture has to follow the current level.
            Stand(level, 7);
            BranchLineDialog.ShowDialog();
            game.Run(1);
            var preview = Scenes.Find<JigsawPreview>()!;
            var open = preview.Node.GetAllInChildren<Image>().Count(image => image.Sprite?.Name == "Board/cell");

            // The picture shows the bridge's lower row above the frame, open from end to end.
            Assert.Equal((level, GapCells(level) + 10), (preview.Level, open));
            // The dialog is closed before the next round, so that Find cannot return the old
            // level's preview.
            Dialog.CloseDialog(nameof(BranchLineDialog));
            game.Run(1);
        }
    }

    [Fact]
    public void The_help_fills_its_whole_gap_before_the_figure_sets_off_for_the_door()
    {
        PuzzleHelpDialog.ShowDialog(null);
        game.Run(0.1);
        var walk = Scenes.Find<HelpAnimWalk>()!;
        var start = walk.walker.Node.AnchoredPosition;
        var board = Scenes.Find<PuzzleHelpDialog>()!.Node.GetAllInChildren<Image>().First(image => image.Node.Name == "Piece").Node.Parent!;
        // The picture is examined at the first sign of movement, because the gap has to be full by
        // then and not just at the end.
        Assert.True(game.RunUntil(() => Vector2.Distance(walk.walker.Node.AnchoredPosition, start) > 1, 5), "the figure sets off");
        var gap = board.GetAllInChildren<Image>().Where(image => image.Sprite?.Name == "Board/cell").Select(image => image.Node.CanvasPosition).ToList();

        // Disabled images are left out, so parts that are in the tree but not drawn do not count
        // as laid.
        var piece = board.GetAllInChildren<Image>().Where(image => image.Sprite?.Name == "Blocks/wood" && image.Enabled).ToList();
        Assert.Equal(gap.Count, piece.Count);
        // With equal counts, a part within one unit of every gap cell means that no cell is left
        // open.
        Assert.All(gap, cell => Assert.Contains(piece, part => Vector2.Distance(part.Node.CanvasPosition, cell) < 1));
        Assert.True(game.RunUntil(() => walk.door.Sprite?.Name == "Jigsaw/door_open", 5), "the door opens as the figure arrives");
    }

    [Fact]
    public void Below_main_level_ten_the_panel_shows_the_lock_and_the_help_back_key_waits_for_the_tutorial()
    {
        BranchLineDialog.ShowDialog();
        game.Run(1);
        var entry = Scenes.Find<JigsawBranchEntry>()!;
        Assert.Equal((true, false), (entry.lockContainer.Node.Active, entry.enterBtn.Node.Active));
        Assert.Contains("9", entry.lockContainer.Text, StringComparison.Ordinal);

        var continued = 0;
        PuzzleHelpDialog.ShowDialog(() => continued++);
        game.Run(1);
        // The back key counts as handled, yet the help stays up and its callback does not run;
        // only the close button continues, which is why the count ends at 1.
        Assert.True(Dialog.TryCloseDialog());
        game.Run(1);
        Assert.NotNull(Scenes.Find<PuzzleHelpDialog>());
        Scenes.Find<PuzzleHelpDialog>()!.OnCloseClick();
        Assert.Equal(1, continued);
    }
}
