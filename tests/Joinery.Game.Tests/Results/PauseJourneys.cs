/*
 * Opens the pause dialog on the bare stage of ResultStage and checks each way out of it, what it
 * shows in each game mode, and its sound switches. A test sets the level and mode first, then
 * calls Pause, which shows the dialog and lets it come to rest. Pause and resume events are
 * counted through the inherited Heard, and interstitials are made due and closed by the base
 * class's helpers.
 */
namespace Joinery.Game.Tests;

public sealed class PauseJourneys : ResultStage
{
    /// <summary>Whatever the player does, in whatever haste, the game is paused once and set going again once.</summary>
    [Theory]
    [InlineData("continue", 1)]
    [InlineData("close", 1)]
    [InlineData("back-key", 1)]
    [InlineData("replay", 1)]
    [InlineData("continue home replay back-key", 1)]
    [InlineData("home", 0)]
    [InlineData("home continue back-key", 0)]
    public void Every_way_back_to_the_game_resumes_it(string presses, int resumed)
    {
        SetLevel(7);
        var dialog = Pause();
        // The first press decides the outcome and later ones must add nothing: "continue home
        // replay back-key" resumes once, "home continue back-key" not at all.
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "continue":
                    game.Tap(dialog.continueBtn.Node);
                    break;
                case "close":
                    // The panel has no member for its cross here, so the button is found by its
                    // node name in the topmost dialog.
                    game.Tap(Dialog.OpenDialogs[^1].Node.GetAllInChildren<GameButton>().First(button => button.Node.Name == "Close").Node);
                    break;
                case "replay":
                    game.Tap(dialog.retryButton.Node);
                    break;
                case "home":
                    game.Tap(dialog.homeButton.Node);
                    break;
                default:
                    Dialog.TryCloseDialog();
                    break;
            }

            // Much shorter than Beat, so the next press arrives while the dialog is still leaving.
            game.Run(0.05);
        }

        game.Run(3);
        Assert.Equal((1, resumed), (Heard("GAME_PAUSE"), Heard("GAME_RESUME")));
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>What the last game built is garbage once the next is set up; the window's game collects it there.</summary>
    [Fact]
    public void Going_home_gives_the_last_games_memory_back()
    {
        SetLevel(7);
        var dialog = Pause();
        // Must be on before the tap, since leaving for home is what triggers the collection. The
        // count only grows, so any rise after this point shows one took place.
        game.App.ReleasesMemory = true;
        int collections = GC.CollectionCount(GC.MaxGeneration);
        Tap(dialog.homeButton);
        game.Run(1);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
    }

    [Fact]
    public void Leaving_by_an_interstitial_waits_for_it_to_close()
    {
        SetLevel(30);
        var dialog = Pause();
        DueInterstitial();
        Tap(dialog.retryButton);
        // Pressed while the interstitial is still up: it must neither close the panel nor resume
        // the game.
        Tap(dialog.continueBtn);
        Assert.False(dialog.IsDestroyed);
        Assert.Equal(0, Heard("GAME_RESUME"));

        CloseInterstitial();
        game.Run(1);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, Heard("GAME_RESUME"));
    }

    [Theory]
    [InlineData(GameModeType.Levels, BranchType.Main, true, true, "HOME")]
    [InlineData(GameModeType.Levels, BranchType.Puzzle, true, true, "QUIT")]
    [InlineData(GameModeType.Challenge, BranchType.Main, false, true, "HOME")]
    [InlineData(GameModeType.Daily, BranchType.Main, false, false, "HOME")]
    public void The_panel_shows_what_the_mode_allows(GameModeType mode, BranchType line, bool showsLevel, bool canReplay, string home)
    {
        GameDefine.GAME_TYPE = mode;
        BranchPlayManager.Instance.branchType = line;
        // The jigsaw level is 4 and the main level 7, so the text shows which of the two the panel
        // read.
        JigsawDataManager.Instance.ForceSetJigsawLevel(4);
        SetLevel(7);
        var dialog = Pause();

        Assert.Equal((showsLevel, canReplay, home), (dialog.levelTxt.Node.Active, dialog.retryButtonObject.Active, dialog.homeBtnText.Text));
        // Checked even where the line is hidden: the text is filled in all the same.
        Assert.Equal(LocalizedText.Text("level") + (line == BranchType.Puzzle ? " 4" : " 7"), dialog.levelTxt.Text);

        // What the mode leaves out leaves no gap: the rows close up and the frame fits about them.
        game.Run(1);
        // Listed from top to bottom, with hidden rows dropped. In the daily mode three rows
        // remain, which makes two gaps to measure.
        var rows = new[] { dialog.levelTxt.Node, dialog.musicButton.Node, dialog.continueBtn.Node, dialog.retryButtonObject, dialog.homeButton.Node }
            .Where(row => row.Active).Select(row => row.CanvasRect).ToList();
        var frame = dialog.frameImage!.CanvasRect;
        // Y grows upwards, so a gap is the upper row's bottom less the lower row's top. A negative
        // gap would mean overlapping rows and fails as well.
        Assert.All(rows.Zip(rows.Skip(1), (upper, lower) => upper.Min.Y - lower.Max.Y), gap => Assert.InRange(gap, 0, 40));
        Assert.InRange(frame.Max.Y - rows[0].Max.Y, 0, 220);
        Assert.InRange(rows[^1].Min.Y - frame.Min.Y, 0, 200);
    }

    [Fact]
    public void The_switches_flip_the_options_and_their_icons()
    {
        var dialog = Pause();
        var options = GameOptions.Instance;
        var (music, sound) = (options.IsMusicOn, options.IsSfxOn);
        Tap(dialog.musicButton);
        Tap(dialog.soundButton);

        Assert.Equal((!music, !sound), (options.IsMusicOn, options.IsSfxOn));
        // The names are worked out from the settings before the taps: music that was on must now
        // show music_off.
        Assert.Equal((music ? "Icons/music_off" : "Icons/music", sound ? "Icons/sound_off" : "Icons/sound"),
            (dialog.musicImage.Sprite!.Name, dialog.soundImage.Sprite!.Name));
    }

    private PauseDialog Pause()
    {
        PauseDialog.ShowDialog();
        return Shown<PauseDialog>();
    }
}
