/*
 * Builds the `check` command and runs the lints that reflection finds in this assembly, in order
 * of their names. Each chosen check runs to its end even when an earlier one found faults, and the
 * exit code is 1 if there was any fault or the name is unknown, otherwise 0.
 */
using System.CommandLine;

namespace Joinery.Workshop;

/// <summary>`check [name]`: lints pictures, sounds, texts and levels, and fails on the first kind with a fault.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("name") { Description = "The one check to run.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("check", "Lints everything the game loads.") { name };
        command.SetAction(parsed => Run(parsed.GetValue(name)));
        return command;
    }

    private static int Run(string? name)
    {
        // Interfaces count as abstract, so this also drops ICheck itself.
        var all = typeof(ICheck).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ICheck)))
            .Select(type => (ICheck)Activator.CreateInstance(type)!)
            .OrderBy(check => check.Name, StringComparer.Ordinal)
            .ToList();
        // Without a name all checks are chosen; a given name must match exactly, case included.
        var chosen = all.FindAll(check => name == null || check.Name == name);
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"There is no check \"{name}\". Choose from: {string.Join(", ", all.Select(c => c.Name))}.");
            return 1;
        }

        int faults = 0;
        foreach (var check in chosen)
        {
            // Checks may yield their faults lazily, so the list makes the work happen once for
            // both the count and the printing.
            var found = check.Run().ToList();
            Console.WriteLine(found.Count == 0 ? $"{check.Name}: sound" : $"{check.Name}: {found.Count} fault(s)");
            foreach (var fault in found)
                Console.WriteLine($"  {fault}");
            faults += found.Count;
        }

        return faults == 0 ? 0 : 1;
    }
}
