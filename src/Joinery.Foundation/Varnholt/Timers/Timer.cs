namespace Varnholt;

/// <summary>
/// Runs a task later, once, and never inside the call. A task is a routine of its owner: it is dropped when the owner is
/// destroyed or deactivated, or stops its routines.
/// </summary>
public static class Timer
{
    /// <summary>After <paramref name="delay"/> seconds of game time.</summary>
    public static Routine Schedule(float delay, Action? task, Component behaviour) => behaviour.After(delay, task);

    /// <inheritdoc cref="Schedule(float, Action, Component)"/>
    public static Routine Schedule(Component behaviour, float delay, Action? task) => Schedule(delay, task, behaviour);

    public static Routine ScheduleRealtime(float delay, Action? task, Component behaviour) =>
        behaviour.After(Wait.RealSeconds(delay), task);

    /// <summary>Once this frame has been drawn.</summary>
    public static Routine ScheduleEndOfFrame(Action? task, Component behaviour) => behaviour.After(Wait.EndOfFrame, task);

    /// <inheritdoc cref="ScheduleEndOfFrame(Action, Component)"/>
    public static Routine ScheduleEndOfFrame(Component behaviour, Action? task) => ScheduleEndOfFrame(task, behaviour);

    /// <summary>Counts up, a step at the end of each frame, until it arrives or is completed by the caller.</summary>
    public static ScoreUpdater ScheduleScoreUpdater(
        int from, int to, Action<int>? onProgress, Action<int>? onComplete, Component behaviour)
    {
        var updater = new ScoreUpdater(from, to, onProgress, onComplete);
        behaviour.Run(DoUpdate(updater));
        return updater;
    }

    private static IEnumerator<Wait> DoUpdate(ScoreUpdater updater)
    {
        while (!updater.IsCompleted)
        {
            yield return Wait.EndOfFrame;
            updater.Update();
        }
    }
}
