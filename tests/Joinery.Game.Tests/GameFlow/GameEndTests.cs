/*
 * Drives the end of a game by calling the controller directly, with no moves played. The
 * constructor boots a player at level 12, enters the level and records the win events heard, and
 * xUnit builds the class anew for each test, so no game state is shared. Calls that change the
 * game run inside player.Do, while the clock advances only through Run and WaitFor.
 */
namespace Joinery.Game.Tests;

/// <summary>How a game ends: the win, its progress, and the end sequence that runs once per game.</summary>
public sealed class GameEndTests : IDisposable
{
    private readonly Player player = TestLevels.Boot(reached: 12);
    private readonly List<AppEventType> heard = [];

    public GameEndTests()
    {
        player.EnterLevelByButton();
        player.Do(() => Reg.EventDispatcher.AddEventListener(AppEventType.Game_Win, evt => heard.Add(evt.Type)));
    }

    private MainGameController Game => player.Read(() => MainGameController.Instance!);

    public void Dispose() => player.Dispose();

    [Fact]
    public void Completing_the_last_goal_wins_once_and_stores_the_next_level_before_the_win_dialog()
    {
        player.Do(() =>
        {
            // Writes a saved game first, so that its absence after the win shows that the win
            // deleted it.
            LevelCacheUtils.SaveMainLevelCache(Game.GameCore!, []);
            var goal = Game.levelInfo.LevelGoals[0];
            goal.currentCount = goal.total;
            Game.OnGoalCollected(goal.type, goal.total);
            // The second check finds the goal still complete, yet only one win event may be heard.
            Game.CheckGameWin();
            Game.CheckGameWin();
        });

        Assert.Equal([AppEventType.Game_Win], heard);
        player.Do(() =>
        {
            Assert.True(Game.IsEndDialogShown && Game.gameMask!.Node.Active);
            // Level 12 is won, so the stored current level, the highest level and the controller's
            // own level are all 13 before any win dialog is awaited.
            Assert.Equal((13, 13, 13), (UserData.Instance.GetCurrentLevel(), UserData.Instance.CurMaxLevel, Game.curLevel));
            Assert.False(DataFolder.Exists(LevelCacheUtils.MainGameDataSaveFile));
        });
    }

    [Fact]
    public void A_game_that_has_begun_to_end_does_not_begin_again_until_a_revive()
    {
        player.Do(() =>
        {
            Game.GameCore!.GameFail();
            Game.GameEnd();
            // The flag is set at once, although the offer appears later; only the revive clears it
            // and sets the game running again.
            Assert.True(Game.IsEndDialogShown);
            Game.ResetStateOnRevive();
            Assert.Equal((false, MGameState.Running, 1), (Game.IsEndDialogShown, Game.GameCore.gameState, Game.levelReviveTimes));
            Assert.Equal(1, Game.levelAnalyticsData.reviveTimes);
        });
    }

    [Fact]
    public void A_level_that_ran_out_of_moves_offers_a_revive_after_seven_tenths_of_a_second()
    {
        player.Do(() =>
        {
            Game.GameCore!.GameFail();
            Game.GameEnd();
        });
        // Stops a tenth of a second short of the delay, when the offer must not be on top yet.
        player.Run(0.6);
        Assert.False(player.Read(() => Dialog.OpenDialogs is [.., LevelBackLifeDialog]));
        player.WaitFor<LevelBackLifeDialog>();
    }
}
