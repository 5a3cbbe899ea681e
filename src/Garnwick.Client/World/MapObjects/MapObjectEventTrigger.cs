using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.World.MapObjects;

public enum TriggerTargetType
{
    OnlyPlayer,
    All,
}

/// <summary>A volume that raises a bus event when a druid enters or leaves it (by default with true or false).</summary>
public class MapObjectEventTrigger : Component, ITriggerListener
{
    private readonly Dictionary<eEvent, object?[]> dicEnterEventParams = [];
    private readonly Dictionary<eEvent, object?[]> dicExitEventParams = [];

    public TriggerTargetType targetType { get; init; }

    public required eEvent TriggerType { get; init; }

    /// <summary>The first arguments stored for an event stay.</summary>
    public void AddEnterEvent(eEvent eventType, params object?[] args) => dicEnterEventParams.TryAdd(eventType, args);

    public void AddExitEvent(eEvent eventType, params object?[] args) => dicExitEventParams.TryAdd(eventType, args);

    public void RemoveEnterEvent(eEvent eventType) => dicEnterEventParams.Remove(eventType);

    public void RemoveExitEvent(eEvent eventType) => dicExitEventParams.Remove(eventType);

    public void ForceCallExitEvent() => EventManager.Raise(TriggerType, dicExitEventParams.GetValueOrDefault(TriggerType) ?? [false]);

    public virtual void OnTriggerEnter(Collider other)
    {
        if (IsTarget(other))
            EventManager.Raise(TriggerType, dicEnterEventParams.GetValueOrDefault(TriggerType) ?? [true]);
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (IsTarget(other))
            ForceCallExitEvent();
    }

    /// <summary>Where a subclass stores its arguments.</summary>
    protected virtual void Init()
    {
    }

    protected override void OnCreate() => Init();

    /// <summary>Stores true or false, followed by <paramref name="details"/>, as the arguments of entering and leaving.</summary>
    protected void AddEvents(eEvent eventType, params object?[] details)
    {
        AddEnterEvent(eventType, [true, .. details]);
        AddExitEvent(eventType, [false, .. details]);
    }

    protected bool IsTarget(Collider other) => targetType == TriggerTargetType.All ? other.Visitor() is not null : other.IsOwnDruid();
}
