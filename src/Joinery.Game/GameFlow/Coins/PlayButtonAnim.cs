namespace Joinery.Game;

/// <summary>Makes a button ask to be pressed: every few seconds it wobbles, a shine crosses it and a star glints.</summary>
public sealed class PlayButtonAnim : Component
{
    private const float FirstWait = 2;
    private const float Pause = 3;
    private const float SwellScale = 1.1f;
    private const float SwellTime = 0.3f;
    private const float StarDelay = 0.1f;
    private const float StarTime = 0.2f;
    private const float ShineDelay = 0.2f;
    private const float ShineTime = 0.6f;

    private static readonly (float Scale, float Time)[] Wobble =
    [
        (0.97f, 0.2f), (1.02f, 0.135f), (0.987f, 0.09f), (1.009f, 0.06f),
        (0.994f, 0.04f), (1.004f, 0.027f), (0.998f, 0.018f), (1, 0.012f),
    ];

    public Node playButton = null!;
    public Node flashShadow = null!;
    public Node flashStar = null!;

    /// <summary>
    /// Gives a placed button the shine and the star. The wobble goes on a holder put around the button, because a press scales
    /// the button itself.
    /// </summary>
    public static PlayButtonAnim AddTo(GameButton button)
    {
        var (node, size) = (button.Node, button.Node.Size);
        var holder = node.Parent!.Child("Pulse").Anchored(node.AnchorMin, node.Pivot).Sized(size.X, size.Y);
        holder.AnchoredPosition = node.AnchoredPosition;
        holder.SiblingIndex = node.SiblingIndex;
        node.Anchored(Anchor.Centre, Anchor.Centre).At(0, 0).SetParent(holder);

        var window = button.Face.AddRoundedWindow(size.X - 12, size.Y * 0.8f, 1.25f * size.Y / GameButton.DrawnHeight);
        window.Alpha = 0;
        return holder.Add(new PlayButtonAnim
        {
            playButton = holder,
            flashShadow = window.Node.AddImage("Ui/shine").Sized(size.Y, size.Y).At(-(size.X + size.Y) / 2, 0).Node,
            flashStar = button.Face.AddPicture("Ui/sparkle", 100).At(size.X / 2 - 34, size.Y * 0.3f).Scaled(0).Node,
        });
    }

    /// <summary>The first wait is a tween too: a routine would be lost if the page were left within it.</summary>
    protected override void OnStart() => Tweens.Sequence(this).AppendInterval(FirstWait).Then(Pulse);

    private void Pulse()
    {
        var pulse = Tweens.Sequence(this).Append(playButton.TweenScale(SwellScale, SwellTime).Ease(Ease.OutBack));
        foreach (var (scale, time) in Wobble)
            pulse.Append(playButton.TweenScale(scale, time));

        pulse.Insert(StarDelay, flashStar.TweenScale(1, StarTime).Ease(Ease.OutSine))
            .Insert(StarDelay, flashStar.TweenRotation(55, StarTime))
            .Insert(StarDelay + StarTime, flashStar.TweenScale(0, StarTime).Ease(Ease.InSine))
            .Insert(StarDelay + StarTime, flashStar.TweenRotation(80, StarTime))
            .Insert(ShineDelay, flashShadow.TweenX(-flashShadow.X, ShineTime))
            .AppendInterval(Pause)
            .Loops(Tween.Endless);
    }
}
