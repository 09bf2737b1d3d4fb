namespace Core.Events;

/// <summary>One announcement, shared by all the listeners of one dispatch.</summary>
public sealed class AppEvent(AppEventType type)
{
    public object? value;

    public AppEventType Type { get; } = type;

    public bool IsCancelNow { get; private set; }

    public IEventDispatcher? Target { get; set; }

    public static AppEvent Create(AppEventType type, object? value) => new(type) { value = value };

    /// <summary>The payload. Throws if it is not a <typeparamref name="T"/>, or if a value type is asked of an empty event.</summary>
    public T? GetValue<T>() => (T?)value;

    /// <summary>Skips the listeners that this dispatch has not reached yet.</summary>
    public void StopPropagation() => IsCancelNow = true;

    /// <summary>A fresh event of the same type, without the payload.</summary>
    public AppEvent Clone() => new(Type);
}
