/*
 * Shows the top endless scores and lets the player change the name on their own row. Opening it
 * sends the player's data and requests the list; the reply is decoded, parsed and handed to a
 * coroutine that adds the rows one by one, then slides in the player's own. Renaming edits the
 * rows already on screen and stores the name through UserData, without a new download.
 */
namespace Joinery.Game;

/// <summary>A <see cref="RankingDialog"/> needs to be told nothing.</summary>
public sealed class RankingDialogtext : DialogContext;

/// <summary>The endless mode's leaderboard, with the player's own row under it. A download that fails leaves it empty.</summary>
public sealed partial class RankingDialog : Dialog<RankingDialogtext>
{
    private const int MaxRows = 20;
    private const float RowInterval = 0.03f;
    private const float RowFadeSeconds = 0.15f;
    private const float OwnRowSlideSeconds = 0.5f;

    public Button backButton = null!;
    public Node rowContainer = null!;
    public Node ownRowContainer = null!;
    public RankItem myItem = null!;
    public Button renameButton = null!;
    public Button enterNameButton = null!;
    public TextInput nameInput = null!;

    private Node spinner = null!;
    private Node emptyNotice = null!;

    /// <summary>The player's row among the top ones, if it is there.</summary>
    private RankItem? myTopItem;

    public static void ShowDialog() => DialogUtil.ShowDialogWithContext(nameof(RankingDialog), new RankingDialogtext());

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        HttpRequest.Instance.SendPlayerData();
        HttpRequest.Instance.DownRankListData(OnDownloaded, (message, code) => OnFailed($"{message}  {code}"));
    }

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);

    // The server knows only the name that the player registered with; the one chosen since is stored on the device.
    private static RankInfo InfoOf(RankingSingleModel row, bool isOwn)
    {
        // The first name that is not blank wins. With a blank stored name and "Ann" from the
        // server, the own row shows "Ann"; with both blank it shows the "ranking_you" text.
        // Another player's blank name becomes "".
        string?[] names = isOwn ? [UserData.Instance.PlayerName, row.name, LocalizedText.Text("ranking_you")] : [row.name];
        return new RankInfo(row.ranking, Array.Find(names, name => !string.IsNullOrWhiteSpace(name)) ?? "", row.score);
    }

    private void OnDownloaded(string reply)
    {
        // The reply can arrive after the dialog is gone, when its nodes must not be touched.
        if (IsDestroyed)
            return;

        // Text that does not parse, missing data and a missing list all end here; an empty list
        // passes and shows the notice instead.
        if (WireJson.Read<RankingDataModel>(Reg.PlatformAPI.eud(reply))?.data is not { lists: { } rows } board)
        {
            OnFailed("The reply holds no leaderboard.");
            return;
        }

        spinner.Active = false;
        emptyNotice.Active = rows.Length == 0;
        // Null entries are dropped before the limit, so they use up none of the 20 places.
        Run(ShowRows(rows.OfType<RankingSingleModel>().Take(MaxRows), board.user));
    }

    private void OnFailed(string why)
    {
        spinner.Active = false;
        Reg.PlatformAPI.PrintLog($"DownloadRanklistFail  {why}");
    }

    private IEnumerator<Wait> ShowRows(IEnumerable<RankingSingleModel> rows, RankingSingleModel? own)
    {
        foreach (var row in rows)
        {
            bool isOwn = row.userId == own?.userId;
            var item = RankItem.Create(rowContainer);
            item.Init(InfoOf(row, isOwn));
            item.Node.TweenAlpha(1, RowFadeSeconds).From(0);
            // Kept so that a rename can update this row as well as the one underneath.
            if (isOwn)
                (myTopItem = item).MarkAsOwn();
            // The stagger is shorter than the fade, so about five rows fade at once (0.15 / 0.03),
            // and 20 rows delay the own row by about 0.6 seconds.
            yield return Wait.Seconds(RowInterval);
        }

        if (own is null)
            yield break;

        myItem.Init(InfoOf(own, isOwn: true));
        myItem.MarkAsOwn();
        ownRowContainer.Active = true;
        ownRowContainer.TweenX(0, OwnRowSlideSeconds);
    }

    private void OnRenameClick()
    {
        nameInput.Text = myItem.playerNameText.Text;
        SetRenaming(true);
        nameInput.Focus();
    }

    private void OnEnterNameClick()
    {
        // A blank entry keeps the old name but still ends the editing; " Ann " is stored as "Ann".
        if (nameInput.Text.Trim() is { Length: > 0 } name)
        {
            UserData.Instance.SetPlayerName(name);
            myItem.playerNameText.Text = name;
            myTopItem?.playerNameText.Text = name;
        }

        SetRenaming(false);
    }

    private void SetRenaming(bool isRenaming)
    {
        nameInput.Node.Active = enterNameButton.Node.Active = isRenaming;
        myItem.Node.Active = renameButton.Node.Active = !isRenaming;
    }
}
