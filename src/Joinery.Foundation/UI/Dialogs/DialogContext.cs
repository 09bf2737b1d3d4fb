namespace Joinery.Foundation;

/// <summary>What a dialog is told before it shows. Each dialog adds the fields it needs.</summary>
public class DialogContext(string from = "")
{
    /// <summary>Who opened the dialog.</summary>
    public string From { get; set; } = from;
}

/// <summary>A dialog that is given a context before it shows.</summary>
public class Dialog<T> : Dialog where T : DialogContext
{
    public T dialogContext = null!;

    public void SetContext(T context) => dialogContext = context;

    public void ShowWithContext(T context)
    {
        SetContext(context);
        Show();
    }
}
