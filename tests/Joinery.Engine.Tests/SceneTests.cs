/*
 * Exercises the node tree through a headless host: lifecycle hooks, scene loads, anchoring,
 * routines and pointer targeting. Tests act on the static Scenes.Root, let frames pass with Step
 * or Run, and then compare the shared calls list, to which probes, buttons and routines append in
 * the order they ran. xUnit makes a new instance for each test, so the host and the list start
 * fresh.
 */
namespace Joinery.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_wakes_whole_when_attached_and_its_hooks_run_in_order()
    {
        var parent = new Node("a");
        parent.Add(new Probe(calls));
        parent.Child("b").Add(new Probe(calls));
        Assert.Empty(calls);

        parent.SetParent(Scenes.Root);
        host.Step();
        parent.Children[0].Active = false;
        host.Step();
        parent.Destroy();
        host.Step();

        // All wakes come before the first enable, and all enables before the first start, with
        // parent before child each time. Since b was already disabled when its parent was
        // destroyed, it gets a destroy but no second disable.
        Assert.Equal(
            "a wake, b wake, a enable, b enable, a start, b start, a frame, b frame, b disable, a frame, a disable, a destroy, b destroy",
            string.Join(", ", calls));
        Assert.Empty(Scenes.Root.Children);
    }

    [Fact]
    public void A_scene_load_spares_only_kept_objects_which_can_be_called_by_name()
    {
        // Load is given the name without the Scenes/ prefix under which the template is
        // registered.
        Templates.Register("Scenes/Next", () => new Node());
        var doomed = Scenes.Root.Child("doomed").Add(new Probe(calls));
        var kept = Scenes.Root.Child("kept").Add(new Probe(calls));
        Scenes.KeepAcrossLoads(kept.Node);

        Scenes.Load("Next");
        host.Step();

        Assert.Equal(("Next", true, false), (Scenes.CurrentName, doomed.IsDestroyed, kept.IsDestroyed));
        Assert.True(Scenes.Send("kept", nameof(Probe.Note), "hello"));
        Assert.False(Scenes.Send("doomed", nameof(Probe.Note), "hello"));
        // Only the last entry is compared, because the probes' lifecycle hooks have filled the
        // list before it.
        Assert.Equal("kept hello", calls[^1]);
    }

    [Fact]
    public void Anchors_follow_the_parent_and_a_node_can_change_parent_in_place()
    {
        var panel = Scenes.Root.Child("panel").Sized(400, 200).At(100, 0).Scaled(2);
        var corner = panel.Child("corner").Anchored(Anchor.TopRight, Anchor.TopRight).Sized(40, 20).At(-10, -10);
        var inset = panel.Child("inset").Stretched(left: 10, top: 30);

        panel.Size = new Vector2(600, 200);
        // The resized panel spans -500 to 700 by -200 to 200 on the canvas. The corner's top right
        // lies 10 units inside, doubled by the scale to 20, at (680, 180); its doubled size of 80
        // by 40 then puts the lower left at (600, 140).
        Assert.Equal(new Rect(600, 140, 80, 40), corner.CanvasRect);
        Assert.Equal(new Rect(-480, -200, 1180, 340), inset.CanvasRect);

        // The root does not double sizes as the panel did, so staying in place means that scale
        // has to be carried over as well as position.
        corner.SetParent(Scenes.Root, stayInPlace: true);
        Assert.Equal(new Rect(600, 140, 80, 40), corner.CanvasRect);
    }

    [Fact]
    public void Routines_follow_their_clock_and_die_with_their_owner()
    {
        var owner = Scenes.Root.Child("owner").Add<Button>();
        owner.After(0, () => calls.Add("next frame"));
        owner.After(Wait.RealSeconds(0.5f), () => calls.Add("real"));
        owner.Repeat(0.5f, 0.25f, () => calls.Add("game"));
        Assert.Empty(calls);

        Time.Scale = 0;
        // No game time passes in this second, so only the next-frame and real-time routines run.
        // The following second brings the repeat at 0.5, 0.75 and 1.
        host.Run(1);
        Time.Scale = 1;
        host.Run(1);
        // Switching the node off ends the repeat for good: after switching it on again, one more
        // second adds no call.
        owner.Node.Active = false;
        owner.Node.Active = true;
        host.Run(1);

        Assert.Equal(["next frame", "real", "game", "game", "game"], calls);
    }

    [Fact]
    public void A_failing_callback_fails_the_test_but_not_the_rest_of_its_frame()
    {
        var owner = Scenes.Root.Child("owner").Add<Button>();
        owner.After(0, () => throw new InvalidOperationException());
        owner.After(0, () => calls.Add("went on"));

        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal(["went on"], calls);
    }

    [Fact]
    public void The_pointer_reaches_the_topmost_target_that_is_not_clipped_away()
    {
        AddButton(Scenes.Root, "raised").Sized(100, 100).Sorted(SortLayer.Popup);
        AddButton(Scenes.Root, "under").Sized(600, 600);
        var window = Scenes.Root.Child("window").Sized(300, 300);
        window.ClipsChildren = true;
        AddButton(window, "clipped").Sized(900, 900);

        // At 0 the popup layer beats the buttons added later, and at 100 the clipped button covers
        // the one below. At 250 and 400 that button's own area still reaches out to 450, but the
        // window cuts it at 150, so 250 falls through to "under" and 400 hits nothing. The drag
        // clicks nothing.
        foreach (int x in new[] { 0, 100, 250, 400 })
            host.Tap(new Vector2(x, 0));
        host.Drag(new Vector2(0, 0), new Vector2(250, 0));

        Assert.Equal(["raised", "clipped", "under"], calls);
    }

    private Button AddButton(Node parent, string name)
    {
        var button = parent.Child(name).Add<Button>();
        button.Clicked += () => calls.Add(name);
        return button;
    }

    private sealed class Probe(List<string> calls) : Component
    {
        /// <summary>
        /// Public, since a scene test calls it by name through Scenes.Send.
        /// </summary>
        public void Note(string what) => calls.Add($"{Node.Name} {what}");

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }
}
