namespace Joinery.Game;

/// <summary>Swells and shrinks gently, for as long as it is shown.</summary>
public sealed class Pulse : Component
{
    private const float Rate = 6, Depth = 0.06f;

    protected override void OnFrame() => Node.SetScale(1 + Depth * MathF.Sin((float)Time.Now * Rate));
}
