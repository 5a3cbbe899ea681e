namespace Garnwick.GameService.Net;

/// <summary>Whatever sends on behalf of one client: the HTTP client, or a socket peer.</summary>
public class ClientSession(string sessionKey, SessionInfo session)
{
    public ClientSession() : this("", new SessionInfo())
    {
    }

    /// <summary>The access token that is stamped into every request.</summary>
    public string SessionKey { get; set; } = sessionKey;

    public SessionInfo Session { get; set; } = session;

    /// <summary>Sends a binary message.</summary>
    public virtual bool Send(int protocolId, byte[] buffer) => false;

    /// <summary>Sends a JSON request to the address <paramref name="method"/>.</summary>
    public virtual bool Send(int protocolId, string method, string json) => false;
}

/// <summary>Who a session belongs to, and whether it still works.</summary>
public sealed class SessionInfo
{
    public string UserId = "";
    public string PlatformId = "";
    public int PlatformType = -1;
    public string AccountId = "";
    public int AccountLevel;
    public string AppVersion = "";
    public string Os = "";
    public string Country = "";
    public EClientSessionState SessionState;
}
