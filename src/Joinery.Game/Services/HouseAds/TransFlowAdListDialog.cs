/*
 * Opens a full-screen page and fills it with a row for each offer whose reward is still open. Show
 * starts Load, which runs over several frames: it asks the manager for the offers, builds the
 * rows, then removes the spinner. Build is the template that sets up the page beforehand, and its
 * name must match the one ShowDialog asks for.
 */
namespace Joinery.Game;

/// <summary>Lists the maker's other applications, each worth coins once it is installed.</summary>
public sealed class TransFlowAdListDialog : FullPageDialog<DialogContext>
{
    public Stall stall = null!;
    public Node loadingImage = null!;
    public Node noContent = null!;

    public static void ShowDialog() => DialogUtil.ShowDialogWithContext(nameof(TransFlowAdListDialog), new DialogContext());

    public override void Show()
    {
        base.Show();
        Run(Load());
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.NextFrame;
        var offers = TransferFlowAdManager.GetTrfRewardedAdContent();
        // The manager returns null, not an empty list, when nothing is left to offer, so null
        // alone decides whether the card appears.
        noContent.Active = offers is null;
        List<TransFlowAdItem> rows = [];
        foreach (var offer in offers ?? [])
        {
            var row = TransFlowAdItem.Create(stall.List.Content);
            // Each pass has its own row variable, so the coins start from the row that was
            // claimed.
            row.SetContent(offer, () => Pay(row.Node));
            rows.Add(row);
        }
        // Waits for the loop to end because it needs the buttons of all rows together.
        stall.List.Content.ShareCaptionSize(rows.SelectMany(row => new[] { row.installButton, row.rewardButton }).OfType<GameButton>());

        yield return Wait.NextFrame;
        loadingImage.Active = false;
    }

    /// <summary>
    /// Uses the same constant that the row prints, so the amount shown and the amount collected
    /// agree.
    /// </summary>
    private void Pay(Node row) =>
        CollectCoinsAnim.Instance.Collect(TransFlowAdItem.coinCount, row, stall.Wallet.Coin, stall.Wallet.Amount);

    [Template(DialogUtil.Folder + nameof(TransFlowAdListDialog))]
    private static TransFlowAdListDialog Build()
    {
        var dialog = new TransFlowAdListDialog();
        var stall = dialog.stall = dialog.AddStall("offers_title");
        stall.CloseButton.Clicked += dialog.Close;
        stall.List.Content.AddText("offers_line", Theme.OnWood, StallKit.RowWidth, 80);
        dialog.loadingImage = stall.Page.AddSpinner(150, Theme.Gold).Node;
        dialog.noContent = stall.Page.AddCard(820, 520).Hidden();
        dialog.noContent.AddImage("Rewards/box_closed").At(0, 100);
        dialog.noContent.AddText("offers_none", Theme.Body, 700, 150).At(0, -110);
        return dialog;
    }
}
