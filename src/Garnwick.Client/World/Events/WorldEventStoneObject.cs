/*
 * Shows a pedestal as full or empty by whether the player has the stone's item. Refresh reads that
 * and switches the two sets of objects; it runs at the start, on the refresh event, and at the end
 * of the frame in which an event result comes in.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.Events;

/// <summary>The pedestal of an event's rune stone, which stands empty once the player holds the stone.</summary>
public sealed class WorldEventStoneObject(int targetItemId) : Component
{
    public SceneObject[] arrIsClearInactiveObject { get; init; } = [];

    public SceneObject[] arrIsClearActiveObject { get; init; } = [];

    private static RealTimeWorldEventHelper Room => RealTimeEventManager.Instance.worldEventqHelper;

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.GAMESYSTEM_REFRESH_WORLDEVENT, _ => Refresh());
        Refresh();
    }

    protected override void OnEnable() => Room.OnWorldEventResultResponseEvent += OnResult;

    protected override void OnDisable() => Room.OnWorldEventResultResponseEvent -= OnResult;

    private void OnResult(WorldEventResultResponse result) => StartRoutine(RefreshAtFrameEnd());

    private IEnumerator<Wait> RefreshAtFrameEnd()
    {
        // Other listeners to the same answer get their turn first; read at once, the items might
        // not yet include a stone just won.
        yield return Wait.EndOfFrame;
        Refresh();
    }

    private void Refresh()
    {
        var isHeld = UserDataHelper.HaveItem(targetItemId);
        arrIsClearActiveObject.SetAllActive(isHeld);
        arrIsClearInactiveObject.SetAllActive(!isHeld);
    }
}
