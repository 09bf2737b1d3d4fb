using System.Text;
using Joinery.Host;

namespace Joinery.Game.Tests;

/// <summary>A game with its services running and the two account buttons on screen, driven as a player would.</summary>
internal sealed class OnlineGame : IDisposable
{
    public const string Passphrase = "mortise and tenon";

    /// <param name="address">The server; without one the game answers its own calls.</param>
    /// <param name="waitsForNetwork">Whether each frame lets the replies in flight arrive first; by default, for a real server.</param>
    public OnlineGame(
        string? address = null, ScriptedServer? script = null, IFileStore? files = null, string? link = null, bool? waitsForNetwork = null,
        bool usesHost = true)
    {
        files ??= new MemoryFiles();
        if ((script is null ? address : "http://scripted.invalid") is { } server)
            files.Write(OperatorSettings.FileName, Encoding.UTF8.GetBytes($$"""{"webApiAddress":"{{server}}"}"""));
        Host = new HeadlessHost(files: files, http: script) { WaitsForNetwork = waitsForNetwork ?? script is null };
        JoineryGame.Boot(Host.App, new BootOptions { LoadsFirstScene = false, LaunchLink = link, UsesHost = usesHost });

        // Under this name, going home is an event and not a scene load.
        Scenes.Root.Name = LoadSceneUtil.gameSceneName;
        LoginButton = LoginButton.Create(Scenes.Root);
        LogOutButton = LogOutButton.Create(Scenes.Root);
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public LoginButton LoginButton { get; }

    public LogOutButton LogOutButton { get; }

    // Several games take turns on one thread, so whatever reaches into one makes it current first.
    public UserData User => Get(() => UserData.Instance);

    public CloudDataManager Cloud => Get(() => CloudDataManager.Instance);

    public bool IsSignedIn => Get(LoginHelper.IsFormalLoggedIn);

    public string? Toast => Get(() => TipController.Instance.tip?.GetInChildren<Label>()?.Text);

    public T Get<T>(Func<T> read)
    {
        Host.App.MakeCurrent();
        return read();
    }

    public void Do(Action action)
    {
        Host.App.MakeCurrent();
        action();
    }

    /// <summary>Waits until a dialog is the top one and has come to rest.</summary>
    public T WaitFor<T>()
        where T : Dialog
    {
        Assert.True(Host.RunUntil(() => Dialog.OpenDialogs is [.., T]), $"No {typeof(T).Name} opened.");
        Host.Run(0.7);
        return (T)Dialog.OpenDialogs[^1];
    }

    public void WaitForNoDialog()
    {
        Assert.True(Host.RunUntil(() => !Dialog.HasDialogShowing() && !Http.IsBusy), "A dialog stayed open.");
        Host.Run(0.7);
    }

    public void Tap(Component button) => Host.Tap(Get(() => button.Node.CanvasRect.Centre));

    public void SignIn(string name, string passphrase = Passphrase)
    {
        Tap(LoginButton);
        var sheet = WaitFor<SignInSheet>();
        Host.Type(name);
        Host.PressKey(Key.Tab);
        Host.Type(passphrase);
        Tap(sheet.submitButton);
        WaitForNoDialog();
    }

    /// <summary>Stores an account without the slow way through the sheet.</summary>
    public void PretendSignedIn()
    {
        Do(() => LoginHelper.SaveUserInfo(new UserInfo { Id = "u1", AuthType = AuthType.Facebook }));
        Reg.EventDispatcher.DispatchEvent(AppEventType.LOGIN_SUCCESS_SETACTIVE, false);
    }

    public void SignOut()
    {
        Tap(LogOutButton);
        Tap(WaitFor<ConfirmDialog>().yesButton);
    }

    public void TypeGiftCode(string code)
    {
        Do(() => RedeemDialog.ShowDialog(false, false, null));
        WaitFor<RedeemDialog>();
        Host.Type(code);
    }

    /// <summary>Reads the message that shows next, and dismisses it.</summary>
    public string ReadMessage()
    {
        string message = WaitFor<CommonMsgDialog>().msg.Text;
        Dialog.TryCloseDialog();
        Host.Run(0.5);
        return message;
    }

    /// <summary>The leaderboard's rows, the own row last.</summary>
    public List<string> ReadLeaderboard()
    {
        Do(RankingDialog.ShowDialog);
        var dialog = WaitFor<RankingDialog>();
        Host.Run(1);
        var rows = dialog.Node.GetAllInChildren<RankItem>().Where(row => row.Node.IsLive).Select(row =>
            $"{(row.rankingImage.Node.Active ? "medal " : "")}{row.rankingText.Text} {row.playerNameText.Text} {row.scoreText.Text}")
            .ToList();
        Tap(dialog.backButton);
        WaitForNoDialog();
        return rows;
    }

    public void Dispose() => Host.Dispose();
}
