using Garnwick.Transport.Frames;

namespace Garnwick.Transport.Sessions;

/// <summary>A session's way to its peer: the in-memory loopback or a socket.</summary>
public interface IPeerLink
{
    /// <summary>Begins to deliver the peer's frames.</summary>
    void Start() { }

    void Send(SendBridgeBuffer frame);

    /// <summary>Ends the link for good and lets the peer know.</summary>
    void Close();
}

public interface ITrafficCollector
{
    void UpdateTraffic(int size);
}
