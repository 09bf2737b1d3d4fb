namespace Joinery.Engine;

/// <summary>A sequence of steps with waits between them, owned by a component (see <see cref="Component.Run"/>).</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private IEnumerator<Wait>? steps;
    private Wait wait;
    private long waitingSince;

    internal Routine(Component owner, IEnumerator<Wait>? steps) => (this.owner, this.steps, epoch) = (owner, steps, owner.RoutineEpoch);

    public bool IsRunning => steps is not null && epoch == owner.RoutineEpoch;

    public void Stop() => steps = null;

    /// <summary>Takes the next step if its moment has come.</summary>
    internal void Resume(bool atEndOfFrame)
    {
        if (IsRunning && (atEndOfFrame ? wait.IsEndOfFrame : waitingSince < Time.Frame))
            Step(force: atEndOfFrame);
    }

    internal void Step(bool force)
    {
        try
        {
            if (steps is not { } running || !(force || wait.IsOver()))
                return;
            if (running.MoveNext())
                (wait, waitingSince) = (running.Current.BeginNow(), Time.Frame);
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            App.Current.Report(error);
        }
    }
}
