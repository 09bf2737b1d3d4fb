using System.CommandLine;

namespace Joinery.Workshop;

/// <summary><c>stamp</c>: writes the build record that the settings dialog shows and that testers' reports carry.</summary>
public static class StampCommand
{
    public static Command Create()
    {
        var command = new Command("stamp", "Records the time now as this build's code. Run it before making a release.");
        command.SetAction(_ =>
        {
            using var app = new App(new AppSetup { Files = new MemoryFiles() });
            BuildInfoUtil.CreateAndSaveBuildInfo(Repository.PathOf("assets"));
            Console.WriteLine($"Build {BuildInfo.BuildCode}");
        });
        return command;
    }
}
