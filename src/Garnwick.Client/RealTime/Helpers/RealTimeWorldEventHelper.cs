/*
 * Links world events and fast moves to the room: Init relays five kinds of message as events, and
 * the static senders log a debug line and send one request each. Those log lines do not depend on
 * isLog, which governs only the messages that arrive.
 */
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.RealTime;

/// <summary>World events, fast moves, and the time that a pause took.</summary>
public sealed class RealTimeWorldEventHelper : RealTimeEventHelper
{
    public event Action<WorldEventEnterResponse>? OnWorldEventEnterResponseEvent;
    public event Action<WorldEventResultResponse>? OnWorldEventResultResponseEvent;
    public event Action<WorldEventUpdateData>? OnWorldEventUpdateDataEvent;
    public event Action<PlayerStatusResumeOffsetTimeResponse>? OnPlayerStatusResumeOffsetTimeResponseEvent;
    public event Action<FastMoveResponse>? OnFastMoveResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.WorldEventEnterRes, () => OnWorldEventEnterResponseEvent);
        Relay(handler, GamePacketId.WorldEventResultRes, () => OnWorldEventResultResponseEvent);
        // Listens under an id ending in Res, although the message is named as plain data.
        Relay(handler, GamePacketId.WorldEventUpdateDataRes, () => OnWorldEventUpdateDataEvent);
        Relay(handler, GamePacketId.FastMoveRes, () => OnFastMoveResponseEvent);
        Relay(handler, GamePacketId.PlayerStatusResumeOffsetTimeRes, () => OnPlayerStatusResumeOffsetTimeResponseEvent);
    }

    /// <summary>
    /// The order of the arguments matters, as both are plain numbers: 3 and 7 ask for a move from 3
    /// to 7.
    /// </summary>
    public static void SendFastMoveRequest(int start, int dest)
    {
        Log.Debug("send FastMoveRequest {Start} to {Dest}", start, dest);
        Send(GamePacketId.FastMoveReq, new FastMoveRequest { StartMoveId = start, DestMoveId = dest });
    }

    /// <summary>
    /// This request and the two after it carry nothing but the event id, so the packet id alone
    /// tells entering, failing and the end check apart.
    /// </summary>
    public static void SendWorldEventEnter(int eventId)
    {
        Log.Debug("send world event ID {EventId}", eventId);
        Send(GamePacketId.WorldEventEnterReq, new WorldEventEnterRequest { EventId = eventId });
    }

    /// <summary>
    /// Its log line says OutRange and not failed, which is the word to search for when tracing this
    /// request.
    /// </summary>
    public static void SendWorldEventFailed(int eventId)
    {
        Log.Debug("send world event OutRange ID {EventId}", eventId);
        Send(GamePacketId.WorldEventFailReq, new WorldEventFailRequest { EventId = eventId });
    }

    public static void SendWorldEventEndCheck(int eventId)
    {
        Log.Debug("send SendWorldEventEndCheck {EventId}", eventId);
        Send(GamePacketId.WorldEventEndCheckReq, new WorldEventEndCheckRequest { EventId = eventId });
    }

    /// <summary>
    /// The caller fills the whole request, which is sent as it stands; the log line shows just its
    /// target and event.
    /// </summary>
    public static void SendWorldEventProtectAnimal(WorldEventProtectAnimalRequest request)
    {
        Send(GamePacketId.WorldEventProtectAnimalReq, request);
        Log.Debug("send SendWorldEventProtectAnimal {TargetRvId} {EventId}", request.TargetRvId, request.EventId);
    }
}
