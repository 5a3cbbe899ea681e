/*
 * Listens on one IPv4 socket at a time and hands each accepted connection to the callback. Start
 * launches the accept loop without awaiting it, and the loop goes on while listenSocket still
 * holds its own socket, which Close or another Start changes.
 */
using System.Net;
using System.Net.Sockets;

namespace Garnwick.GameService.Sockets;

/// <summary>Accepts TCP connections until it is closed.</summary>
public sealed class SocketListener(Action<Socket> connectedClientCallback)
{
    private Socket? listenSocket;

    /// <summary>The port in use, which the system chose if 0 was asked for.</summary>
    public int Port => (listenSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    public bool Start(string host, int port, int backlog)
    {
        Close();
        listenSocket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listenSocket.Bind(new IPEndPoint(IPAddress.Parse(host), port));
        listenSocket.Listen(backlog);
        _ = AcceptAsync(listenSocket);
        return true;
    }

    /// <summary>
    /// The field is emptied before the socket is disposed, so the accept that this breaks off sees
    /// the change and ends without a message.
    /// </summary>
    public void Close() => Interlocked.Exchange(ref listenSocket, null)?.Dispose();

    private async Task AcceptAsync(Socket socket)
    {
        while (Volatile.Read(ref listenSocket) == socket)
        {
            try
            {
                connectedClientCallback(await socket.AcceptAsync().ConfigureAwait(false));
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (Volatile.Read(ref listenSocket) == socket)
                    Console.WriteLine("Failed to accept client.");
            }
        }
    }
}
