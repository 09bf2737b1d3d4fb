/*
 * Builds the AppEvent for the caller and passes it to the bus's own DispatchEvent. Two to five
 * values are first bundled by MultiValue.Create, and the bundle then goes through the single-value
 * overload, so AppEvent.Create wraps one payload however many values there are.
 */
namespace Core;

/// <summary>Dispatches an event in one call. Several values travel as one <see cref="MultiValue"/>.</summary>
public static class EventDispatcherExtension
{
    public static void DispatchEvent(this IEventDispatcher bus, AppEventType type) => bus.DispatchEvent(new AppEvent(type));

    public static void DispatchEvent<T>(this IEventDispatcher bus, AppEventType type, T value) =>
        bus.DispatchEvent(AppEvent.Create(type, value));

    /// <summary>
    /// The inner call binds to the overload with one T, where T is the two-value MultiValue, so a
    /// listener reads one payload.
    /// </summary>
    public static void DispatchEvent<T1, T2>(
        this IEventDispatcher bus, AppEventType type, T1 v1, T2 v2) =>
        bus.DispatchEvent(type, MultiValue.Create(v1, v2));

    public static void DispatchEvent<T1, T2, T3>(
        this IEventDispatcher bus, AppEventType type, T1 v1, T2 v2, T3 v3) =>
        bus.DispatchEvent(type, MultiValue.Create(v1, v2, v3));

    public static void DispatchEvent<T1, T2, T3, T4>(
        this IEventDispatcher bus, AppEventType type, T1 v1, T2 v2, T3 v3, T4 v4) =>
        bus.DispatchEvent(type, MultiValue.Create(v1, v2, v3, v4));

    public static void DispatchEvent<T1, T2, T3, T4, T5>(
        this IEventDispatcher bus, AppEventType type, T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) =>
        bus.DispatchEvent(type, MultiValue.Create(v1, v2, v3, v4, v5));
}
