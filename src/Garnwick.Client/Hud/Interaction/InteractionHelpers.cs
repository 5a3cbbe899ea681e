using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Hud;

/// <summary>Keeps a prompt up for as long as the druid is in the zone of its own object.</summary>
public abstract class InteractionHelper(eEvent listenEvent, eEvent callEvent) : Component
{
    // Objects of one kind share an event. Where it carries no key, it is meant for the one that the druid is this close to.
    private const float OwnReach = 7;

    private WorldPrompt? prompt;

    /// <summary>The key that the event carries after its flag when it is about this object.</summary>
    public int? Key { get; init; }

    public eEvent CallEvent => callEvent;

    public void EventAction(object?[] args)
    {
        if (args is not [bool isInside, ..] || !CheckEvent(args))
            return;

        if (!isInside)
            prompt?.DestroySelf();
        else if (prompt is not { IsClosing: false } && ObjectInteractionUIManager.Instance is { } layer)
            prompt = Generate(layer);
    }

    protected virtual bool CheckEvent(object?[] args) => args switch
    {
        [_, int key, ..] when Key is not null => key == Key,
        [true, ..] => GameManager.Instance?.Player is not { } druid || Vector3.Distance(druid.Position, Position) < OwnReach,
        _ => true,
    };

    protected abstract WorldPrompt Generate(ObjectInteractionUIManager layer);

    protected override void OnStart() => EventManager.Listen(this, listenEvent, EventAction);
}

public class ObjectInteractionUIEventHelper(eEvent listenEvent, eEvent callEvent) : InteractionHelper(listenEvent, callEvent)
{
    public ObjectInteractionUIManager.Side Direction { get; init; } = ObjectInteractionUIManager.Side.Right;

    /// <summary>For a campfire: the row whose costs the button lists.</summary>
    public int CampfireId { get; set; }

    protected override WorldPrompt Generate(ObjectInteractionUIManager layer) =>
        layer.GenerateControlUI(
            Object, Object.IsActive ? Direction : ObjectInteractionUIManager.Side.Right, CallEvent, CallEvent == eEvent.CAMPFIRE_ACTIVE ? CampfireId : Key ?? 0);
}

/// <summary>The pedlar's offer, which is withdrawn once it has been taken.</summary>
public sealed class NoAdsPrompt() : ObjectInteractionUIEventHelper(eEvent.UI_PANEL_NOADS, eEvent.UI_PANEL_NOADS)
{
    protected override bool CheckEvent(object?[] args) => args is [false] || (args is [true] && !UserDataHelper.HaveNoAds());

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.Listen(this, eEvent.REFRESH_VILLAGE_NOADS, _ => EventAction([false]));
    }
}

public class ObjectInteractionInfoPanelUIEventHelper(eEvent listenEvent, eEvent callEvent) : InteractionHelper(listenEvent, callEvent)
{
    protected override WorldPrompt Generate(ObjectInteractionUIManager layer) => layer.GenerateInfoUI(Object, CallEvent);
}

/// <summary>The button that draws water from one statue of the raid.</summary>
public sealed class RavezuRaidObjectInteractionEventHelper()
    : ObjectInteractionUIEventHelper(eEvent.RAID_RAVEZU_WATER_INTERACTION_UI, eEvent.RAID_RAVEZU_WATER_INTERACTION);
