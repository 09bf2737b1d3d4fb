/*
 * Passes animation requests to the wrapped animator, which is enabled and disabled together with
 * this component; while no animator is assigned, a request is dropped and currentTrigger stays as
 * it was.
 */
namespace Joinery.Game;

/// <summary>Sets one trigger at a time on an animator, clearing the one set before.</summary>
public sealed class MainAnimator : Component
{
    public Animator? mainAnimator;
    public string? currentTrigger;

    public Animator? Animator => mainAnimator;

    public void ChangeAnimation(string trigger)
    {
        if (mainAnimator is null)
            return;

        if (currentTrigger is not null)
            mainAnimator.ResetTrigger(currentTrigger);
        currentTrigger = trigger;
        mainAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// Asks the animator itself, not currentTrigger, and answers false without one.
    /// </summary>
    public bool IsCurrentAniName(string name) => mainAnimator?.IsIn(name) == true;

    protected override void OnEnable() => mainAnimator?.Enabled = true;

    protected override void OnDisable() => mainAnimator?.Enabled = false;
}
