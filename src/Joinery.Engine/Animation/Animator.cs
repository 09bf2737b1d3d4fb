namespace Joinery.Engine;

/// <summary>
/// Plays one of its clips at a time, in game time, starting with the first. Disabled, it holds its pose; when its node is
/// switched off it goes back to the first clip.
/// </summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    private readonly List<(string Trigger, string? From, AnimationClip To)> transitions = [];
    private readonly List<string> triggers = [];
    private AnimationClip current = clips[0];
    private float time;
    private int nextEvent;
    private bool isHolding;

    /// <summary>Counts changes of state, so that a frame can tell when one of its events caused one.</summary>
    private int entries;

    public string State => current.Name;

    public float Speed { get; set; } = 1;

    public bool IsIn(string state) => current.Name == state;

    /// <summary>Lets a trigger lead to a state, from any state or only from one. A trigger with no such rule names its state.</summary>
    public Animator On(string trigger, string to, string? from = null)
    {
        transitions.Add((trigger, from, Find(to)));
        return this;
    }

    /// <summary>The trigger is used up in the first frame in which it leads somewhere.</summary>
    public void SetTrigger(string trigger)
    {
        if (!transitions.Exists(rule => rule.Trigger == trigger))
            On(trigger, to: trigger);
        if (!triggers.Contains(trigger))
            triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>Starts a state from its beginning, at once.</summary>
    public void Play(string state) => Enter(Find(state));

    protected internal override void OnDisable()
    {
        if (Node.IsLive || IsDestroyed)
            return;
        triggers.Clear();
        Enter(clips[0]);
    }

    protected internal override void OnFrame()
    {
        FollowTrigger();
        if (isHolding)
            return;
        time += Time.Delta * Speed;
        while (ShowAndRaise() && time >= current.Duration)
        {
            var overrun = time - current.Duration;
            if (current.Loops && current.Duration > 0)
            {
                (time, nextEvent) = (overrun, 0);
                continue;
            }

            isHolding = true;
            if (current.Next is { } next)
                Play(next);
            return;
        }
    }

    /// <summary>False when an event changed the state.</summary>
    private bool ShowAndRaise()
    {
        var entry = entries;
        current.Show(Math.Min(time, current.Duration));
        while (entry == entries && nextEvent < current.Events.Count && current.Events[nextEvent].Time <= time)
            App.Current.Guard(current.Events[nextEvent++].Raise);
        return entry == entries;
    }

    private void FollowTrigger()
    {
        foreach (var (trigger, from, to) in transitions)
        {
            if ((from is null || IsIn(from)) && triggers.Remove(trigger))
            {
                Enter(to);
                return;
            }
        }
    }

    private void Enter(AnimationClip clip)
    {
        current.Restore();
        (current, time, nextEvent, isHolding) = (clip, 0, 0, false);
        entries++;
        if (Enabled)
            clip.Show(0);
    }

    private AnimationClip Find(string state)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == state)
                return clip;
        }

        throw new ArgumentException($"The animator has no state \"{state}\".", nameof(state));
    }
}
