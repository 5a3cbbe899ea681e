namespace Garnwick.GameService.Sockets;

/// <summary>The ids of the session protocol's frames.</summary>
public enum ENetProtocol
{
    AUTH_SESSION_REQ = 1,
    AUTH_SESSION_ACK,
    DISCONNECT_SESSION_NOTIFY,
    PAUSE_SESSION_REQ,
    PAUSE_SESSION_ACK,
    RESUME_SESSION_REQ,
    RESUME_SESSION_ACK,
}

/// <summary>The state of a connection.</summary>
public enum ENetState : byte
{
    None,
    Connecting,
    Connected,
    Reconnecting,
    Reconnected,
    Disconnecting,
    Disconnected,
    End,
}

/// <summary>The state of the session above a connection; None while it is healthy.</summary>
public enum ESessionState : short
{
    None,
    Wait,
    Blocked,
    Expired,
    Duplicated,
    TimeOut,
}

/// <summary>Whom a broadcast reaches.</summary>
public enum EBroadCastType
{
    ALL,
    OTHERS,
    TO_MYSELF,
}
