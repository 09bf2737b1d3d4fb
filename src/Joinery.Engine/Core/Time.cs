namespace Joinery.Engine;

/// <summary>Game time, which can be scaled or stopped, and real time, which cannot. All in seconds.</summary>
public static class Time
{
    /// <summary>After a stall the game moves on by this much at most, so that no animation is skipped whole.</summary>
    private const double LongestStep = 0.1;

    private static readonly AppLocal<State> state = new(() => new State());

    /// <summary>The device's clock and time zone.</summary>
    public static TimeProvider Clock => App.Current.Setup.Clock;

    public static float Scale
    {
        get => state.Value.Scale;
        set => state.Value.Scale = Math.Max(0, value);
    }

    /// <summary>Game time since the previous frame.</summary>
    public static float Delta => state.Value.Delta;

    /// <summary>Real time since the previous frame.</summary>
    public static float RealDelta => state.Value.RealDelta;

    /// <summary>Game time since the app started.</summary>
    public static double Now => state.Value.Now;

    /// <summary>Real time since the app started, as of this frame.</summary>
    public static double RealNow => state.Value.RealNow;

    public static long Frame => state.Value.Frame;

    internal static void Advance(double realSeconds)
    {
        var time = state.Value;
        double step = Math.Min(realSeconds, LongestStep);
        time.Frame++;
        time.RealDelta = (float)step;
        time.RealNow += realSeconds;
        time.Delta = (float)(step * time.Scale);
        time.Now += step * time.Scale;
    }

    private sealed class State
    {
        public float Scale = 1;
        public float Delta;
        public float RealDelta;
        public double Now;
        public double RealNow;
        public long Frame;
    }
}
