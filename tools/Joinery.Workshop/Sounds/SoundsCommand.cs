/*
 * Turns sound recipes into .ogg clips by piping each rendered mix through the external oggenc
 * program. Run checks the requested names, then sends the chosen recipes through Make in parallel;
 * Make renders, encodes and returns a report line. Failures surface in Run as exit code 1.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;

namespace Joinery.Workshop;

/// <summary><c>sounds</c>: plays the recipes of art/Sounds into assets/Sounds/Effect. The same recipe gives the same file.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only") { Description = "Make just these clips.", AllowMultipleArgumentsPerToken = true };
        var command = new Command("sounds", "Synthesises the sound effects and the music. Needs oggenc.") { only };
        command.SetAction(result => Run(result.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        SoundRecipe[] recipes = [.. EffectRecipes.All, .. MusicRecipes.All];
        // Names are matched exactly, case included, before anything is rendered, so one unknown
        // name stops the whole run.
        if (only.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no clip named {unknown}.");
            return 1;
        }

        try
        {
            var wanted = recipes.Where(recipe => only.Length == 0 || only.Contains(recipe.Name));
            // AsOrdered keeps the report in recipe order. PLINQ wraps a failure in Make in an
            // AggregateException, hence the catch below; clips already encoded stay on disk.
            foreach (var line in wanted.AsParallel().AsOrdered().Select(Make))
                Console.WriteLine(line);
            return 0;
        }
        catch (AggregateException error) when (error.GetBaseException() is FormatException or IOException or Win32Exception)
        {
            Console.Error.WriteLine(error.GetBaseException().Message);
            return 1;
        }
    }

    private static string Make(SoundRecipe recipe)
    {
        var mix = recipe.Render();
        var folder = Directory.CreateDirectory(Repository.PathOf("assets", "Sounds", "Effect"));
        Encode(mix, Path.Combine(folder.FullName, recipe.Name + ".ogg"));
        // Gain is multiplied in for the report, not before encoding: peak 0.80 with gain 0.50
        // prints 0.40 as played.
        return $"{recipe.Name,-20} peak {mix.Peak:F2}, as played {mix.Peak * recipe.Gain:F2}, loudness {mix.Loudness:F1} dB";
    }

    private static void Encode(Mixdown mix, string path)
    {
        // Raw input has no header, so the rate must be passed. The fixed serial keeps repeated
        // runs identical, as oggenc otherwise picks a random one.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Synth.Rate}", "--quality=5", "--serial=1", "--output", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        mix.WriteTo(encoder.StandardInput.BaseStream);
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
