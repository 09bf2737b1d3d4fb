/*
 * Opens the dialogs that end a game, for a lost level, an endless score and a new record, and
 * leaves them by button or back key. Stored scores are set before a dialog is shown, since it
 * reads them on opening. After a way out is taken, the tests let the scene change finish and then
 * check the current scene and what is left in storage.
 */
namespace Joinery.Game.Tests;

public sealed class EndOfGameJourneys : ResultStage
{
    [Fact]
    public void A_lost_level_shows_what_each_open_goal_lacked()
    {
        var level = new LevelInfo(24, new MainGameLevelData
        {
            Width = 10,
            Goals =
            [
                new Goal { type = BlockType.Star, total = 25, currentCount = 20 },
                new Goal { type = BlockType.Ice, total = 6, currentCount = 6 },
                new Goal { type = BlockType.PaintCan, total = 3, currentCount = 1 },
            ],
        });
        LevelGameOverDialog.ShowDialog(level, 0, 0, 0, 0);

        var labels = Shown<LevelGameOverDialog>().target.Children;
        // Each label shows total minus currentCount: 25 - 20 = 5 for the stars and 3 - 1 = 2 for
        // the paint cans. Ice, at 6 of 6, is met and gets no label.
        Assert.Equal(["5", "2"], labels.Select(label => label.GetInChildren<Label>()!.Text));
        Assert.Equal([1f, 0.5f], labels.Select(label => label.Scale.X));
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("home")]
    [InlineData("back key")]
    public void A_lost_level_is_left_once_to_the_game_scene(string way)
    {
        SetLevel(7);
        LevelGameOverDialog.ShowDialog(new LevelInfo(7, new MainGameLevelData { Width = 10 }), 0, 0, 0, 0);
        var dialog = Shown<LevelGameOverDialog>();
        Assert.Equal("LEVEL 7", dialog.levelTxt.Text);

        Button? button = way switch { "retry" => dialog.retryButton, "home" => dialog.closeButton, _ => null };
        // Presses three times, 0.05 seconds apart, so the later ones arrive while the dialog is
        // already on its way out and must do no harm.
        for (var press = 0; press < 3; press++)
        {
            // No button stands for the back key, which goes through the static close instead.
            if (button is null)
                Dialog.TryCloseDialog();
            else
                game.Tap(button.Node);
            game.Run(0.05);
        }

        game.Run(3);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(LoadSceneUtil.gameSceneName, Scenes.CurrentName);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1280, 4)]
    public void The_endless_score_stands_in_digits_beside_the_best_read_on_opening(int score, int digits)
    {
        EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 900);
        LoseDialog.ShowDialog(score);
        var dialog = Shown<LoseDialog>();

        // One child per digit, and a score of 0 still needs one.
        Assert.Equal(digits, dialog.scoreParent.Children.Count);
        Assert.Equal(LocalizedText.Format("best", 900), dialog.bestScoreText.Text);
    }

    [Theory]
    [InlineData("new game", "ended", LoadSceneUtil.normalSceneName)]
    [InlineData("home", "", LoadSceneUtil.gameSceneName)]
    [InlineData("back key", "", LoadSceneUtil.gameSceneName)]
    public void A_new_record_ends_the_game_only_for_a_new_one(string way, string ended, string scene)
    {
        EnginePrefs.SetInt(GameDefine.RECORD_SCORE, 1500);
        EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 1500);
        NewRecordDialog.ShowDialog(Note("ended"));
        var dialog = Shown<NewRecordDialog>();
        Assert.Equal(4, dialog.scoreText.Children.Count);

        switch (way)
        {
            case "new game":
                Tap(dialog.closeBtn, then: 0.05);
                // A second tap while the dialog is closing must not report the end again; a repeat
                // would make the text heard below "endedended".
                Tap(dialog.closeBtn, then: 0.05);
                break;
            case "home":
                Tap(dialog.closePanelBtn, then: 0.05);
                break;
            default:
                PressBack(then: 0.05);
                break;
        }

        game.Run(3);
        Assert.Equal(ended, string.Concat(heard));
        Assert.Equal(scene, Scenes.CurrentName);
        // Only a new game clears the stored record; going home or pressing back keeps the 1500, so
        // the game can still be resumed from it.
        Assert.Equal(way == "new game" ? 0 : 1500, EnginePrefs.GetInt(GameDefine.RECORD_SCORE));
    }
}
