/*
 * Keeps started routines in order of starting and resumes them in two passes, Advance and
 * EndFrame, of which only the second removes finished ones.
 */
namespace Joinery.Engine;

/// <summary>Resumes an app's routines, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner.Node.IsLive || owner.IsDestroyed)
        {
            Log.Debug($"A routine of {owner.GetType().Name} was not started: \"{owner.Node}\" is not live.");
            return new Routine(owner, null);
        }

        // Listed before its first step, so that routines started by that step come after it.
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Step(force: true);
        return routine;
    }

    public void Advance() => ResumeAll(atEndOfFrame: false);

    public void EndFrame()
    {
        ResumeAll(atEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void ResumeAll(bool atEndOfFrame)
    {
        // The count is fixed beforehand, so routines started during a pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(atEndOfFrame);
    }
}
