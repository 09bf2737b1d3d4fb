/*
 * Plays whole online journeys, such as sign-in, score upload, cloud save and gift codes, with one
 * or more games that meet only through the server's database or through a data folder handed from
 * one game to the next. xUnit builds the class anew for each test, so the in-memory database and
 * the temporary folder start empty. Requests and answers move along while a game steps, which is
 * why sending is followed by a step or a wait before a result is read. A game given no address
 * uses an in-process server that keeps its data among the game's own files.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quillmere;
using Joinery.Host;
using Joinery.Server;
using Joinery.WebApi;

namespace Joinery.Game.Tests;

/// <summary>Games with separate data folders against the real server on loopback, and against their own in-process one.</summary>
public sealed class SharedServerTests : IDisposable
{
    private const string Used = "This Gift Code has been used.";

    /// <summary>
    /// Used by tests that start several games one after another on the same data; a test that
    /// leaves it out gives its games separate data.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("joinery-online");
    private readonly Database database = new(Database.InMemory);
    private readonly ApiServer server;

    public SharedServerTests() => server = new ApiServer(new GameApi(database, new Scrambler(), TimeProvider.System));

    /// <summary>
    /// The server goes before the database it answers from. Games are declared with using inside
    /// the tests, so they have let go of the folder by the time it is deleted.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        database.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Two_players_see_each_other_on_the_leaderboard()
    {
        using var anya = new OnlineGame(server.Address);
        using var guest = new OnlineGame(server.Address);
        anya.SignIn("Аня 木");
        // One player is signed in and the other is still a guest, yet both upload their score by
        // the same call.
        foreach (var (game, score) in new[] { (anya, 900), (guest, 400) })
        {
            game.User.ForceSetHighestScore(score);
            HttpRequest.Instance.SendPlayerData();
            game.Host.Step();
        }

        guest.Do(() => RenameDialog.ShowDialog(null));
        guest.WaitFor<RenameDialog>();
        guest.Host.Type("Bob");
        // Closing the dialog is what accepts the typed name; no button is pressed.
        Dialog.TryCloseDialog();
        guest.WaitForNoDialog();

        // ReadLeaderboard gives the list rows and then the player's own row, hence three entries
        // for two players. The new name Bob shows only in the guest's own game, while the other
        // player still sees Player 2.
        Assert.Equal(["medal 1 Аня 木 900", "medal 2 Player 2 400", "medal 1 Аня 木 900"], anya.ReadLeaderboard());
        Assert.Equal(["medal 1 Аня 木 900", "medal 2 Bob 400", "medal 2 Bob 400"], guest.ReadLeaderboard());
    }

    /// <param name="isGuestKept">False for a folder signed in by a game that did not yet keep the guest from before.</param>
    [Theory]
    [InlineData(true, "Player 1")]
    [InlineData(false, "Player 3")]
    public void After_signing_out_nothing_of_the_account_is_left_and_scores_go_to_a_guest(bool isGuestKept, string guest)
    {
        const string Name = "Zebedee Quill";
        var files = new DiskFiles(folder.FullName);
        string accountId;
        using (var game = new OnlineGame(server.Address, files: files))
        {
            game.SignIn(Name);
            accountId = game.User.UserId;
            game.User.ForceSetHighestScore(500);
            HttpRequest.Instance.SendPlayerData();
            game.Host.Step();
        }

        // Taking out both guest entries makes the folder look as if no guest had been kept. The
        // score after sign-out must then register a new player: the first guest and the account
        // hold numbers 1 and 2, so the new one is Player 3 instead of Player 1.
        if (!isGuestKept)
        {
            var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, Prefs.FileName)))!.AsObject();
            Assert.True(prefs.Remove("GuestUserId") && prefs.Remove("GuestPlayerName"));
            File.WriteAllText(Path.Combine(folder.FullName, Prefs.FileName), prefs.ToJsonString());
        }

        using (var game = new OnlineGame(server.Address, files: files))
        {
            game.SignOut();
            game.WaitForNoDialog();
            Assert.Equal((false, ""), (game.IsSignedIn, game.User.PlayerName));
            // Writes the settings out first, so that the search below reads the state after
            // sign-out and not an earlier save.
            game.Do(Prefs.Save);
            Assert.DoesNotContain(StoredTexts(game), text => text.Contains(accountId) || text.Contains(Name));

            game.User.ForceSetHighestScore(4242);
            game.Do(() => HttpRequest.Instance.SendPlayerData());
            game.Host.Step();
            Assert.NotEqual(accountId, game.User.UserId);
        }

        using var other = new OnlineGame(server.Address);
        // Take(2) leaves out the reader's own row. The account keeps its 500 on the server, and
        // the 4242 scored after sign-out must not be added to it.
        Assert.Equal([$"medal 1 {guest} 4242", $"medal 2 {Name} 500"], other.ReadLeaderboard().Take(2));
    }

    [Fact]
    public void Progress_travels_through_the_cloud_to_the_same_name_and_passphrase()
    {
        using var first = new OnlineGame(server.Address);
        first.SignIn("Ann");
        first.Cloud.UpdateData(new()
        {
            curNormalLevel = 42,
            coinCount = 900,
            refreshCount = 3,
            rotateCount = 4,
            highestScore = 777,
            curJigsawMaxLevel = 6,
            freeCoinsTime = new DateTime(2026, 3, 9, 8, 30, 0),
        });
        // Taken before signing out, which resets the game to level 1 and no coins. Nothing here
        // uploads explicitly: the sign-out itself has to bring this snapshot to the cloud for the
        // second game to find it.
        var progress = first.Cloud.GetLastedLocalData();
        first.SignOut();
        first.WaitForNoDialog();
        Assert.Equal((false, 1, 0), (first.IsSignedIn, first.User.CurMaxLevel, first.User.Coins));

        using var second = new OnlineGame(server.Address);
        // A different case of the same name has to reach the same account.
        second.SignIn("ANN");
        // This sign-out is refused, because the cloud is ahead of the fresh local progress. The
        // second game therefore stays signed in and can load the cloud data next.
        second.SignOut();
        Assert.StartsWith("Your cloud save is further on", second.ReadMessage());
        second.Cloud.GetServerData();
        var choice = second.WaitFor<SelectCloudDataDialog>();
        Assert.DoesNotContain(second.User.UserId, choice.IDText.Text);
        // The select button is pressed without choosing a side, so the side selected at the start,
        // the cloud, is taken.
        second.Tap(choice.selectButton);
        second.Tap(second.WaitFor<ConfirmDialog>().yesButton);
        second.WaitForNoDialog();
        Assert.Equal(progress, second.Cloud.GetLastedLocalData());

        // The passphrase is part of what identifies an account: the same name with another one
        // signs in without an error but finds an empty cloud.
        first.SignIn("Ann", "another passphrase");
        first.Cloud.GetServerData();
        first.WaitForNoDialog();
        Assert.Equal("No cloud data", first.Toast);

        // Saves first, so that the files searched for the passphrase hold the current state. The
        // log must contain neither the passphrase nor the full user id.
        second.Do(Prefs.Save);
        var stored = second.Host.Files.List().Select(file => Encoding.UTF8.GetString(second.Host.Files.Read(file.Name)));
        Assert.DoesNotContain(stored.Concat(second.Host.LogLines), text => text.Contains(OnlineGame.Passphrase));
        Assert.DoesNotContain(second.Host.LogLines, line => line.Contains(second.User.UserId));
    }

    [Fact]
    public void Keeping_the_local_progress_overwrites_a_cloud_that_is_further_on()
    {
        using var game = new OnlineGame(server.Address);
        game.SignIn("Ann");
        game.User.ForceSetCurrentLevel(20);
        game.Cloud.PostLocalData(isCover: false);
        game.Host.Step();
        // The cloud now holds level 20 and the device level 5, so the dialog starts with the cloud
        // side selected and the local side has to be tapped.
        game.User.ForceSetCurrentLevel(5);

        game.Cloud.GetServerData();
        var choice = game.WaitFor<SelectCloudDataDialog>();
        Assert.True(choice.isCloud);
        game.Tap(choice.local.Button);
        game.Tap(choice.selectButton);
        game.Tap(game.WaitFor<ConfirmDialog>().yesButton);
        game.WaitForNoDialog();

        // One level more makes the device differ from the cloud again. The cloud side reading 5
        // proves that the earlier choice overwrote the 20, and with 6 against 5 the local side is
        // now the one selected.
        game.User.ForceSetCurrentLevel(6);
        game.Cloud.GetServerData();
        choice = game.WaitFor<SelectCloudDataDialog>();
        Assert.Equal(("5", false), (choice.cloud.Level.Text, choice.isCloud));
    }

    [Fact]
    public void A_code_from_a_launch_link_pays_once()
    {
        // The code is added straight to the database that the server reads, so no request is
        // needed to create it.
        string code = new GiftCodes(database, TimeProvider.System).Add(new Gift(Coins: 50, Refreshes: 1, Rotations: 2));
        using var game = new OnlineGame(server.Address, link: $"joinery://giftcode?from=mail&code={code}");

        // The second call must not redeem the link again: one payment takes the 200 coins of a new
        // game to 250, where two would make 300.
        ApplicationStart.Instance.CheckGiftCode();
        ApplicationStart.Instance.CheckGiftCode();
        Claim(game);
        Assert.Equal((250, 1, 2), (game.User.Coins, game.User.RefreshCount, game.User.TransformWidgetCount));

        game.TypeGiftCode(code);
        game.Host.PressKey(Key.Enter);
        Assert.Equal(Used, game.ReadMessage());
        // A refused code stays in the input, so the player can correct it without typing it all
        // again.
        Assert.Equal(code, game.WaitFor<RedeemDialog>().input.Text);
    }

    [Fact]
    public void Of_two_who_try_a_code_at_once_one_gets_it()
    {
        string code = new GiftCodes(database, TimeProvider.System).Add(new Gift(Coins: 50));
        using var one = new OnlineGame(server.Address);
        using var other = new OnlineGame(server.Address);
        OnlineGame[] games = [one, other];

        Array.ForEach(games, game => game.TypeGiftCode(code));
        // Both buttons are pressed before either game gets its second of frames, so neither has
        // shown an outcome when the other one asks.
        Array.ForEach(games, game => game.Do(() => Scenes.Find<RedeemDialog>()!.redeemButton.Press()));
        Array.ForEach(games, game => game.Host.Run(1));

        var winner = Assert.Single(games, game => game.Get(Scenes.Find<RewardsDialog>) is not null);
        var loser = winner == one ? other : one;
        Claim(winner);
        // Only the winner moves from 200 to 250 coins. The loser keeps 200 and gets the same
        // message as for a code used long ago.
        Assert.Equal((250, Used, 200), (winner.User.Coins, loser.ReadMessage(), loser.User.Coins));
    }

    [Fact]
    public void A_game_keeps_its_own_leaderboard_until_it_is_pointed_at_a_server()
    {
        var files = new DiskFiles(folder.FullName);
        // These bytes are no valid store. The game has to set them aside under another name and
        // start an empty leaderboard instead of failing.
        files.Write(LocalWebApi.FileName, Encoding.UTF8.GetBytes(new string('x', 5000)));
        using (var game = new OnlineGame(files: files))
        {
            game.SignIn("Ann");
            game.User.ForceSetHighestScore(300);
            HttpRequest.Instance.SendPlayerData();
            // This lower score is set after the upload, so the local leaderboard still shows 300
            // while the device holds 100. That tells apart below what came from the old server's
            // data and what the device sent to the new one.
            game.User.ForceSetHighestScore(100);
        }

        Assert.True(files.Exists(LocalWebApi.FileName + ".unreadable"));
        using (var game = new OnlineGame(files: files))
            Assert.Equal("medal 1 Ann 300", game.ReadLeaderboard()[0]);

        using var moved = new OnlineGame(server.Address, files: files);
        // The result of the first reading is dropped; the score has reached the new server by the
        // second, which is the one compared.
        moved.ReadLeaderboard();
        Assert.Equal(("medal 1 Player 1 100", false), (moved.ReadLeaderboard()[0], moved.IsSignedIn));
    }

    [Fact]
    public void With_workers_as_in_the_window_an_upload_just_before_quitting_arrives()
    {
        var files = new DiskFiles(folder.FullName);
        using (var app = new App(new AppSetup { Files = files }))
        {
            JoineryGame.Boot(app, new BootOptions { LoadsFirstScene = false });
            UserLogin.Instantiate(Scenes.Root).Login(AuthType.Facebook, isShowLoading: true);
            var sheet = Scenes.Find<SignInSheet>()!;
            (sheet.nameInput.Text, sheet.passphraseInput.Text) = ("Ann", OnlineGame.Passphrase);
            sheet.submitButton.Press();
            // Frames advance game time by only 0.0001 seconds while the workers need real time, so
            // waiting here hardly brings the game nearer to its own time-outs.
            Assert.True(System.Threading.SpinWait.SpinUntil(IsSignedInAfterAFrame, TimeSpan.FromSeconds(30)));
            UserData.Instance.ForceSetCurrentLevel(17);
            // No frame runs between this call and the end of the using block, so disposing the app
            // has to see the upload through.
            CloudDataManager.Instance.PostLocalData(isCover: false);

            bool IsSignedInAfterAFrame()
            {
                app.Frame(0.0001);
                return LoginHelper.IsLoggedIn();
            }
        }

        using var game = new OnlineGame(files: files);
        game.Cloud.GetServerData();
        Assert.Equal("17", game.WaitFor<SelectCloudDataDialog>().cloud.Level.Text);
    }

    /// <summary>Every file of the data folder as text, raw and unscrambled, and every value of the enciphered store and its copy.</summary>
    private List<string> StoredTexts(OnlineGame game)
    {
        var stored = folder.EnumerateFiles("*", SearchOption.AllDirectories).Select(file => File.ReadAllText(file.FullName)).ToList();
        foreach (var store in folder.EnumerateFiles(PrefsStore.SecureFileName + "*"))
        {
            // A store is opened only under its main name, so each copy gets a folder of its own
            // where it takes that name, with the device id files beside it. The assertion below
            // proves that it was really deciphered and not passed over as unreadable.
            var copy = Directory.CreateTempSubdirectory("joinery-store");
            foreach (var file in folder.EnumerateFiles(DeviceId.FileName + "*"))
                file.CopyTo(Path.Combine(copy.FullName, file.Name));
            store.CopyTo(Path.Combine(copy.FullName, PrefsStore.SecureFileName));
            using (new HeadlessHost(files: new DiskFiles(copy.FullName)))
            {
                Assert.True(PrefsStore.WasReadPrefsFileEncrypted());
                // AddRange walks the keys at once, while the nested host still exists; a lazy
                // query would run after it is gone.
                stored.AddRange(PrefsStore.Keys.Select(key => $"{key} {PrefsStore.GetString(key)}"));
            }

            copy.Delete(recursive: true);
        }

        return game.Get(() => stored.Concat(stored.Select(PayloadScrambler.eud)).ToList());
    }

    /// <summary>
    /// Waits until the dialogs are gone, so that the balance read afterwards includes the reward.
    /// </summary>
    private static void Claim(OnlineGame game)
    {
        game.Tap(game.WaitFor<RewardsDialog>().claimBtn);
        game.WaitForNoDialog();
    }
}
