namespace Joinery.Game;

/// <summary>The main line's goal panel: a title plate and one entry per goal, with a shine that plays as they appear.</summary>
public sealed class MainBranchUI : BranchPlayUI
{
    private const float ShineFadeSeconds = 0.5f;

    public Image titleImg = null!;
    public ImageFrame? goalImageFrame;

    public override void StartUp()
    {
        uiController?.InitGoal(goalContainer);
        if (goalImageFrame?.image is { } shine)
        {
            shine.Node.Active = true;
            EngineUtil.SetAlpha(shine, 1);
            goalImageFrame.Play();
        }

        var boss = uiController?.levelInfo?.IsBoss == true;
        titleImg.Sprite = (boss ? SpritesVars.Instance.bossLevelTitleSprite : SpritesVars.Instance.commonLevelTitleSprite) ?? titleImg.Sprite;
    }

    public override void UpdateGoal() { }

    protected override void OnStart() =>
        goalImageFrame?.AddLoopListener(() => goalImageFrame.image?.TweenAlpha(0, ShineFadeSeconds));
}
