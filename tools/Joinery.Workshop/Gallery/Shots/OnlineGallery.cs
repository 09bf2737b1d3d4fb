/*
 * Fills the web API with players and then opens the game's online dialogs against it.
 * ShowLeaderboard calls AddRivals first, sets the player's own name and score, and only then opens
 * the ranking, so that the data is there when the dialog asks for it. The other shots open a
 * dialog directly and, where it has fields, type into them through the host.
 */
namespace Joinery.Workshop;

/// <summary>The leaderboards, the account's dialogs and the gift code dialog, served by the game's in-process web API.</summary>
public sealed class OnlineGallery : IGallery
{
    /// <summary>Players from everywhere the game is spoken, one of them without a name.</summary>
    private static readonly string[] Rivals =
    [
        "Hazel", "김서연", "Maple Leaf", "Аня", "Bartholomew Longfellow III", "陳怡君", "", "अंजलि", "さくら", "王晓明", "Zoë", "João",
    ];

    public IEnumerable<Shot> Shots() =>
    [
        new("online/leaderboard", studio => ShowLeaderboard(studio, "Juniper")),
        new("online/leaderboard_long_name", studio => ShowLeaderboard(studio, "Wilhelmina Moore")),
        new("online/leaderboard_rename", studio =>
        {
            ShowLeaderboard(studio, "Juniper");
            // The rename button belongs to the ranking dialog, so the board has to be open before
            // the tap.
            studio.Host.Tap(studio.WaitFor<RankingDialog>().renameButton.Node);
        }),
        new("online/leaderboard_empty", _ => RankingDialog.ShowDialog()),
        new("online/weekly", studio =>
        {
            AddRivals(studio);
            DialogUtil.ShowDialog(nameof(UIRank));
        }),
        new("online/rename", _ => RenameDialog.ShowDialog(null)),
        new("online/gift_code", studio =>
        {
            RedeemDialog.ShowDialog(false, false, null);
            // Types into the dialog through the host as a player would; the first frame is taken
            // with this much entered, the second after more letters.
            studio.Host.Type("OAK42");
            studio.Film(1, 0.8);
            studio.Host.Type("WOOD");
            studio.Film(1, 0.2);
        }),
        new("online/sign_in", studio =>
        {
            LoginButton.Create(Scenes.Root).DataSyncLogin();
            studio.Film(1, 0.8);
            studio.Host.Type("Hazel");
            // Tab moves the focus from the name field to the password field, so the next text
            // lands there.
            studio.Host.PressKey(Key.Tab);
            studio.Host.Type("dovetail and tenon");
            studio.Film(1, 0.2);
        }),
        new("online/cloud_choice", _ =>
        {
            // Stores a signed-in user before the dialog opens, so the choice is shown for an
            // account.
            LoginHelper.SaveUserInfo(new UserInfo { Id = "5f3a9c0d7e", AuthType = AuthType.Facebook });
            SelectCloudDataDialog.ShowDialog(new() { level = 1204, coins = 12_850, refreshNum = 4, rotateNum = 12 });
        }),
    ];

    /// <param name="name">The player's own name, which the rename field allows up to its longest.</param>
    private static void ShowLeaderboard(Studio studio, string name)
    {
        AddRivals(studio);
        UserData.Instance.SetPlayerName(name);
        // Falls between the rivals' scores of 7115 and 5692, so the player's score is neither the
        // highest nor the lowest.
        UserData.Instance.ForceSetHighestScore(6120);
        RankingDialog.ShowDialog();
        studio.Host.Run(1.2);
    }

    private static void AddRivals(Studio studio)
    {
        foreach (var (i, name) in Rivals.Index())
        {
            // Runs on the login's reply, since the upload needs the user id found there. Scores
            // fall with the index by whole division: 28460, 14230, 9486 and so on down to 2371 for
            // the twelfth.
            void Upload(string reply) => new ApiUploadData(Scenes.Root).Request(new PlayerUserData(
                LooseJson.Parse(reply).Member("data").Member("userId").AsText(), 0, 0, 60 - 4 * i, 28_460 / (i + 1)));

            new ApiUserLogin(Scenes.Root) { OnSuccess = Upload }.Request(new PlayerModel(AuthType.Guest, "", name, "", "", ""));
        }

        // Lets the host step so that the logins are answered and the uploads they start can follow
        // before the caller opens a board.
        studio.Host.Step(3);
    }
}
