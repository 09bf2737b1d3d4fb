/*
 * Collects a name and a passphrase and hands them to the caller, or reports that the player backed
 * out. ShowDialog wraps both callbacks in a context, Build wires the widgets, and Show sets the
 * button's first state. Submit marks the sheet as answered, closes it and passes the texts on;
 * OnDestroy reports a cancel only if that mark is missing.
 */
namespace Joinery.Host;

/// <summary>What a <see cref="SignInSheet"/> answers to. Exactly one of the two is called.</summary>
public sealed class SignInSheetContext(Action<string, string> onSubmit, Action onCancel) : DialogContext
{
    public Action<string, string> OnSubmit => onSubmit;

    public Action OnCancel => onCancel;
}

/// <summary>Asks for the name and the passphrase that together are a player's account.</summary>
public sealed class SignInSheet : Dialog<SignInSheetContext>
{
    /// <summary>
    /// Checked in Validate, while the upper limit is given to the text field itself.
    /// </summary>
    private const int MinPassphraseLength = 8;
    private const int MaxPassphraseLength = 128;
    private const float FieldWidth = 700;

    public TextInput nameInput = null!;
    public TextInput passphraseInput = null!;
    public GameButton submitButton = null!;

    /// <summary>
    /// Tells OnDestroy that the sheet was answered, so that a submit is not followed by a cancel.
    /// </summary>
    private bool isSubmitted;

    /// <param name="onSubmit">Gets the name and the passphrase.</param>
    public static void ShowDialog(Action<string, string> onSubmit, Action onCancel) =>
        DialogUtil.ShowDialogWithContext(nameof(SignInSheet), new SignInSheetContext(onSubmit, onCancel));

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        // No Changed event has come yet, so the button's state has to be worked out once here.
        Validate();
        nameInput.Focus();
    }

    // The cross, the back key and a change of scene all end here.
    protected override void OnDestroy()
    {
        if (!isSubmitted)
            dialogContext.OnCancel();
    }

    [Template(DialogUtil.Folder + nameof(SignInSheet))]
    private static SignInSheet Build()
    {
        var sheet = new SignInSheet();
        var frame = sheet.AddFrame("sign_in_title", height: 1290, Hue.Blue);
        frame.CloseButton.Clicked += sheet.Close;
        frame.Panel.AddShowpiece("Rewards/cloud", raysSize: 330).At(0, 376);
        frame.Panel.AddText("sign_in_prompt", Theme.Body with { Size = 42 }, FieldWidth, 160).At(0, 160);

        sheet.nameInput = frame.Panel.AddTextField("sign_in_name", FieldWidth, RenameDialog.MaxNameLength).At(0, 4);
        sheet.passphraseInput = frame.Panel.AddTextField("sign_in_passphrase", FieldWidth, MaxPassphraseLength).At(0, -126);
        sheet.passphraseInput.Masked = true;
        frame.Panel.AddText("sign_in_advice", Theme.Small, FieldWidth, 130).At(0, -266);
        sheet.submitButton = frame.Panel.AddButton("sign_in", Hue.Green).At(0, -454);

        (sheet.nameInput.Next, sheet.passphraseInput.Next) = (sheet.passphraseInput, sheet.nameInput);
        sheet.nameInput.Changed += _ => sheet.Validate();
        sheet.passphraseInput.Changed += _ => sheet.Validate();
        sheet.nameInput.Submitted += _ => sheet.passphraseInput.Focus();
        sheet.passphraseInput.Submits(sheet.submitButton);
        sheet.submitButton.Clicked += sheet.Submit;
        return sheet;
    }

    /// <summary>
    /// The name counts without its outer spaces, as Submit sends it. The passphrase counts exactly
    /// as typed, because each character changes the derived identity: 7 characters leave the button
    /// off, 8 turn it on.
    /// </summary>
    private void Validate() =>
        submitButton.Interactable = nameInput.Text.Trim().Length > 0 && passphraseInput.Text.Length >= MinPassphraseLength;

    private void Submit()
    {
        if (isSubmitted)
            return;

        // Must come before Close, whose teardown may run OnDestroy and would otherwise report a
        // cancel.
        isSubmitted = true;
        Close();
        dialogContext.OnSubmit(nameInput.Text.Trim(), passphraseInput.Text);
    }
}
