namespace Joinery.Engine;

/// <summary>
/// A behaviour on a node. Its hooks run in this order: <see cref="OnWake"/> once, when the node first becomes live;
/// <see cref="OnEnable"/>; <see cref="OnStart"/> once, before its first frame; the frame hooks; <see cref="OnDisable"/>;
/// <see cref="OnDestroy"/>, if it ever woke. An exception in a hook is reported and the game goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool isRetired;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                RefreshRunning();
        }
    }

    /// <summary>Enabled on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsDestroyed => isRetired || Node is { IsDestroyed: true };

    internal bool HasStarted { get; set; }

    /// <summary>Which of the schedule's lists hold this component now.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>Routines remember the value they began under and end when it has moved on.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Starts a routine, which runs up to its first wait before this returns. It ends with its owner, or when the owner's
    /// node stops being live; on a node that is not live it never starts.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => App.Current.Routines.Start(this, steps);

    /// <summary>Runs a task after a wait, never in this call; a routine like any other.</summary>
    public Routine After(Wait wait, Action? task)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            task?.Invoke();
        }
    }

    public Routine After(float seconds, Action? task) => After(Wait.Seconds(seconds), task);

    /// <summary>Runs a task after a delay and then at every interval of game time, without drift.</summary>
    public Routine Repeat(float delay, float interval, Action task)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            for (double due = Time.Now + delay; ; due += interval)
            {
                yield return Wait.Seconds((float)(due - Time.Now));
                task();
            }
        }
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its node for good. To destroy the whole object, use <see cref="Node.Destroy"/>.</summary>
    public void RemoveFromNode()
    {
        Retire();
        Node.ComponentList.Remove(this);
        Node.Invalidate();
    }

    protected internal virtual void OnWake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>After every frame hook, routine and tween, just before drawing.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The app went to the background or came back. A quit is preceded by a pause.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    internal void AttachTo(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on \"{Node}\".");
        Node = node;
    }

    internal void WakeIfLive()
    {
        if (IsAwake || isRetired || !Node.IsLive)
            return;
        IsAwake = true;
        Call(static self => self.OnWake());
    }

    internal void RefreshRunning()
    {
        if (IsRunning == (enabled && IsAwake && Node.IsLive && !isRetired))
            return;
        IsRunning = !IsRunning;
        App.Current.NeedsRedraw |= this is Graphic;
        if (IsRunning)
        {
            App.Current.Components.Enlist(this);
            Call(static self => self.OnEnable());
        }
        else
        {
            Call(static self => self.OnDisable());
        }
    }

    internal void Retire()
    {
        if (isRetired)
            return;
        isRetired = true;
        StopRoutines();
        RefreshRunning();
        if (IsAwake)
            Call(static self => self.OnDestroy());
    }

    internal void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            App.Current.Report(error);
        }
    }
}
