/*
 * Wins a level by dragging its last piece and follows the real win dialog out, checking that hasty
 * presses pay the reward once. The level is installed during boot, one move from won, and the map
 * mode is switched off there so that the dialog pays the coins itself.
 */
namespace Joinery.Game.Tests;

/// <summary>A level won by the pointer, and the win dialog that the game then opens.</summary>
public sealed class WinJourneys : IDisposable
{
    private const int Level = 3;

    private readonly Player player = TestLevels.Boot(reached: Level, prepare: () =>
    {
        TestLevels.Install(TestLevels.OneMoveFromWinning(Level));
        KVStorage.SetInt("test_map_mode", 0);
    });

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("next next back-key", 10)]
    [InlineData("close back-key next", 5)]
    public void The_reward_of_a_won_level_is_paid_once_and_the_player_goes_on(string presses, int paid)
    {
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        var before = player.Read(() => UserData.Instance.Coins);
        Assert.True(player.Drag(0, new Cell(7, 7)));
        var win = player.WaitFor<MainGameWinDialog>();
        // The stored level has moved on by the time the dialog shows, before any button is
        // pressed.
        Assert.Equal(Level + 1, player.Read(() => UserData.Instance.GetCurrentLevel()));

        foreach (var press in presses.Split(' '))
        {
            if (press == "back-key")
                player.PressBack();
            else
                player.Tap(player.Read(() => press == "next" ? win.Dialog.nextbtnBig : win.Dialog.closeButton));
            player.Run(0.05);
        }

        player.Run(3);
        Assert.Equal(paid, player.Read(() => UserData.Instance.Coins) - before);
        Assert.True(win.Dialog.IsDestroyed);
        // The amount also tells the way out: 10 belongs to "next", which must reach a playable
        // level, and 5 to "close", which must reach the level list.
        if (paid == 10)
            player.WaitUntilPlayable();
        else
            Assert.NotNull(player.Read(() => Scenes.Find<LevelDialog>()));
    }
}
