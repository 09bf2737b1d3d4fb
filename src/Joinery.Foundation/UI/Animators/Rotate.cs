namespace Joinery.Foundation;

/// <summary>Turns its object a little in every frame.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees to a frame.</summary>
    public float speed = 0.5f;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + speed) % 360;
}
