using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.RealTime;

public enum RoomCallApiWaitType { SpawnAnimal = 1 }

/// <summary>Runs a game-service call while the player is in a room, and brings the room up to date with what it changed.</summary>
public static class RealTimeInRoomHelper
{
    private static readonly HashSet<RoomCallApiWaitType> Waits = [];

    /// <summary>The local service has answered when <paramref name="webCall"/> returns. A paused game stays paused.</summary>
    public static void CallWebAPI(Action? webCall, Action? completion = null)
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        try
        {
            webCall?.Invoke();
        }
        finally
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
        }

        completion?.Invoke();
        RealTimeUnitEventHelper.SendUpdateDruidDataRequest(isWorld: true);
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }

    public static void AddWaitKeyWebAPI(RoomCallApiWaitType type) => Waits.Add(type);

    public static void RemoveWaitKeyWebAPI(RoomCallApiWaitType type) => Waits.Remove(type);
}
