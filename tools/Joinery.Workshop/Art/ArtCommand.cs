/*
 * Defines the command line for rendering sprites and turns the outcome into an exit code. Run
 * walks the folders in turn, prints how many pictures each one gave and, when asked, lays out
 * contact sheets from the files just rendered. Folders finished before a failure keep their new
 * results.
 */
using System.CommandLine;
using System.Xml;

namespace Joinery.Workshop;

/// <summary><c>art</c>: renders the SVG sheets of art/Sprites into assets/Sprites.</summary>
public static class ArtCommand
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Render just these folders.",
            AllowMultipleArgumentsPerToken = true,
        };
        var sheets = new Option<DirectoryInfo>("--sheets") { Description = "Also write contact sheets into this folder." };
        var command = new Command("art", "Renders the pictures from their SVG sources.") { only, sheets };
        command.SetAction(result => Run(result.GetValue(only) ?? [], result.GetValue(sheets)));
        return command;
    }

    private static int Run(string[] only, DirectoryInfo? sheets)
    {
        try
        {
            var folders = only.Length > 0 ? only.Select(name => new SpriteFolder(name)) : SpriteFolder.All();
            foreach (var folder in folders)
            {
                Console.WriteLine($"{folder.Name}: {folder.Render()} pictures");
                if (sheets != null)
                    folder.WriteContactSheets(sheets.FullName);
            }

            return 0;
        }
        catch (Exception error) when (error.GetBaseException() is InvalidDataException or XmlException or IOException)
        {
            // Parallel.ForEach inside Render wraps a failure in an AggregateException, so the
            // filter and this message both look at the base exception beneath.
            Console.Error.WriteLine(error.GetBaseException().Message);
            return 1;
        }
    }
}
