using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>A player above a connection. It outlasts the connection when the player reconnects.</summary>
public class Peer : ClientSession, IDisposable
{
    public UserToken? UserToken { get; private set; }

    public void SetUserToken(UserToken userToken) => (UserToken, userToken.Peer) = (userToken, this);

    public override bool Send(int protocolId, byte[] buffer)
    {
        if (UserToken is not { NetState: ENetState.Connected or ENetState.Reconnected } token)
            return false;

        token.Send(protocolId, buffer);
        return true;
    }

    /// <summary>Only marks a healthy session; the server closes a blocked one at its next update.</summary>
    public virtual void Disconnect(ESessionState sessionState)
    {
        if (UserToken is { SessionState: ESessionState.None } token)
            token.SessionState = sessionState;
    }

    public bool IsConnected() => UserToken?.IsConnected == true;

    public bool Compare(Peer other) => other.UserToken is { } token && token.SessionId == UserToken?.SessionId;

    /// <summary>Forgets the token.</summary>
    public void Dispose() => UserToken = null;
}

/// <summary>The client's own player, which never gets a connection.</summary>
public sealed class GameBasePlayer : Peer;
