/*
 * Defines the requests and responses for blocking, pausing, health checks, terms, withdrawal and
 * server status. They hold data only; GameBaseAccountProtocol registers them in pairs and sends
 * the requests. A response's ProtocolId is its request's plus one, as with 10031 and 10032.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Account;

/// <summary>
/// Names its target by platform id and type, not by account id.
/// </summary>
public sealed class AccountBlockRequest : BaseRequest
{
    public const int ProtocolId = 10031;

    public string platformId = "";
    public int platformType;
}

public sealed class AccountBlockResponse : BaseResponse
{
    public const int ProtocolId = 10032;

    public bool result;
}

public sealed class AccountPauseRequest : BaseRequest
{
    public const int ProtocolId = 10041;

    public string platformId = "";
    public int platformType;
    /// <summary>
    /// A string and not a DateTime, and empty until the caller fills it in.
    /// </summary>
    public string blockDate = "";
}

public sealed class AccountPauseResponse : BaseResponse
{
    public const int ProtocolId = 10042;

    public bool result;
}

public sealed class AccountHealthCheckRequest : BaseRequest
{
    public const int ProtocolId = 10051;
}

public sealed class AccountHealthCheckResponse : BaseResponse
{
    public const int ProtocolId = 10052;
}

public sealed class ClauseStateUpdateRequest : BaseRequest
{
    public const int ProtocolId = 10071;

    /// <summary>
    /// Starts empty, so a request without answers holds an empty list and not null.
    /// </summary>
    public List<ClauseState> listClauseState = [];
}

public sealed class ClauseStateUpdateResponse : BaseResponse
{
    public const int ProtocolId = 10072;
}

public sealed class AccountWithdrawalRequest : BaseRequest
{
    public const int ProtocolId = 10081;
}

public sealed class AccountWithdrawalResponse : BaseResponse
{
    public const int ProtocolId = 10082;
}

public sealed class ServerStatusRequest : BaseRequest
{
    public const int ProtocolId = 11031;

    public string os = "";
}

public sealed class ServerStatusResponse : BaseResponse
{
    public const int ProtocolId = 11032;
}
