namespace Joinery.Workshop;

/// <summary>
/// One measured value beside the target that it should meet, and the limit past which it fails. A count, a size or a
/// ratio taken side by side in one run fails at its target, since no machine's speed moves it. A time or a rate read
/// off the clock misses its target on a slow or busy machine as well as on slow code, so it fails only when it is
/// <see cref="FarPast"/> times off, which noise never is and a real regression is.
/// </summary>
public sealed record Figure(string What, double Value, string Unit, double Target, bool HigherIsBetter, double Limit)
{
    /// <summary>How many times off its target a time must be to fail.</summary>
    public const double FarPast = 2;

    /// <summary>Whether it met its target.</summary>
    public bool Meets => HigherIsBetter ? Value >= Target : Value <= Target;

    /// <summary>Whether it stays within the limit at which it fails.</summary>
    public bool Passes => HigherIsBetter ? Value >= Limit : Value <= Limit;

    /// <summary>A count, size or side-by-side ratio that the machine's speed does not move: it fails at its target.</summary>
    public static Figure AtLeast(string what, double value, string unit, double target) => new(what, value, unit, target, true, target);

    /// <inheritdoc cref="AtLeast"/>
    public static Figure AtMost(string what, double value, string unit, double target) => new(what, value, unit, target, false, target);

    /// <summary>A time by the clock or the processor: it fails only <see cref="FarPast"/> times over its target.</summary>
    public static Figure TimeAtMost(string what, double value, string unit, double target) =>
        new(what, value, unit, target, false, target * FarPast);

    /// <summary>A rate by the clock: it fails only below its target divided by <see cref="FarPast"/>.</summary>
    public static Figure RateAtLeast(string what, double value, string unit, double target) =>
        new(what, value, unit, target, true, target / FarPast);

    public override string ToString()
    {
        string target = $"{(HigherIsBetter ? "at least" : "at most")} {Target:#,0.##}";
        string limit = Limit == Target ? "" : $"(fails {(HigherIsBetter ? "under" : "past")} {Limit:#,0.##})";
        return $"{What,-48} {Value,12:#,0.##} {Unit,-6} {target,-18} {limit,-18} {(Meets ? "pass" : Passes ? "miss" : "FAIL")}";
    }
}
