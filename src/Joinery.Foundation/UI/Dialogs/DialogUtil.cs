namespace Joinery.Foundation;

/// <summary>Opens dialogs by name. Every call makes a new one; a name without a template gives null.</summary>
public static class DialogUtil
{
    /// <summary>A dialog's template is registered under this path followed by its name.</summary>
    public const string Folder = "Prefabs/Dialogs/";

    /// <summary>A dialog in the current scene, awake but not yet shown.</summary>
    public static Dialog? CreateDialog(string? dialogName) => Create<Dialog>(dialogName);

    /// <summary>Shows a dialog and hides the banner ad.</summary>
    public static Dialog? ShowDialog(string? dialogName)
    {
        if (CreateDialog(dialogName) is not { } dialog)
            return null;

        dialog.Show();
        Reg.PlatformAPI.HideBanner();
        return dialog;
    }

    /// <summary>Also null when the dialog does not take a context of this type.</summary>
    public static Dialog? ShowDialogWithContext<T>(string? dialogName, T context, bool isHideBanner = true) where T : DialogContext
    {
        if (Create<Dialog<T>>(dialogName) is not { } dialog)
            return null;

        dialog.ShowWithContext(context);
        if (isHideBanner)
            Reg.PlatformAPI.HideBanner();
        return dialog;
    }

    private static T? Create<T>(string? dialogName) where T : Dialog
    {
        if (Templates.Find(Folder + dialogName)?.Create().Get<T>() is not { } dialog)
            return null;

        ScreenHelper.HighlyAdapted(dialog);
        dialog.Node.SetParent(Scenes.Root);
        return dialog;
    }
}
