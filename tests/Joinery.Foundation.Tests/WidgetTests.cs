/*
 * Drives buttons, labels, toasts and animators through simulated taps and simulated time, then
 * reads the state of their nodes. A test spawns its component, lets `Host` run for a chosen span
 * and asserts just before or just after a moment at which something should change. The waits
 * within a test add up, so changing one shifts all the later checks. Callbacks report through one
 * shared counter.
 */
namespace Joinery.Foundation.Tests;

public sealed class WidgetTests : AppTest
{
    /// <summary>
    /// Raised by the callbacks under test. xUnit builds a new instance for each test case, so it
    /// starts at zero every time.
    /// </summary>
    private int clicks;

    [Theory]
    [InlineData(false, 0.3, 1)]
    [InlineData(false, 0.55, 2)]
    [InlineData(true, 0.02, 2)]
    public void A_second_tap_counts_only_after_the_guard_which_runs_in_real_time(bool canQuickClick, double gap, int expected)
    {
        var button = NewButton();
        button.canQuickClick = canQuickClick;
        // Game time stands still from here, so the guard and the return to full scale can only
        // finish if they run on unscaled time. A gap of 0.3 s is refused and one of 0.55 s
        // accepted.
        Time.Scale = 0;

        Host.Tap(button.Node);
        Host.Run(gap);
        Host.Tap(button.Node);
        Host.Run(1);
        Assert.Equal((expected, Vector2.One), (clicks, button.Node.Scale));
    }

    [Fact]
    public void The_pressed_look_outlasts_a_quick_tap_and_a_disabled_button_has_none()
    {
        Spawn(new AudioController()).At(0, 500);
        var button = NewButton();
        var (face, looks) = (button.btnImg!, button.Looks!);
        Host.Tap(button.Node);
        // No time has run since the tap ended, so this sees the pressed look being held beyond the
        // release.
        Assert.Equal((looks.Pressed, 0.78f), (face.Sprite, face.Color.R));
        Host.Run(0.6);
        Assert.Equal((looks.Normal, Color.White), (face.Sprite, face.Color));

        button.Interactable = false;
        Host.Tap(button.Node);
        Assert.Equal((looks.Disabled, Color.White, 1), (face.Sprite, face.Color, clicks));
        // One sound for two taps: the tap on the disabled button adds neither a sound nor a click.
        Assert.Equal([SoundConstants.Click_Button], Host.Audio.Names);
    }

    [Fact]
    public void A_button_pressed_while_popping_in_or_hidden_under_the_finger_comes_back_whole()
    {
        var button = NewButton();
        // The pop-in lasts a second and the press comes at its very start, so two tweens want the
        // scale; after 0.2 s the pressed scale must have won outright.
        button.Node.TweenScale(1, 1).From(new Vector2(0.5f));
        Host.Press(Vector2.Zero);
        Host.Run(0.2);
        Assert.Equal(new Vector2(0.9f, 0.85f), button.Node.Scale);

        // The release arrives while the node is inactive. No time runs after it is shown again, so
        // scale and colour must be whole at once, not tweened back.
        button.Node.Active = false;
        Host.Release(Vector2.Zero);
        button.Node.Active = true;
        Assert.Equal((Vector2.One, Color.White), (button.Node.Scale, button.btnImg!.Color));
    }

    [Fact]
    public void A_punch_ignores_a_second_request_while_it_plays()
    {
        var button = Spawn(new MButton());
        // The callbacks add 1 and 10 so that the sum tells which ran: 1 means the first alone, 11
        // would mean both.
        button.PlayDisableAnimation(() => clicks += 1, confirmDis: true);
        Host.Run(0.1);
        button.PlayClickAnimation(() => clicks += 10);
        Host.Run(1);
        Assert.Equal((1, false), (clicks, button.Enabled));
    }

    /// <summary>
    /// Two lines at size 40 need 80: a box of 100 has room for them and shrinks to 40, while one of
    /// 60 has not and keeps its height.
    /// </summary>
    [Theory]
    [InlineData(100, 40)]
    [InlineData(60, 60)]
    public void A_single_line_box_is_lowered_when_two_lines_would_fit(float height, float expected)
    {
        var node = Spawn(new Label { Text = "Go", FontSize = 40 }).Sized(200, height).Node;
        node.Add<BestFitSingleText>();
        Host.Step(4);
        Assert.Equal(expected, node.Size.Y);
    }

