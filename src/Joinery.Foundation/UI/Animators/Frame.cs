namespace Joinery.Foundation;

/// <summary>Makes a picture hop, tilt and fall off the screen, where it is destroyed.</summary>
public sealed class Frame : Component
{
    private const float Seconds = 1.5f;
    private const float MostTilt = 50;
    private const float JumpHeight = 1200;
    private const float Floor = -1500;

    protected override void OnEnable()
    {
        Node.TweenRotation(Rng.Cosmetic.Range(-MostTilt, MostTilt), Seconds);
        Node.TweenJump(new Vector2(Node.X, Floor), JumpHeight, Seconds).Ease(Ease.Linear)
            .OnUpdate(() => Node.Position = Vector2.Round(Node.Position))
            .Then(Node.Destroy);
    }
}
