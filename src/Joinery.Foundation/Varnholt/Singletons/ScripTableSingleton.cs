namespace Varnholt;

/// <summary>A catalogue of the game's data, loaded on first use. Its content is code: loading it is constructing it.</summary>
public abstract class ScripTableSingleton<T> where T : ScripTableSingleton<T>, new()
{
    private static readonly AppLocal<T?> instance = new();

    public static T Instance
    {
        get
        {
            if (instance.Value is { } loaded)
                return loaded;

            var asset = instance.Value = Load();
            asset.OnInit();
            return asset;
        }
    }

    public static T Load() => new();

    /// <summary>Set-up that a preloader asks for.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Runs once, after loading, when <see cref="Instance"/> can already be read.</summary>
    protected virtual void OnInit()
    {
    }
}
