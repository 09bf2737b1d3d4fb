namespace Joinery.Game.Tests;

/// <summary>A fresh game with an empty stage, on a host layer that the test scripts.</summary>
public abstract class ScriptedGame : IDisposable
{
    private protected readonly RecordingHost host = new();
    private protected readonly HeadlessHost game = new();

    protected ScriptedGame() => JoineryGame.Boot(game.App, new BootOptions { Host = host, LoadsFirstScene = false });

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Skip(double seconds) => game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    protected static void SetLevel(int level) => UserData.Instance.ForceSetCurrentLevel(level);
}
