namespace Joinery.Game;

/// <summary>The beam that runs the length of a line that linked magnets clear: it flares up, then thins away.</summary>
public sealed class BeamPulse : Component
{
    private const float FlareTime = 0.12f;
    private const float FadeTime = 0.4f;

    protected override void OnEnable()
    {
        if (Node.GetInChildren<Image>() is not { } beam)
            return;
        beam.Node.KillTweens();
        beam.Node.Scale = new Vector2(0.3f, 0.4f);
        beam.Node.Alpha = 1;
        Tweens.Sequence(beam.Node)
            .Append(beam.Node.TweenScale(new Vector2(1, 1.4f), FlareTime).Ease(Ease.OutQuad))
            .Append(beam.Node.TweenScaleY(0.1f, FadeTime).Ease(Ease.InQuad))
            .Join(beam.Node.TweenAlpha(0, FadeTime));
    }
}
