namespace Joinery.Engine;

/// <summary>The system's own dialog for choosing a folder.</summary>
public static class FolderPicker
{
    /// <summary>Returns at once. <paramref name="onChosen"/> runs in a later frame, and not at all if the player cancels.</summary>
    public static void Open(string title, Action<string> onChosen)
    {
        var app = App.Current;
        app.Setup.PickFolder?.Invoke(title, folder => app.Post(() => onChosen(folder)));
    }
}
