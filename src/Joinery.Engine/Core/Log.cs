namespace Joinery.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The running app's log.</summary>
public static class Log
{
    /// <summary>Test this before building a debug line on a busy path.</summary>
    public static bool IsDebugOn => App.Current.Setup.LogsDebugLines;

    public static void Debug(string line)
    {
        if (IsDebugOn)
            App.Current.Setup.Log(LogLevel.Debug, line);
    }

    public static void Info(string line) => App.Current.Setup.Log(LogLevel.Info, line);

    public static void Warning(string line) => App.Current.Setup.Log(LogLevel.Warning, line);

    public static void Error(string line) => App.Current.Setup.Log(LogLevel.Error, line);
}
