/*
 * Tells the player that all levels of a line are done, and waits for one of its two buttons, as
 * the back key is swallowed. ShowDialog opens it by class name with the line's type in the
 * context, Build lays it out and wires both buttons to Close, and Show fills in the text.
 */
namespace Joinery.Game;

public sealed class AllLevelClearDialogContext : DialogContext
{
    public BranchType type;
}

/// <summary>The notice that every level of a line is done.</summary>
public sealed partial class AllLevelClearDialog : Dialog<AllLevelClearDialogContext>
{
    public const string NoticeShownKey = "jigsaw_end_notice_150";

    public Label desc = null!;
    public GameButton yesBtn = null!;
    public GameButton closeBtn = null!;

    public static void ShowDialog(BranchType type) =>
        DialogUtil.ShowDialogWithContext(nameof(AllLevelClearDialog), new AllLevelClearDialogContext { type = type });

    public override void Show()
    {
        base.Show();
        // Set at each showing and not in Build, which leaves the label empty.
        desc.Text = LocalizedText.Text("alllevels_text");
    }

    /// <summary>The back key is taken, and does nothing.</summary>
    public override bool HandleBackEvent() => true;

    /// <summary>
    /// The path ends in the same nameof that ShowDialog passes, so renaming the class keeps the two
    /// in step.
    /// </summary>
    [Template(DialogUtil.Folder + nameof(AllLevelClearDialog))]
    private static AllLevelClearDialog Build()
    {
        var dialog = new AllLevelClearDialog();
        var frame = dialog.AddFrame("alllevels_title", height: 900, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        frame.Panel.AddShowpiece("Rewards/trophy", 420).At(0, 190);
        dialog.desc = frame.Panel.AddLabel(Theme.Body, 700, 200).At(0, -90);
        dialog.yesBtn = frame.Panel.AddButton("ok", Hue.Green, 420).At(0, -280);
        frame.Panel.AddConfetti(0.3f).Node.At(0, 300);
        dialog.closeBtn.Clicked += dialog.Close;
        dialog.yesBtn.Clicked += () =>
        {
            Sounds.Click(1);
            dialog.Close();
        };
        return dialog;
    }
}
