namespace Joinery.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on. No wait but the end of the frame ends in the frame it began.</summary>
public readonly struct Wait
{
    /// <summary>Keeps a wait of a whole number of frames from running one frame long through rounding.</summary>
    private const double Slack = 1e-4;

    private readonly Kind kind;
    private readonly double amount;
    private readonly Func<bool>? condition;

    private Wait(Kind kind, double amount = 0, Func<bool>? condition = null) => (this.kind, this.amount, this.condition) = (kind, amount, condition);

    private enum Kind
    {
        Frame,
        EndOfFrame,
        GameTime,
        RealTime,
        Condition,
    }

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    /// <summary>Game time, which stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    /// <summary>The same wait with its length turned into a deadline.</summary>
    internal Wait BeginNow() => new(kind, amount - Slack + (kind == Kind.RealTime ? Time.RealNow : Time.Now), condition);

    internal bool IsOver() => kind switch
    {
        Kind.GameTime => Time.Now >= amount,
        Kind.RealTime => Time.RealNow >= amount,
        Kind.Condition => condition!(),
        _ => kind == Kind.Frame,
    };
}
