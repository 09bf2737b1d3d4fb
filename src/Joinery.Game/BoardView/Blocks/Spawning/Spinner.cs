namespace Joinery.Game;

/// <summary>Turns a picture at a steady speed.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90;

    protected override void OnFrame() => Node.Rotation += degreesPerSecond * Time.Delta;
}
