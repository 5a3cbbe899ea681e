/*
 * Carries diamond ore messages both ways: Init hooks three room answers to events through the
 * inherited Relay, while the static senders build requests for the inherited Send and so need no
 * instance.
 */
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.RealTime;

/// <summary>Diamond ores, which the room names by guid.</summary>
public sealed class RealTimeDiamondOreHelper : RealTimeEventHelper
{
    public event Action<DiamondOreHitResponse>? OnDiamondOreHitResponseEvent;
    public event Action<DiamondOreRemoveResponse>? OnDiamondOreRemoveResponseEvent;
    public event Action<DiamondOreGenerateResponse>? OnDiamondOreGenerateResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.DiamondOreHitRes, () => OnDiamondOreHitResponseEvent);
        Relay(handler, GamePacketId.DiamondOreRemoveRes, () => OnDiamondOreRemoveResponseEvent);
        Relay(handler, GamePacketId.DiamondOreGenerateRes, () => OnDiamondOreGenerateResponseEvent);
    }

    public static void SendDiamondOreHit(string guid)
    {
        Log.Debug("SendDiamondOreHit ID {Guid:l}", guid);
        Send(GamePacketId.DiamondOreHitReq, new DiamondOreHitRequest { Guid = guid });
    }

    public static void SendDiamondOreRemove(IEnumerable<string>? listGuid)
    {
        // A null sequence becomes an empty one, because adding null to a repeated field throws.
        // Counting the filled request instead of the argument walks the caller's sequence once,
        // and an empty result ends the call before anything is sent.
        var request = new DiamondOreRemoveRequest { ListGuid = { listGuid ?? [] } };
        if (request.ListGuid.Count == 0)
            return;

        Log.Debug("SendDiamondOreRemove cnt: {Count}", request.ListGuid.Count);
        Send(GamePacketId.DiamondOreRemoveReq, request);
    }
}
