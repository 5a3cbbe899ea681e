/*
 * Sends analytics events and API reports through the inherited Send, after the constructor has
 * paired each request type with its response type.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Event;

/// <summary>Analytics events and API reports, sent to the event server.</summary>
public sealed class GameBaseEventProtocol : ProtocolBase
{
    public GameBaseEventProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // Takes the default route, whereas API reports are held to Route.RemoteOnly; keep that
        // difference when adding a message.
        Register<WriteEventRequest, WriteEventResponse>();
        Register<WriteApiRequest, WriteApiResponse>(Route.RemoteOnly);
    }

    public bool WriteEventReq(WriteEventRequest request, Action<WriteEventResponse?>? callback) => Send(request, callback);

    public bool WriteApiReq(WriteApiRequest request, Action<WriteApiResponse?>? callback) => Send(request, callback);
}
