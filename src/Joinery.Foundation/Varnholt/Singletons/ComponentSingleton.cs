namespace Varnholt;

/// <summary>A component that is found through its class. The one that woke last is the instance.</summary>
public abstract class ComponentSingleton<T> : Component where T : Component
{
    private static readonly AppLocal<T?> instance = new();

    /// <summary>
    /// Null until one has woken, and not cleared by its end: where either can be so, ask <see cref="HasInstance"/>.
    /// </summary>
    public static T Instance => instance.Value!;

    public static bool HasInstance => instance.Value is { IsDestroyed: false };

    protected override void OnWake() => instance.Value = this as T;
}
