/*
 * Makes prompts as children of its own layer, so they all share its depth on the play screen.
 * Interaction helpers reach it through Instance and keep the prompt they get back; no list is held
 * here, since each prompt follows its target and removes itself.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.Hud;

/// <summary>The layer of the play screen on which things in the world show their buttons and notes.</summary>
public sealed class ObjectInteractionUIManager : InGameSingleton<ObjectInteractionUIManager>
{
    public enum Side
    {
        Left,
        Right,
    }

    public ObjectInteractionButtonUI GenerateControlUI(SceneObject target, Side side, eEvent callEvent, int key = 0) =>
        Object.AddChild(new ObjectInteractionButtonUI(target, side, callEvent, key));

    public ObjectInteractionInfoPanelUI GenerateInfoUI(SceneObject target, eEvent callEvent) =>
        Object.AddChild(new ObjectInteractionInfoPanelUI(target, callEvent, InteractionLooks.Note(callEvent)));

    /// <summary>
    /// The text is chosen by id, because Note has nothing for WORLD_EVENT_START_REQ.
    /// </summary>
    public ObjectInteractionInfoPanelUI GenerateInfoUIForWorldEvent(SceneObject target, eEvent callEvent, int worldEventId) =>
        Object.AddChild(new ObjectInteractionInfoPanelUI(target, callEvent, InteractionLooks.WorldEventNote(worldEventId)));
}
