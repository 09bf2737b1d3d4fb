/*
 * Checks the rules for coins, props and levels directly on UserData, with no server. Each test
 * gets a fresh HeadlessHost, and with it a player who starts with 200 coins.
 */
namespace Joinery.Game.Tests;

public sealed class UserDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Looked up on each use, so it is first asked for after the host exists.
    /// </summary>
    private static UserData User => UserData.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spending_stops_at_zero_and_every_write_is_announced()
    {
        var heard = new List<string>();
        User.EvtMoneyChange += coins => heard.Add($"coins {coins}");
        User.EvtTransformWidget += count => heard.Add($"rotate {count}");
        User.EvtRefresh += count => heard.Add($"refresh {count}");
        Reg.EventDispatcher.AddEventListener(AppEventType.COINS_CHANGE, _ => heard.Add("bus"));

        User.AddCoins(0);
        User.ReduceCoins(300);
        User.AddCoins(-30);
        User.AdditionTransWidget(1);
        User.ReduceTransWidget(2);
        User.AdditionRefreshCount(3);
        User.ReduceRefreshCount(1);

        // Adding 0 is still announced as 200. Reducing 200 by 300 stops at 0, but AddCoins has no
        // such floor: -30 goes below zero.
        Assert.Equal(["coins 200", "bus", "coins 0", "bus", "coins -30", "bus", "rotate 1", "rotate 0", "refresh 3", "refresh 2"], heard);
    }

    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(50, 50, 10)]
    [InlineData(51, 51, 20)]
    [InlineData(100, 100, 20)]
    [InlineData(101, 101, 30)]
    [InlineData(1651, 1650, 30)]
    public void The_level_is_capped_and_sets_the_reward(int stored, int read, int reward)
    {
        // Level 1651 reads as 1650, the highest. The reward steps up just after 50 and just after
        // 100.
        User.ForceSetCurrentLevel(stored);

        Assert.Equal((read, read, reward), (User.GetCurrentLevel(), User.CurMaxLevel, User.GetRewardCoinsByVip()));
    }

    [Fact]
    public void A_new_highest_level_is_announced_once_when_the_player_stands_on_it()
    {
        User.ForceSetCurrentLevel(8);
        User.SetCurrentLevel(5);
        Assert.False(User.IsReachNewLevel());

        User.SetCurrentLevel(8);
        Assert.True(User.IsReachNewLevel());
        // Asking uses the announcement up, so the second call is false although the level is
        // unchanged.
        Assert.False(User.IsReachNewLevel());
    }
}
