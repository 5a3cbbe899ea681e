using System.Net.Sockets;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Sockets;

/// <summary>Joins a session to its peer through a connected socket.</summary>
internal sealed class SocketLink(Session owner, Socket socket) : IPeerLink
{
    private readonly Receiver receiver = new(owner, socket, VXDefine.MAX_SIZE_RECV_BUFFER);
    private readonly Sender sender = new(owner, socket, VXDefine.MAX_SIZE_SEND_BUFFER);

    public void Start() => receiver.Start();

    public void Send(SendBridgeBuffer frame) => sender.PushMessage(frame);

    public void Close()
    {
        socket.Dispose();
        receiver.Release();
        sender.Release();
    }
}
