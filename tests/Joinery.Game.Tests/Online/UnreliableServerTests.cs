/*
 * Runs the game against a ScriptedServer whose answers each test chooses, and checks the toasts,
 * messages, open dialogs and requests that follow. The game and the script are shared fields, made
 * anew for each test; a test that needs a launch link or a missing host starts another game on the
 * same script. Until a test sets an answer, the script refuses connections. PretendSignedIn stands
 * in for a login where the script could not grant one or where the login is not the subject.
 */
using Joinery.Host;

namespace Joinery.Game.Tests;

/// <summary>What the game makes of a server that fails, or says things that the real one never would.</summary>
public sealed class UnreliableServerTests : IDisposable
{
    private readonly ScriptedServer server = new();
    private readonly OnlineGame game;

    public UnreliableServerTests() => game = new OnlineGame(script: server);

    /// <summary>
    /// Counts attempts, including those that failed, because the script notes a request before it
    /// answers.
    /// </summary>
    private int CloudUploads => server.Requests.Count(asked => asked.Url.Contains("cover_status=0"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ScriptedServer.Down, "")]
    [InlineData(ScriptedServer.Silent, "")]
    [InlineData(503, "Busy")]
    [InlineData(200, "<html>Welcome to the café's network</html>")]
    public void No_failure_leaves_a_loading_dialog_up_or_loses_progress(int status, string body)
    {
        server.Answer = _ => (status, body);
        game.User.ForceSetCurrentLevel(30);
        var progress = game.Cloud.GetLastedLocalData();

        Assert.Empty(game.ReadLeaderboard());
        // Closes the dialog while its request may still be open, so a late failure has to cope
        // with a dialog that is gone.
        RankingDialog.ShowDialog();
        Dialog.OpenDialogs[0].Close(isCloseAnim: false);
        game.SignIn("Ann");
        Assert.StartsWith("Login failed, please try again!", game.Toast);
        Assert.False(game.IsSignedIn);

        // The login above failed, as it must, but the cloud calls below need a signed-in player.
        game.PretendSignedIn();
        game.Cloud.GetServerData();
        game.WaitForNoDialog();
        Assert.Equal("Load cloud data failed.", game.Toast);

        // Signing out depends on the server, so a failure has to leave the player signed in and
        // the progress in place.
        game.SignOut();
        Assert.EndsWith("you are still signed in.", game.ReadMessage());

        game.TypeGiftCode("ABCDEFGH2");
        game.Host.PressKey(Key.Enter);
        Assert.Equal("Network error! Please try later.", game.ReadMessage());

        // The redeem dialog is the only one left, which shows that no loading dialog stayed behind
        // from the earlier steps.
        Assert.IsType<RedeemDialog>(Assert.Single(Dialog.OpenDialogs));
        Assert.Equal((true, progress), (game.IsSignedIn, game.Cloud.GetLastedLocalData()));
    }

    [Theory]
    [InlineData("en", "Login failed, please try again!User cancelled login")]
    [InlineData("de", "Anmeldung fehlgeschlagen. Versuch es noch einmal!Anmeldung abgebrochen")]
    public void Cancelling_the_sheet_fails_the_login_and_frees_the_button(string language, string toast)
    {
        game.Do(() => LanguageManager.Instance.SelectLang(language));
        game.LoginButton.DataSyncLogin();
        // With nothing entered the sheet cannot be submitted, so closing it is the way out and
        // counts as cancelling.
        Assert.False(game.WaitFor<SignInSheet>().submitButton.Interactable);
        Dialog.TryCloseDialog();
        game.WaitForNoDialog();

        // The toast is the general failure text followed directly by the reason, with no space
        // between them.
        Assert.Equal(toast, game.Toast);
        Assert.Equal((true, false), (game.LoginButton.loginBtn.Interactable, Reg.IsLoginFromSync));
        Assert.Contains("\"fb_login\",\"fail_User cancelled login\"", game.Get(() => DataFolder.ReadText(AnalyticsFile.Name)));
    }

