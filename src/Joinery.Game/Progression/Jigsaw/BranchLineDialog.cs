namespace Joinery.Game;

public sealed class BranchLineDialogContext : DialogContext;

/// <summary>The side line's dialog, which holds the jigsaw panel. It builds the next jigsaw level's masks while it shows.</summary>
public sealed partial class BranchLineDialog : Dialog
{
    private const float PreCacheDelay = 0.5f;

    public JigsawBranchEntry jigsawEntry = null!;

    public static void ShowDialog() => DialogUtil.ShowDialog(nameof(BranchLineDialog));

    public override void Show()
    {
        base.Show();
        Timer.Schedule(PreCacheDelay, () =>
            JIgsawBlockMaskImagePool.Instance.PreCacheMaskImage(BranchType.Puzzle, JigsawDataManager.Instance.EntryLevel), this);
    }

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);
}

/// <summary>The jigsaw panel of the side line's dialog: the level to play, or what unlocks the line; its list and help.</summary>
public sealed class JigsawBranchEntry : Component
{
    public Label level = null!;
    public Label lockContainer = null!;
    public GameButton enterBtn = null!;
    public GameButton listBtn = null!;
    public GameButton helpBtn = null!;

    private static bool IsLocked => UserData.Instance.CurMaxLevel < JigsawDataManager.UNLOCK_LEVEL;

    private static string LockText => LocalizedText.Format("tangram_lock_text", JigsawDataManager.UNLOCK_LEVEL - 1);

    protected override void OnEnable()
    {
        level.Text = $"{LocalizedText.Text("level").ToUpperInvariant()} {JigsawDataManager.Instance.EntryLevel}";
        lockContainer.Text = LockText;
        lockContainer.Node.Active = IsLocked;
        enterBtn.Node.Active = !IsLocked;
        enterBtn.Interactable = true;
        enterBtn.Clicked += OnEnter;
        listBtn.Clicked += OnLevelList;
        helpBtn.Clicked += OnHelp;
    }

    protected override void OnDisable()
    {
        enterBtn.Clicked -= OnEnter;
        listBtn.Clicked -= OnLevelList;
        helpBtn.Clicked -= OnHelp;
    }

    private void OnEnter()
    {
        // Tapped as the home page has only just come, the dialog stays for the next tap.
        if (!JigsawDataManager.Instance.GoGame(JigsawDataManager.Instance.EntryLevel))
            return;
        enterBtn.Interactable = false;
        Dialog.CloseDialog(nameof(BranchLineDialog));
        FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_entry");
    }

    private void OnLevelList()
    {
        Sounds.Click(1);
        if (IsLocked)
        {
            TipController.Instance.ShowTip(LockText);
            return;
        }

        BranchLevelDialog.ShowDialog();
        FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_levellist");
    }

    private void OnHelp()
    {
        Sounds.Click(1);
        PuzzleHelpDialog.ShowDialog(null);
        FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_help");
    }
}

/// <summary>The home page's button into the side line.</summary>
public sealed class BranchLineModelEntry : Component
{
    public AnimatedButton button = null!;

    /// <summary>Opens the side line's dialog: on the home page, through the page, which also reports the tap.</summary>
    public Action open = BranchLineDialog.ShowDialog;

    public static BranchLineModelEntry Build(Node parent)
    {
        var root = parent.Child("BranchLineModelEntry").Sized(128, 138);
        var button = root.AddBlankButton(Hue.Purple, 128, 138);
        button.Face.AddPicture("Rewards/jigsaw", 112).At(0, 4);
        root.AddText("jigsaw_title", Theme.OnWood with { Size = 34 }, 220, 46).At(0, -94);
        return root.Add(new BranchLineModelEntry { button = button });
    }

    protected override void OnEnable() => button.Clicked += OnClick;

    protected override void OnDisable()
    {
        button.Clicked -= OnClick;
        StopRoutines();
    }

    private void OnClick()
    {
        open();
        Sounds.Click();
        Reg.PlatformAPI.ReportRealTimeEvent("branchline", "entry_clk", "");
        KVStorage.SetBool("jigsaw_clicked", true);
        KVStorage.Flush();
    }
}
