/*
 * Builds the language dialog: a frame sized to the number of configured languages, holding a
 * scroll list whose rows are made from a template by BuildRow. Each row's button passes its click
 * to the row's own LanguageCell.
 */
namespace Joinery.Game;

/// <summary>The look of the <see cref="LanguageDialog"/>: a plank for each language, a green one for the current.</summary>
internal static class LanguageDialogLayout
{
    private const float RowWidth = 640;
    private const float RowHeight = 112;
    private const float Spacing = 12;

    [Template(DialogUtil.Folder + nameof(LanguageDialog))]
    private static LanguageDialog Build()
    {
        var dialog = new LanguageDialog();
        // Each row takes its height plus one gap, with one more gap over: 5 languages give 5 * 124
        // + 12 = 632, and the frame is then 832 high.
        float listHeight = LanguageManager.Instance.ConfigLanguage.Count * (RowHeight + Spacing) + Spacing;
        var frame = dialog.AddFrame("language", listHeight + 200, Hue.Blue, width: 820);
        frame.CloseButton.Clicked += dialog.HandleClose;

        var view = frame.Panel.AddScrollList(RowWidth, listHeight, Spacing).At(0, -14);
        dialog.languageList = view.Node.Add(new LanguageList
        {
            scrollRect = view,
            spacing = Spacing,
            cellPrefab = new Template(nameof(LanguageCell), BuildRow),
            cellBgSprites = [Sprite.Get("Ui/plank"), Sprite.Get(Hue.Green.Button)],
        });
        // The list was added after the close button and would otherwise lie over it.
        frame.CloseButton.Node.BringToFront();
        return dialog;
    }

    private static Node BuildRow()
    {
        var row = new Node().Sized(RowWidth, RowHeight);
        var cell = row.Add(new LanguageCell
        {
            bgImage = row.Add(new Image { BorderScale = RowHeight / GameButton.DrawnHeight }),
            text = row.AddLabel(Theme.OnWood with { Size = 52 }, RowWidth - 80, 76).At(0, 7),
        });
        row.Add<AnimatedButton>().Clicked += cell.OnClick;
        return row;
    }
}
