namespace Joinery.Game;

/// <summary>The door at the end of the jigsaw bridge, which opens with a puff when the figure arrives.</summary>
public sealed class RestroomDoor : Component
{
    private const float OpenSeconds = 1.5f;

    public Node? openParticle;
    public Animator? doorAnimator;

    /// <summary>Called at the moment of the opening animation where the door stands open.</summary>
    public Action? OnDoorOpened;

    public void OpenTheDoor(Action? onClosed)
    {
        if (doorAnimator is not null)
        {
            doorAnimator.Play("New State");
            if (!doorAnimator.IsRunning)
            {
                doorAnimator.Enabled = true;
                doorAnimator.Play("WcDoor");
            }
        }

        openParticle?.Active = true;
        if (!Node.IsLive)
            return;

        Timer.Schedule(OpenSeconds, () =>
        {
            doorAnimator?.Enabled = false;
            openParticle?.Active = false;
            onClosed?.Invoke();
        }, this);
    }

    /// <summary>Shuts the door that the last game opened, for a new game.</summary>
    public void Shut()
    {
        doorAnimator?.Play(BridgeScenery.DoorShut);
        openParticle?.Active = false;
    }

    /// <summary>The opening animation's event at the open door.</summary>
    public void OnAnimDoorOpened() => OnDoorOpened?.Invoke();

    protected override void OnWake() => doorAnimator?.Enabled = false;
}
