namespace Garnwick.Client.Foundation.Events;

/// <summary>Lets a button raise an event: bind its click to <see cref="OnCall"/>.</summary>
public sealed class EventCallHelper(eEvent callEvent, bool isActive = true) : Component
{
    public void OnCall() => EventManager.Raise(callEvent, isActive, callEvent);
}

/// <summary>Shows or hides objects by the first argument of an event.</summary>
public sealed class EventListener(eEvent listenEvent, params SceneObject?[] listActiveObj) : Component
{
    public void Check(object?[] args)
    {
        if (args is not [bool active, ..])
            return;
        foreach (var target in listActiveObj)
            target.OrNull()?.SetActive(active);
    }

    protected override void OnEnable() => EventManager.Instance?.AddEvent(listenEvent, Check);

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(listenEvent, Check);
}
