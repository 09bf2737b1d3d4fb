namespace Joinery.Rules.Tests;

/// <summary>Gives each test an app of its own, with an empty data folder in memory.</summary>
public abstract class RulesTest : IDisposable
{
    private readonly App app = TableGame.StartApp();

    protected MemoryFiles Files => (MemoryFiles)app.Setup.Files;

    public void Dispose()
    {
        app.Abandon();
        GC.SuppressFinalize(this);
    }
}
