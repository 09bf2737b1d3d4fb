namespace Joinery.Game;

public sealed class LevelDialogContext : DialogContext;

/// <summary>The paged level list of the home page without a map: twelve levels to a page, with a strip of page dots.</summary>
public sealed partial class LevelDialog : Dialog<LevelDialogContext>
{
    /// <summary>One for each page, and one blank at either end of the strip.</summary>
    public const int DotCount = LevelList.PageCount + 2;

    public Node DownDot = null!;
    public Scrollview scrollview = null!;
    public LevelList levelList = null!;
    public List<LevelDownDot> downContent = [];
    public Template downDotPre = null!;
    public GameButton backButton = null!;

    /// <summary>In map mode the home page shows the map instead.</summary>
    public static void ShowDialog()
    {
        if (TestHelper.IsMapMode())
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
            return;
        }

        DialogUtil.ShowDialogWithContext(nameof(LevelDialog), new LevelDialogContext());
    }

    public override bool HandleBackEvent()
    {
        GoBack();
        return true;
    }

    public void GoBack()
    {
        Sounds.Click();
        LoadSceneUtil.GoToHome(TranslateType.Back);
        Close();
    }

    protected override void OnWake()
    {
        base.OnWake();
        levelList.capacity = LevelList.Capacity;
        for (var i = 0; i < DotCount; i++)
        {
            var dot = downDotPre.Instantiate<LevelDownDot>(DownDot);
            dot.childDot.Node.Active = false;
            downContent.Add(dot);
        }

        downContent[0].image.Enabled = false;
        downContent[^1].image.Enabled = false;
        downContent[1].childDot.Node.Active = true;
        scrollview.downContent = downContent;
        scrollview.Setup();
    }

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);
}
