/*
 * Passes trace lines to the platform's log while debug is on: a plain string directly, an
 * interpolated one through Line, whose constructor decides whether its parts are appended at all.
 */
using System.Runtime.CompilerServices;

namespace Zentrik.Core;

/// <summary>The rules' trace of every placement and hit. With debug lines off, no text is even built.</summary>
internal static class RulesLog
{
    public static void Write(string line)
    {
        if (Log.IsDebugOn)
            Reg.PlatformAPI.PrintLog(line);
    }

    public static void Write(ref Line line)
    {
        if (line.IsWanted)
            Reg.PlatformAPI.PrintLog(line.Finish());
    }

    [InterpolatedStringHandler]
    internal ref struct Line
    {
        private DefaultInterpolatedStringHandler text;

        public Line(int literalLength, int formattedCount, out bool isWanted)
        {
            // When this is false the caller skips the appends and does not evaluate the values in
            // the braces, so those must have no side effects that the rules need.
            IsWanted = isWanted = Log.IsDebugOn;
            if (isWanted)
                text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
        }

        public bool IsWanted { get; }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        public string Finish() => text.ToStringAndClear();
    }
}
