/*
 * Finds the benchmarks in this assembly by reflection and runs the chosen ones in order of name.
 * Each figure is printed as it comes out of the benchmark's sequence, and the verdicts gather in
 * one flag that becomes the exit code. An unknown name prints the choices and returns 1.
 */
using System.CommandLine;

namespace Joinery.Workshop;

/// <summary>`bench [name]`: runs every benchmark, or one, prints each figure against its target, and fails when one is past its limit.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("name") { Description = "The one benchmark to run.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("bench", "Measures the game against its targets. Run it with -c Release.") { name };
        command.SetAction(parsed => Run(parsed.GetValue(name)));
        return command;
    }

    private static int Run(string? name)
    {
        // Abstract types, interfaces included, are left out because CreateInstance cannot
        // construct them.
        var all = typeof(IBenchmark).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name)
            .ToList();
        var chosen = all.FindAll(benchmark => name == null || benchmark.Name == name);
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"There is no benchmark \"{name}\". Choose from: {string.Join(", ", all.Select(b => b.Name))}.");
            return 1;
        }

        bool passed = true;
        foreach (var benchmark in chosen)
        {
            Console.WriteLine(benchmark.Name);
            foreach (var figure in benchmark.Run())
            {
                Console.WriteLine($"  {figure}");
                // The loop goes on after a failure, so that one run shows the figures of every
                // chosen benchmark.
                passed &= figure.Passes;
            }
        }

        return passed ? 0 : 1;
    }
}
