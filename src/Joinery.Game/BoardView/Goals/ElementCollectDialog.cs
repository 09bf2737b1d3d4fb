namespace Joinery.Game;

public sealed class ElementCollectDialogContext : DialogContext
{
    public LevelInfo levelInfo = null!;

    /// <summary>The level's goal caption.</summary>
    public string levelCollectTip = "";
    public bool isHard;
    public Action? onClose;
}

/// <summary>The banner of a level's goals that drops in when the level starts, and leaves by itself 1.5 s later.</summary>
public sealed partial class ElementCollectDialog : Dialog<ElementCollectDialogContext>
{
    public const string ElementTemplate = "Prefabs/UI/LevelModel/Element/Element";
    public const string BossElementTemplate = "Prefabs/UI/LevelModel/Element/BossElement";

    private const float ShowTime = 1.5f;
    private const float SoundVolume = 0.6f, SoundInterval = 0.1f;
    private const float DropTime = 0.35f, SettleTime = 0.15f, Overshoot = -100, DimAlpha = 0.7f, DimTime = 0.5f;
    private const float FadeTime = 0.5f, PaintCanScale = 0.7f;

    public Node canvasGroup = null!;
    public Image contentImg = null!;

    /// <summary>The banner of a normal level, and of a boss level.</summary>
    public Sprite?[] imgSprite = [];
    public Node elementGroup = null!;
    public string elementPre = ElementTemplate;

    private bool isClosing;

    /// <summary>Shows the level's goals, then closes itself and runs <paramref name="onClose"/>.</summary>
    public static void ShowDialog(LevelInfo levelInfo, Action? onClose) =>
        DialogUtil.ShowDialogWithContext(nameof(ElementCollectDialog),
            new ElementCollectDialogContext { levelInfo = levelInfo, levelCollectTip = levelInfo.LevelCollectTip, onClose = onClose },
            isHideBanner: false);

    /// <summary>One goal icon per level goal under the parent, in goal order, each with what is left of it.</summary>
    public static List<Node> InitPanel(LevelInfo levelInfo, Node goalContent)
    {
        List<Node> icons = [];
        if (Templates.Find(levelInfo.IsBoss ? BossElementTemplate : ElementTemplate) is not { } template)
            return icons;
        foreach (var goal in levelInfo.LevelGoals)
        {
            var icon = template.Instantiate(goalContent);
            if (IconOf(icon) is { } image)
            {
                image.Sprite = GoalSprite(goal);
                image.UseSpriteSize();
                image.Node.Size *= IconScale(image.Node.Size);
            }

            icon.GetInChildren<Label>()?.Text = (goal.total - goal.currentCount).ToString();
            if (goal.type == BlockType.PaintCan)
                GoalIcons.ShrinkPaintCan(icon, PaintCanScale);
            icons.Add(icon);
        }

        return icons;
    }

    /// <summary>
    /// The picture that shows the goal: the counter's own icon where the template carries one, since a boss icon lays its
    /// glow underneath; else the first picture.
    /// </summary>
    private static Image? IconOf(Node icon) => icon.Get<GameGoalBase>()?.goalImg ?? icon.GetInChildren<Image>();

    /// <summary>The icon of a goal, by its type, its colour or its paint.</summary>
    public static Sprite? GoalSprite(Goal goal) => GoalIcons.FromCatalogs(goal.type, goal.blockColor, goal.paintColor);

    /// <summary>Pictures are drawn for a cell of 118; the icons stand in a smaller box.</summary>
    private static float IconScale(Vector2 size) =>
        size.X > 0 ? Math.Min(1, GameGoalBase.IconSize / Math.Max(size.X, size.Y)) : 1;

    public override void Show()
    {
        base.Show();
        AudioController.Instance.PlayIntervalSound(SoundConstants.Target_Appear, SoundVolume, SoundInterval);
        var boss = dialogContext.levelInfo.IsBoss;
        if (imgSprite.Length > 1)
            contentImg.Sprite = imgSprite[boss ? 1 : 0] ?? contentImg.Sprite;
        elementPre = boss ? BossElementTemplate : ElementTemplate;
        InitPanel(dialogContext.levelInfo, elementGroup);
        Timer.Schedule(ShowTime, OnCloseClick, this);
    }

    protected override void ShowAppearance()
    {
        if (frameImage is not { } frame)
        {
            isAnimationTranslate = false;
            FadeAppearance();
            return;
        }

        float height = Math.Max(Screen.CanvasSize.Y, 1920);
        frame.AnchoredPosition = new Vector2(0, height / 2 + frame.Size.Y);
        var entrance = Tweens.Sequence(frame);
        entrance.Append(frame.TweenAnchoredY(Overshoot, DropTime).Ease(Ease.OutSine));
        entrance.Append(frame.TweenAnchoredY(0, SettleTime).Ease(Ease.InSine));
        if (background != null)
            entrance.Join(background.TweenAlpha(DimAlpha, DimTime));
        entrance.Then(() => isAnimationTranslate = false);
        FadeAppearance();
    }

    protected override void PlayCloseAnim(Action? onComplete)
    {
        var fade = Tweens.Sequence(canvasGroup);
        fade.Append(canvasGroup.TweenAlpha(0, FadeTime).Ease(Ease.OutQuad));
        if (background != null)
            fade.Join(background.TweenAlpha(0, FadeTime).Ease(Ease.OutQuad));
        fade.Then(onComplete);
    }

    /// <summary>The back key leaves the banner where it is.</summary>
    public override bool HandleBackEvent() => true;

    /// <summary>The banner fades away; the level begins at once, while it fades.</summary>
    public void OnCloseClick()
    {
        if (isClosing)
            return;
        isClosing = true;
        Close();
        AudioController.Instance.PlayIntervalSound(SoundConstants.Target_Lose, SoundVolume, SoundInterval);
        dialogContext.onClose?.Invoke();
    }
}

public sealed partial class ElementCollectDialog
{
    private const float BannerWidth = 960, BannerHeight = 330;

    /// <summary>A card across the screen under a ribbon that names the level, with the goals in a row.</summary>
    [Template(DialogUtil.Folder + nameof(ElementCollectDialog))]
    private static ElementCollectDialog Build()
    {
        var dialog = new ElementCollectDialog();
        var frame = dialog.AddBareFrame(BannerWidth, BannerHeight);
        dialog.canvasGroup = frame;
        dialog.contentImg = frame.AddImage("Ui/card").Sized(BannerWidth, BannerHeight);
        dialog.imgSprite = [Sprite.Find("Ui/card"), Sprite.Find("Ui/panel")];
        frame.AddRibbon("level_goals", Hue.Red, BannerWidth * 0.7f).At(0, BannerHeight / 2);
        var row = frame.AddInset(BannerWidth - 120, 190).At(0, -30);
        dialog.elementGroup = row.AddAcross(40);
        return dialog;
    }
}
