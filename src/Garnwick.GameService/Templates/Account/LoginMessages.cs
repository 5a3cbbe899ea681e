/*
 * Defines the messages for login, linking a platform, logout and registering a platform, as plain
 * data that GameBaseAccountProtocol registers in request and response pairs. A response's
 * ProtocolId is one above its request's. The numbers jump from 10022 to 10061 because block, pause
 * and health check messages use ones in between, so check both sets before choosing a new one.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Account;

public sealed class AccountLoginRequest : BaseRequest
{
    public const int ProtocolId = 10001;

    public int platformType;
    /// <summary>
    /// Null until the caller sets it, unlike the strings here, which start empty.
    /// </summary>
    public LoginAuths? login_token;
    public string guid = "";
    public string appid = "";
    public string version = "";
    public string os = "";
    public string osVersion = "";
    public string device = "";
    public string country = "";
    public List<ClauseState> listClauseState = [];
    public string dataVersion = "";
}

public sealed class AccountLoginResponse : BaseResponse
{
    public const int ProtocolId = 10002;

    /// <summary>
    /// May be null, so check it before use; platformList starts as an empty list instead.
    /// </summary>
    public AccountInfo? accountInfo;
    public long serverTime;
    public List<PlatformInfo> platformList = [];
}

public sealed class AccountPlatformLinkRequest : BaseRequest
{
    public const int ProtocolId = 10011;

    public int platformType;
    public LoginAuths? login_token;
    public bool isConfirm;
}

public sealed class AccountPlatformLinkResponse : BaseResponse
{
    public const int ProtocolId = 10012;

    public AccountInfo? accountInfo;
    public bool needConfirm;
}

public sealed class AccountLogoutRequest : BaseRequest
{
    public const int ProtocolId = 10021;
}

public sealed class AccountLogoutResponse : BaseResponse
{
    public const int ProtocolId = 10022;
}

public sealed class AccountPlatformRegisterRequest : BaseRequest
{
    public const int ProtocolId = 10061;

    public string platformId = "";
    public int platformType;
}

public sealed class AccountPlatformRegisterResponse : BaseResponse
{
    public const int ProtocolId = 10062;
}
