using Garnwick.Transport.Frames;

namespace Garnwick.Transport.Sessions;

/// <summary>A server that connectors of the same process can reach.</summary>
public interface ILoopbackServer
{
    /// <returns>A new, connected session for the caller, or null when the server is not running.</returns>
    Session? AcceptLoopback();
}

/// <summary>
/// One end of an in-memory connection. Frames are handed over on the sender's thread. A link joins exactly two sessions, so nothing that
/// happens late on an old connection can reach the next one.
/// </summary>
public sealed class LoopbackLink : IPeerLink
{
    private volatile Session? peer;

    private LoopbackLink(Session peer) => this.peer = peer;

    /// <summary>The server that <see cref="Connector.Connect"/> reaches.</summary>
    public static ILoopbackServer? Server { get; set; }

    public static void Join(Session one, Session other)
    {
        one.Link = new LoopbackLink(other);
        other.Link = new LoopbackLink(one);
    }

    // Each frame gets an array of its own, so the receiver may keep it.
    public void Send(SendBridgeBuffer frame)
    {
        var bytes = frame.ToArray();
        Frame.CheckLength(Frame.Length(bytes), Frame.Id(bytes));
        peer?.Receive(new ArraySegment<byte>(bytes, 0, Frame.Length(bytes)));
    }

    public void Close()
    {
        var former = peer;
        peer = null;
        former?.Disconnect();
    }
}
