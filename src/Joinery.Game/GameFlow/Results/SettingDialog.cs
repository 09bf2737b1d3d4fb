namespace Joinery.Game;

/// <summary>
/// The settings of the home screen: music and sound, rating, feedback, sharing, the language, purchases, gift codes, the
/// cloud save with its sign-in, and the version, whose line also hides the way to the level jump.
/// </summary>
public sealed partial class SettingDialog : Dialog
{
    /// <summary>Taps on the version line before the level jump opens, when the app config allows it.</summary>
    private const int DebugTaps = 10;

    public Button backButton = null!;
    public Button musicButton = null!;
    public Button soundButton = null!;
    public Button rateUsBtn = null!;
    public Button feedbackBtn = null!;
    public Button shareBtn = null!;
    public Button languageButton = null!;
    public Button restoreButton = null!;
    public Button dataSyncButton = null!;
    public Image musicImage = null!;
    public Image soundImage = null!;
    public Label versionTxt = null!;
    public Node redeemBtn = null!;
    public LoginButton LoginButton = null!;

    /// <summary>Taps on the hidden debug control.</summary>
    public int clickCount;

    private SoundSwitches switches = null!;

    /// <summary>What each button does, kept so that the same handlers can be taken off again.</summary>
    private (Button Button, Action Action)[] bindings = [];

    public static void ShowDialog() => DialogUtil.ShowDialog(nameof(SettingDialog));

    public override void Show()
    {
        base.Show();
        Sounds.Appear();
        WriteVersion();
        switches.Refresh();
    }

    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
            return;

        isClosed = true;
        Close();
    }

    /// <summary>
    /// The hidden debug control: from its twelfth tap on, the level jump, where the app config allows it. The level
    /// editor's panel comes up on the home page behind it, to stay there when the jump is closed.
    /// </summary>
    public void OnTestClick()
    {
        if (clickCount++ <= DebugTaps || !ConfigController.IsDebugMode())
            return;

        clickCount = 0;
        Close();
        LevelEditorSetting.Instance?.Open();
        JumpLevelDialog.ShowDialog();
    }

    public void OnRedeemClick()
    {
        RedeemDialog.ShowDialog(isClaim: false, isError: false, null);
        Close();
    }

    protected override void OnEnable()
    {
        switches = new SoundSwitches(musicImage, soundImage, isHome: true);
        bindings = Bindings();
        foreach (var (button, action) in bindings)
            button.Clicked += action;
        Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
        Reg.EventDispatcher.AddEventListener(AppEventType.LOGIN_SUCCESS, OnLoginSuccess);
        WriteVersion();
    }

    protected override void OnDisable()
    {
        foreach (var (button, action) in bindings)
            button.Clicked -= action;
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.LOGIN_SUCCESS, OnLoginSuccess);
    }

    private (Button Button, Action Action)[] Bindings() =>
    [
        (backButton, OnBack),
        (musicButton, switches.ToggleMusic),
        (soundButton, switches.ToggleSound),
        (rateUsBtn, () => Clicked(() => RateUsDialog.ShowDialog())),
        (feedbackBtn, () => Clicked(Reg.PlatformAPI.ContactUs)),
        (shareBtn, () => Clicked(Reg.PlatformAPI.ShareGame)),
        (restoreButton, () => Clicked(PaymentController.Instance.RestorePurchases)),
        (languageButton, LanguageDialog.ShowDialog),
        (dataSyncButton, OnDataSync),
    ];

    private static void Clicked(Action action)
    {
        Sounds.Click();
        action();
    }

    private void OnBack()
    {
        Sounds.Click();
        Close();
    }

    private void WriteVersion()
    {
        var build = TesterLog.IsTester() ? "(" + BuildInfo.BuildCode + ")" : "";
        versionTxt.Text = LocalizedText.Text("version") + ": " + Reg.PlatformAPI.GetVersionName() + build;
        EngineUtil.AdjustOutline(versionTxt);
    }

    private void OnLanguageChanged(AppEvent _) => WriteVersion();

    private void OnDataSync()
    {
        Sounds.Click(volume: 1);
        if (!LoginHelper.IsFormalLoggedIn())
        {
            LoginButton.DataSyncLogin();
            return;
        }

        CloudDataManager.Instance.GetServerData();
        Close();
    }

    private void OnLoginSuccess(AppEvent _)
    {
        var info = LoginHelper.GetLoginUserInfo();
        if (info is not { IsFirstLogin: true })
            TipController.Instance.ShowTip(LocalizedText.Text("login_rewards_claimed"));
        if (info is null)
            return;

        if (!info.IsFirstLogin)
        {
            if (Reg.IsLoginFromSync)
                CloudDataManager.Instance.GetServerData();
            else
                CloudDataManager.Instance.ChooseSyncDataDialog();
        }

        Reg.PlatformAPI.ReportEvent("settings_dialog", "login_success", info.IsFirstLogin);
    }
}
