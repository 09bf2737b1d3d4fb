/*
 * Maps each event type to an array of listeners sorted from high to low priority, which
 * DispatchEvent walks in order. A listener added during a dispatch waits for the next one, while
 * one taken out by RemoveEventListener is flagged and skipped at once.
 */
namespace Core.Events;

/// <summary>The bus. A type's listener array is replaced, never changed, so a running dispatch keeps the one it began with.</summary>
public sealed class EventDispatcher(IEventDispatcher? targetDispatcher = null) : IEventDispatcher
{
    private readonly Dictionary<AppEventType, Listener[]> eventMap = [];

    public void AddEventListener(AppEventType type, EventListener? listener, int priority = 0)
    {
        var listeners = eventMap.GetValueOrDefault(type, []);
        // The same callback is kept once per type; adding it again does not change its priority.
        if (listener is null || listeners.Any(known => known.Match(listener)))
            return;

        // Equal priorities keep their order of arrival: with 5, 3, 1 present, a new 3 counts two
        // and goes in at index 2, before the 1.
        int place = listeners.Count(known => known.Priority >= priority);
        eventMap[type] = [.. listeners[..place], new Listener(listener, priority), .. listeners[place..]];
    }

    /// <summary>
    /// A null listener removes all listeners of the type.
    /// </summary>
    public void RemoveEventListener(AppEventType type, EventListener? listener)
    {
        if (!eventMap.Remove(type, out var listeners))
            return;

        foreach (var known in listeners)
            known.IsRemoved = listener is null || known.Match(listener);

        var kept = Array.FindAll(listeners, known => !known.IsRemoved);
        // An empty array is never stored, which lets HasListener test only for the key.
        if (kept.Length > 0)
            eventMap[type] = kept;
    }

    public void RemoveAllEventListeners() => eventMap.Clear();

    public void DispatchEvent(AppEvent? evt)
    {
        if (evt is null || !eventMap.TryGetValue(evt.Type, out var listeners))
            return;

        if (targetDispatcher is not null)
            evt.Target ??= this;

        var iterator = new DispatchIterator(listeners);
        while (iterator.Next() is { } listener)
        {
            listener.Callback(evt);
            if (evt.IsCancelNow)
                break;
        }
    }

    public bool HasListener(AppEventType type) => eventMap.ContainsKey(type);

    private sealed record Listener(EventListener Callback, int Priority)
    {
        public bool IsRemoved { get; set; }

        public bool Match(EventListener callback) => Callback == callback;
    }

    private struct DispatchIterator(Listener[] list)
    {
        private int index;

        public Listener? Next()
        {
            // Checked at each step, because an earlier callback may have removed a later listener.
            while (index < list.Length && list[index].IsRemoved)
                index++;
            return index < list.Length ? list[index++] : null;
        }
    }
}
