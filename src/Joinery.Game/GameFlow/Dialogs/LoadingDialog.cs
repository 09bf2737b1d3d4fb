namespace Joinery.Game;

/// <summary>Whether a <see cref="LoadingDialog"/> shows its text.</summary>
public sealed class LoadingDialogContext : DialogContext
{
    public bool IsFromInts;
}

/// <summary>Blocks the pointer and the back key while something is waited for. All callers share one.</summary>
public sealed partial class LoadingDialog : Dialog<LoadingDialogContext>
{
    private const string TimedTemplate = "LoadingPanel";

    private static readonly AppLocal<LoadingDialog?> shared = new();

    public Label loadingText = null!;

    /// <summary>The shared dialog, while it shows. One that went with its scene, or was closed from outside, does not count.</summary>
    public static LoadingDialog? loadingPanel => shared.Value is { IsDestroyed: false, isClosed: false } shown ? shown : null;

    /// <summary>Shows the shared dialog unless it is up. However often this is called, one <see cref="EndLoading"/> ends it.</summary>
    public static LoadingDialog? StartLoading(bool isFromInts = false) => shared.Value = loadingPanel
        ?? DialogUtil.ShowDialogWithContext(nameof(LoadingDialog), new LoadingDialogContext { IsFromInts = isFromInts })
            as LoadingDialog;

    public static void EndLoading(bool atOnce = false)
    {
        var shown = loadingPanel;
        shared.Value = null;
        if (atOnce)
            shown?.Node.Destroy();
        else
            shown?.Close();
    }

    /// <summary>Shows a loading dialog of its own for a fixed time.</summary>
    public static void ShowDialog(float dismissTime, Action? dismissCallback) =>
        (DialogUtil.ShowDialog(TimedTemplate) as LoadingDialog)?.StartAutoDismiss(dismissTime, dismissCallback);

    public void StartAutoDismiss(float dismissTime, Action? dismissCallback) => After(dismissTime, () =>
    {
        Close();
        dismissCallback?.Invoke();
    });

    public override bool HandleBackEvent() => true;

    public override void Close(Action? onComplete, bool isCloseAnim = true)
    {
        isClosed = true;
        base.Close(onComplete, isCloseAnim);
    }

    protected override void OnStart() => loadingText.Node.Active = dialogContext is { IsFromInts: true };

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);
}
