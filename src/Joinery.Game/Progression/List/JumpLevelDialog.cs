/*
 * Starts a main level from a typed number. Jump checks the text, stores the number under the test
 * keys and as main-line progress, and only then lets LevelStart choose the level and open the
 * game, so the stored values are in place before the scene changes. The click handlers are
 * attached while the dialog is enabled and removed when it is disabled, so reopening it does not
 * make one click jump twice.
 */
using System.Globalization;

namespace Joinery.Game;

/// <summary>A developer's tool: plays any level at once, making it the current and the highest.</summary>
public sealed partial class JumpLevelDialog : Dialog
{
    public TextInput nameInputField = null!;
    public GameButton JumpLevelBtn = null!;
    public GameButton closeBtn = null!;

    public static void ShowDialog() => DialogUtil.ShowDialog(nameof(JumpLevelDialog));

    /// <summary>A whole number from 1 up plays that level (past the last, the last); anything else changes nothing.</summary>
    public void Jump()
    {
        // Empty text and numbers too large for an int fail to parse, so they return before
        // anything is stored.
        if (!int.TryParse(nameInputField.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
            return;
        KVStorage.SetInt("Test_CurrentLevel", level);
        KVStorage.SetBool("Test_IsTestMode", true);
        KVStorage.Flush();
        Reg.isEditorTest = true;
        EnginePrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        // Overwrites the highest level even when it was greater: a jump to 5 turns 40 into 5.
        EnginePrefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, level);
        EnginePrefs.Save();
        LevelStart.ChooseMainLevel(level);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, level);
        LevelStart.GoToGame(TranslateType.ForceEnter);
        Close();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JumpLevelBtn.Clicked += Jump;
        closeBtn.Clicked += Close;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        JumpLevelBtn.Clicked -= Jump;
        closeBtn.Clicked -= Close;
    }

    [Template(DialogUtil.Folder + nameof(JumpLevelDialog))]
    private static JumpLevelDialog Build()
    {
        var dialog = new JumpLevelDialog();
        var frame = dialog.AddFrame("jump_level_title", height: 640);
        dialog.closeBtn = frame.CloseButton;
        dialog.nameInputField = frame.Panel.AddTextField("jump_level_placeholder", 600, 5).At(0, 40);
        dialog.nameInputField.Submits(dialog.JumpLevelBtn = frame.Panel.AddButton("jump_level_go", Hue.Green, 420).At(0, -150));
        return dialog;
    }
}
