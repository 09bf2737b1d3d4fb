namespace Joinery.Game;

/// <summary>Flaps a butterfly's wings by squeezing them.</summary>
public sealed class WingBeat : Component
{
    private const float Rate = 7;

    protected override void OnFrame() =>
        Node.Scale = Node.Scale with { X = Node.Scale.Y * (0.55f + 0.45f * MathF.Abs(MathF.Cos((float)Time.Now * Rate))) };
}
