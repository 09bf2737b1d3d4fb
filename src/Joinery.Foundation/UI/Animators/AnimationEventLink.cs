namespace Joinery.Foundation;

/// <summary>Relays up to three cues of an animation to whoever the layout wired to them.</summary>
public sealed class AnimationEventLink : Component
{
    public GameEvent AdditionalOneEvent { get; } = new();

    public GameEvent AdditionalTwoEvent { get; } = new();

    public GameEvent AdditionalThreeEvent { get; } = new();

    public void AdditionalOne() => AdditionalOneEvent.Invoke();

    public void AdditionalTwo() => AdditionalTwoEvent.Invoke();

    public void AdditionalThree() => AdditionalThreeEvent.Invoke();
}
