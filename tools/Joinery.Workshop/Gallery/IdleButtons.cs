using System.Reflection;

namespace Joinery.Workshop;

/// <summary>Finds the buttons on screen that nothing listens to: a press on one would do nothing at all.</summary>
public static class IdleButtons
{
    private static readonly FieldInfo Listeners =
        typeof(Button).GetField(nameof(Button.Clicked), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The folders of shots that show screens as a player meets them; the others show parts on a bare stage.</summary>
    private static readonly string[] ScreenFolders = ["ads/", "dialogs/", "game/", "home/", "jigsaw/", "list/", "map/", "online/", "results/", "store/", "tutorial/"];

    public static bool AreChecked(string shotName) => ScreenFolders.Any(folder => shotName.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>The live, interactable buttons under the node without a listener, by their place in the tree.</summary>
    public static IEnumerable<string> Under(Node root) => root.GetAllInChildren<Button>()
        .Where(button => button is { IsRunning: true, Interactable: true } && Listeners.GetValue(button) is null)
        .Select(button => button.Node.ToString());
}
