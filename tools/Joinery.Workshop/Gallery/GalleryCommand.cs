using System.Collections.Concurrent;
using System.CommandLine;

namespace Joinery.Workshop;

/// <summary><c>gallery</c>: writes contact sheets of all pictures, and a picture of every screen, dialog and effect.</summary>
public static class GalleryCommand
{
    private const string SheetFolder = "sheets";

    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write into.", Required = true };
        var only = new Option<string>("--only") { Description = "Just the pictures whose name contains this." };
        var language = new Option<string>("--lang") { Description = "The game's language.", DefaultValueFactory = _ => "en" };
        var command = new Command("gallery", "Writes pictures of everything that a player can see.") { output, only, language };
        command.SetAction(result =>
            Run(result.GetRequiredValue(output).FullName, result.GetValue(only) ?? "", result.GetRequiredValue(language)));
        return command;
    }

    private static int Run(string folder, string only, string language)
    {
        var shrunk = new ConcurrentBag<(float Share, string Where)>();
        var sheets = SpriteFolder.All().Select(sprites =>
            new Job($"{SheetFolder}/{sprites.Name}", () => sprites.WriteContactSheets(Path.Combine(folder, SheetFolder))));
        var shots = AllShots().Select(shot => new Job(shot.Name, () => Take(shot, language, folder, shrunk)));
        var jobs = shots.Concat(sheets).Where(job => job.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();

        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            try
            {
                job.Write();
            }
            catch (Exception error)
            {
                failures.Add($"{job.Name}: {(error is TextFaultException ? error.Message : error)}");
            }
        });

        foreach (var failure in failures.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(failure);
        foreach (var (share, where) in shrunk.OrderBy(text => text.Share).ThenBy(text => text.Where, StringComparer.Ordinal))
            Console.WriteLine($"Shrunk to {share:P0}: {where}");
        Console.WriteLine($"Wrote {jobs.Count - failures.Count} of {jobs.Count} to {folder}");
        return jobs.Count > 0 && failures.IsEmpty ? 0 : 1;
    }

    internal static IEnumerable<Shot> AllShots() =>
        typeof(IGallery).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IGallery)) && !type.IsAbstract)
            .SelectMany(type => ((IGallery)Activator.CreateInstance(type)!).Shots());

    private static void Take(Shot shot, string language, string folder, ConcurrentBag<(float, string)> shrunk)
    {
        using var studio = new Studio(shot, language);
        shot.Stage(studio);
        try
        {
            studio.Save(Path.Combine(folder, shot.Name + ".png"));
        }
        finally
        {
            foreach (var (share, text) in studio.Shrunk)
                shrunk.Add((share, $"{text} in {shot.Name}"));
        }
    }

    private sealed record Job(string Name, Action Write);
}