    [Fact]
    public void A_single_line_box_lowered_for_a_long_text_has_its_room_back_for_a_short_one()
    {
        var text = Spawn(new Label { Text = "Go", FontSize = 40, MinFontSize = 10 }).Sized(200, 100);
        var fit = text.Node.Add(new BestFitSingleText { refreshWhenLangChanged = true });
        // The last row matters most: the box stands at 15 by then, and can return to 40 only if
        // the fit starts from the room it had at first, not from its present height.
        foreach (var (shown, height) in new[] { ("Go", 40f), ("Weiter zum nächsten Level", 15), ("Go", 40) })
        {
            text.Text = shown;
            // The text is set before the event, so that the refresh it triggers measures the new
            // text.
            Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_LANGUAGE);
            Host.Step(6);
            Assert.Equal((shown, height), (shown, text.Node.Size.Y));
        }
        Assert.Equal(40, text.FittedFontSize);
        fit.Node.Destroy();
    }

    [Fact]
    public void A_toast_that_replaces_another_stays_its_full_time()
    {
        var toast = Spawn(new Toast());
        toast.text = toast.Node.Child("Text").Add(new Label());
        toast.Show("first");
        Host.Run(1.5);
        toast.Show("second");

        // A toast lasts about 2 s. The first one's time would run out 0.5 s into this wait, so a
        // timer left over from it would hide the second too early.
        Host.Run(1.9);
        Assert.Equal(("second", true), (toast.text.Text, toast.text.Node.Active));
        Host.Run(0.2);
        Assert.False(toast.text.Node.Active);
    }

    [Fact]
    public void Frames_play_in_order_and_report_each_loop()
    {
        var image = Spawn(new Image());
        Sprite[] frames = [Dot(), Dot(), Dot(), Dot()];
        var player = image.Node.Add(new ImageFrame { sprites = frames, fps = 10, loopInterval = 0.5f, loops = 2 });
        player.AddLoopListener(() => clicks++);

        // Four frames at 0.1 s end at 0.4 s, and the pause holds the last until 0.9 s. The checks
        // fall at 0.15 s (frame 1), 0.65 s (frame 3, one loop), 0.95 s (frame 0 again) and 3.95 s,
        // when both loops are over and the last frame stays.
        foreach (var (wait, frame, loops) in new[] { (0.15, 1, 0), (0.5, 3, 1), (0.3, 0, 1), (3, 3, 2) })
        {
            Host.Run(wait);
            Assert.Equal((frames[frame], loops), (image.Sprite, clicks));
        }
    }

    [Fact]
    public void Animators_catch_up_repeat_and_end_as_they_should()
    {
        var rotator = Spawn(new RotateAnimation());
        var gleam = Spawn(new LoopSlideX { endPos = 500, dur = 0.2f, inter = 0.5f, loop = -1 });
        Component[] mortals = [Spawn(new Frame()), Spawn(new AutoDestroyGameObj { delayTime = 1.9f })];
        Host.Step();
        rotator.StopAnim();
        Host.Run(1.3);
        // The range leaves out both ends at 500, so the gleam must be caught on its way, in a
        // later round than its first.
        Assert.InRange(gleam.Node.X, -499, 499);
        Assert.DoesNotContain(mortals, mortal => mortal.IsDestroyed);

        // Takes off the frame already stepped, which brings the total to 2 s: past the 1.9 s delay
        // that had not run out at the check before.
        Host.Run(0.7 - Host.FrameSeconds);
        rotator.StartAnim();
        Host.Step();
        Assert.Equal(-150, rotator.Node.Rotation, 2);
        Assert.All(mortals, mortal => Assert.True(mortal.IsDestroyed));
    }

    [Fact]
    public void A_shake_cues_on_its_rebound_and_a_curved_flight_arrives_top_first()
    {
        Node shaken = Scenes.Root.Child("Shaken"), flier = Scenes.Root.Child("Flier");
        var shake = AnimationEncapsulation.DoShake(shaken, () => clicks++);
        AnimationEncapsulation.DoBezierPath(flier, [new(0, 0), new(0, 100), new(-100, 0), new(300, 300)], 1, isLookAt: true);

        Host.Run(0.55);
        // The cue has come while the shake still plays; the later check finds the scale back at
        // one.
        Assert.Equal((1, true), (clicks, shake.IsActive));
        Host.Run(0.5);
        Assert.Equal((Vector2.One, new Vector2(300)), (shaken.Scale, flier.Position));
        Assert.Equal(-90, flier.Rotation, tolerance: 2);
    }

    [Fact]
    public void A_buttons_idle_pulse_survives_a_tap_and_a_player_without_pictures_does_no_harm()
    {
        var button = NewButton();
        var pulse = AnimationEncapsulation.ButtonAnimationShack(button.Node);
        // This player has no sprites and sits on the button's own node; it must get through the
        // two seconds without throwing.
        button.Node.Add<ImageFrame>();
        Host.Tap(button.Node);
        Host.Run(2);
        Assert.Equal((1, true), (clicks, pulse.IsPlaying));
    }

    /// <summary>
    /// The pixels are alike each time, so looks and frames can be told apart only as separate
    /// instances.
    /// </summary>
    private static Sprite Dot() => Sprite.FromPixels(1, 1, [0, 0, 0, 255]);

    private AnimatedButton NewButton()
    {
        var button = Spawn(new Image()).Node.Add(new AnimatedButton { Looks = new ButtonLooks(Dot(), Dot(), Dot()) });
        button.onClick.AddListener(() => clicks++);
        return button;
    }
}
