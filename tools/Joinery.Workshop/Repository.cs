/*
 * Locates the checkout's root once, by climbing from the program's own folder, and joins path
 * steps onto it.
 */
namespace Joinery.Workshop;

/// <summary>The checkout that the workshop was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(params ReadOnlySpan<string> steps) => Path.Combine([Root, .. steps]);

    private static string FindRoot()
    {
        // Starting from the binaries keeps the result independent of the working directory; Parent
        // is null at the drive's root, which ends the climb.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Joinery.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("The workshop runs only inside a checkout of the game.");
    }
}
