namespace Joinery.Foundation;

/// <summary>Slides its object upward, as often and in the manner it is told.</summary>
public sealed class LoopSlideY : Component
{
    private const float Distance = 100;

    public float dur;
    public int loop = Tween.Endless;
    public LoopType loopType;

    protected override void OnStart() => Node.TweenY(Node.Y + Distance, dur).Loops(loop, loopType);
}
