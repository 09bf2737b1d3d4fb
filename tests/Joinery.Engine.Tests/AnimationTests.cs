/*
 * Checks animators, particle emitters and tweens by running a windowless app for a set time and
 * then reading node state or rendered pixels. xUnit builds a new instance for each test case, so
 * each one starts with its own host and its own node, and Dispose ends that host. The particle
 * tests go through Emit to set up and IsRedAt to look at the picture.
 */
using SkiaSharp;

namespace Joinery.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private static readonly ParticleEffect Dot = new() { Burst = 1, Size = 60, Colors = [new Color(1, 0, 0)] };

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host above exists before its scene is
    /// asked for a child.
    /// </summary>
    private readonly Node node = Scenes.Root.Child("Animated");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trigger_plays_its_clip_once_with_its_event_and_the_pose_is_put_back()
    {
        var jumps = 0;
        var jump = new AnimationClip("jump", 1) { Next = "idle" }.Y(node, (0, 0), (1, 100, Ease.Linear)).Event(0.25f, () => jumps++);
        var animator = node.Add(new Animator(new AnimationClip("idle"), jump));
        // Setting the trigger twice before a frame runs must still play the clip once, which the
        // single jump counted at the end proves.
        animator.SetTrigger("jump");
        animator.SetTrigger("jump");
        host.Run(0.5);
        Assert.Equal("jump", animator.State);
        Assert.Equal(50, node.Y, 0.01f);
        host.Run(2);
        // The idle clip has no Y curve, so the 0 shows that leaving the jump restores the pose.
        Assert.Equal(("idle", 0, 1), (animator.State, node.Y, jumps));
    }

    [Fact]
    public void A_trigger_waits_for_its_state_and_switching_the_node_off_resets_the_animator()
    {
        var beats = 0;
        var run = new AnimationClip("run", 0.5f) { Loops = true }.Event(0.5f, () => beats++);
        var animator = node.Add(new Animator(new AnimationClip("idle"), run, new AnimationClip("rest")).On("tire", "rest", from: "run"));
        // The trigger is bound to the run state: set during idle it stays pending, and it fires on
        // the first step after run begins.
        animator.SetTrigger("tire");
        host.Step();
        Assert.Equal("idle", animator.State);
        animator.Play("run");
        host.Step();
        Assert.Equal("rest", animator.State);

        animator.Play("run");
        // The beat sits at the end of a half-second loop, so 1.6 seconds pass it at 0.5, 1.0 and
        // 1.5.
        host.Run(1.6);
        node.Active = false;
        Assert.Equal(("idle", 3), (animator.State, beats));
    }

    [Fact]
    public void A_particle_flies_its_arc_in_its_colour_and_costs_no_redraw_once_dead()
    {
        var emitter = Emit(Dot with { Direction = 0, Speed = 400, Gravity = 1600 });
        host.Run(0.5);
        // After half a second the particle is 400 * 0.5 = 200 to the right and has fallen 1600 *
        // 0.5² / 2 = 200.
        Assert.True(IsRedAt(200, -200));
        Assert.False(IsRedAt(0, 0));
        host.Run(0.6);
        host.App.NeedsRedraw = false;
        host.Step();
        Assert.False(emitter.IsPlaying || host.App.NeedsRedraw);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_follow_their_node_unless_they_trail(bool trails)
    {
        Emit(Dot with { LeavesTrail = trails });
        host.Step();
        node.At(300, 300);
        host.Step();
        Assert.Equal((trails, !trails), (IsRedAt(0, 0), IsRedAt(300, 300)));
    }

    [Fact]
    public void Steady_motion_allocates_nothing()
    {
        Emit(Dot with { Rate = 100, Loops = true, Speed = (100, 300), EndColor = Color.White });
        node.Add(new Animator(new AnimationClip("sway", 0.3f) { Loops = true }.Rotation(node, (0, 0), (0.3f, 20))));
        Tweens.Sequence().Append(node.TweenX(50, 0.2f)).Join(node.TweenScale(2, 0.3f)).AppendCallback(() => { }).Loops(Tween.Endless);
        using var bitmap = new SKBitmap(54, 96);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        // Made once, outside the measured loop, so that the delegate does not count as an
        // allocation.
        Action draw = () => renderer.Draw(canvas);

        long AllocatedInTwoSeconds()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++)
                host.App.Frame(host.FrameSeconds, draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is a warm-up that takes the one-time allocations; the second must then add
        // none.
        AllocatedInTwoSeconds();
        Assert.Equal(0, AllocatedInTwoSeconds());
    }

    /// <summary>
    /// The sprite is one white pixel, so the colour seen is the effect's own.
    /// </summary>
    private ParticleEmitter Emit(ParticleEffect effect) => node.Add(new ParticleEmitter(effect, Sprite.FromPixels(1, 1, [255, 255, 255, 255])));

    private bool IsRedAt(int x, int y)
    {
        using var picture = host.Render();
        // Canvas units start at the centre with y upwards, at half a pixel each: in a picture of
        // 540 by 960, (200, -200) is pixel (370, 580).
        return picture.GetPixel((picture.Width + x) / 2, (picture.Height - y) / 2) is { Red: > 200, Green: < 50 };
    }
}
