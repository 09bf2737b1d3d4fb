namespace Joinery.Foundation;

/// <summary>Nudges its object to the right and back for ever, as a pointing arrow does.</summary>
public sealed class MoveAnim : Component
{
    private const float Distance = 20;
    private const float Seconds = 0.5f;

    protected override void OnStart() => Node.TweenX(Node.X + Distance, Seconds).Loops(Tween.Endless, LoopType.Yoyo);
}
