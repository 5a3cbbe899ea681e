using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World;

namespace Garnwick.Client.Hud;

/// <summary>The button that starts the world event whose id is its key.</summary>
public sealed class WorldEventObjectInteractionEventHelper()
    : ObjectInteractionUIEventHelper(eEvent.UI_WORLD_EVENT_TRIGGER, eEvent.WORLD_EVENT_START_REQ)
{
    /// <summary>Nothing comes up while an event is under way, but what is up can always go.</summary>
    internal static bool MayChange(object?[] args) =>
        args is [false, ..] || MapManager.Instance.CurrentPlayingWorldEventId == MapManager.None;

    protected override bool CheckEvent(object?[] args) => MayChange(args) && base.CheckEvent(args);
}

/// <summary>The note that tells what that event is about.</summary>
public sealed class WorldEventObjectInteractionInfoPanelUIEventHelper()
    : ObjectInteractionInfoPanelUIEventHelper(eEvent.UI_WORLD_EVENT_TRIGGER, eEvent.WORLD_EVENT_START_REQ)
{
    protected override bool CheckEvent(object?[] args) => WorldEventObjectInteractionEventHelper.MayChange(args) && base.CheckEvent(args);

    protected override WorldPrompt Generate(ObjectInteractionUIManager layer) =>
        layer.GenerateInfoUIForWorldEvent(Object, CallEvent, Key ?? MapManager.None);
}
