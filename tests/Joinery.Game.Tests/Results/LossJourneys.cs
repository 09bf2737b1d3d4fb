namespace Joinery.Game.Tests;

/// <summary>A level lost by the pointer: the revive offer, then the failure dialog and another try from the level's card.</summary>
public sealed class LossJourneys : IDisposable
{
    private const int Level = 4;

    private readonly Player player = TestLevels.Boot(reached: Level, prepare: () =>
    {
        TestLevels.Install(TestLevels.OneMoveFromLosing(Level));
        UserData.Instance.Coins = 150;
    });

    public void Dispose() => player.Dispose();

    [Fact]
    public void Coins_revive_the_game_once_with_a_fresh_tray()
    {
        var offer = Lose();
        player.Run(1.5);
        offer.Tap(dialog => dialog.usermoney);
        player.Tap(player.Read(() => offer.Dialog.usermoney));
        player.WaitUntilPlayable();

        Assert.Equal(50, player.Read(() => UserData.Instance.Coins));
        Assert.True(player.Read(() => player.Controller!.GameCore!.gameState == MGameState.Running));
    }

    [Fact]
    public void Declining_the_revive_leads_to_the_failure_dialog_and_its_retry_to_the_same_level()
    {
        Lose().Tap(dialog => dialog.backButton);
        var failure = player.WaitFor<LevelGameOverDialog>();
        Assert.Equal(["5"], player.Read(() => failure.Dialog.target.Children.Select(label => label.GetInChildren<Label>()!.Text).ToList()));

        failure.Tap(dialog => dialog.retryButton);
        player.WaitFor<SelectLevelDialog>().Tap(card => card.playBtn);
        player.WaitUntilPlayable();
        Assert.Equal(Level, player.Read(() => UserData.Instance.GetCurrentLevel()));
        Assert.Equal(150, player.Read(() => UserData.Instance.Coins));
    }

    /// <summary>Behind the card of a retry waits a board with no tray: every way to put the card away starts the level.</summary>
    [Theory]
    [InlineData("play")]
    [InlineData("cross")]
    [InlineData("back-key")]
    public void The_card_of_a_retry_starts_the_level_however_it_is_put_away(string way)
    {
        Lose().Tap(dialog => dialog.backButton);
        player.WaitFor<LevelGameOverDialog>().Tap(dialog => dialog.retryButton);
        var card = player.WaitFor<SelectLevelDialog>();
        if (way == "back-key")
            player.PressBack();
        else
            card.Tap(dialog => way == "play" ? dialog.playBtn : dialog.closeBtn);

        player.WaitUntilPlayable();
        Assert.Equal(3, player.Read(() => player.Controller!.widgets.Count(piece => piece.Node.IsLive)));
    }

    private Seen<LevelBackLifeDialog> Lose()
    {
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        Assert.True(player.Drag(0, new Cell(1, 0)));
        return player.WaitFor<LevelBackLifeDialog>();
    }
}

/// <summary>An endless game lost by the pointer: the revive offer declined, the result, and a new game.</summary>
public sealed class EndlessLossJourneys : IDisposable
{
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_declined_revive_shows_the_score_and_a_new_game_starts_on_an_empty_board()
    {
        Start(best: 5000);
        Assert.True(player.Drag(0, new Cell(1, 0)));
        player.WaitFor<GameOverAdDialog>().Tap(dialog => dialog.backButton);
        var result = player.WaitFor<LoseDialog>();
        Assert.Equal(LocalizedText.Format("best", 5000), player.Read(() => result.Dialog.bestScoreText.Text));

        result.Tap(dialog => dialog.retryButton);
        player.WaitUntilPlayable();
        Assert.Empty(player.Read(() => BoardZone.Instance!.gameCore!.gameBoard.FindHolders(holder => !holder.IsEmpty)));
    }

    // Met in the soak: a game kept while its last piece was still on its way down came back with a tray that fitted
    // nowhere, and nothing the player did got it out.
    [Fact]
    public void A_game_kept_with_a_tray_that_fits_nowhere_ends_when_it_comes_back_as_it_would_have_ended_in_play()
    {
        var kept = TestLevels.EndlessOneMoveFromLosing();
        kept.widgets.RemoveAt(0);
        Start(best: 0, kept);
        var offer = player.WaitFor<GameOverAdDialog>();

        offer.Tap(dialog => dialog.backButton);
        player.WaitFor<LoseDialog>();
    }

    [Fact]
    public void A_game_kept_before_its_last_piece_landed_clears_the_lines_that_piece_completed_and_goes_on()
    {
        // Three full rows under every other cell: the big squares fit once the rows have cleared, and not before.
        var kept = TestLevels.EndlessOneMoveFromLosing();
        kept.AllBlock = [.. from x in Enumerable.Range(0, 10) from y in Enumerable.Range(0, 10) where y < 3 || (x + y) % 2 == 0 select new BlockData { X = x, Y = y }];
        kept.widgets.RemoveAt(0);
        Start(best: 0, kept);

        player.WaitUntilPlayable();
        player.Do(() =>
        {
            var core = BoardZone.Instance!.gameCore!;
            Assert.Empty(core.gameBoard.FindHolders(holder => holder.y < 3 && !holder.IsEmpty));
            Assert.True(core.gameBoard.CheckOneWidgetCanCombine(new WidgetDataModel(30, 0, -1, -1)));
            Assert.True(core.scoreboard.score > 0);
            Assert.Equal(core.scoreboard.score.ToString(), MainGameController.Instance!.mainGameUIController.currentScoreText.Text);
        });
    }

    private void Start(int best, ChallengeLevelData? kept = null)
    {
        player = TestLevels.Boot(reached: 12, prepare: () =>
        {
            EnginePrefs.SetInt("IsFirstGame", 0);
            EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
            EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
            EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, best);
            GameDataSave.WriteData(kept ?? TestLevels.EndlessOneMoveFromLosing(), GameModel.Ten);
        });
        player.EnterEndlessByButton();
    }
}
