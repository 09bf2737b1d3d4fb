/*
 * Checks tween values and callbacks at chosen moments of simulated time. The host advances 60
 * frames a second, so values halfway through a tween can be compared with numbers worked out by
 * hand. Callbacks made by Note append to calls, whose order and length show what ran, how often,
 * and what was silently dropped.
 */
namespace Joinery.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = Scenes.Root.Child("Moved");
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Expected values follow the usual formulas: InExpo at 0.5 is 2 to the power of -5, or
    /// 0.03125, and InSine is 1 - cos(45°), or 0.2929.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_standard_shapes(Ease ease, float time, float expected) => Assert.Equal(expected, ease.At(time), 0.001f);

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_then_finds_and_ends_on_time()
    {
        node.TweenX(200, 1).Delay(0.5f).Then(Note("done"));
        host.Run(0.25);
        node.X = 100;
        host.Run(0.75);
        // The start value is read when the delay ends, so the move to 100 counts. Half a second
        // in, the default ease has covered three quarters: 100 + 0.75 * 100.
        Assert.Equal(175, node.X, 0.01f);
        // Half a second remains, which is 30 frames: 29 must not finish the tween and the next one
        // must.
        host.Step(29);
        Assert.Empty(calls);
        host.Step();
        Assert.Equal(200, node.X);
        Assert.Equal(["done"], calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 25, 100)]
    [InlineData(LoopType.Yoyo, 75, 0)]
    [InlineData(LoopType.Incremental, 125, 200)]
    public void Loops_lead_into_each_other(LoopType type, float inSecondLoop, float atEnd)
    {
        node.TweenX(100, 1).Ease(Ease.Linear).Loops(2, type).OnLoop(Note("loop")).Then(Note("done"));
        host.Run(1.25);
        Assert.Equal(inSecondLoop, node.X, 0.01f);
        host.Run(2);
        Assert.Equal(atEnd, node.X, 0.01f);
        // The loop callback also runs at the end of the last loop, just before the final one.
        Assert.Equal(["loop", "loop", "done"], calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 50, "abcabc")]
    [InlineData(LoopType.Yoyo, 200, "abc")]
    public void A_sequence_chains_its_steps_in_every_loop(LoopType type, float inSecondLoop, string expectedCalls)
    {
        Tweens.Sequence()
            .AppendCallback(Note("a"))
            .Append(node.TweenX(100, 1).Ease(Ease.Linear).Then(Note("b")))
            .Append(node.TweenX(300, 1).Ease(Ease.Linear))
            .Join(node.TweenY(10, 0.5f))
            .InsertCallback(1.9f, Note("c"))
            .Loops(2, type);
        host.Run(1.5);
        // The second step is half done, at 100 + 0.5 * 200, and the joined half-second move in Y
        // has just ended.
        Assert.Equal(0, Vector2.Distance(new Vector2(200, 10), node.Position), 0.01f);
        host.Run(1);
        // Half a second into the second loop, Restart is on its way from 0 to 100, while Yoyo runs
        // backwards and is again at the 1.5 second mark.
        Assert.Equal(inSecondLoop, node.X, 0.01f);
        host.Run(2);
        // Yoyo calls nothing on its way back, so its callbacks appear once.
        Assert.Equal(expectedCalls, string.Concat(calls));
        Assert.Equal(type == LoopType.Yoyo ? Vector2.Zero : new Vector2(300, 10), node.Position);
    }

    [Fact]
    public void Completing_calls_everything_once_even_from_inside_a_callback()
    {
        // Passing the node ties the sequence to it, so CompleteTweens, called from the sequence's
        // own second step, completes the very sequence that is running. The nested steps and the
        // final callback must then run within that frame, and not again in the two seconds after
        // it.
        Tweens.Sequence(node)
            .AppendCallback(Note("a")).AppendCallback(node.CompleteTweens)
            .Append(Tweens.Sequence().Append(node.TweenX(100, 1)).AppendCallback(Note("b")))
            .Then(Note("c"));
        host.Step();
        Assert.Equal(100, node.X);
        host.Run(2);
        Assert.Equal(["a", "b", "c"], calls);
    }

    [Fact]
    public void Killing_and_destroying_end_tweens_quietly_but_a_sequence_outlives_one_of_its_targets()
    {
        var doomed = Scenes.Root.Child("Doomed");
        node.TweenX(100, 1).Then(Note("killed"));
        doomed.TweenX(100, 1).Then(Note("destroyed"));
        // An endless sequence whose only tween loses its target has to end by itself, or
        // ActiveCount would not fall to 0.
        Tweens.Sequence().Append(doomed.TweenY(1, 1)).AppendCallback(Note("orphan")).Loops(Tween.Endless);
        // Losing the first target skips that step and its callback, but the second still plays.
        // KillTweens on the node does not stop it, as it belongs to a sequence not tied to the
        // node.
        Tweens.Sequence().Append(doomed.TweenScale(2, 1).Then(Note("skipped"))).Append(node.TweenY(5, 1)).Then(Note("survivor"));
        host.Run(0.5);
        node.KillTweens();
        doomed.Destroy();
        host.Run(2);
        // Killing leaves the node where it was, at three quarters of the way after half the time.
        Assert.Equal(75, node.X, 0.01f);
        Assert.Equal(["survivor"], calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_game_time_stands_and_a_finished_one_can_restart()
    {
        Time.Scale = 0;
        node.TweenX(100, 1);
        // Double speed ends the one-second tween in half a second. The handle stays usable after
        // that: Restart goes back to the From value of 20, and Pause holds it there.
        var tween = node.TweenY(100, 1).From(20).Unscaled().Speed(2);
        host.Run(0.5);
        Assert.Equal(new Vector2(0, 100), node.Position);
        tween.Restart();
        tween.Pause();
        host.Run(1);
        Assert.Equal(20, node.Y);
        tween.Resume();
        host.Run(0.5);
        Assert.Equal(100, node.Y);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_rest_plays_on()
    {
        Tweens.Sequence().AppendCallback(() => throw new FormatException()).Append(node.TweenX(100, 0.5f));
        Assert.Throws<FormatException>(() => host.Step());
        host.Run(0.5);
        Assert.Equal(100, node.X);
    }

    [Fact]
    public void Jumps_arc_turns_take_the_short_way_and_routes_are_travelled_evenly()
    {
        var traveller = Scenes.Root.Child("Traveller");
        traveller.TweenAlong(Route.CatmullRom(new(0, 0), new(0, 1), new(0, 4)), 1, faceForward: true).Ease(Ease.Linear);
        node.TweenJump(new Vector2(100, 0), 40, 1).Ease(Ease.Linear);
        node.TweenRotation(340, 1).Ease(Ease.Linear);
        host.Run(0.5);
        Assert.Equal(0, Vector2.Distance(new Vector2(50, 40), node.Position), 0.01f);
        // The short way from 0 to 340 is 20 degrees backwards, so halfway is -10; the remainder
        // makes 350 count as the same angle.
        Assert.Equal(-10, MathF.IEEERemainder(node.Rotation, 360), 0.01f);
        // Half of the route's length of 4, although the middle waypoint lies at 1.
        Assert.Equal(2, traveller.WorldPosition.Y, 0.01f);
        Assert.Equal(90, traveller.Rotation, 0.01f);
    }

    [Fact]
    public void Shakes_and_punches_end_where_they_began_and_leave_the_games_dice_alone()
    {
        Rng.Source = new Random(5);
        node.At(7, 9).ShakePosition(new Vector2(20), 1, fadeOut: false);
        node.PunchScale(new Vector2(0.1f), 1, elasticity: 0);
        host.Run(0.1);
        Assert.Equal(20, Vector2.Distance(new Vector2(7, 9), node.Position), 0.01f);
        Assert.Equal(1.1f, node.Scale.X, 0.001f);
        host.Run(1);
        Assert.Equal((new Vector2(7, 9), Vector2.One), (node.Position, node.Scale));
        // A fresh generator with the same seed gives the same next number only if the shake drew
        // none from Rng.Source.
        Assert.Equal(new Random(5).Next(), Rng.Source.Next());
    }

    private Action Note(string call) => () => calls.Add(call);
}
