using Joinery.Host;

namespace Joinery.Workshop;

/// <summary>
/// Someone playing a fresh game without a screen, by pointer and keys only: every step below is what a player's finger or
/// keyboard does, and what the player sees is read off the scene. The same folder, seed and steps give the same game.
/// </summary>
public sealed partial class Player : IDisposable
{
    /// <summary>Long enough for a dialog to slide in and come to rest.</summary>
    private const double DialogSettle = 0.7;

    private const double Patience = 30;
    private const int DragFrames = 10;
    private const double CardPatience = 1.5;
    private const string EndlessName = "Joiner";

    private Player(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The game of the screen that is up, if any.</summary>
    public MainGameController? Controller => Read(() => MainGameController.Instance is { IsDestroyed: false } game ? game : null);

    public IReadOnlyList<Dialog> Dialogs => Read(() => Dialog.OpenDialogs.ToList());

    /// <summary>Boots a game as it would start on this folder, then takes the player into a level or an endless game.</summary>
    /// <param name="level">The level that the player has reached; it is the one played.</param>
    /// <param name="folder">The data folder; a new one in memory when none is given.</param>
    /// <param name="prepare">Runs before the game boots, to store what it should find.</param>
    public static Player Start(int level = 1, int seed = 1, string? folder = null, bool endless = false, Action? prepare = null,
        BootOptions? options = null)
    {
        var player = Boot(seed, folder is null ? null : new DiskFiles(folder), () =>
        {
            if (level > 1 || endless)
                UserData.Instance.ForceSetCurrentLevel(Math.Max(level, 2));
            prepare?.Invoke();
        }, options);
        if (endless)
            player.EnterEndless();
        else
            player.EnterLevel();
        return player;
    }

    /// <summary>Boots a game on a data folder and runs it until its first screen shows, without playing into it.</summary>
    /// <param name="http">Carries the game's web requests; the real network when absent.</param>
    /// <param name="booted">Runs once the game has booted, before its first frame.</param>
    public static Player Boot(int seed = 1, IFileStore? files = null, Action? prepare = null, BootOptions? options = null,
        System.Net.Http.HttpMessageHandler? http = null, Action? booted = null)
    {
        var host = new HeadlessHost(seed, files, http: http);
        host.App.MakeCurrent();
        prepare?.Invoke();
        JoineryGame.Boot(host.App, options);
        booted?.Invoke();
        var player = new Player(host);
        player.Until(() => Scenes.Find<MainPage>() is not null || Scenes.Find<MainGameController>() is not null, "the first screen");
        host.Run(1);
        return player;
    }

    /// <summary>Closes the game as its window would, and starts it again on the same data folder.</summary>
    public Player CloseAndReopen(int seed = 1, Action? prepare = null)
    {
        var files = Host.Files;
        Dispose();
        return Boot(seed, files, prepare);
    }

    /// <summary>Into the level game: straight in on the first level, by the level button from the home page otherwise.</summary>
    public void EnterLevel()
    {
        EnterLevelByButton();
        WaitUntilPlayable();
    }

    /// <summary>Presses the home page's level button when the home page is up, and lets the level open.</summary>
    public void EnterLevelByButton()
    {
        if (Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true }))
            Tap(Read(() => Scenes.FindNode("LevelButton")!));
        Host.RunUntil(() => Dialog.OpenDialogs is [.., SelectLevelDialog], CardPatience);
        if (Read(() => Dialog.OpenDialogs is [.., SelectLevelDialog]))
            WaitFor<SelectLevelDialog>().Tap(card => card.playBtn);
        Host.Run(1.5);
    }

    public void EnterEndless()
    {
        EnterEndlessByButton();
        WaitUntilPlayable();
    }

    /// <summary>Presses the home page's endless button, and gives the leaderboard a name when it asks for one.</summary>
    public void EnterEndlessByButton()
    {
        Until(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, "the home page");
        Tap(Read(() => Scenes.FindNode("EndlessButton")!));
        Until(() => Scenes.CurrentName == LoadSceneUtil.normalSceneName, "the endless scene");
        Host.RunUntil(() => IsPlayable() || Dialog.OpenDialogs is [.., RenameDialog], Patience);
        if (Read(() => Dialog.OpenDialogs is [.., RenameDialog]))
            NameThePlayer(EndlessName);
        Host.Run(1);
    }

    /// <summary>Answers the leaderboard's question for a name, which comes before the first endless game.</summary>
    public void NameThePlayer(string name)
    {
        var dialog = WaitFor<RenameDialog>().Dialog;
        Tap(dialog.nameInput);
        Host.Type(name);
        Tap(dialog.confirmButton);
        WaitForNoDialog();
    }

    /// <summary>
    /// Runs the game until the player could make a move: pieces in the tray at rest, nothing over the board. A card that
    /// holds the game up on the way is closed by its button.
    /// </summary>
    public void WaitUntilPlayable() => UntilPast(IsPlayable, "a playable game");

    public bool IsPlayable() => Read(GameIsPlayable);

    /// <summary>Whether the game on the current thread would take a move now.</summary>
    public static bool GameIsPlayable() => MainGameController.Instance is { IsDestroyed: false } game
        && game.GameCore is { gameState: MGameState.Running } && !IsLevelDone(game)
        && game.widgets.Count > 0 && !game.woodBuilder.isNewWidgetIsMoving && !game.widgets.Exists(piece => Tweens.IsTweening(piece.Node))
        && game.gameMask is not { Node.Active: true } && !GameIsAsking() && !LoadSceneUtil.IsLoading;

    /// <summary>Every goal of the level is complete: the win comes as soon as the last goal's flight lands.</summary>
    private static bool IsLevelDone(MainGameController game) =>
        GameDefine.GAME_TYPE == GameModeType.Levels && game.levelInfo.IsAllGoalFinish();

    /// <summary>A dialog waits for an answer. A level's tutorial is not one while it waits for the player's first move.</summary>
    public bool IsAsked() => Read(GameIsAsking);

    public static bool GameIsAsking() => Dialog.OpenDialogs.Any(dialog =>
        dialog is not GuideDialog || MainGameController.Instance is not { isLevelsModelGuide: true });

    /// <summary>Waits until a dialog of that kind is on top and has come to rest.</summary>
    public Seen<T> WaitFor<T>()
        where T : Dialog
    {
        Until(() => Dialog.OpenDialogs is [.., T], $"a {typeof(T).Name}");
        Host.Run(DialogSettle);
        return new Seen<T>(this, Read(() => (T)Dialog.OpenDialogs[^1]));
    }

    public void WaitForNoDialog()
    {
        Until(() => !Dialog.HasDialogShowing(), "every dialog to close");
        Host.Run(DialogSettle);
    }

    /// <summary>Taps the middle of a node, or of the node of a component, as a finger would.</summary>
    public void Tap(Node node) => Host.Tap(Read(() => node.CanvasRect.Centre));

    public void Tap(Component component) => Tap(component.Node);

    public void PressBack() => Host.PressKey(Key.Escape);

    public void Run(double seconds) => Host.Run(seconds);

    public void SavePng(string path) => Host.SavePng(path);

    public void Dispose() => Host.Dispose();

    /// <summary>Reads the game; the host's app is made current first, since several games may take turns on a thread.</summary>
    public T Read<T>(Func<T> read)
    {
        Host.App.MakeCurrent();
        return read();
    }

    public void Do(Action action)
    {
        Host.App.MakeCurrent();
        action();
    }

    private void Until(Func<bool> condition, string what)
    {
        Host.App.MakeCurrent();
        if (!Host.RunUntil(condition, Patience))
            throw new TimeoutException($"The game never showed {what}.");
    }
}

/// <summary>A dialog that the player sees, and the taps on it.</summary>
public sealed record Seen<T>(Player Player, T Dialog)
    where T : Dialog
{
    /// <summary>Taps a part of the dialog, chosen from its fields.</summary>
    public Player Tap(Func<T, Component> part)
    {
        Player.Tap(Player.Read(() => part(Dialog)));
        return Player;
    }

    public static implicit operator T(Seen<T> seen) => seen.Dialog;
}
