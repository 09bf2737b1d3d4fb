namespace Joinery.Foundation;

// The stack of open dialogs. A dialog leaves it when it begins to close, or is destroyed, and takes no other with it.
public partial class Dialog
{
    private static readonly AppLocal<List<Dialog>> dialogs = new(() => []);
    private static readonly AppLocal<Action?> dialogCloseCallBack = new();

    /// <summary>Dialogs that have begun to close and still stand on screen, shielding what lies behind.</summary>
    private static readonly AppLocal<List<Dialog>> leaving = new(() => []);

    /// <summary>The open dialogs, the topmost last.</summary>
    public static IReadOnlyList<Dialog> OpenDialogs => Stack;

    private static List<Dialog> Stack
    {
        get
        {
            dialogs.Value.RemoveAll(static dialog => dialog.IsDestroyed);
            return dialogs.Value;
        }
    }

    public static bool HasDialogShowing() => Stack.Count > 0;

    /// <summary>Whether the name of any open dialog contains the text.</summary>
    public static bool CheckDialogShowing(string dialogName) => Stack.Exists(dialog => dialog.Node.Name.Contains(dialogName));

    /// <summary>The back key: closes the top dialog unless that claims the key.</summary>
    /// <returns>
    /// False when no dialog is open, so that the key is the scene's. A dialog on its way out still claims it: the page
    /// behind may be about to change, and a key taken by the page now (a pause dialog opened on a game that is being
    /// left for home) would act on a page that is no longer in front.
    /// </returns>
    public static bool TryCloseDialog()
    {
        if (Stack is not [.., var top])
            return IsAnyLeaving;

        if (!top.HandleBackEvent())
        {
            Stack.Remove(top);
            top.Close();
        }
        return true;
    }

    /// <summary>Closes, from the top, every open dialog whose name contains the text.</summary>
    public static void CloseDialog(string dialogName)
    {
        foreach (var dialog in Enumerable.Reverse(Stack).ToArray())
        {
            if (!dialog.IsDestroyed && dialog.Node.Name.Contains(dialogName))
                dialog.Close();
        }
    }

    public static void CloseAllDialogs()
    {
        CloseDialog("");
        ClearAllDialogs();
    }

    /// <summary>Some dialog has begun to close and is still on screen.</summary>
    private static bool IsAnyLeaving
    {
        get
        {
            leaving.Value.RemoveAll(static dialog => dialog.IsDestroyed || !dialog.Node.IsLive);
            return leaving.Value.Count > 0;
        }
    }

    /// <summary>Forgets the open dialogs without closing them.</summary>
    public static void ClearAllDialogs() => Stack.Clear();

    /// <summary>Runs a callback once the last dialog has closed; at once if none is open.</summary>
    public static void AppendCloseCallBack(Action? callback)
    {
        if (HasDialogShowing())
            dialogCloseCallBack.Value += callback;
        else
            callback?.Invoke();
    }

    private static void RunCloseCallBacksIfLast()
    {
        if (HasDialogShowing())
            return;

        var callbacks = dialogCloseCallBack.Value;
        dialogCloseCallBack.Value = null;
        callbacks?.Invoke();
    }
}
