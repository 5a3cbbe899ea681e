/*
 * Passes the notice request and its callback to Send, under the one message pair that the
 * constructor registers with the default route.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Notice;

/// <summary>The notices to show, in the player's language.</summary>
public sealed class GameBaseNoticeProtocol : ProtocolBase
{
    public GameBaseNoticeProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        Register<GetNoticeRequest, GetNoticeResponse>();
    }

    public bool GetNoticeReq(GetNoticeRequest request, Action<GetNoticeResponse?>? callback) => Send(request, callback);
}
