namespace Joinery.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, is shaped by the calls of <see cref="TweenSettings"/>, and ends
/// without calling back once its target is destroyed. A handle stays safe to use after the end.
/// </summary>
public abstract class Tween
{
    public const int Endless = -1;

    /// <summary>Frame times do not add up exactly; without this a tween could end a frame late.</summary>
    private protected const double Tolerance = 1e-5;

    private double elapsed;
    private int loop;
    private bool hasBegun;
    private bool hasArrived;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        Tweens.Enlist(this);
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by. A node or component also bounds its life.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>A factor on the passing of time, for this tween alone.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !IsOver && !IsOrphaned && Parent?.IsOver != true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    internal Sequence? Parent { get; set; }
    internal bool IsEnlisted { get; set; }
    internal bool IsOver { get; private set; }
    internal bool UsesRealTime { get; set; }
    internal float StartDelay { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Easing { get; set; }
    internal float Overshoot { get; set; } = Engine.Easing.DefaultOvershoot;
    internal Func<float, float>? Curve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Looped { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>Seconds from its making to its end.</summary>
    internal double Length => LoopCount < 0 ? double.PositiveInfinity : StartDelay + (double)Duration * LoopCount;

    internal virtual bool IsOrphaned => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops where it is, without calling back.</summary>
    public void Kill() => IsOver = true;

    /// <summary>Jumps to the end, with every callback on the way. An endless tween ends with its current loop.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        if (LoopCount < 0)
            LoopCount = loop + 1;
        Seek(Length);
    }

    /// <summary>Plays again from the start values that it took the first time, even after its end.</summary>
    public void Restart()
    {
        Rewind();
        elapsed = 0;
        IsOver = IsPaused = false;
        Tweens.Enlist(this);
    }

    internal void Advance(float seconds) => Seek(elapsed += seconds * TimeScale);

    /// <summary>Goes to <paramref name="time"/> seconds after its making, passing through the end of every loop before that.</summary>
    internal void Seek(double time)
    {
        var played = time - StartDelay;
        if (IsOver || IsOrphaned || (played < -Tolerance && !hasBegun))
            return;

        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
            if (!Notify(Started))
                return;
        }

        var arrives = time >= Length - Tolerance;
        if (arrives && hasArrived)
            return;

        var wanted = arrives ? Math.Max(LoopCount - 1, 0) : Duration > 0 ? (int)(Math.Max(played, 0) / Duration) : loop;
        while (loop < wanted)
        {
            ShowLoopAt(1);
            loop++;
            if (!Notify(Looped))
                return;
            if (LoopType != LoopType.Yoyo)
                ReturnToStart();
        }

        loop = wanted;
        hasArrived = false;
        ShowLoopAt(arrives || Duration == 0 ? 1 : (float)(played / Duration - loop));
        if (!Notify(Updated) || !arrives || !Notify(Looped))
            return;

        // A step of a sequence stays alive, since the sequence may loop.
        hasArrived = true;
        IsOver = Parent == null;
        App.Current.Guard(Completed);
    }

    internal void Rewind()
    {
        loop = 0;
        hasArrived = false;
        if (hasBegun && !IsOrphaned)
            ReturnToStart();
    }

    /// <summary>Runs once, when the delay has passed.</summary>
    private protected virtual void Begin()
    {
    }

    private protected abstract void ReturnToStart();

    /// <param name="progress">Eased: 0 is the start and 1 the end.</param>
    /// <param name="increments">Whole spans to add, for incremental loops.</param>
    private protected abstract void Show(float progress, int increments);

    private void ShowLoopAt(float fraction)
    {
        var t = Math.Clamp(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - fraction : fraction, 0, 1);
        Show(Curve?.Invoke(t) ?? Easing.At(t, Overshoot), LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>False when the tween has been stopped meanwhile, which any callback may do.</summary>
    private bool Notify(Action? callback)
    {
        if (IsActive)
            App.Current.Guard(callback);
        return IsActive;
    }
}
