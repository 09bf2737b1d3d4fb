namespace Varnholt;

/// <summary>Turns its object in real time about any axis, seen flat: a turn about x or y narrows and then mirrors it.</summary>
public sealed class RotationAnimation3D : RotateAnimation
{
    /// <summary>The share of the speed that each axis gets.</summary>
    public float x, y, z;

    private float turnX;
    private float? restHeight;

    protected override void Turn(float degrees)
    {
        base.Turn(z * degrees);
        Node.TurnY = (Node.TurnY + y * degrees) % 360;
        if (x == 0)
            return;

        turnX = (turnX + x * degrees) % 360;
        restHeight ??= Node.Scale.Y;
        Node.Scale = Node.Scale with { Y = restHeight.Value * MathF.Cos(float.DegreesToRadians(turnX)) };
    }
}
