/*
 * Asks a yes/no question: ShowDialog wraps the text and action in a context, Show displays it and
 * hooks up both buttons, and a yes closes the dialog before running the action, which may be null.
 */
namespace Joinery.Game;

/// <summary>The question of a <see cref="ConfirmDialog"/>, and what a yes does.</summary>
public sealed class ConfirmDialogContext : DialogContext
{
    public string content = "";
    public Action? confirmActon;
}

/// <summary>A yes/no question. Only a yes calls back.</summary>
public sealed partial class ConfirmDialog : Dialog<ConfirmDialogContext>
{
    public Button NoButton = null!;
    public Button yesButton = null!;
    public Label contentText = null!;

    public static void ShowDialog(string desc, Action? confirm) =>
        DialogUtil.ShowDialogWithContext(nameof(ConfirmDialog), new ConfirmDialogContext { content = desc, confirmActon = confirm });

    public override void Show()
    {
        base.Show();
        contentText.Text = dialogContext.content;
        NoButton.Clicked += OnCloseClick;
        yesButton.Clicked += OnYesClick;
    }

    protected override void OnDisable()
    {
        // This clears all listeners of the buttons, including any added elsewhere. Show attaches
        // them again, so it should run once per enabling, or one click would be handled twice.
        NoButton.RemoveListeners();
        yesButton.RemoveListeners();
    }

    private void OnCloseClick() => Close();

    private void OnYesClick()
    {
        Sounds.Click(volume: 1);
        Close();
        dialogContext.confirmActon?.Invoke();
    }
}
