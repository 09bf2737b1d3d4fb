namespace Varnholt;

/// <summary>A plain object that is made on first use and lives as long as the game.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly AppLocal<T> instance = new();

    public static T Instance => instance.Value ??= new T();
}

/// <inheritdoc/>
public abstract class ClassSingleton<T> : Singleton<T> where T : class, new();
