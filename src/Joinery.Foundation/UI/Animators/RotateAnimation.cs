namespace Joinery.Foundation;

/// <summary>Turns its object in real time. Started again after a stop, it catches up with where it would have been.</summary>
public class RotateAnimation : Component
{
    /// <summary>Degrees to a second.</summary>
    public float speed = -75;

    private double lastTime;
    private bool isCancled;

    public void StartAnim() => isCancled = false;

    public void StopAnim() => isCancled = true;

    protected virtual void Turn(float degrees) => Node.Rotation = (Node.Rotation + degrees) % 360;

    protected override void OnStart() => lastTime = Time.RealNow;

    protected override void OnFrame()
    {
        if (isCancled)
            return;
        Turn((float)(Time.RealNow - lastTime) * speed);
        lastTime = Time.RealNow;
    }
}