    [Fact]
    public void Without_the_host_no_sign_in_is_offered_and_a_login_fails_at_once()
    {
        using var unhosted = new OnlineGame(script: server, usesHost: false);
        Assert.False(unhosted.LoginButton.loginBtn.Node.Active);

        // Calls the login directly, since the hidden button cannot be tapped; the code behind it
        // has to refuse by itself.
        unhosted.LoginButton.DataSyncLogin();
        unhosted.WaitForNoDialog();

        Assert.Equal("Login failed, please try again!Facebook SDK is not inited yet!", unhosted.Toast);
        Assert.True(unhosted.LoginButton.loginBtn.Interactable);
        // The body is checked too, because a guest registers at the same address with authType 3.
        // Only a sign-in with authType 1 must be absent.
        Assert.DoesNotContain(server.Requests, asked => asked.Url == "/user/login" && asked.Body.Contains("\"authType\":1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_offer_the_account_row_only_where_someone_can_sign_in(bool usesHost)
    {
        using var game = new OnlineGame(script: server, usesHost: usesHost);
        game.Do(() => SettingDialog.ShowDialog());
        var dialog = game.WaitFor<SettingDialog>();
        Assert.Equal((usesHost, usesHost), game.Get(() => (dialog.dataSyncButton.Node.IsLive, dialog.LoginButton.loginBtn.Node.IsLive)));
    }

    [Theory]
    [InlineData("""{"curNormalLevel":0}""")]
    [InlineData("""{"curNormalLevel":9,"coinCount":-1}""")]
    [InlineData("""{"curNormalLevel":9,"coinCount":"many"}""")]
    [InlineData("""{"curNormalLevel":9,"curJigsawMaxLevel":0}""")]
    [InlineData("""{"curNormalLevel":9,"unlockHeroes":"1,x"}""")]
    public void An_impossible_snapshot_fails_to_load(string snapshot)
    {
        server.Reply($$"""{"data":{{snapshot}}}""");
        game.PretendSignedIn();

        game.Cloud.GetServerData();
        game.WaitForNoDialog();

        // No upload may follow a snapshot that failed to load, or the local progress would replace
        // what the cloud holds.
        Assert.Equal(("Load cloud data failed.", 0), (game.Toast, CloudUploads));
    }

    /// <summary>
    /// The cases mark the limits: 5 levels, 25 coins in either direction, 1 prop or 5 jigsaw levels
    /// trigger an upload, while 4 levels, 24 coins and 4 jigsaw levels together do not.
    /// </summary>
    [Theory]
    [InlineData(4, 24, 0, 4, false)]
    [InlineData(0, -24, 0, 0, false)]
    [InlineData(5, 0, 0, 0, true)]
    [InlineData(0, -25, 0, 0, true)]
    [InlineData(0, 0, 1, 0, true)]
    [InlineData(0, 0, 0, 5, true)]
    public void The_home_page_uploads_a_large_enough_change_until_it_arrives(int levels, int coins, int props, int jigsaws, bool uploads)
    {
        game.PretendSignedIn();
        // This first call only sets the state that later changes are measured against. It uploads
        // nothing, as the cases that expect 0 show.
        game.Cloud.PostLocalDataAtHome();
        game.User.ForceSetCurrentLevel(1 + levels);
        game.User.AddCoins(coins);
        game.User.AdditionRefreshCount(props);
        JigsawDataManager.Instance.ForceSetJigsawLevel(1 + jigsaws);

        // The first visit finds the server down, the second gets through, and the third has nothing new to send.
        for (int visit = 0; visit < 3; visit++)
        {
            game.Cloud.PostLocalDataAtHome();
            game.Host.Step();
            server.Reply("{}");
        }

        // Two attempts are the refused one and the one that arrived. A failure must not count as
        // sent, or the second would be missing; a success must, or there would be a third.
        Assert.Equal(uploads ? 2 : 0, CloudUploads);
    }

    /// <summary>
    /// In the first case the reply reports success and names a gift, but its requestId is a fixed 1
    /// and not that of this request, so it is treated as used. The other codes each map to their
    /// own text in the chosen language.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"requestId":"1","configs":[{"gift_type":"Coin","gift_count":5}]}}""", "This Gift Code has been used.")]
    [InlineData("""{"code":305}""", "Gift Code doesn't exist! Please enter again.")]
    [InlineData("""{"code":307}""", "This Gift Code has been expired.")]
    [InlineData("""{"code":307}""", "Срок действия промокода истёк.", "ru")]
    public void A_refused_or_replayed_gift_reply_gives_a_message(string reply, string message, string language = "en")
    {
        game.Do(() => LanguageManager.Instance.SelectLang(language));
        server.Reply(reply);

        ApplicationStart.Instance.TryVerifyGiftCode("ABCDEFGH2", () => Assert.Fail("The gift was accepted."));

        Assert.Equal(message, game.ReadMessage());
    }

    /// <summary>
    /// In the first link the semicolon ends a pair as the ampersand does, the empty pair is
    /// dropped, a value may contain an equals sign, and repeated codes are joined by a comma: a=b
    /// and c become a=b,c.
    /// </summary>
    [Theory]
    [InlineData("joinery://giftcode?code=a=b;=&code=c", "a=b,c")]
    [InlineData("joinery://shop?code=a", null)]
    [InlineData("joinery://giftcode", null)]
    [InlineData("not a link", null)]
    public void Only_a_gift_link_sends_its_code(string link, string? code)
    {
        using var launched = new OnlineGame(script: server, link: link);

        ApplicationStart.Instance.CheckGiftCode();

        // SingleOrDefault also fails the test if the code was sent twice. A null expectation means
        // that no check was sent at all.
        var sent = server.Requests.SingleOrDefault(asked => asked.Url == "/cdkey/verifyCheck");
        Assert.Equal(code, sent is null ? null : LooseJson.Parse(sent.Unscrambled).Member("cdkey").AsText());
    }

    [Fact]
    public void The_leaderboard_shows_twenty_rows_and_renames_on_the_device_only()
    {
        // Player n has rank n and score 100 - n, so the fourth row, which is also sent as the
        // player's own, has score 96.
        var rows = Enumerable.Range(1, 35).Select(n => $$"""{"userId":{{n}},"name":"P","score":{{100 - n}},"ranking":{{n}}}""").ToList();
        server.Reply($$$"""{"data":{"user":{{{rows[3]}}},"lists":[{{{string.Join(',', rows)}}}]}}""");
        RankingDialog.ShowDialog();
        var dialog = game.WaitFor<RankingDialog>();
        game.Host.Run(1);
        int asked = server.Requests.Count;

        // The empty name comes second and must be ignored, leaving Ann in place.
        foreach (string name in new[] { "Ann", "" })
        {
            game.Tap(dialog.renameButton);
            dialog.nameInput.Text = name;
            game.Tap(dialog.enterNameButton);
        }

        Assert.Equal(("Ann", asked), (dialog.myItem.playerNameText.Text, server.Requests.Count));
        dialog.Close();
        var shown = game.ReadLeaderboard();
        // Of 35 rows sent, 20 are listed and the own row makes 21. The server still calls everyone
        // P, so Ann on rank 4, in the list and in the own row, comes from the device.
        Assert.Equal((21, "medal 3 P 97", "4 Ann 96", "4 Ann 96"), (shown.Count, shown[2], shown[3], shown[^1]));
    }

    [Theory]
    [InlineData(nameof(RankingDialog))]
    [InlineData(nameof(RedeemDialog))]
    [InlineData(nameof(SelectCloudDataDialog))]
    public void An_online_dialog_opens_with_the_appearing_sound_alone(string dialog)
    {
        game.PretendSignedIn();
        // Sounds played before the dialog opens are skipped below, so exactly one new sound is
        // allowed.
        int before = game.Host.Audio.Voices.Count;
        Action open = dialog switch
        {
            nameof(RankingDialog) => RankingDialog.ShowDialog,
            nameof(RedeemDialog) => () => RedeemDialog.ShowDialog(false, false, null),
            _ => () => SelectCloudDataDialog.ShowDialog(new SelectCloudDataDialogContext { level = 20 }),
        };

        open();
        game.Host.Run(1);

        Assert.Equal([SoundConstants.Target_Appear], game.Host.Audio.Names.Skip(before));
    }
}
