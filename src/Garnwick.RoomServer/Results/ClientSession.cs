/*
 * Defines the connection that result reports go through, with its user details and the ids of its
 * internal notices. GameBaseClientSession.Update raises a queued id that EInternalProtocol defines
 * as an event and gives others to the controllers, so these values must stay apart from the
 * service's protocol ids.
 */
namespace Garnwick.RoomServer.Results;

public enum EClientSessionState { None, Fatal, Expired, Duplicated, Blocked, NetError }

/// <summary>Ids of the messages that a reporter queues for itself.</summary>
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

public sealed class SessionInfo
{
    public string UserId { get; set; } = "";
    public string PlatformId { get; set; } = "";
    public int PlatformType { get; set; } = -1;
    public string AppVersion { get; set; } = "";
    public string Os { get; set; } = "";
    public string Country { get; set; } = "";
    public int AccountLevel { get; set; }
    public EClientSessionState SessionState { get; set; }
}

/// <summary>A reporter's connection to the result service.</summary>
public abstract class ClientSession
{
    public string SessionKey { get; set; } = "";
    public SessionInfo Session { get; } = new();

    /// <summary>
    /// In ResultHttpClient true means only that the post was begun, not that it arrived.
    /// </summary>
    public abstract bool Send(int protocolId, string url, string json);
}
