/*
 * Builds the leaderboard screen: a scroll list with a spinner and an empty notice, and below it a
 * card for the player's own row. Build creates the parts and stores them in fields, leaving the
 * rows to be added to rowContainer later. The own-row card holds two pairs in the same places, row
 * with pencil and text field with tick, of which the second starts hidden.
 */
namespace Joinery.Game;

public sealed partial class RankingDialog
{
    /// <summary>
    /// Narrower than RankItem.Width, to leave room for the button beside it; the name label
    /// stretches with the row and absorbs the difference.
    /// </summary>
    private const float OwnRowWidth = 800;

    [Template(DialogUtil.Folder + nameof(RankingDialog))]
    private static RankingDialog Build()
    {
        var dialog = new RankingDialog();
        var root = dialog.AddBackdrop();
        root.AddWood("Backdrops/wood_dark");
        root.AddShowpiece("Rewards/podium", raysSize: 640).At(0, 770);

        var panel = root.AddPanel(980, 1290).At(0, -55);
        // Rows belong in the scrolled Content, not in the list around it. The extra 20 leaves 10
        // on either side of a row.
        dialog.rowContainer = panel.AddScrollList(RankItem.Width + 20, 1100, spacing: 10).At(0, -30).Content;
        panel.AddRibbon("ranking_title", Hue.Red, 880).Anchored(Anchor.Top).At(0, -22);
        dialog.spinner = panel.AddSpinner(130, Theme.FaintInk).Node;

        dialog.emptyNotice = panel.Child("Empty").Hidden();
        dialog.emptyNotice.AddPicture("Rewards/trophy", 220).At(0, 130);
        dialog.emptyNotice.AddText("ranking_empty", Theme.Body, 680, 200).At(0, -110);

        dialog.backButton = root.AddIconButton("Icons/back", Hue.Maple).Anchored(Anchor.TopLeft).At(104, -110);
        dialog.backButton.Clicked += dialog.Close;
        dialog.AddOwnRow(root);
        return dialog;
    }

    /// <summary>The row waits beyond the right edge. While the player types, a field takes its place.</summary>
    private void AddOwnRow(Node root)
    {
        // The offset is a whole canvas width from the centre, not half, so that the card's left
        // half clears the edge too.
        ownRowContainer = root.AddCard(980, 188).At(Screen.CanvasSize.X, -818).Hidden();
        myItem = RankItem.Create(ownRowContainer).Named("MyItem");
        // On the card, which spans -490 to 490, the row covers -462 to 338 and so ends short of
        // the button centred at 408.
        myItem.Sized(OwnRowWidth, RankItem.Height).At(-62, 4);
        nameInput = ownRowContainer.AddTextField("rename_placeholder", OwnRowWidth, RenameDialog.MaxNameLength).At(-62, 6).Hidden();

        renameButton = ownRowContainer.AddIconButton("Icons/pencil", Hue.Blue).At(408, 4);
        renameButton.Clicked += OnRenameClick;
        // Shares the pencil's position, so only one of the two should be visible at a time.
        var enter = ownRowContainer.AddIconButton("Icons/tick", Hue.Green).At(408, 4).Hidden();
        enter.Clicked += OnEnterNameClick;
        nameInput.Submits(enter);
        enterNameButton = enter;
    }
}
