/*
 * Follows a view's counter step by step and compares what it shows with the life held in its block
 * data. Each test creates its block straight on the live board and then calls the hooks the game
 * would call, so no piece has to be played. Board access goes through the player's `Do` and
 * `Read`, and `Run` lets time pass between them where a view changes with a delay.
 */
namespace Joinery.Game.Tests;

/// <summary>The views that drive or show a count: the pearl's shell, the timer bomb's warning and the sculpture's wear.</summary>
public sealed class CounterViewTests : IDisposable
{
    private readonly Player player;

    public CounterViewTests()
    {
        var level = new MainGameLevelData { Id = 12, Width = 8, Goals = [new Goal(BlockType.Pearl, 3)] };
        player = TestLevels.Boot(reached: 12, prepare: () => TestLevels.Install(level));
        player.EnterLevel();
    }

    public void Dispose() => player.Dispose();

    private static BoardZone Board => BoardZone.Instance!;

    [Fact]
    public void A_pearl_opened_by_a_line_shows_six_turns_clearable_a_moment_later_and_shuts_after_six_more_passes()
    {
        var pearl = player.Read(() => (BlockPearl)Board.CreateSingleBlock(new BlockData(4, 4, BlockType.Pearl))!);
        var shell = player.Read(() => pearl.pearlHandler!);

        player.Do(() => pearl.OnMatchComplete(new MatchInfo()));
        player.Do(() =>
        {
            // The number is there at once, but the shell can't be cleared until the short wait
            // below has passed.
            Assert.Equal("6", pearl.status!.Text);
            Assert.False(shell.canBeEliminated);
        });
        player.Run(0.2);
        player.Do(() =>
        {
            Assert.True(shell.canBeEliminated);
            Assert.True(pearl.status!.Node.Parent!.Active);
            // The first pass after opening costs no life, so it takes seven passes in all to shut:
            // this one leaves 6, and the loop counts 5 down to 0.
            pearl.OnHandleComplete();
            Assert.Equal(6, pearl.blockData!.Life);
        });

        for (var pass = 5; pass >= 0; pass--)
        {
            player.Do(() => pearl.OnHandleComplete());
            player.Run(0.2);
            player.Do(() => Assert.Equal(pass, pearl.blockData!.Life));
        }

        player.Do(() =>
        {
            Assert.False(shell.canBeEliminated);
            Assert.False(pearl.status!.Node.Parent!.Active);
        });
    }

    [Fact]
    public void A_sculpture_shows_every_hit_from_its_eighth_life_down()
    {
        var sculpture = player.Read(() => (BlockSculpture)Board.CreateSingleBlock(new BlockData(4, 4, BlockType.Sculpture) { Life = 8 })!);
        var shown = new List<Sprite?>();
        for (var life = 8; life >= 1; life--)
        {
            player.Do(() =>
            {
                Assert.Equal(life, sculpture.blockData!.Life);
                Assert.Same(Sprite.Find($"Elements/sculpture_{life}"), sculpture.elementIcon!.Sprite);
                shown.Add(sculpture.elementIcon.Sprite);
                // The handler lowers the life in the data and the view then redraws from it. In
                // this order the next round finds the new number and its picture together.
                sculpture.handler!.UpdateLifeData();
                sculpture.UpdateLife();
            });
        }

        // Guards the comparison above, which would also pass if the sprite lookup gave null on
        // both sides or one picture for several lives.
        Assert.Equal(8, shown.Distinct().Count());
        Assert.DoesNotContain(null, shown);
    }

    [Theory]
    [InlineData(4, false, false, "4")]
    [InlineData(3, false, true, "3")]
    [InlineData(2, true, false, "5")]
    public void A_timer_bomb_warns_from_three_and_a_covered_one_shows_nothing_new(int life, bool covered, bool ring, string shown)
    {
        player.Do(() =>
        {
            var data = new BlockData(2, 2, BlockType.TimerBomb) { Life = 5 };
            var bomb = (BlockTimerBomb)Board.CreateSingleBlock(data)!;
            // The cover goes on after the view has drawn its 5. With life 2 the bomb would
            // otherwise warn, yet the ring stays off and the text stays at "5".
            if (covered)
                (data.CoverType, data.CoverLayers) = (CoverType.Ice, 1);
            data.Life = life;
            bomb.OnHandleComplete();
            Assert.Equal(ring, bomb.bombCircle!.Active);
            Assert.Equal(shown, bomb.lifeText!.Text);
        });
    }
}
