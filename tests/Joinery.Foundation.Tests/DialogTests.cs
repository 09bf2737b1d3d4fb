/*
 * Drives dialogs through a headless app, from opening by name to destruction at the end of the
 * exit slide. The constructor registers a template for a small dialog, Open shows it, and Host.Run
 * then advances time so that the slides can be read at chosen moments. Callbacks write into a
 * shared list, so the tests can check which of them ran, in what order and how often.
 */
namespace Joinery.Foundation.Tests;

public sealed class DialogTests : AppTest
{
    private readonly List<string> events = [];

    /// <summary>
    /// ShowDialog finds a template under the dialog folder plus the name it is given, so the key
    /// must be built from the same nameof that Open passes.
    /// </summary>
    public DialogTests() => Templates.Register(DialogUtil.Folder + nameof(Sheet), () =>
    {
        var node = new Node().Stretched();
        node.Add(new Sheet { background = node.AddFill(Color.Black), frameImage = node.Child("Frame").Sized(800, 600) });
        return node;
    });

    [Fact]
    public void A_dialog_slides_in_shields_the_scene_and_is_destroyed_after_sliding_out()
    {
        Spawn(new Button()).Clicked += () => events.Add("tapped behind");
        var sheet = Open();
        // The frame starts its own height, 600, beyond 960, and the background starts transparent;
        // both are read before any time has passed.
        Assert.Equal((960 + 600, 0), (sheet.frameImage!.Y, sheet.background!.Alpha));

        Host.Run(0.5);
        Assert.Equal((0, 0.7f), (sheet.frameImage.Y, sheet.background.Alpha));
        // The button lies behind the open dialog. If the tap got through, "tapped behind" would be
        // in the list that must still be empty below.
        Host.Tap(Vector2.Zero);

        sheet.Close(() => events.Add("closed"));
        // The exit is still running after 0.25 s and over by 0.35 s. The callback and the
        // destruction both belong to its end.
        Host.Run(0.25);
        Assert.Empty(events);
        Host.Run(0.1);
        Assert.Equal(["closed"], events);
        Assert.True(sheet.IsDestroyed);
    }

    [Fact]
    public void The_back_key_closes_from_the_top_unless_claimed_and_the_close_event_waits_for_the_last()
    {
        Sheet lower = Open(), upper = Open();
        lower.ClaimsBack = true;
        Dialog.AppendCloseCallBack(() => events.Add("all closed"));

        // The first call closes the upper dialog. The second reaches the lower one, which claims
        // the key: that counts as handled, so it returns true although nothing closes.
        Assert.True(Dialog.TryCloseDialog() && Dialog.TryCloseDialog());
        Host.Run(1);
        Assert.Equal((false, true, 0), (lower.IsDestroyed, upper.IsDestroyed, events.Count));

        // Part of the name is enough to match Sheet, and claiming the back key does not protect a
        // dialog from being closed by name.
        Dialog.CloseDialog("She");
        Host.Run(1);
        // Emptying the stack a second time must not run the callback again: it is used up by the
        // first time.
        Open().Close(isCloseAnim: false);
        Assert.Equal(["all closed"], events);
        Assert.False(Dialog.TryCloseDialog());
    }

    [Fact]
    public void A_dialog_that_closes_or_is_destroyed_underneath_takes_no_other_off_the_stack()
    {
        // Opened from bottom to top, so both departures happen below the top. No time runs before
        // the check: a closing dialog leaves the stack at once, not after its slide.
        Sheet closed = Open(), destroyed = Open(), top = Open();
        closed.Close();
        destroyed.Node.Destroy();
        Assert.Equal([top], Dialog.OpenDialogs);
    }

    [Fact]
    public void Closing_twice_and_during_the_entrance_runs_each_callback_once()
    {
        var sheet = Open();
        Host.Run(0.1);
        sheet.Close(() => events.Add("first"));
        Host.Run(0.1);
        sheet.Close(() => events.Add("second"));
        // This is 0.35 s after the first Close but 0.25 s after the second. An exit restarted by
        // the second call would still be running here, so the second call merely adds its
        // callback.
        Host.Run(0.25);

        Assert.Equal(["first", "second"], events);
        Assert.True(sheet.IsDestroyed);
    }

    [Fact]
    public void An_unknown_name_or_the_wrong_context_opens_nothing()
    {
        Assert.Null(DialogUtil.ShowDialog(""));
        Assert.Null(DialogUtil.ShowDialog("Absent"));
        Assert.Null(DialogUtil.ShowDialogWithContext(nameof(Sheet), new OtherContext()));
        Assert.Empty(Scenes.Root.Children);
    }

    private static Sheet Open() => (Sheet)DialogUtil.ShowDialogWithContext(nameof(Sheet), new DialogContext("test"))!;

    /// <summary>
    /// Derives from the context type that Sheet declares and is refused all the same, so being
    /// assignable to it is not enough.
    /// </summary>
    private sealed class OtherContext : DialogContext;

    private sealed class Sheet : Dialog<DialogContext>
    {
        public bool ClaimsBack { get; set; }

        public override bool HandleBackEvent() => ClaimsBack;
    }
}
