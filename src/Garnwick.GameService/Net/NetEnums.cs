namespace Garnwick.GameService.Net;

/// <summary>Session events. They share the id space of messages, so no content message uses 0 to 7.</summary>
public enum EInternalProtocol
{
    SESSION_ERROR,
    CONNECT_CLIENT,
    RECONNECT_CLIENT,
    OFFLINE_CLIENT,
    DISCONNECT_CLIENT,
    EXPIRED_CLIENT,
    PAUSE_CLIENT,
    RESUME_CLIENT,
}

/// <summary>The transport's values of <see cref="BaseResponse.errorCode"/>.</summary>
public enum ENetErrorCode
{
    Fatal = -1,
    ConnectionFailed = 1,
    SessionExpired,
    SessionDuplicated,
    SessionBlocked,
    SequenceDuplicated,
    SequenceProcess,
    BeforeServerOperation,
    NotAllowedIpAddress,
    Max = 99,
}

/// <summary>Why a client session stopped working.</summary>
public enum EClientSessionState
{
    None,
    Fatal,
    Expired,
    Duplicated,
    Blocked,
    NetError,
    BeforeServerOperation,
}
