namespace Varnholt;

/// <summary>Creates the objects that outlive every scene, once per run however often its own scene loads.</summary>
public sealed class DontDestroyLoader : Component
{
    public const string BootstrapPath = "Prefabs/Bootstrap";

    private static readonly AppLocal<bool> isLoaded = new();

    /// <summary>Created in this order; empty entries are skipped.</summary>
    public IReadOnlyList<Template?> templates = [];

    /// <summary>Whether the loader's own object outlives the scene as well.</summary>
    public bool keepsItself;

    /// <summary>Called once at boot, before the first scene loads. A game without a bootstrap template needs none.</summary>
    public static void OnRuntimeMethodLoad() => Templates.Find(BootstrapPath)?.Instantiate();

    protected override void OnWake()
    {
        if (isLoaded.Value)
            return;

        isLoaded.Value = true;
        if (keepsItself)
            Scenes.KeepAcrossLoads(Node);
        foreach (var template in templates)
            template?.Instantiate(Scenes.Persistent);
    }
}
