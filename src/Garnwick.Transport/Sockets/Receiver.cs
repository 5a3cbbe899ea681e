using System.Net.Sockets;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Sockets;

/// <summary>Cuts a socket's byte stream into frames and hands them to a session, without copying, until the connection ends.</summary>
public sealed class Receiver(Session owner, Socket socket, int bufferSize)
{
    private readonly byte[] buffer = new byte[bufferSize];
    private int held;

    public void Start()
    {
        if (owner.AddReference())
            _ = Task.Run(RecvProcess);
    }

    private async Task RecvProcess()
    {
        try
        {
            while (HasSpace())
            {
                var count = await socket.ReceiveAsync(buffer.AsMemory(held)).ConfigureAwait(false);
                owner.Trace?.WriteLine($"recv trace 4 {count}");
                held += count;
                if (count == 0 || !DeliverFrames())
                    break;
            }
        }
        catch (Exception error)
        {
            if (owner.IsConnected)
                LogMgr.SysError($"{owner.DisplayName}] RecvProcess Exception. {error}");
        }
        finally
        {
            owner.ReleaseReference();
            owner.Disconnect();
        }
    }

    private bool HasSpace()
    {
        if (held == buffer.Length)
            LogMgr.SysError($"{owner.DisplayName}] recv buffer.remain_size is zero!.");
        return held < buffer.Length;
    }

    /// <returns>False when the connection must end.</returns>
    private bool DeliverFrames()
    {
        var rest = new ArraySegment<byte>(buffer, 0, held);
        while (rest.Count >= VXDefine.SIZE_PACKET_HEADER)
        {
            var length = Frame.Length(rest);
            if (length < VXDefine.SIZE_PACKET_HEADER)
            {
                LogMgr.SysError($"No Way - size({length}) < VXDefine.SIZE_PACKET_HEADER");
                return false;
            }
            if (length > rest.Count)
                break;

            owner.Trace?.WriteLine($"recv packet start. id.{Frame.Id(rest)}, size:{length}");
            if (!owner.Receive(rest[..length]))
            {
                LogMgr.SysError($"{owner.DisplayName}] refused a frame of {length} bytes");
                return false;
            }
            rest = rest[length..];
        }

        // The start of a partial frame waits at the front for the next read.
        rest.AsSpan().CopyTo(buffer);
        held = rest.Count;
        return true;
    }
}
