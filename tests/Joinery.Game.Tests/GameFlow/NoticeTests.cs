/*
 * Opens the game's notices (messages, questions, the loading dialog, toasts and the refresh panel)
 * and checks how each one leaves and which callbacks it runs. Note makes a callback that writes a
 * word into calls, so the list shows what ran and in which order. Tests of dialogs with buttons
 * open one, let Settled wait and find it, and then use Leave to tap a button or press the back
 * key. Both helpers let time run, because dialogs need it to open and close.
 */
namespace Joinery.Game.Tests;

public sealed class NoticeTests : ScriptedGame
{
    /// <summary>
    /// Starts empty for each test, as xUnit builds a new instance every time. Joined together, an
    /// empty list gives the empty string that the theories expect when no callback ran.
    /// </summary>
    private readonly List<string> calls = [];

    [Theory]
    [InlineData("confirm", "confirmed")]
    [InlineData("close", "closed")]
    [InlineData("back key", "")]
    public void A_message_tells_how_it_was_left(string way, string expected)
    {
        CommonMsgDialog.ShowDialog("Title", "Message", "Got it", Note("confirmed"), Note("closed"));
        var dialog = Settled<CommonMsgDialog>();
        Assert.Equal(["Title", "Message", "Got it"], [dialog.title.Text, dialog.msg.Text, dialog.btnName.Text]);

        // The back key has no button, so it becomes null, which Leave takes as a press of that
        // key. It closes the message without running either callback.
        Leave(way switch { "confirm" => dialog.confirmBtn, "close" => dialog.closeBtn, _ => null });

        Assert.Equal(expected, string.Concat(calls));
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_message_stays_above_later_dialogs_and_confirms_once()
    {
        CommonMsgDialog.ShowDialog("Title", "Message", "OK", Note("confirmed"));
        // The loading dialog is opened later and blocks taps on what lies below it, so the tap on
        // the confirm button gets through only if the message stays on top.
        LoadingDialog.StartLoading();
        var dialog = Settled<CommonMsgDialog>();

        game.Tap(dialog.confirmBtn.Node);
        Assert.Equal(["confirmed"], calls);
        // Calls the handler directly, without a tap, to show that a second confirm does nothing
        // even when it reaches the dialog.
        dialog.OnConfirmClick();
        Assert.Equal(["confirmed"], calls);
    }

    [Theory]
    [InlineData("yes", "confirmed")]
    [InlineData("no", "")]
    [InlineData("back key", "")]
    public void Only_a_yes_confirms(string way, string expected)
    {
        ConfirmDialog.ShowDialog("Really?", Note("confirmed"));
        var dialog = Settled<ConfirmDialog>();

        Leave(way switch { "yes" => dialog.yesButton, "no" => dialog.NoButton, _ => null });

        // No and the back key both leave the list empty, so the check that the dialog is destroyed
        // is what proves that they closed it.
        Assert.Equal(expected, string.Concat(calls));
        Assert.True(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_dialog_is_shared_and_blocks_everything_until_it_is_ended(bool atOnce)
    {
        // Lies on the scene's root beneath the dialog and records any tap that gets through.
        var button = Scenes.Root.AddButton("ok", Hue.Green).At(0, -600);
        button.Clicked += Note("clicked");
        // Ending is called first with no loading dialog open, which must do no harm to the start
        // that follows.
        LoadingDialog.EndLoading();
        var dialog = LoadingDialog.StartLoading()!;
        // Starts are not counted: the second returns the same dialog, and the single EndLoading
        // further down closes it for both.
        Assert.Same(dialog, LoadingDialog.StartLoading());

        game.Tap(button.Node);
        // The back key counts as handled, hence true, but the dialog stays open.
        Assert.True(Dialog.TryCloseDialog());
        game.Run(1);
        Assert.Empty(calls);
        Assert.False(dialog.IsDestroyed || dialog.loadingText.Node.Active);

        LoadingDialog.EndLoading(atOnce);
        // Ended at once, the dialog is destroyed within the call; otherwise it is still there now
        // and must be gone 0.4 seconds later.
        Assert.Equal(atOnce, dialog.IsDestroyed);
        game.Run(0.4);
        game.Tap(button.Node);
        Assert.Equal(["clicked"], calls);
        Assert.False(Dialog.HasDialogShowing());
    }

    [Fact]
    public void A_loading_dialog_that_was_taken_away_does_not_stop_the_next()
    {
        // Destroys the node without EndLoading, so the next start must notice that the shared
        // dialog is dead and make a new one. CloseAllDialogs below is a second way to lose it.
        LoadingDialog.StartLoading()!.Node.Destroy();
        Assert.False(LoadingDialog.StartLoading()!.IsDestroyed);

        Dialog.CloseAllDialogs();
        LoadingDialog.StartLoading();
        Assert.True(Dialog.HasDialogShowing());
    }

    [Fact]
    public void A_timed_loading_dialog_dismisses_itself()
    {
        LoadingDialog.ShowDialog(1, Note("dismissed"));
        // The dialog is set to one second: it still shows at 0.9 and is gone at 1.1.
        game.Run(0.9);
        Assert.True(Dialog.HasDialogShowing());
        game.Run(0.2);
        Assert.False(Dialog.HasDialogShowing());
        Assert.Equal(["dismissed"], calls);
    }

    [Fact]
    public void A_toast_replaces_the_one_before_and_may_be_followed_from_its_callback()
    {
        var toasts = TipController.Instance;
        toasts.ShowTip("first", Note("first"));
        game.Run(0.5);
        toasts.ShowTip("second", () => toasts.ShowTip("third", Note("third")));

        // A toast lasts about 1.5 seconds. The second is still alone at 1.45, and by 1.55 its
        // callback has put the third in its place.
        game.Run(1.45);
        Assert.Equal("second", Assert.Single(toasts.Node.GetAllInChildren<Label>()).Text);
        game.Run(0.1);
        Assert.Equal("third", Assert.Single(toasts.Node.GetAllInChildren<Label>()).Text);
        game.Run(1.5);
        Assert.Empty(toasts.Node.Children);
        // The first toast was replaced after half a second, and its callback never ran.
        Assert.Equal(["third"], calls);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData(nameof(ConfirmDialog))]
    [InlineData(nameof(SettingDialog))]
    [InlineData("a second sign-in")]
    public void A_toast_rises_on_the_screen_and_clear_of_the_frames_of_the_dialogs_open(string under)
    {
        // The second sign-in also takes the settings branch, since only the name of ConfirmDialog
        // picks the other one. The cast gives both branches a common type, and the closing
        // brackets call the chosen one.
        if (under != "nothing")
            (under == nameof(ConfirmDialog) ? () => ConfirmDialog.ShowDialog("Sure?", null) : (Action)SettingDialog.ShowDialog)();
        if (under == "a second sign-in")
        {
            // The settings answer with a toast, and then ask whether to look at the cloud save.
            game.Run(0.7);
            LoginHelper.SaveUserInfo(new UserInfo { Id = "7", AuthType = AuthType.Facebook, IsFirstLogin = false });
            Reg.EventDispatcher.DispatchEvent(AppEventType.LOGIN_SUCCESS, LoginHelper.GetLoginUserInfo()!);
        }
        else
        {
            TipController.Instance.ShowTip("Something happened");
        }

        var toast = TipController.Instance.tip!;
        // Checks the toast every tenth of a second until it is gone, so its whole way up is
        // covered and not just where it starts.
        while (!toast.IsDestroyed)
        {
            var shown = toast.CanvasRect;
            Assert.True(shown.Min.Y >= Screen.Canvas.Min.Y && shown.Max.Y <= Screen.Canvas.Max.Y, $"{shown} leaves the screen");
            // The open dialogs are read anew at each step, because one may open while the toast
            // rises. Dialogs without a frame give null, which OfType drops.
            foreach (var frame in Dialog.OpenDialogs.Select(dialog => dialog.frameImage?.CanvasRect).OfType<Rect>())
                Assert.False(frame.Overlaps(shown), $"{shown} covers {frame}");
            game.Run(0.1);
        }

        // The question is open either because the test opened it or because the settings asked it
        // after the sign-in.
        Assert.Equal(under is nameof(ConfirmDialog) or "a second sign-in", Dialog.CheckDialogShowing(nameof(ConfirmDialog)));
    }

    [Theory]
    [InlineData(TipPanel.GameType.MainGame, 60, "dealt", "MainGameRefreshDontTip")]
    [InlineData(TipPanel.GameType.Challenge, 0, "", "ChallengeGameRefreshDontTip")]
    public void The_refresh_panel_charges_only_in_the_main_game(TipPanel.GameType type, int cost, string dealt, string setting)
    {
        var before = UserData.Instance.Coins;
        // Each button gets a new panel, and the totals are checked after all three. A cost of 60
        // and a single "dealt" therefore mean that just one of the three ways charges and deals,
        // while the setting must end at 1.
        foreach (var choose in new Func<TipPanel, Button>[] { p => p.okBtn, p => p.dontDisplayBtn, p => p.closeBtn })
        {
            var panel = TipPanel.Create(type);
            panel.dealTray = Note("dealt");
            panel.Node.SetParent(Scenes.Root);
            Leave(choose(Settled<TipPanel>()));
            Assert.True(panel.IsDestroyed);
        }

        Assert.Equal((before - cost, dealt, 1), (UserData.Instance.Coins, string.Concat(calls), EnginePrefs.GetInt(setting)));
    }

    private Action Note(string call) => () => calls.Add(call);

    private T Settled<T>()
        where T : Component
    {
        // Waits for the opening to finish, so that a tap finds the buttons in their final places.
        game.Run(0.6);
        return Scenes.Find<T>()!;
    }

    /// <summary>Taps a button or, without one, presses the back key.</summary>
    private void Leave(Button? button)
    {
        if (button is null)
            Dialog.TryCloseDialog();
        else
            game.Tap(button.Node);
        // Gives the dialog time to close, since the tests check right afterwards that it is
        // destroyed.
        game.Run(0.5);
    }
}
