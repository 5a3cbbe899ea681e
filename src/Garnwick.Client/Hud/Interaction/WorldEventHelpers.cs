using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World;
using Serilog;

namespace Garnwick.Client.Hud;

/// <summary>The button that starts the world event whose id is its key.</summary>
public sealed class WorldEventObjectInteractionEventHelper()
    : ObjectInteractionUIEventHelper(eEvent.UI_WORLD_EVENT_TRIGGER, eEvent.WORLD_EVENT_START_REQ)
{
    /// <summary>Nothing comes up or goes while an event is under way; otherwise only the word about this helper's own event counts.</summary>
    internal static bool IsForEvent(object?[] args, int? worldEventId) =>
        MapManager.Instance.CurrentPlayingWorldEventId == MapManager.None && args is [_, int heard, ..] && heard == worldEventId;

    protected override bool CheckEvent(object?[] args)
    {
        var result = IsForEvent(args, Key);
        Log.Information("{Heard}, {WorldEventId}, {Result}", args.ElementAtOrDefault(1), Key, result);
        return result;
    }
}

/// <summary>The note that tells what that event is about.</summary>
public sealed class WorldEventObjectInteractionInfoPanelUIEventHelper()
    : ObjectInteractionInfoPanelUIEventHelper(eEvent.UI_WORLD_EVENT_TRIGGER, eEvent.WORLD_EVENT_START_REQ)
{
    protected override bool CheckEvent(object?[] args) => WorldEventObjectInteractionEventHelper.IsForEvent(args, Key);

    protected override WorldPrompt Generate(ObjectInteractionUIManager layer) =>
        layer.GenerateInfoUIForWorldEvent(Object, CallEvent, Key ?? MapManager.None);
}
