namespace Joinery.Game;

/// <summary>
/// The level editor's panel on the home page: where the level files are read from, and the jump to a level. It waits
/// hidden until the settings' developer entry shows it, where the app config allows that entry.
/// </summary>
public sealed partial class LevelEditorSetting : Component
{
    public const string PREF_LEVEL_FILE_DIR = "level_files_dir";

    private const string PickerTitle = "Choose level file folder";

    private static readonly AppLocal<LevelEditorSetting?> instance = new();

    public GameButton folderBtn = null!;
    public GameButton jumpBtn = null!;
    public GameButton closeBtn = null!;

    /// <summary>The folder chosen last, or a word that none is.</summary>
    public Label folderText = null!;

    /// <summary>The home page's panel, shown or not; none while no home page is up.</summary>
    public static LevelEditorSetting? Instance => instance.Value;

    /// <summary>Shows the panel with the folder stored now.</summary>
    public void Open()
    {
        Node.Active = true;
        ShowFolder();
    }

    public void Close()
    {
        Sounds.Click();
        Node.Active = false;
    }

    /// <summary>Asks for a folder; the one chosen is kept in the settings. Closing the picker changes nothing.</summary>
    public void ChooseLevelFileDir()
    {
        Sounds.Click();
        FolderPicker.Open(PickerTitle, folder =>
        {
            EnginePrefs.SetString(PREF_LEVEL_FILE_DIR, folder);
            ShowFolder();
        });
    }

    public void JumpLevel()
    {
        Sounds.Click();
        JumpLevelDialog.ShowDialog();
    }

    protected override void OnWake()
    {
        instance.Value = this;
        Node.Active = false;
    }

    protected override void OnEnable()
    {
        folderBtn.Clicked += ChooseLevelFileDir;
        jumpBtn.Clicked += JumpLevel;
        closeBtn.Clicked += Close;
    }

    protected override void OnDisable()
    {
        folderBtn.Clicked -= ChooseLevelFileDir;
        jumpBtn.Clicked -= JumpLevel;
        closeBtn.Clicked -= Close;
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    private void ShowFolder()
    {
        var folder = EnginePrefs.GetString(PREF_LEVEL_FILE_DIR);
        folderText.Text = string.IsNullOrEmpty(folder) ? LocalizedText.Text("level_editor_no_folder") : folder;
        folderText.Color = string.IsNullOrEmpty(folder) ? Theme.FaintInk : Theme.Ink;
    }
}
