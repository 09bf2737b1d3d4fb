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

    /// <summary>
    /// The live, interactable buttons under the node without a listener, by their place in the tree. A press reaches every
    /// button on its node, so one that only plays an animation beside a button that acts is not idle.
    /// </summary>
    public static IEnumerable<string> Under(Node root)
    {
        var buttons = root.GetAllInChildren<Button>();
        var acting = buttons.Where(button => button.IsRunning && Listeners.GetValue(button) is not null).Select(button => button.Node).ToHashSet();
        return buttons
            .Where(button => button is { IsRunning: true, Interactable: true } && !acting.Contains(button.Node))
            .Select(button => button.Node.ToString());
    }
}
