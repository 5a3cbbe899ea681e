/*
 * Passes the room's campfire answers on as events and sends campfire requests, each naming its
 * campfire by guid. Init must run before the events can fire; the send methods are static and need
 * no instance.
 */
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.RealTime;

/// <summary>Campfires, which the room names by guid.</summary>
public sealed class RealTimeCampfireHelper : RealTimeEventHelper
{
    public event Action<CampfireGenerateResponse>? OnCampfireGenerateResponseEvent;
    public event Action<CampfireRemoveResponse>? OnCampfireRemoveResponseEvent;
    public event Action<CampfireUpdateResponse>? OnCampfireUpdateResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        // The lambda reads the event when it is called, so subscribers added after Init are heard
        // too. Passing the event itself would fix the subscribers of this moment.
        Relay(handler, GamePacketId.CampfireGenerateRes, () => OnCampfireGenerateResponseEvent);
        Relay(handler, GamePacketId.CampfireRemoveRes, () => OnCampfireRemoveResponseEvent);
        Relay(handler, GamePacketId.CampfireUpdateRes, () => OnCampfireUpdateResponseEvent);
    }

    public static void SendRemoveCampfire(string guid)
    {
        Log.Debug("SendRemoveCampfire {Guid:l}", guid);
        Send(GamePacketId.CampfireRemoveReq, new CampfireRemoveRequest { Guid = guid });
    }

    public static void SendActiveCampfire(string guid) => Send(GamePacketId.CampfireActiveReq, new CampfireActiveRequest { Guid = guid });

    public static void SendUpdateCampfire(string guid, IEnumerable<int> listTargetRvId)
    {
        Log.Debug("SendUpdateCampfire {Guid:l}", guid);
        // The nested initializer copies the ids into the request, so later changes to the caller's
        // collection do not reach it.
        Send(GamePacketId.CampfireUpdateReq, new CampfireUpdateRequest { Guid = guid, ListRvId = { listTargetRvId } });
    }
}
