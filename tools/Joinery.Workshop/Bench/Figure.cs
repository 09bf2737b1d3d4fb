namespace Joinery.Workshop;

/// <summary>One measured value beside the target that it must meet.</summary>
public sealed record Figure(string What, double Value, string Unit, double Target, bool HigherIsBetter)
{
    public bool Passes => HigherIsBetter ? Value >= Target : Value <= Target;

    public static Figure AtLeast(string what, double value, string unit, double target) => new(what, value, unit, target, true);

    public static Figure AtMost(string what, double value, string unit, double target) => new(what, value, unit, target, false);

    public override string ToString()
    {
        string target = $"{(HigherIsBetter ? "at least" : "at most")} {Target:#,0.##}";
        return $"{What,-48} {Value,12:#,0.##} {Unit,-6} {target,-18} {(Passes ? "pass" : "FAIL")}";
    }
}
