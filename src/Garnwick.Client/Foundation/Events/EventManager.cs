namespace Garnwick.Client.Foundation.Events;

public delegate void EventDelegate(object?[] args);

/// <summary>The scene's event bus. Put it first in its scene, so that others can subscribe as they are created.</summary>
public sealed class EventManager : InGameSingleton<EventManager>
{
    private readonly Dictionary<eEvent, EventDelegate?> listeners = [];

    /// <summary>Raises the event on the scene's bus, if the scene has one.</summary>
    public static void Raise(eEvent name, params object?[] args) => Instance?.Event(name, args);

    /// <summary>Subscribes on the scene's bus, if the scene has one, for as long as <paramref name="owner"/> exists.</summary>
    public static void Listen(Component owner, eEvent name, EventDelegate action)
    {
        var bus = Instance;
        bus?.AddEvent(name, Deliver);

        void Deliver(object?[] args)
        {
            if (owner.Object.IsDestroyed || owner.IsDestroyed)
                bus?.RemoveEvent(name, Deliver);
            else
                action(args);
        }
    }

    public void AddEvent(eEvent eventName, EventDelegate action) => listeners[eventName] = listeners.GetValueOrDefault(eventName) + action;

    public void RemoveEvent(eEvent eventName, EventDelegate action)
    {
        if (listeners.TryGetValue(eventName, out var current))
            listeners[eventName] = current - action;
    }

    /// <summary>Delivers at the end of the frame, to whoever listens then. An id that never had a listener is dropped at once.</summary>
    public void Event(eEvent name, params object?[] args)
    {
        if (listeners.ContainsKey(name))
            StartRoutine(DeliverAtFrameEnd(name, args));
    }

    public void EventImmediatelyCall(eEvent name, params object?[] args) => listeners.GetValueOrDefault(name)?.Invoke(args);

    public void CancelPending() => StopAllRoutines();

    private IEnumerator<Wait> DeliverAtFrameEnd(eEvent name, object?[] args)
    {
        yield return Wait.EndOfFrame;
        EventImmediatelyCall(name, args);
    }
}
