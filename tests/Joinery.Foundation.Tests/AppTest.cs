namespace Joinery.Foundation.Tests;

/// <summary>A test that has an empty app running.</summary>
public abstract class AppTest : IDisposable
{
    protected HeadlessHost Host { get; private set; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component) where T : Component => Scenes.Root.Child(typeof(T).Name).Sized(200, 100).Add(component);

    /// <summary>Quits, and starts again on the same data folder.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(files: Host.Files);
    }

    protected static void UseFlags(string json) => Reg.PlatformAPI = new FlaggedPlatform(json);

    private sealed class FlaggedPlatform(string json) : DefaultAPI
    {
        public override string GetTestConfig() => json;
    }
}
