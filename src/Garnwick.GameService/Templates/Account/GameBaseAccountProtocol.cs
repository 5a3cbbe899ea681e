/*
 * Ties account requests to their response types and offers a typed method to send each of them.
 * The constructor registers the ten pairs, so an instance is ready for sending once built. The
 * methods add no logic: they hand the request and callback to the inherited Send and return its
 * bool, while the response itself arrives through the callback.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Account;

/// <summary>Login, platform links, terms, withdrawal and server status.</summary>
public sealed class GameBaseAccountProtocol : ProtocolBase
{
    /// <summary>
    /// Both arguments are optional and go to ProtocolBase unchanged; without them the base gets a
    /// null session and an empty address.
    /// </summary>
    public GameBaseAccountProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // Five pairs name Route.RemoteOnly and the other five leave the route to Register. A new
        // message needs a line here as well as its own method below.
        Register<AccountLoginRequest, AccountLoginResponse>();
        Register<AccountPlatformLinkRequest, AccountPlatformLinkResponse>();
        Register<AccountLogoutRequest, AccountLogoutResponse>(Route.RemoteOnly);
        Register<AccountBlockRequest, AccountBlockResponse>(Route.RemoteOnly);
        Register<AccountPauseRequest, AccountPauseResponse>(Route.RemoteOnly);
        Register<AccountHealthCheckRequest, AccountHealthCheckResponse>();
        Register<AccountPlatformRegisterRequest, AccountPlatformRegisterResponse>(Route.RemoteOnly);
        Register<ClauseStateUpdateRequest, ClauseStateUpdateResponse>(Route.RemoteOnly);
        Register<AccountWithdrawalRequest, AccountWithdrawalResponse>();
        Register<ServerStatusRequest, ServerStatusResponse>();
    }

    /// <summary>
    /// The caller may pass no callback. One that is passed has to accept null, since its parameter
    /// is a nullable response.
    /// </summary>
    public bool AccountLoginReq(AccountLoginRequest request, Action<AccountLoginResponse?>? callback) => Send(request, callback);

    public bool AccountPlatformLinkReq(AccountPlatformLinkRequest request, Action<AccountPlatformLinkResponse?>? callback) =>
        Send(request, callback);

    public bool AccountLogoutReq(AccountLogoutRequest request, Action<AccountLogoutResponse?>? callback) => Send(request, callback);

    public bool AccountBlockReq(AccountBlockRequest request, Action<AccountBlockResponse?>? callback) => Send(request, callback);

    public bool AccountPauseReq(AccountPauseRequest request, Action<AccountPauseResponse?>? callback) => Send(request, callback);

    public bool AccountHealthCheckReq(AccountHealthCheckRequest request, Action<AccountHealthCheckResponse?>? callback) =>
        Send(request, callback);

    public bool AccountPlatformRegisterReq(AccountPlatformRegisterRequest request, Action<AccountPlatformRegisterResponse?>? callback) =>
        Send(request, callback);

    public bool ClauseStateUpdateReq(ClauseStateUpdateRequest request, Action<ClauseStateUpdateResponse?>? callback) =>
        Send(request, callback);

    public bool AccountWithdrawalReq(AccountWithdrawalRequest request, Action<AccountWithdrawalResponse?>? callback) =>
        Send(request, callback);

    public bool ServerStatusReq(ServerStatusRequest request, Action<ServerStatusResponse?>? callback) => Send(request, callback);
}
