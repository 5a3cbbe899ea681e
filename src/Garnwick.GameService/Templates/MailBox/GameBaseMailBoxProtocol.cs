/*
 * Sends the mailbox requests: a typed method hands its request and callback to Send, under the
 * pair that the constructor registered. No pair names a route, so they take Register's default.
 * The message controllers are not cleared here, so remote answers can come back to this template.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.MailBox;

/// <summary>Reading the mailbox and taking the items of its mails.</summary>
public sealed class GameBaseMailBoxProtocol : ProtocolBase
{
    public GameBaseMailBoxProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        Register<MailBoxInfoRequest, MailBoxInfoResponse>();
        Register<MailBoxRefreshRequest, MailBoxRefreshResponse>();
        Register<MailReceiveRequest, MailReceiveResponse>();
        Register<MailReceiveAllRequest, MailReceiveAllResponse>();
        Register<CheatMailBoxRequest, CheatMailBoxResponse>();
    }

    public bool MailBoxInfoReq(MailBoxInfoRequest request, Action<MailBoxInfoResponse?>? callback) => Send(request, callback);

    public bool MailBoxRefreshReq(MailBoxRefreshRequest request, Action<MailBoxRefreshResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// True means that the request was answered locally or accepted by the session, not that the
    /// mail's items were granted.
    /// </summary>
    public bool MailReceiveReq(MailReceiveRequest request, Action<MailReceiveResponse?>? callback) => Send(request, callback);

    public bool MailReceiveAllReq(MailReceiveAllRequest request, Action<MailReceiveAllResponse?>? callback) => Send(request, callback);

    public bool CheatMailBoxReq(CheatMailBoxRequest request, Action<CheatMailBoxResponse?>? callback) => Send(request, callback);
}
