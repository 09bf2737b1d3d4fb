using System.Diagnostics;
using System.Reflection;

namespace Joinery.Workshop;

/// <summary>Starts this command line again in another process, whether it runs as its own program or through dotnet.</summary>
public static class WorkshopProcess
{
    /// <summary>What starts the workshop with these arguments, after any that <paramref name="before"/> puts in front.</summary>
    public static ProcessStartInfo Again(IEnumerable<string> arguments, params string[] before)
    {
        string self = Environment.ProcessPath!;
        bool throughDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(before.Length > 0 ? before[0] : self);
        foreach (var argument in before.Skip(1))
            start.ArgumentList.Add(argument);
        if (before.Length > 0)
            start.ArgumentList.Add(self);
        if (throughDotnet)
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }
}
