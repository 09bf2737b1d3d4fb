namespace Joinery.Game;

public sealed class LoadingAdDialogContext : DialogContext
{
    /// <summary>Runs when the bar is full.</summary>
    public Action? CloseCallback;
}

/// <summary>
/// Gives notice of an interstitial with a bar that fills. Only one is open at a time, and the back key cannot close it.
/// </summary>
public sealed class LoadingAdDialog : Dialog<LoadingAdDialogContext>
{
    private const float FillSeconds = 1.6f;

    private static readonly AppLocal<LoadingAdDialog?> open = new();

    public ProgressBar progress = null!;

    /// <summary>One that is already open keeps its own callback.</summary>
    public static LoadingAdDialog? StartLoading(Action? closeCallback)
    {
        if (open.Value is { IsDestroyed: false } shown)
            return shown;
        var context = new LoadingAdDialogContext { CloseCallback = closeCallback };
        return open.Value = DialogUtil.ShowDialogWithContext(nameof(LoadingAdDialog), context) as LoadingAdDialog;
    }

    public static void EndLoading(bool atOnce)
    {
        open.Value?.Close(isCloseAnim: !atOnce);
        open.Value = null;
    }

    public void StartAutoDismiss(float dismissTime, Action? dismissCallback) => After(dismissTime, Close + dismissCallback);

    public override bool HandleBackEvent() => true;

    protected override void OnStart() =>
        Tweens.Value(this, 0, 1, FillSeconds, value => progress.Value = value).Ease(Ease.InCubic).Then(dialogContext.CloseCallback);

    [Template(DialogUtil.Folder + nameof(LoadingAdDialog))]
    private static LoadingAdDialog Build()
    {
        var dialog = new LoadingAdDialog();
        var panel = dialog.AddBareFrame(760, 600).AddPanel(760, 600);
        panel.AddImage("Rewards/video_coins").At(0, 120);
        panel.AddText("ad_break", Theme.Heading, 620, 80).At(0, -50);
        dialog.progress = panel.AddProgressBar(580).At(0, -150);
        return dialog;
    }
}
