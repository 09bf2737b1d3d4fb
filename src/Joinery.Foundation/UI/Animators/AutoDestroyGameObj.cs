namespace Joinery.Foundation;

/// <summary>Destroys its object some seconds after it starts, even if that is hidden by then.</summary>
public sealed class AutoDestroyGameObj : Component
{
    public float delayTime = 3;

    protected override void OnStart() => Tweens.Sequence(this).AppendInterval(delayTime).Then(Node.Destroy);
}
