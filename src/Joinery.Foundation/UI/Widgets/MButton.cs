namespace Joinery.Foundation;

/// <summary>A plain button with a punch and a pop for its owner to play.</summary>
public class MButton : Button
{
    private const float PunchSize = 0.1f;
    private const int PunchVibrato = 20;
    private const float PopSeconds = 0.15f;

    public float aniDuration = 0.3f;

    private Tween? tweener;

    /// <summary>Does nothing, and does not call back, while the last punch still plays.</summary>
    public void PlayClickAnimation(Action onCompleted)
    {
        if (tweener is { IsPlaying: true })
            return;

        tweener = Node.PunchScale(new Vector2(PunchSize), aniDuration, PunchVibrato, elasticity: 0).Ease(Ease.OutBack).Then(() =>
        {
            Node.Scale = Vector2.One;
            onCompleted();
        });
    }

    public void PlayEnableAnimation(Action onCompleted)
    {
        Node.Scale = Vector2.Zero;
        Node.Active = true;
        Node.TweenScale(1, PopSeconds).Ease(Ease.OutBack).Then(onCompleted);
    }

    /// <summary>The click animation, after which the button is disabled if <paramref name="confirmDis"/> says so.</summary>
    public void PlayDisableAnimation(Action onCompleted, bool confirmDis) => PlayClickAnimation(() =>
    {
        onCompleted();
        Enabled = !confirmDis;
    });
}
