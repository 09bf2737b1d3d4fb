namespace Joinery.Desktop;

/// <summary>Puts the game together with a data folder, a window and a sound card, and plays it until it is closed.</summary>
internal static class DesktopGame
{
    /// <summary>The game's volumes are set for a phone's speaker and peak near a fifth of full scale.</summary>
    private const float OutputGain = 2.5f;

    /// <param name="started">Runs once the game has booted, before its first frame.</param>
    public static void Play(LaunchOptions options, Action? started = null)
    {
        using var quit = new QuitSignals();
        using var folder = new DataFolderClaim(options.DataDirectory);
        using var window = new GameWindow(options.Size);
        var mixer = new Mixer((clip, fault) => Console.Error.WriteLine($"Error: {clip} cannot be played: {fault.Message}"), OutputGain);
        using var speaker = new Speaker(mixer);
        using var renderer = new Renderer();
        using var app = new App(new AppSetup
        {
            Files = new DiskFiles(folder.Location),
            Seed = options.Seed,
            SystemLanguages = SystemServices.Languages(),
            Audio = mixer,
            PickFolder = (title, answer) => SystemServices.PickFolder(window, title, answer),
        });
        app.ReleasesMemory = true;

        Log.Info($"Joinery {App.Version}, drawing {(window.UsesOpenGl ? "with OpenGL" : "on the CPU")}.");
        DeviceId.EnsureSaved();
        Screen.Size = window.PixelSize;
        renderer.Surround = Sprite.Get("Backdrops/wood");
        window.SetIcon(Sprite.Get("Ui/window_icon"));
        JoineryGame.Boot(app, options.Boot with { OpenLink = SystemServices.OpenLink });
        started?.Invoke();
        new FrameLoop(app, window, renderer, speaker).RunUntil(() => quit.Received);
    }
}
