namespace Joinery.Game;

public sealed class SelectLevelDialogContext : DialogContext
{
    public TranslateType translateType = TranslateType.Init;
    public LevelInfo levelInfo;

    public SelectLevelDialogContext(LevelInfo info) => levelInfo = info;

    /// <summary>Loads the main level, with the counts of an unfinished game of it. A level without a file shows no goals.</summary>
    public SelectLevelDialogContext(int level)
    {
        try
        {
            levelInfo = InitLevelHelper.Instance.GetLevelInfo(level, false, BranchType.Main);
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
            levelInfo = new LevelInfo(level, new MainGameLevelData { Id = level });
        }
    }
}

/// <summary>The level start card: the level's number and goals, and Play.</summary>
public sealed partial class SelectLevelDialog : Dialog<SelectLevelDialogContext>
{
    private const float PlayVolume = 1;
    private const float LeaveTime = 0.4f;
    private const int FewGoals = 3;
    private const float FewGoalsScale = 1.3f;

    public Label levelTxt = null!;
    public Node goalContent = null!;
    public Node translateNode = null!;
    public GameButton playBtn = null!;
    public GameButton closeBtn = null!;

    private bool isStarting;

    public int Level => dialogContext.levelInfo.curLevel;

    public static void ShowDialog(SelectLevelDialogContext context) =>
        DialogUtil.ShowDialogWithContext(nameof(SelectLevelDialog), context);

    public override void Show()
    {
        base.Show();
        levelTxt.Text = $"{LanguageManager.Instance.Get("level").ToUpperInvariant()} {Level}";
        goalContent.DestroyChildren();
        var icons = ElementCollectDialog.InitPanel(dialogContext.levelInfo, goalContent);

        // Up to three goals would leave the card's well mostly bare at the size of the top bar's icons.
        goalContent.SetScale(icons.Count <= FewGoals ? FewGoalsScale : 1);
    }

    /// <summary>Starts the level: the game page opens, and the goals on this card fly into its top bar.</summary>
    public void OnPlayerClick()
    {
        // Just after a page change the game page could not come to the front: the start would run whatever game waits
        // behind the page in view, unseen. The card stays for the next tap.
        if (isStarting || LoadSceneUtil.IsTooSoon)
            return;
        isStarting = true;
        Sounds.Click(PlayVolume);
        LevelStart.ChooseMainLevel(Level);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, Level);
        LevelStart.GoToGame(TranslateType.Init);
        LevelStart.StartUp(goalContent);
        translateNode.TweenAlpha(0, LeaveTime).Then(() => Close(false));
    }

    /// <summary>A card shown before a retry or a forced start plays the level when closed.</summary>
    public void OnCloseClick()
    {
        if (StartsWhenClosed)
        {
            OnPlayerClick();
            return;
        }

        Sounds.Click(PlayVolume);
        Close();
    }

    /// <summary>
    /// Before a retry or a forced start the game page behind the card waits for this level, and has nothing else to
    /// offer: the back key starts it too, as the close button does, rather than leave an empty board.
    /// </summary>
    public override bool HandleBackEvent()
    {
        if (!StartsWhenClosed)
            return false;

        OnPlayerClick();
        return true;
    }

    private bool StartsWhenClosed => dialogContext.translateType != TranslateType.Init;
}
