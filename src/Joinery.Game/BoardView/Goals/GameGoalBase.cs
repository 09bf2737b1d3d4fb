namespace Joinery.Game;

/// <summary>One goal counter: an icon and the count still to collect; a tick when done.</summary>
public partial class GameGoalBase : Component
{
    public const string StarEffect = "Prefabs/Effect/star_effect";

    /// <summary>The box that a goal's picture is fitted to.</summary>
    public const float IconSize = 110;

    private const float Pulse = 1.4f, PulseTime = 0.2f, TickPop = 2;
    private const float IconY = 30;

    public Label goalTxt = null!;
    public Image goalImg = null!;
    public Node finishImg = null!;
    public Goal? goal;
    public Sequence? mainTween;

    public virtual void Setup(Goal goal, Sprite? goalSprite)
    {
        this.goal = goal;
        SetGoalText(goal.total);
        if (goalSprite is null)
            return;
        goalImg.Sprite = goalSprite;
        goalImg.UseSpriteSize();
    }

    public virtual void SetGoalText(int goalCount) => goalTxt.Text = goalCount.ToString();

    /// <summary>Shows what is left and pulses; at nothing left the count gives way to a tick that pops in.</summary>
    public virtual void UpdateGoal(int count, int maxCount, int reduceCount)
    {
        goalTxt.Text = count.ToString();
        mainTween?.Complete();
        if (Templates.Find(StarEffect) is { } star)
            star.Instantiate(Node).Add(new AutoDestroyGameObj { delayTime = 1 });
        var scale = Node.Scale;
        mainTween = Tweens.Sequence(Node);
        if (count > 0)
        {
            mainTween.Append(Node.TweenScale(Pulse, PulseTime));
            mainTween.Append(Node.TweenScale(scale, PulseTime));
            return;
        }

        goalTxt.Node.SetScale(0);
        goalTxt.Node.Active = false;
        finishImg.Active = true;
        finishImg.SetScale(0);
        mainTween.Append(finishImg.TweenScale(TickPop, PulseTime));
        mainTween.Append(finishImg.TweenScale(1, PulseTime));
    }

    [Template(ElementCollectDialog.ElementTemplate)]
    private static GameGoalBase Element() => Build(Hue.Maple);

    [Template(ElementCollectDialog.BossElementTemplate)]
    private static GameGoalBase BossElement() => Build(Hue.Purple);

    /// <summary>
    /// An icon with its count clear below it, and the tick that takes the count's place when the goal is done, at the icon's
    /// foot.
    /// </summary>
    private static GameGoalBase Build(Hue hue)
    {
        var node = new Node("Element").Sized(130, 190);
        node.IgnoresPointer = true;
        var counter = node.Add(new GameGoalBase());
        counter.goalImg = node.AddImage("Elements/star").Sized(IconSize, IconSize).At(0, IconY);
        counter.goalTxt = node.AddLabel(Theme.OnWood with { Size = 52 }, 130, 60, "0").At(0, IconY - IconSize / 2 - 36);
        counter.goalTxt.Node.Named("Text");
        counter.finishImg = node.AddPicture("Icons/tick", 64).At(0, IconY - IconSize / 2 - 30).Node.Named("finish");
        counter.finishImg.Active = false;
        if (hue == Hue.Purple)
            node.AddImage("Ui/glow").Sized(170, 170).At(0, IconY).Node.SendToBack();
        return counter;
    }
}
