namespace Core.Events;

/// <summary>Receives events. Two listeners are the same when they bind the same method of the same object.</summary>
public delegate void EventListener(AppEvent evt);

/// <summary>A publish and subscribe bus whose listeners may add, remove and dispatch while they are being called.</summary>
public interface IEventDispatcher
{
    /// <summary>Higher priorities are called first, equal ones in order of arrival. A second registration is ignored.</summary>
    void AddEventListener(AppEventType type, EventListener? listener, int priority = 0);

    /// <summary>Removes one listener, or every listener of the type when given none.</summary>
    void RemoveEventListener(AppEventType type, EventListener? listener);

    /// <summary>Forgets every listener. Dispatches that are under way still finish.</summary>
    void RemoveAllEventListeners();

    /// <summary>Calls the listeners registered at this moment, except those removed before their turn.</summary>
    void DispatchEvent(AppEvent? evt);

    bool HasListener(AppEventType type);
}
