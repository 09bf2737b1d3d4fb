namespace Joinery.Foundation;

/// <summary>An event that can be handed around: a layout wires listeners to it, and whoever holds it may raise it.</summary>
public abstract class GameEventBase<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener? listener) => Listeners = (TListener?)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener? listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void RemoveAllListeners() => Listeners = null;
}

/// <inheritdoc/>
public sealed class GameEvent : GameEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

/// <inheritdoc/>
public sealed class GameEvent<T> : GameEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public sealed class GameEvent<T1, T2> : GameEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
