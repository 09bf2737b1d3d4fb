namespace Joinery.Game;

/// <summary>What the cloud holds, and what choosing either side does.</summary>
public sealed class SelectCloudDataDialogContext : DialogContext
{
    public int level;
    public int coins;
    public int refreshNum;
    public int rotateNum;
    public Action? cloudCallback;
    public Action? localCallback;
}

/// <summary>Shows the local and the cloud progress side by side, and lets the player keep one. Closing it chooses nothing.</summary>
public sealed partial class SelectCloudDataDialog : Dialog<SelectCloudDataDialogContext>
{
    /// <summary>The whole id opens the account; this much of it is enough to tell accounts apart.</summary>
    private const int ShownIdLength = 6;

    public Side local = null!;
    public Side cloud = null!;
    public Button selectButton = null!;
    public Label IDText = null!;

    public bool isCloud { get; private set; } = true;

    public static void ShowDialog(SelectCloudDataDialogContext context) =>
        DialogUtil.ShowDialogWithContext(nameof(SelectCloudDataDialog), context);

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        local.Button.Clicked += () => Choose(theCloud: false);
        cloud.Button.Clicked += () => Choose(theCloud: true);
        selectButton.Clicked += OnSelectClick;

        var user = UserData.Instance;
        IDText.Text = LocalizedText.Format("cloud_id", string.Concat((LoginHelper.GetLoginUserInfo()?.Id ?? "").Take(ShownIdLength)));
        local.Fill(user.GetCurrentLevel(), user.Coins, user.RefreshCount, user.TransformWidgetCount);
        cloud.Fill(dialogContext.level, dialogContext.coins, dialogContext.refreshNum, dialogContext.rotateNum);
        Select(theCloud: dialogContext.level >= user.CurMaxLevel);
        Reg.PlatformAPI.ReportEvent("syncProgress", "show", "");
    }

    protected override void OnDisable()
    {
        local.Button.RemoveListeners();
        cloud.Button.RemoveListeners();
        selectButton.RemoveListeners();
        Reg.PlatformAPI.ReportEvent("settings_dialog", "close", "");
    }

    private void Choose(bool theCloud)
    {
        Sounds.Click(volume: 1);
        Select(theCloud);
    }

    // Also the preselection, which is not the player's doing and so makes no click.
    private void Select(bool theCloud)
    {
        isCloud = theCloud;
        cloud.Mark.Active = theCloud;
        local.Mark.Active = !theCloud;
    }

    private void OnSelectClick()
    {
        var (question, callback, side) = isCloud
            ? (LocalizedText.Text("notice_cloud_text"), dialogContext.cloudCallback, "cloud")
            : (LocalizedText.Text("notice_local_text"), dialogContext.localCallback, "local");
        ConfirmDialog.ShowDialog(question, () =>
        {
            Close();
            callback?.Invoke();
            Reg.PlatformAPI.ReportEvent("syncProgress", side, "");
        });
    }

    /// <summary>One of the two cards. Its <paramref name="Mark"/> shows while it is the chosen one.</summary>
    public sealed record Side(Button Button, Node Mark, Label Level, Label Coins, Label Refreshes, Label Rotations)
    {
        public void Fill(int level, int coins, int refreshes, int rotations) =>
            (Level.Text, Coins.Text, Refreshes.Text, Rotations.Text) = ($"{level}", LocalizedText.Count(coins), $"{refreshes}", $"{rotations}");
    }
}
