using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.World.Events;

/// <summary>The pedestal of an event's rune stone, which stands empty once the player holds the stone.</summary>
public sealed class WorldEventStoneObject(int targetItemId) : Component
{
    public SceneObject[] arrIsClearInactiveObject { get; init; } = [];

    public SceneObject[] arrIsClearActiveObject { get; init; } = [];

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.GAMESYSTEM_REFRESH_WORLDEVENT, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        var isHeld = UserDataHelper.HaveItem(targetItemId);
        arrIsClearActiveObject.SetAllActive(isHeld);
        arrIsClearInactiveObject.SetAllActive(!isHeld);
    }
}
