namespace Garnwick.Client.Foundation.Events;

/// <summary>Lets a button raise an event: bind its click to <see cref="OnCall"/>, or give it one with <see cref="EventCalls.Raises"/>.</summary>
public sealed class EventCallHelper(eEvent callEvent, bool isActive = true) : Component
{
    public void OnCall() => EventManager.Raise(callEvent, isActive, callEvent);
}

public static class EventCalls
{
    /// <summary>A button whose press raises <paramref name="callEvent"/> and does nothing else.</summary>
    public static T Raises<T>(this T button, eEvent callEvent) where T : Button
    {
        button.Clicked += button.Add(new EventCallHelper(callEvent)).OnCall;
        return button;
    }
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
